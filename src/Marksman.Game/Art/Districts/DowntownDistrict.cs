/*
 * Builds downtown from fixed coordinates and names the places in it that DistrictSpots looks up.
 * No code links Build to Spots: a roof spot repeats its block's height and footprint, so the two
 * must change together. Build lays ground and streets, sets the blocks with known roofs, fills the
 * stretches between them with rows, then adds furniture and lamps. Districts.Build passes it a
 * fresh kit and returns that kit's root.
 */
using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// Downtown, the first chapter's city: the long main street along +Z from the player's block, a cross street at
/// z 110, shops under flats and offices, a bench on the right pavement and the mafia lord's front door on the left.
/// </summary>
internal static class DowntownDistrict
{
    /// <summary>
    /// Also places the main street's gap and two of the spots; the row limits 101 and 119 in Build
    /// are this value minus and plus 9, written out by hand.
    /// </summary>
    public const float CrossStreetZ = 110f;

    /// <summary>
    /// DistrictSpots.TryGet returns the first exact, case-sensitive match, so names must stay
    /// unique. Heights are 0.2 on pavements, 0.04 on roads and the block's own height on roofs.
    /// Lane ends keep right: x 1.8 for driving north, z 108.2 for driving east.
    /// </summary>
    public static readonly DistrictSpot[] Spots =
    [
        new("player tower", SpotKind.Player, new(0f, 22f, -40f)),
        new("left roof", SpotKind.Player, new(-10f, 14f, 15f)),
        new("right roof", SpotKind.Player, new(9.3f, 18f, -4.5f)),
        new("roof across low", SpotKind.Roof, new(16f, 10f, 38f)),
        new("roof across high", SpotKind.Roof, new(16f, 16f, 54f)),
        new("roof across mid", SpotKind.Roof, new(16f, 12f, 68f)),
        new("far roof", SpotKind.Roof, new(17f, 38f, 170f)),
        new("left sidewalk south", SpotKind.Walk, new(-7f, 0.2f, -30f)),
        new("left sidewalk north", SpotKind.Walk, new(-7f, 0.2f, 100f)),
        new("right sidewalk south", SpotKind.Walk, new(7f, 0.2f, -30f)),
        new("right sidewalk north", SpotKind.Walk, new(7f, 0.2f, 100f)),
        new("right sidewalk by the shops", SpotKind.Walk, new(7f, 0.2f, 40f)),
        new("bench", SpotKind.Walk, new(7.2f, 0.2f, 56f)),
        new("lord's door", SpotKind.Walk, new(-7.4f, 0.2f, 72f)),
        new("lord's car stop", SpotKind.Road, new(-3.2f, 0.04f, 72f)),
        new("north lane south end", SpotKind.Road, new(1.8f, 0.04f, -38f)),
        new("north lane north end", SpotKind.Road, new(1.8f, 0.04f, 248f)),
        new("south lane north end", SpotKind.Road, new(-1.8f, 0.04f, 248f)),
        new("south lane south end", SpotKind.Road, new(-1.8f, 0.04f, -38f)),
        new("cross street west end", SpotKind.Road, new(-148f, 0.04f, CrossStreetZ - 1.8f)),
        new("cross street east end", SpotKind.Road, new(148f, 0.04f, CrossStreetZ + 1.8f)),
    ];

    static readonly FrontStyle flats = new(DistrictPalette.Facades, 10f, 34f, WindowStyle.Punched, Shops: true);
    static readonly FrontStyle towers = new(DistrictPalette.Facades, 18f, 40f, WindowStyle.Ribbon);

