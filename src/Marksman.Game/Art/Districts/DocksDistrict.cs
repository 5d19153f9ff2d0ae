/*
 * Lays out the docks through a DistrictKit: Build puts down ground, water and road first, then the
 * fixed buildings, the car park and the yard, then scattered containers, the harbour and the
 * lamps. Positions are world metres written by hand, so Spots, buildings, fences and lamps agree
 * only because their numbers match. The scattered parts draw from the one kit.Random, so adding,
 * removing or reordering a draw changes what comes after it.
 */
using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// The docks, the third chapter's: a long quay road along +Z; on its left a car park and three warehouses whose
/// roofs step up; on its right the harbour office, stacks of containers, the fenced warehouse yard, cranes on the
/// quay edge at x 60 and a freighter moored in the water beyond.
/// </summary>
internal static class DocksDistrict
{
    /// <summary>
    /// The water, quay strip, cranes, ship and quay spot all follow this value; the yard and the
    /// container rows have fixed x values and do not.
    /// </summary>
    public const float QuayEdgeX = 60f;

    /// <summary>
    /// A roof spot's Y repeats the height of its block in Build: warehouse 3 is 15 high and covers
    /// x -39 to -9 and z 153 to 197, so (-10, 15, 155) stands just inside its corner. Change both
    /// together.
    /// </summary>
    public static readonly DistrictSpot[] Spots =
    [
        new("player tower", SpotKind.Player, new(0f, 22f, -40f)),
        new("harbour office roof", SpotKind.Player, new(13f, 18f, 39f)),
        new("warehouse 3 roof", SpotKind.Player, new(-10f, 15f, 155f)),
        new("warehouse 1 roof", SpotKind.Roof, new(-24f, 9f, 81f)),
        new("warehouse 2 roof", SpotKind.Roof, new(-24f, 12f, 126f)),
        new("warehouse 3 roof far", SpotKind.Roof, new(-24f, 15f, 190f)),
        new("yard shed roof", SpotKind.Roof, new(39f, 9f, 129f)),
        new("car park", SpotKind.Walk, new(-28f, 0.05f, 33f)),
        new("car park entrance", SpotKind.Walk, new(-13f, 0.05f, 38f)),
        new("warehouse yard", SpotKind.Walk, new(28f, 0.1f, 108f)),
        new("warehouse yard gate", SpotKind.Walk, new(13f, 0.1f, 115f)),
        new("quay", SpotKind.Walk, new(QuayEdgeX - 4f, 0.1f, 120f)),
        new("left sidewalk south", SpotKind.Walk, new(-7f, 0.2f, -30f)),
        new("left sidewalk north", SpotKind.Walk, new(-7f, 0.2f, 290f)),
        new("right sidewalk south", SpotKind.Walk, new(7f, 0.2f, -30f)),
        new("right sidewalk north", SpotKind.Walk, new(7f, 0.2f, 290f)),
        new("north lane south end", SpotKind.Road, new(1.8f, 0.04f, -38f)),
        new("north lane north end", SpotKind.Road, new(1.8f, 0.04f, 298f)),
        new("south lane north end", SpotKind.Road, new(-1.8f, 0.04f, 298f)),
        new("south lane south end", SpotKind.Road, new(-1.8f, 0.04f, -38f)),
    ];

