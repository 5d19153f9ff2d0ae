/*
 * Builds the old town from fixed coordinates and lists its named places, whose heights and
 * positions repeat those of the geometry. Build lays the streets, square and alley first, then the
 * named houses and the church, and fills the remaining frontage with rows that leave openings for
 * the lane and the alley passage. Church and Fountain add the two landmarks, and furniture and
 * lamps come last. The lit lamps share the kit's budget, so their number and order matter.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The old town, the fourth chapter's: a cobbled main street of plastered houses under tiled roofs, a lane across
/// it at z 30 for the prison van, a back alley behind the left houses, and a square with a fountain and a small
/// market in front of the church, whose bell tower is the far roof.
/// </summary>
internal static class OldTownDistrict
{
    /// <summary>
    /// The rows in Build stop at z 21 and restart at 39, this value minus and plus 9, as literals
    /// that don't follow a change here.
    /// </summary>
    public const float LaneZ = 30f;
    const float SquareFrom = 100f, SquareTo = 150f;
    /// <summary>
    /// One unit across and one high, so the scale given to each fountain piece is its diameter and
    /// height in metres.
    /// </summary>
    static readonly Mesh basin = Primitives.Cylinder(0.5f, 1f, 16);

    public static readonly DistrictSpot[] Spots =
    [
        new("player tower", SpotKind.Player, new(0f, 22f, -40f)),
        new("terrace roof", SpotKind.Player, new(10f, 12f, 53f)),
        new("low terrace", SpotKind.Roof, new(15f, 10f, 77f)),
        new("bell tower", SpotKind.Roof, new(16f, 32f, 154f)),
        new("alley south end", SpotKind.Walk, new(-22f, 0.1f, 36f)),
        new("alley north end", SpotKind.Walk, new(-22f, 0.1f, 94f)),
        new("alley passage", SpotKind.Walk, new(-14f, 0.1f, 62f)),
        new("square", SpotKind.Walk, new(-10f, 0.2f, 118f)),
        new("fountain", SpotKind.Walk, new(0f, 0.2f, 118f)),
        new("square market", SpotKind.Walk, new(-22f, 0.2f, 125f)),
        new("church door", SpotKind.Walk, new(0f, 0.2f, 148f)),
        new("left sidewalk south", SpotKind.Walk, new(-7f, 0.2f, -30f)),
        new("left sidewalk north", SpotKind.Walk, new(-7f, 0.2f, 96f)),
        new("right sidewalk south", SpotKind.Walk, new(7f, 0.2f, -30f)),
        new("right sidewalk north", SpotKind.Walk, new(7f, 0.2f, 96f)),
        new("van crash", SpotKind.Road, new(40f, 0.04f, LaneZ)),
        new("lane west end", SpotKind.Road, new(-118f, 0.04f, LaneZ - 1.8f)),
        new("lane east end", SpotKind.Road, new(118f, 0.04f, LaneZ + 1.8f)),
        new("north lane south end", SpotKind.Road, new(1.8f, 0.04f, -38f)),
        new("north lane north end", SpotKind.Road, new(1.8f, 0.04f, SquareFrom - 2f)),
    ];

    static readonly FrontStyle houses = new(DistrictPalette.Plasters, 9f, 14f, WindowStyle.Punched, Pitched: true, MinDepth: 10f, MaxDepth: 12f);
    /// <summary>
    /// Minimum and maximum depth are both 11 so that the left houses, fronting at x -9, end at x
    /// -20, the near edge of the back alley. A deeper house would stand in the alley.
    /// </summary>
    static readonly FrontStyle shopHouses = new(DistrictPalette.Plasters, 9f, 13f, WindowStyle.Punched, Shops: true, Pitched: true, MinDepth: 11f, MaxDepth: 11f);

    public static void Build(DistrictKit kit)
    {
        Roads.Ground(kit, DistrictPalette.Cobbles);
        // The lane crosses 70 along from the start at z -40, and the gap of 9 either side covers z
        // 21 to 39.
        Roads.Street(kit, "Main street", new(0f, 0f, -40f), new(0f, 0f, SquareFrom), 10f, 4f, DistrictPalette.Pavement, DistrictPalette.Dirt, (LaneZ + 40f, 9f));
        Roads.Street(kit, "Lane", new(-120f, 0f, LaneZ), new(120f, 0f, LaneZ), 10f, 3f, DistrictPalette.Pavement, DistrictPalette.Dirt, (120f, 9f));
        // The width of 64 reaches x -32 and 32, the front lines of the square houses on both
        // sides.
        Roads.Area(kit, "Square", new(0f, 0f, (SquareFrom + SquareTo) / 2f), new(64f, SquareTo - SquareFrom), DistrictPalette.Kerb);
        Roads.Area(kit, "Back alley", new(-22f, 0f, 65f), new(4f, 62f), DistrictPalette.Cobbles, 0.1f);
        // Joins the main street's edge at x -9 to the alley at x -20, over z 60 to 64; the left
        // shop houses stop at 60 and restart at 64 to leave it open.
        Roads.Area(kit, "Alley passage", new(-14.5f, 0f, 62f), new(11f, 4f), DistrictPalette.Cobbles, 0.1f);
        Buildings.Block(kit, "Player's block", new(0f, 0f, -46f), new(24f, 22f, 14f), DistrictPalette.Plasters[0], clutter: false, parapet: false);
        Buildings.Block(kit, "Terrace house", new(15f, 0f, 47f), new(12f, 12f, 14f), DistrictPalette.Plasters[1], clutter: false);
        Buildings.Block(kit, "Low terrace house", new(15f, 0f, 77f), new(12f, 10f, 14f), DistrictPalette.Plasters[3], clutter: false);
        Church(kit);

        StreetFront.Row(kit, "Left house", -1, 9f, -34f, 21f, houses);
        StreetFront.Row(kit, "Left house", -1, 9f, 39f, 60f, shopHouses);
        StreetFront.Row(kit, "Left house", -1, 9f, 64f, 100f, shopHouses);
        StreetFront.Row(kit, "Back house", -1, 24f, 36f, 96f, houses);
        StreetFront.Row(kit, "Right house", 1, 9f, -34f, 21f, houses);
        StreetFront.Row(kit, "Right house", 1, 9f, 55f, 69f, shopHouses);
        StreetFront.Row(kit, "Right house", 1, 9f, 85f, 100f, shopHouses);
        // The two terrace houses are single blocks rather than part of a shopHouses row, so their
        // shop fronts are placed by hand at the middle of each house, z 47 and 77.
        Shops.Front(kit, new(9f, 0.2f, 47f), -90f, 8f, DistrictPalette.Signs[1], DistrictPalette.Signs[4]);
        Shops.Front(kit, new(9f, 0.2f, 77f), -90f, 8f, DistrictPalette.Signs[0], DistrictPalette.Signs[4]);
        StreetFront.Row(kit, "Square house", -1, 32f, SquareFrom, SquareTo, houses);
        StreetFront.Row(kit, "Square house", 1, 32f, SquareFrom, SquareTo, houses);

        Fountain(kit, new(0f, 0.2f, 125f));
        // The stalls face +X, into the square, towards the square market spot 4 m in front of
        // them. The 34 m line at spacing 5 gives seven stalls.
        MarketStalls.Row(kit, new(-26f, 0.2f, 108f), new(-26f, 0.2f, 142f), 90f, 5f);
        Benches.Bench(kit, new(8f, 0.2f, 125f), -90f);
        Benches.Bench(kit, new(-8f, 0.2f, 125f), 90f);
        Trees.Line(kit, new(-16f, 0.2f, 104f), new(-16f, 0.2f, 146f), 14f);
        Trees.Line(kit, new(16f, 0.2f, 104f), new(16f, 0.2f, 146f), 14f);
        ParkedCars.Kerbside(kit, new(-4.1f, 0.04f, -20f), new(-4.1f, 0.04f, 20f));

        // Lamps along the main street where the people walk, and two in the back alley.
        for (int side = -1; side <= 1; side += 2)
        {
            // Posts at z 42 and 69 on both sides take four of the six lamp lights, and the two
            // alley lamps below take the rest. Another lit lamp ahead of them would leave the
            // alley's north lamp dark at night.
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 42f), new(side * 8.4f, 0.2f, 69f), 27f, side * -90f, lit: true);
            LampPosts.Lamp(kit, new(side * 8.4f, 0.2f, 96f), side * -90f, lit: false);
        }
        // Stands at the alley's east edge with its arm towards -X, over the way; its foot is at
        // 0.1, the alley's height, not the pavement's 0.2.
        LampPosts.Lamp(kit, new(-20.5f, 0.1f, 50f), -90f, lit: true);
        LampPosts.Lamp(kit, new(-20.5f, 0.1f, 80f), -90f, lit: true);
        LampPosts.Row(kit, new(-8.4f, 0.2f, -24f), new(-8.4f, 0.2f, 16f), 20f, 90f, lit: false);
        LampPosts.Row(kit, new(-24f, 0.2f, 104f), new(24f, 0.2f, 104f), 16f, 0f, lit: false);
    }

    static void Church(DistrictKit kit)
    {
        Buildings.Block(kit, "Church", new(0f, 0f, 169f), new(24f, 14f, 30f), DistrictPalette.Plasters[2], WindowStyle.Slits, pitched: true, groundFloor: 4f);
        // Spans x 12 to 20, so it touches the church's side wall at x 12, and its height of 32 is
        // the bell tower spot's y.
        Buildings.Block(kit, "Bell tower", new(16f, 0f, 154f), new(8f, 32f, 8f), DistrictPalette.Plasters[2], WindowStyle.Slits, clutter: false, groundFloor: 20f);
        // The church's front wall is at z 169 - 15 = 154; a 0.2 thick box centred on 153.9 has its
        // back on the wall and stands out towards the square.
        kit.Box(kit.Root, "Church door", new(0f, 2.2f, 153.9f), new(3f, 4.4f, 0.2f), DistrictPalette.Wood);
        kit.Box(kit.Root, "Rose window", new(0f, 9f, 153.9f), new(3f, 3f, 0.2f), kit.IsDay ? DistrictPalette.Glass : DistrictPalette.LitWindow);
    }

    static void Fountain(DistrictKit kit, Vector3 foot)
    {
        var fountain = kit.Group("Fountain", foot);
        kit.Shape(fountain, "Basin", basin, DistrictPalette.Kerb, new(0f, 0.35f, 0f), new(7f, 0.7f, 7f));
        // The basin is a solid cylinder with its top at 0.7, so the water is a thin disc from 0.7
        // to 0.74; any lower and the basin would hide it.
        kit.Shape(fountain, "Pool", basin, DistrictPalette.Water, new(0f, 0.72f, 0f), new(6.4f, 0.04f, 6.4f));
        kit.Shape(fountain, "Column", basin, DistrictPalette.Kerb, new(0f, 1.6f, 0f), new(0.8f, 2.4f, 0.8f));
        kit.Shape(fountain, "Bowl", basin, DistrictPalette.Kerb, new(0f, 2.8f, 0f), new(2.4f, 0.3f, 2.4f));
    }
}
