using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// The business park, the fifth chapter's: a tree-lined boulevard across lawns, an avenue across it at z 100,
/// glass office towers set back from the road, three low pavilions on the left whose roofs step up, a surface car
/// park on the right, a plaza beyond the avenue, a helipad on the tallest tower and, west along the avenue, the police
/// holding yard whose prisoners break out into the streets.
/// </summary>
internal static class BusinessParkDistrict
{
    public const float AvenueZ = 100f;
    // The holding yard: walls round x -70..-40, z 110..134, the gate in the south wall onto the avenue's pavement.
    const float YardWest = -70f, YardEast = -40f, YardSouth = 110f, YardNorth = 134f, YardGateX = -55f, YardGateWidth = 8f;

    public static readonly DistrictSpot[] Spots =
    [
        new("player tower", SpotKind.Player, new(0f, 22f, -40f)),
        new("office roof", SpotKind.Player, new(21f, 30f, 9f)),
        new("pavilion roof low", SpotKind.Roof, new(-24f, 6f, 50f)),
        new("pavilion roof mid", SpotKind.Roof, new(-24f, 6f, 76f)),
        new("pavilion roof high", SpotKind.Roof, new(-24f, 16f, 130f)),
        new("far roof", SpotKind.Roof, new(-28f, 48f, 215f)),
        new("helipad", SpotKind.Roof, new(32f, 44f, 135f)),
        new("car park", SpotKind.Walk, new(34f, 0.05f, 70f)),
        new("plaza", SpotKind.Walk, new(-28f, 0.2f, 170f)),
        new("plaza bench", SpotKind.Walk, new(-28f, 0.2f, 163f)),
        new("holding yard", SpotKind.Walk, new(YardGateX, 0.1f, 121f)),
        new("holding yard gate", SpotKind.Walk, new(YardGateX, 0.2f, 107f)),
        new("holding yard tower", SpotKind.Roof, new(YardWest + 3f, 9f, YardSouth + 3f)),
        new("left sidewalk south", SpotKind.Walk, new(-7f, 0.2f, -30f)),
        new("left sidewalk north", SpotKind.Walk, new(-7f, 0.2f, 250f)),
        new("right sidewalk south", SpotKind.Walk, new(7f, 0.2f, -30f)),
        new("right sidewalk north", SpotKind.Walk, new(7f, 0.2f, 250f)),
        new("north lane south end", SpotKind.Road, new(1.8f, 0.04f, -38f)),
        new("north lane north end", SpotKind.Road, new(1.8f, 0.04f, 258f)),
        new("avenue west end", SpotKind.Road, new(-148f, 0.04f, AvenueZ - 1.8f)),
        new("avenue east end", SpotKind.Road, new(148f, 0.04f, AvenueZ + 1.8f)),
    ];