    public static void Build(DistrictKit kit)
    {
        Roads.Ground(kit, DistrictPalette.Concrete);
        // The gap is measured from the street's start, not from z 0: the start is z -40, so the
        // crossing at z 110 lies 150 along, and 9 either side covers z 101 to 119.
        Roads.Street(kit, "Main street", new(0f, 0f, -40f), new(0f, 0f, 250f), 10f, 4f, gaps: (CrossStreetZ + 40f, 9f));
        Roads.Street(kit, "Cross street", new(-150f, 0f, CrossStreetZ), new(150f, 0f, CrossStreetZ), 10f, 4f, gaps: (150f, 9f));
        Buildings.Block(kit, "Player's block", new(0f, 0f, -46f), new(24f, 22f, 14f), DistrictPalette.Facades[5], clutter: false, parapet: false);

        // The named blocks first: their roofs are the spots above.
        // The player's roofs: no parapet to stand in his view down, or in his round's way.
        Buildings.Block(kit, "Left roof block", new(-17f, 0f, 8f), new(16f, 14f, 16f), DistrictPalette.Facades[3], clutter: false, parapet: false);
        Buildings.Block(kit, "Right roof block", new(17f, 0f, -12f), new(16f, 18f, 16f), DistrictPalette.Facades[2], WindowStyle.Ribbon, clutter: false, parapet: false);
        // The three blocks across span z 31 to 45, 46 to 61 and 62 to 75, which is why the single
        // shop row below runs from 31 to 75.
        Buildings.Block(kit, "Low block across", new(17f, 0f, 38f), new(16f, 10f, 14f), DistrictPalette.Facades[1], groundFloor: 4.5f, clutter: false);
        Buildings.Block(kit, "High block across", new(17f, 0f, 53.5f), new(16f, 16f, 15f), DistrictPalette.Facades[3], groundFloor: 4.5f, clutter: false);
        Buildings.Block(kit, "Middle block across", new(17f, 0f, 68.5f), new(16f, 12f, 13f), DistrictPalette.Facades[0], groundFloor: 4.5f, clutter: false);
        Buildings.Block(kit, "Far tower", new(19f, 0f, 170f), new(20f, 38f, 20f), DistrictPalette.Facades[4], WindowStyle.Ribbon, clutter: false);
        Buildings.Block(kit, "Lord's house", new(-17f, 0f, 72f), new(16f, 13f, 14f), DistrictPalette.Facades[3], groundFloor: 4f);
        Doorways.Door(kit, new(-9f, 0.2f, 72f), 90f);
        Shops.Row(kit, new(9f, 0.2f, 31f), new(9f, 0.2f, 75f), -90f);

        // Rows fill what the named blocks leave free. The lord's house covers z 65 to 79, so the
        // left rows stop at 64 and restart at 80; the far tower's 160 to 180 is skipped on the
        // right in the same way.
        StreetFront.Row(kit, "Left block", -1, 9f, 17f, 64f, flats);
        StreetFront.Row(kit, "Left block", -1, 9f, 80f, 101f, flats);
        StreetFront.Row(kit, "Left block", -1, 9f, 119f, 250f, towers);
        StreetFront.Row(kit, "Right block", 1, 9f, 76f, 101f, flats);
        StreetFront.Row(kit, "Right block", 1, 9f, 119f, 159f, towers);
        StreetFront.Row(kit, "Right block", 1, 9f, 181f, 250f, towers);
        StreetFront.Row(kit, "Left block", -1, 9f, -34f, 0f, flats);
        StreetFront.Row(kit, "Right block", 1, 9f, -3f, 30f, flats);

        Benches.Bench(kit, new(8.3f, 0.2f, 56f), -90f);
        ParkedCars.Kerbside(kit, new(4.1f, 0.04f, 0f), new(4.1f, 0.04f, 48f));
        // Stops at z 60, which keeps the kerb clear at the lord's car stop, z 72.
        ParkedCars.Kerbside(kit, new(-4.1f, 0.04f, 0f), new(-4.1f, 0.04f, 60f));
        ParkedCars.Kerbside(kit, new(4.1f, 0.04f, 84f), new(4.1f, 0.04f, 100f), 0.2);
        ParkedCars.Kerbside(kit, new(-4.1f, 0.04f, 130f), new(-4.1f, 0.04f, 200f));
        // Trees at the kerb only where nobody's way runs along it.
        Trees.Line(kit, new(-5.6f, 0.2f, -24f), new(-5.6f, 0.2f, 24f), 16f);
        Trees.Line(kit, new(5.6f, 0.2f, -24f), new(5.6f, 0.2f, 24f), 16f);
        Trees.Line(kit, new(-5.6f, 0.2f, 130f), new(-5.6f, 0.2f, 240f), 22f);
        Trees.Line(kit, new(5.6f, 0.2f, 130f), new(5.6f, 0.2f, 240f), 22f);

        // The lamps that light the way where the people walk; the rest of the street only glows.
        for (int side = -1; side <= 1; side += 2)
        {
            // Lit posts at z 34, 54 and 74 on both sides make six, exactly MaxLampLights, so one
            // more lit lamp before them would leave the last one dark at night. The yaw turns left
            // arms to +X and right arms to -X, over the street.
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 34f), new(side * 8.4f, 0.2f, 74f), 20f, side * -90f, lit: true);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 44f), new(side * 8.4f, 0.2f, 64f), 20f, side * -90f, lit: false);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 126f), new(side * 8.4f, 0.2f, 238f), 28f, side * -90f, lit: false);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, -26f), new(side * 8.4f, 0.2f, 10f), 18f, side * -90f, lit: false);
        }
    }
}
