/*
 * Builds the scenery of one district by placing ground, roads, blocks, boxes and trees through a
 * DistrictKit. Build is the entry point: it lays the roads, hands the prison, filling station and
 * water tower to their own methods, then scatters pines and sets lamps. The wall and spur
 * constants keep the compound, its gate and its road in line. Spots is a separate table that Build
 * doesn't read, so a structure that is moved or resized needs its spot changed by hand.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The outskirts, the last chapter's: a country road along +Z between fields and pines, a filling station and a
/// water tower on the left, and on the right the prison: a walled compound with guard towers, cell blocks and
/// a yard, its gate on a spur road at z 145.
/// </summary>
internal static class OutskirtsDistrict
{
    /// <summary>
    /// Places the pavement gap, the spur road, the gate and the break in the west wall, so these
    /// move together.
    /// </summary>
    public const float SpurZ = 145f;
    const float WallWest = 30f, WallEast = 130f, WallSouth = 90f, WallNorth = 210f, GateWidth = 10f;
    static readonly Mesh tank = Primitives.Cylinder(0.5f, 1f, 14);

    /// <summary>
    /// Heights follow the surfaces underneath: 22 is the roof of the player's block, 20 the water
    /// tower's platform, 0.2 the verges and 0.04 the roads. The country road's lane spots lie 1.8 m
    /// either side of its centre line and 2 m short of its ends at z -40 and 300.
    /// </summary>
    public static readonly DistrictSpot[] Spots =
    [
        new("player tower", SpotKind.Player, new(0f, 22f, -40f)),
        new("water tower", SpotKind.Player, new(-20f, 20f, 14f)),
        new("barn roof", SpotKind.Player, new(-33f, 10f, 150f)),
        new("guard tower south-west", SpotKind.Roof, new(WallWest + 3f, 9f, WallSouth + 3f)),
        new("guard tower north-east", SpotKind.Roof, new(WallEast - 3f, 9f, WallNorth - 3f)),
        new("cell block roof", SpotKind.Roof, new(100f, 10f, 180f)),
        new("prison yard", SpotKind.Walk, new(60f, 0.1f, 130f)),
        new("prison yard north", SpotKind.Walk, new(55f, 0.1f, 170f)),
        new("prison gate", SpotKind.Road, new(WallWest, 0.04f, SpurZ)),
        new("prison gate outside", SpotKind.Road, new(WallWest - 6f, 0.04f, SpurZ - 1.8f)),
        new("filling station", SpotKind.Walk, new(-21f, 0.05f, 40f)),
        new("left verge south", SpotKind.Walk, new(-7f, 0.2f, -30f)),
        new("left verge north", SpotKind.Walk, new(-7f, 0.2f, 290f)),
        new("right verge south", SpotKind.Walk, new(7f, 0.2f, -30f)),
        new("right verge north", SpotKind.Walk, new(7f, 0.2f, 290f)),
        new("north lane south end", SpotKind.Road, new(1.8f, 0.04f, -38f)),
        new("north lane north end", SpotKind.Road, new(1.8f, 0.04f, 298f)),
        new("south lane north end", SpotKind.Road, new(-1.8f, 0.04f, 298f)),
        new("south lane south end", SpotKind.Road, new(-1.8f, 0.04f, -38f)),
    ];

    public static void Build(DistrictKit kit)
    {
        Roads.Ground(kit, DistrictPalette.Grass);
        // Gaps are distances from the street's start, not world Z: the road starts at z -40, so
        // SpurZ + 40 = 185 lands at z 145. The half width of 5 opens the pavement from z 140 to
        // 150, as wide as the spur road.
        Roads.Street(kit, "Country road", new(0f, 0f, -40f), new(0f, 0f, 300f), 10f, 4f, DistrictPalette.Dirt, gaps: (SpurZ + 40f, 5f));
        Roads.Street(kit, "Prison road", new(5f, 0f, SpurZ), new(WallWest + 10f, 0f, SpurZ), 10f, 0f);
        // The front face is at z -39 (-46 + 14 / 2), which leaves the player's spot at z -40 one
        // metre behind the roof edge.
        Buildings.Block(kit, "Player's block", new(0f, 0f, -46f), new(24f, 22f, 14f), DistrictPalette.Facades[0], WindowStyle.Slits, clutter: false, parapet: false);

        Prison(kit);
        FillingStation(kit, new(-21f, 0f, 40f));
        WaterTower(kit, new(-24f, 0f, 10f));
        Buildings.Block(kit, "Barn", new(-40f, 0f, 150f), new(16f, 10f, 24f), DistrictPalette.Facades[1], WindowStyle.Slits, clutter: false, groundFloor: 4f);
        Buildings.Block(kit, "Farm house", new(-44f, 0f, 100f), new(12f, 8f, 10f), DistrictPalette.Plasters[2], pitched: true, groundFloor: 1f);
        Buildings.Block(kit, "Farm house", new(-30f, 0f, 230f), new(10f, 7f, 12f), DistrictPalette.Plasters[0], pitched: true, groundFloor: 1f);
        Roads.Area(kit, "Field", new(-75f, 0f, 200f), new(60f, 120f), DistrictPalette.Dirt, 0.05f);

        // Pines in loose clumps everywhere but the compound and the road.
        for (int i = 0; i < 70; i++)
        {
            // Candidates fall in x -150 to 170 and z -20 to 310. A rejected one is not tried
            // again, so 70 is the upper limit rather than the number planted.
            var foot = new Vector3(-150f + (float)kit.Random.NextDouble() * 320f, 0f, -20f + (float)kit.Random.NextDouble() * 330f);
            // True where the ground must stay free of pines: the road strip, the compound with an
            // 8 m margin, the strip from the filling station to the barn, and the field with a 1 m
            // margin. A foot at x 30, z 50 is planted, because the compound's area only begins at
            // z 82.
            bool clear = MathF.Abs(foot.X) < 14f || (foot.X > WallWest - 8f && foot.X < WallEast + 8f && foot.Z > WallSouth - 8f && foot.Z < WallNorth + 8f)
                || (foot.X < -10f && foot.X > -52f && foot.Z > 0f && foot.Z < 165f) || (foot.X > -106f && foot.X < -44f && foot.Z > 140f && foot.Z < 260f);
            // A planted pine takes further draws from kit.Random and a skipped one doesn't, so
            // changing the areas above also shifts the trees that follow.
            if (!clear) Trees.Conifer(kit, foot, 0.9f + (float)kit.Random.NextDouble() * 0.6f);
        }
        // A belt of pines along the right of the road, short of the prison road.
        for (float z = 0f; z < 120f; z += 9f)
            Trees.Conifer(kit, new(16f + (float)kit.Random.NextDouble() * 10f, 0f, z), 1f + (float)kit.Random.NextDouble() * 0.5f);
        YardParts.Fence(kit, new(-14f, 0f, 60f), new(-14f, 0f, 260f), 1.2f);

        // These lamps by the prison turn are lit, while the row on the left side is dark. At x 8.4
        // they stand on the pavement, which spans x 5 to 9.
        LampPosts.Row(kit, new(8.4f, 0.2f, 121f), new(8.4f, 0.2f, 135f), 14f, -90f, lit: true);
        LampPosts.Lamp(kit, new(20f, 0.04f, SpurZ + 6f), 180f, lit: true);
        LampPosts.Row(kit, new(-8.4f, 0.2f, -20f), new(-8.4f, 0.2f, 100f), 40f, 90f, lit: false);
    }

    static void Prison(DistrictKit kit)
    {
        Roads.Area(kit, "Prison yard", new((WallWest + WallEast) / 2f, 0f, (WallSouth + WallNorth) / 2f), new(WallEast - WallWest, WallNorth - WallSouth), DistrictPalette.Dirt, 0.1f);
        PrisonParts.Wall(kit, new(WallWest, 0f, WallSouth), new(WallEast, 0f, WallSouth));
        PrisonParts.Wall(kit, new(WallWest, 0f, WallNorth), new(WallEast, 0f, WallNorth));
        PrisonParts.Wall(kit, new(WallEast, 0f, WallSouth), new(WallEast, 0f, WallNorth));
        // The west wall is in two pieces that stop at z 138.4 and 151.6: half the gate width plus
        // the 1.6 m pier that PrisonParts.Gate builds on each side. Changing the pier there means
        // changing 1.6 here.
        PrisonParts.Wall(kit, new(WallWest, 0f, WallSouth), new(WallWest, 0f, SpurZ - GateWidth / 2f - 1.6f));
        PrisonParts.Wall(kit, new(WallWest, 0f, SpurZ + GateWidth / 2f + 1.6f), new(WallWest, 0f, WallNorth));
        PrisonParts.Gate(kit, new(WallWest, 0f, SpurZ), -90f, GateWidth);
        // Three metres in from the corner, the 5.6 m tower floor ends 0.2 m short of the wall's
        // line.
        PrisonParts.GuardTower(kit, new(WallWest + 3f, 0.1f, WallSouth + 3f));
        PrisonParts.GuardTower(kit, new(WallEast - 3f, 0.1f, WallSouth + 3f));
        PrisonParts.GuardTower(kit, new(WallWest + 3f, 0.1f, WallNorth - 3f));
        PrisonParts.GuardTower(kit, new(WallEast - 3f, 0.1f, WallNorth - 3f));

        // The 10 m height must match the roof spot at y 10.
        Buildings.Block(kit, "Cell block", new(100f, 0f, 180f), new(40f, 10f, 36f), DistrictPalette.Concrete, WindowStyle.Slits, clutter: false, groundFloor: 1.5f);
        Buildings.Block(kit, "Cell block", new(100f, 0f, 115f), new(40f, 10f, 30f), DistrictPalette.Concrete, WindowStyle.Slits, groundFloor: 1.5f);
        Buildings.Block(kit, "Prison office", new(50f, 0f, 196f), new(24f, 8f, 16f), DistrictPalette.Facades[2], groundFloor: 1f);
        // The two fences make a 30 m wide run, open at both ends, around the prison yard spot. The
        // first stands 2 m beyond the end of the prison road at x 40.
        YardParts.Fence(kit, new(42f, 0f, 105f), new(42f, 0f, 160f), 3f);
        YardParts.Fence(kit, new(72f, 0f, 105f), new(72f, 0f, 160f), 3f);
        for (int i = 0; i < 3; i++) Benches.Bench(kit, new(50f + i * 8f, 0.1f, 160f), 180f);
        LampPosts.Lamp(kit, new(45f, 0.1f, 120f), 90f, lit: true);
        LampPosts.Lamp(kit, new(69f, 0.1f, 140f), -90f, lit: true);
        LampPosts.Lamp(kit, new(57f, 0.1f, 180f), 180f, lit: true);
    }

    static void FillingStation(DistrictKit kit, Vector3 foot)
    {
        Roads.Area(kit, "Forecourt", foot + new Vector3(0f, 0f, 0f), new(22f, 20f), DistrictPalette.Concrete, 0.05f);
        // Boxes in this group are placed relative to foot, whereas Area, Block and Front take
        // world positions and need foot added.
        var station = kit.Group("Filling station", foot);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Box(station, "Canopy post", new(sx * 5f, 2.6f, sz * 3f), new(0.4f, 5.2f, 0.4f), DistrictPalette.Frame);
        // The underside is at 5.2 m (5.5 - 0.3), exactly the top of the posts.
        kit.Box(station, "Canopy", new(0f, 5.5f, 0f), new(14f, 0.6f, 9f), DistrictPalette.Signs[1]);
        kit.Box(station, "Canopy light", new(0f, 5.15f, 0f), new(12f, 0.1f, 7f), kit.IsDay ? DistrictPalette.Frame : DistrictPalette.LampGlow);
        kit.Box(station, "Pump", new(-2f, 0.8f, 0f), new(0.8f, 1.6f, 0.6f), DistrictPalette.Signs[0]);
        kit.Box(station, "Pump", new(2f, 0.8f, 0f), new(0.8f, 1.6f, 0.6f), DistrictPalette.Signs[0]);
        // The shop's front face is at z -6 from foot (-8 + 4 / 2), where the shop front below is
        // attached, so the two offsets must change together.
        Buildings.Block(kit, "Station shop", foot + new Vector3(-3f, 0f, -8f), new(12f, 4f, 4f), DistrictPalette.Facades[3], groundFloor: 0.5f);
        Shops.Front(kit, foot + new Vector3(-3f, 0.05f, -6f), 0f, 8f, DistrictPalette.Signs[1], DistrictPalette.Signs[4]);
    }

    /// <summary>A water tank on four legs over a railed platform at 20 m, the tank at its back so the front half is clear to stand on.</summary>
    static void WaterTower(DistrictKit kit, Vector3 foot)
    {
        var tower = kit.Group("Water tower", foot);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Box(tower, "Tower leg", new(sx * 3f, 10f, sz * 3f), new(0.5f, 20f, 0.5f), DistrictPalette.Steel);
        kit.Box(tower, "Platform", new(0f, 19.85f, 0f), new(9f, 0.3f, 9f), DistrictPalette.Steel);
        // Scaling the unit cylinder unevenly gives an oval tank 4 m deep, filling z -4 to 0.
        kit.Shape(tower, "Tank", tank, DistrictPalette.Concrete, new(0f, 23.5f, -2f), new(6f, 6f, 4f));
        // Rails close the back and the two sides only, leaving the +Z edge open beside the
        // player's spot.
        kit.Box(tower, "Rail", new(0f, 20.5f, -4.4f), new(9f, 0.08f, 0.08f), DistrictPalette.Metal);
        kit.Box(tower, "Rail", new(-4.4f, 20.5f, 0f), new(0.08f, 0.08f, 9f), DistrictPalette.Metal);
        kit.Box(tower, "Rail", new(4.4f, 20.5f, 0f), new(0.08f, 0.08f, 9f), DistrictPalette.Metal);
    }
}