    public static void Build(DistrictKit kit)
    {
        Roads.Ground(kit, DistrictPalette.Grass);
        Roads.Street(kit, "Boulevard", new(0f, 0f, -40f), new(0f, 0f, 260f), 10f, 4f, gaps: (AvenueZ + 40f, 9f));
        Roads.Street(kit, "Avenue", new(-150f, 0f, AvenueZ), new(150f, 0f, AvenueZ), 10f, 4f, gaps: (150f, 9f));
        Buildings.Block(kit, "Player's block", new(0f, 0f, -46f), new(24f, 22f, 14f), DistrictPalette.Facades[2], WindowStyle.Ribbon, clutter: false, parapet: false);

        Office(kit, "Office tower", new(32f, 0f, -5f), new(24f, 30f, 30f), 0, clutter: false);
        Office(kit, "Pavilion low", new(-24f, 0f, 50f), new(20f, 6f, 20f), 3, clutter: false);
        // Low enough that the player on the office tower sees the holding yard's gate over it.
        Office(kit, "Pavilion mid", new(-24f, 0f, 76f), new(20f, 6f, 20f), 2, clutter: false);
        Office(kit, "Pavilion high", new(-24f, 0f, 130f), new(20f, 16f, 20f), 4, clutter: false);
        Office(kit, "Helipad tower", new(32f, 0f, 135f), new(24f, 44f, 30f), 4, clutter: false);
        Helipad.Pad(kit, new(32f, 44f, 135f));
        Office(kit, "Far tower", new(-28f, 0f, 215f), new(24f, 48f, 30f), 4, clutter: false);
        Office(kit, "North tower", new(32f, 0f, 195f), new(26f, 36f, 26f), 0);
        Office(kit, "West tower", new(-30f, 0f, -6f), new(22f, 26f, 24f), 3);
        Office(kit, "Annex", new(60f, 0f, 135f), new(18f, 18f, 24f), 2);
        // East of the car park: west along the avenue it would hide the holding yard's runaways.
        Office(kit, "Annex", new(66f, 0f, 70f), new(18f, 14f, 40f), 0);
        Office(kit, "Annex", new(-62f, 0f, 215f), new(20f, 24f, 26f), 2);

        Roads.Area(kit, "Car park", new(34f, 0f, 65f), new(40f, 50f), DistrictPalette.Asphalt, 0.05f);
        for (int row = 0; row < 3; row++)
        {
            float z = 44f + row * 16f;
            Roads.Bays(kit, new(15f, 0f, z), 13, 0.05f);
            for (int i = 0; i < 13; i++)
                if (kit.Random.NextDouble() < 0.55) ParkedCars.Car(kit, new(16.4f + i * 2.8f, 0.05f, z + 2.5f), row % 2 * 180f);
        }

        Roads.Area(kit, "Plaza", new(-28f, 0f, 170f), new(36f, 40f), DistrictPalette.Kerb);
        for (int i = 0; i < 4; i++) Benches.Bench(kit, new(-40f + i * 8f, 0.2f, 162f), 0f);
        Trees.Line(kit, new(-44f, 0.2f, 184f), new(-12f, 0.2f, 184f), 8f);

        // Clipped trees down both sides of the boulevard, lamps between them.
        for (int side = -1; side <= 1; side += 2)
        {
            Trees.Line(kit, new(side * 8.2f, 0.2f, -24f), new(side * 8.2f, 0.2f, 88f), 14f);
            Trees.Line(kit, new(side * 8.2f, 0.2f, 112f), new(side * 8.2f, 0.2f, 252f), 14f);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 38f), new(side * 8.4f, 0.2f, 80f), 21f, side * -90f, lit: true);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 122f), new(side * 8.4f, 0.2f, 248f), 28f, side * -90f, lit: false);
        }

        // Built last, so the car park's cars and the windows drawn before keep their places.
        HoldingYard(kit);
    }

    /// <summary>The police holding yard: a walled dirt yard with a custody block along its back, towers at the gate's corners.</summary>
    static void HoldingYard(DistrictKit kit)
    {
        Roads.Area(kit, "Holding yard", new((YardWest + YardEast) / 2f, 0f, (YardSouth + YardNorth) / 2f), new(YardEast - YardWest, YardNorth - YardSouth), DistrictPalette.Dirt, 0.1f);
        PrisonParts.Wall(kit, new(YardWest, 0f, YardNorth), new(YardEast, 0f, YardNorth));
        PrisonParts.Wall(kit, new(YardWest, 0f, YardSouth), new(YardWest, 0f, YardNorth));
        PrisonParts.Wall(kit, new(YardEast, 0f, YardSouth), new(YardEast, 0f, YardNorth));
        PrisonParts.Wall(kit, new(YardWest, 0f, YardSouth), new(YardGateX - YardGateWidth / 2f - 1.6f, 0f, YardSouth));
        PrisonParts.Wall(kit, new(YardGateX + YardGateWidth / 2f + 1.6f, 0f, YardSouth), new(YardEast, 0f, YardSouth));
        PrisonParts.Gate(kit, new(YardGateX, 0f, YardSouth), 180f, YardGateWidth);
        PrisonParts.GuardTower(kit, new(YardWest + 3f, 0.1f, YardSouth + 3f));
        PrisonParts.GuardTower(kit, new(YardEast - 3f, 0.1f, YardSouth + 3f));
        Buildings.Block(kit, "Custody block", new(YardGateX, 0.1f, YardNorth - 5.5f), new(26f, 7f, 9f), DistrictPalette.Facades[2], groundFloor: 1f, clutter: false);
        Doorways.Door(kit, new(YardGateX, 0.1f, YardNorth - 10f), 180f);
    }

    /// <summary>A glass office block: ribbon windows, a pale frame at its foot and, for towers, a crown.</summary>
    static void Office(DistrictKit kit, string name, Vector3 foot, Vector3 size, int facade, bool clutter = true)
    {
        Buildings.Block(kit, name, foot, size, DistrictPalette.Facades[facade], WindowStyle.Ribbon, clutter: clutter, groundFloor: 0f);
        kit.Box(kit.Root, "Lobby", foot + new Vector3(0f, 1.6f, 0f), new(size.X + 0.4f, 3.2f, size.Z + 0.4f), kit.IsDay ? DistrictPalette.OfficeGlass : DistrictPalette.LitShop);
    }
}