    public static void Build(DistrictKit kit)
    {
        // Half of 700 is 350, so a centre at x -290 ends the ground exactly at the quay edge;
        // reaching further, it would cover the water, which lies lower.
        Roads.Ground(kit, DistrictPalette.Concrete, 700f, new(QuayEdgeX - 350f, 0f, 100f));
        HarbourParts.Waterfront(kit, QuayEdgeX, -60f, 340f);
        // An 8 m strip from x 52 to 60; 400 m centred on z 140 matches the quay wall's run from
        // -60 to 340.
        Roads.Area(kit, "Quay", new(QuayEdgeX - 4f, 0f, 140f), new(8f, 400f), DistrictPalette.Concrete, 0.1f);
        Roads.Street(kit, "Quay road", new(0f, 0f, -40f), new(0f, 0f, 300f), 10f, 4f);
        Buildings.Block(kit, "Player's block", new(0f, 0f, -46f), new(24f, 22f, 14f), DistrictPalette.Facades[2], WindowStyle.Slits, clutter: false, parapet: false);
        Buildings.Block(kit, "Harbour office", new(20f, 0f, 28f), new(16f, 18f, 24f), DistrictPalette.Facades[3], clutter: false);

        CarPark(kit);
        // Half the 30 m width takes each east wall to x -9, the outer edge of the road's pavement
        // (5 + 4).
        Warehouse(kit, "Warehouse 1", new(-24f, 0f, 81f), new(30f, 9f, 38f), DistrictPalette.Facades[1]);
        Warehouse(kit, "Warehouse 2", new(-24f, 0f, 126f), new(30f, 12f, 40f), DistrictPalette.Facades[4]);
        Warehouse(kit, "Warehouse 3", new(-24f, 0f, 175f), new(30f, 15f, 44f), DistrictPalette.Facades[2]);
        WarehouseYard(kit);

        // Six rows of eight places, each filled with a chance of 0.6, so about 29 stacks of one to
        // three. The height is drawn only for a filled place. The last row, at z 83, stays short
        // of the yard fence at z 90.
        for (float z = 48f; z < 84f; z += 7f)
            for (float x = 16f; x < 46f; x += 4f)
                if (kit.Random.NextDouble() < 0.6) YardParts.Containers(kit, new(x, 0f, z), 0f, 1 + kit.Random.Next(3));
        for (float z = 150f; z < 290f; z += 7f)
            for (float x = 16f; x < 48f; x += 4f)
                if (kit.Random.NextDouble() < 0.55) YardParts.Containers(kit, new(x, 0f, z), 0f, 1 + kit.Random.Next(3));
        // Starts past warehouse 3, which ends at z 197. Every row gets one stack, at x -16, -22 or
        // -28.
        for (float z = 204f; z < 290f; z += 9f)
            YardParts.Containers(kit, new(-16f - kit.Random.Next(3) * 6f, 0f, z), 90f, 1 + kit.Random.Next(2));

        // The legs stand 6 m either side of x 54, so the outer pair is on the quay edge and the
        // boom reaches x 93, across the ship.
        HarbourParts.Crane(kit, new(QuayEdgeX - 6f, 0f, 70f));
        HarbourParts.Crane(kit, new(QuayEdgeX - 6f, 0f, 175f));
        // The hull is 16 m wide, so its near side is at x 64, leaving 4 m of water to the quay.
        HarbourParts.Ship(kit, new(QuayEdgeX + 12f, 0f, 115f), 110f);

        // Lit by the car park and the yard, where the night levels' people are.
        LampPosts.Row(kit, new(-8.4f, 0.2f, 40f), new(-8.4f, 0.2f, 90f), 50f, 90f, lit: true);
        LampPosts.Row(kit, new(8.4f, 0.2f, 60f), new(8.4f, 0.2f, 115f), 55f, -90f, lit: true);
        // Falls between the lit lamps at z 40 and 90, which gives a post every 25 m.
        LampPosts.Row(kit, new(-8.4f, 0.2f, 65f), new(-8.4f, 0.2f, 115f), 50f, 90f, lit: false);
        LampPosts.Row(kit, new(8.4f, 0.2f, 30f), new(8.4f, 0.2f, 87f), 57f, -90f, lit: false);
        // Multiplying by side mirrors both position and yaw, so the arms on either pavement reach
        // over the road.
        for (int side = -1; side <= 1; side += 2)
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 150f), new(side * 8.4f, 0.2f, 290f), 35f, side * -90f, lit: false);
    }

    static void CarPark(DistrictKit kit)
    {
        Roads.Area(kit, "Car park", new(-29f, 0f, 38f), new(34f, 36f), DistrictPalette.Asphalt, 0.05f);
        Roads.Bays(kit, new(-45f, 0f, 22f), 11, 0.05f);
        Roads.Bays(kit, new(-45f, 0f, 49f), 11, 0.05f);
        for (int i = 0; i < 11; i++)
        {
            // Bays are 2.8 m wide from x -45, so -43.6 is the middle of the first and i = 10 gives
            // -15.6, the middle of the last.
            if (kit.Random.NextDouble() < 0.6) ParkedCars.Car(kit, new(-43.6f + i * 2.8f, 0.05f, 24.5f), 0f);
            if (kit.Random.NextDouble() < 0.5) ParkedCars.Car(kit, new(-43.6f + i * 2.8f, 0.05f, 51.5f), 180f);
        }
        LampPosts.Lamp(kit, new(-30f, 0.05f, 38f), 0f, lit: true);
        YardParts.Fence(kit, new(-46f, 0f, 20f), new(-46f, 0f, 56f));
    }

    /// <summary>A long shed with a roller door on the quay road and a walkable flat roof.</summary>
    static void Warehouse(DistrictKit kit, string name, Vector3 foot, Vector3 size, Engine.Material facade)
    {
        Buildings.Block(kit, name, foot, size, facade, WindowStyle.Slits, clutter: false, groundFloor: 4f);
        // The 0.05 offset leaves the door just proud of the +X wall; centred on the wall it would
        // be half buried. A warehouse right of the road would need the other side.
        kit.Box(kit.Root, "Roller door", new(foot.X + size.X / 2f + 0.05f, 2.6f, foot.Z), new(0.12f, 5.2f, 8f), DistrictPalette.Steel);
        kit.Box(kit.Root, "Company sign", new(foot.X + size.X / 2f + 0.08f, size.Y - 1.5f, foot.Z), new(0.15f, 1.4f, size.Z * 0.6f), kit.Pick(DistrictPalette.Signs));
    }

    /// <summary>The fenced yard of the drug drop: a dirt floor, a gate on the quay road, a shed, containers and crates.</summary>
    static void WarehouseYard(DistrictKit kit)
    {
        Roads.Area(kit, "Warehouse yard", new(31f, 0f, 115f), new(38f, 50f), DistrictPalette.Dirt, 0.1f);
        YardParts.Fence(kit, new(12f, 0f, 90f), new(50f, 0f, 90f));
        YardParts.Fence(kit, new(12f, 0f, 140f), new(50f, 0f, 140f));
        YardParts.Fence(kit, new(50f, 0f, 90f), new(50f, 0f, 140f));
        // This fence and the next leave 8 m open, z 111 to 119, around the gate spot at z 115.
        YardParts.Fence(kit, new(12f, 0f, 90f), new(12f, 0f, 111f));
        YardParts.Fence(kit, new(12f, 0f, 119f), new(12f, 0f, 140f));
        Buildings.Block(kit, "Yard shed", new(39f, 0f, 129f), new(18f, 9f, 18f), DistrictPalette.Facades[0], WindowStyle.Slits, clutter: false, groundFloor: 4f);
        YardParts.Containers(kit, new(20f, 0.1f, 98f), 90f, 2);
        YardParts.Containers(kit, new(44f, 0.1f, 100f), 0f, 1);
        YardParts.Containers(kit, new(22f, 0.1f, 133f), 90f, 1);
        // Three columns and two rows: i = 4 gives column 1, row 1, so x 27.6 and z 119.6.
        for (int i = 0; i < 6; i++) YardParts.Crate(kit, new(26f + i % 3 * 1.6f, 0.1f, 118f + i / 3 * 1.6f));
        LampPosts.Lamp(kit, new(30f, 0.1f, 112f), 0f, lit: true);
    }
}
