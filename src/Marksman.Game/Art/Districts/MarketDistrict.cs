/*
 * Builds the market district from fixed coordinates and lists its named places, which must be kept
 * in step with the geometry by hand. Build lays the roads and paving, then the named blocks and
 * the car park, then the rows of fronts, the stalls and the street furniture. CarPark makes a
 * walkable way from the market paving to the roof, and Bunting hangs one line of flags per call.
 * Flag and stall colours come from the kit's seeded random, so the order of calls decides them.
 */
using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// The market, the second chapter's: a road from the player's block to a ring road at z 20, then a paved market
/// street of stalls under bunting between shop fronts, a car park building whose ramp climbs to a helipad on its
/// roof, and the main road going on north past a tall block.
/// </summary>
internal static class MarketDistrict
{
    public const float RingRoadZ = 20f;
    /// <summary>
    /// MarketFrom is the ring road's far edge, RingRoadZ + 9, written as a plain number, so it
    /// doesn't follow if the ring road moves.
    /// </summary>
    const float MarketFrom = 29f, MarketTo = 150f;

    /// <summary>
    /// The shop roof by the square stands on no named block: its 12.89 has to match the building
    /// the left shop row puts at z 92. Check it again after changing that row, its style or the
    /// random draws made before it.
    /// </summary>
    public static readonly DistrictSpot[] Spots =
    [
        new("player tower", SpotKind.Player, new(0f, 22f, -40f)),
        new("corner roof", SpotKind.Player, new(-10f, 16f, 9f)),
        new("car park roof", SpotKind.Player, new(17.5f, 12f, 121f)),
        new("shop roof by the square", SpotKind.Player, new(-10f, 12.89f, 92f)),
        new("far roof", SpotKind.Roof, new(-20f, 34f, 230f)),
        new("market south end", SpotKind.Walk, new(6f, 0.2f, 32f)),
        new("market north end", SpotKind.Walk, new(6f, 0.2f, 118f)),
        new("market west aisle", SpotKind.Walk, new(-6f, 0.2f, 75f)),
        new("market square", SpotKind.Walk, new(0f, 0.2f, 136f)),
        new("ramp foot", SpotKind.Walk, new(12.5f, 0.2f, 109f)),
        new("ramp top", SpotKind.Roof, new(13f, 12f, 156f)),
        new("helipad", SpotKind.Roof, new(30f, 12f, 139f)),
        new("ring road west end", SpotKind.Road, new(-158f, 0.04f, RingRoadZ - 1.8f)),
        new("ring road east end", SpotKind.Road, new(158f, 0.04f, RingRoadZ + 1.8f)),
        new("north road south end", SpotKind.Road, new(1.8f, 0.04f, MarketTo + 2f)),
        new("north road north end", SpotKind.Road, new(1.8f, 0.04f, 258f)),
        new("main road south end", SpotKind.Road, new(1.8f, 0.04f, -38f)),
    ];

    static readonly FrontStyle shops = new(DistrictPalette.Facades, 9f, 16f, WindowStyle.Punched, Shops: true, MinDepth: 10f, MaxDepth: 14f);
    static readonly FrontStyle flats = new(DistrictPalette.Facades, 12f, 26f, WindowStyle.Punched);

    public static void Build(DistrictKit kit)
    {
        Roads.Ground(kit, DistrictPalette.Pavement);
        // The gap centre is counted from the start at z -40, so 60 along is z 20 and the gap
        // covers z 11 to 29. The road ends inside it, at the ring road's far kerb, z 25.
        Roads.Street(kit, "Main road", new(0f, 0f, -40f), new(0f, 0f, RingRoadZ + 5f), 10f, 4f, gaps: (RingRoadZ + 40f, 9f));
        Roads.Street(kit, "Ring road", new(-160f, 0f, RingRoadZ), new(160f, 0f, RingRoadZ), 10f, 4f, gaps: (160f, 9f));
        Roads.Area(kit, "Market street", new(0f, 0f, (MarketFrom + MarketTo) / 2f), new(18f, MarketTo - MarketFrom), DistrictPalette.Cobbles);
        // Covers x 9 to 16 and z 104 to 118: the opening between the end of the right shops and
        // the car park's south wall, where the ramp starts.
        Roads.Area(kit, "Ramp apron", new(12.5f, 0f, 111f), new(7f, 14f), DistrictPalette.Kerb);
        Roads.Street(kit, "North road", new(0f, 0f, MarketTo), new(0f, 0f, 262f), 10f, 4f);
        Buildings.Block(kit, "Player's block", new(0f, 0f, -46f), new(24f, 22f, 14f), DistrictPalette.Facades[1], clutter: false, parapet: false);
        Buildings.Block(kit, "Corner block", new(-17f, 0f, 2f), new(16f, 16f, 16f), DistrictPalette.Facades[0], clutter: false);
        Buildings.Block(kit, "Far block", new(-20f, 0f, 230f), new(20f, 34f, 18f), DistrictPalette.Facades[4], WindowStyle.Ribbon, clutter: false);
        CarPark(kit);

        StreetFront.Row(kit, "Left shops", -1, 9f, MarketFrom, MarketTo, shops);
        StreetFront.Row(kit, "Right shops", 1, 9f, MarketFrom, 104f, shops);
        StreetFront.Row(kit, "Left flats", -1, 9f, -34f, -7f, flats);
        StreetFront.Row(kit, "Right flats", 1, 9f, -34f, 11f, flats);
        StreetFront.Row(kit, "North flats", -1, 9f, 160f, 220f, flats);
        StreetFront.Row(kit, "North flats", 1, 9f, 166f, 260f, flats);

        // The two lines stand back to back, fronts turned outwards to the aisles at x -6 and 6.
        // The break between z 70 and 82 leaves a way across from one aisle to the other.
        MarketStalls.Row(kit, new(-2.2f, 0.2f, 36f), new(-2.2f, 0.2f, 70f), -90f);
        MarketStalls.Row(kit, new(2.2f, 0.2f, 36f), new(2.2f, 0.2f, 70f), 90f);
        MarketStalls.Row(kit, new(-2.2f, 0.2f, 82f), new(-2.2f, 0.2f, 120f), -90f);
        MarketStalls.Row(kit, new(2.2f, 0.2f, 82f), new(2.2f, 0.2f, 120f), 90f);
        for (float z = 40f; z < 130f; z += 14f) Bunting(kit, z);
        Benches.Bench(kit, new(-4f, 0.2f, 140f), 0f);
        Benches.Bench(kit, new(4f, 0.2f, 140f), 0f);
        Trees.Round(kit, new(-6f, 0.2f, 144f));
        Trees.Round(kit, new(6f, 0.2f, 144f));

        ParkedCars.Kerbside(kit, new(-30f, 0.04f, RingRoadZ - 4.1f), new(-96f, 0.04f, RingRoadZ - 4.1f));
        ParkedCars.Kerbside(kit, new(30f, 0.04f, RingRoadZ + 4.1f), new(96f, 0.04f, RingRoadZ + 4.1f));
        Trees.Line(kit, new(-20f, 0.2f, RingRoadZ + 5.6f), new(-98f, 0.2f, RingRoadZ + 5.6f), 18f);
        Trees.Line(kit, new(20f, 0.2f, RingRoadZ - 5.6f), new(98f, 0.2f, RingRoadZ - 5.6f), 18f);

        for (int side = -1; side <= 1; side += 2)
        {
            // Posts at z 40, 80 and 120 on both sides use all six lamp lights; the unlit row fills
            // in at 60 and 100.
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 40f), new(side * 8.4f, 0.2f, 120f), 40f, side * -90f, lit: true);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 60f), new(side * 8.4f, 0.2f, 100f), 40f, side * -90f, lit: false);
            LampPosts.Row(kit, new(side * 8.4f, 0.2f, 170f), new(side * 8.4f, 0.2f, 250f), 26f, side * -90f, lit: false);
        }
        LampPosts.Row(kit, new(-90f, 0.2f, RingRoadZ + 6.4f), new(-30f, 0.2f, RingRoadZ + 6.4f), 30f, 180f, lit: false);
        LampPosts.Row(kit, new(30f, 0.2f, RingRoadZ + 6.4f), new(90f, 0.2f, RingRoadZ + 6.4f), 30f, 180f, lit: false);
    }

    /// <summary>The multi-storey car park: a ramp from the market's end up its side to the roof and its helipad.</summary>
    static void CarPark(DistrictKit kit)
    {
        // No parapet: the ramp's landing opens onto the deck, and a runner for the helicopter crosses its edge.
        Buildings.Block(kit, "Car park", new(30f, 0f, 139f), new(28f, 12f, 42f), DistrictPalette.Concrete, WindowStyle.Slits, clutter: false, parapet: false);
        Helipad.Pad(kit, new(30f, 12f, 139f));
        var ramp = kit.Group("Ramp", new(12.5f, 0f, 132f));
        // The climb starts at the paving's height, 0.2, and ends at the roof, 12. With the group
        // at z 132, a run of 40 spans z 112 to 152.
        float rise = 12f - 0.2f, run = 40f;
        float angle = MathF.Atan2(rise, run) * 180f / MathF.PI;
        // The slope is about 16.4 degrees and the deck about 41.7 long, the hypotenuse of 11.8 and
        // 40. The pitch is negative because a positive one would tip the +Z end down. Taking off
        // 0.15, half the thickness, brings the top surface rather than the middle to the walking
        // height.
        kit.Box(ramp, "Ramp deck", new(0f, 0.2f + rise / 2f - 0.15f, 0f), new(5f, 0.3f, MathF.Sqrt(rise * rise + run * run)), DistrictPalette.Concrete, euler: new(-angle, 0f, 0f));
        kit.Box(ramp, "Ramp rail", new(2.4f, 0.2f + rise / 2f + 0.5f, 0f), new(0.1f, 0.1f, MathF.Sqrt(rise * rise + run * run)), DistrictPalette.Yellow, euler: new(-angle, 0f, 0f));
        // Bridges the ramp's top end at z 152 and the car park wall at x 16; its top face is 11.85
        // + 0.15 = 12, level with the roof, so walkers meet no step.
        kit.Box(kit.Root, "Ramp landing", new(13f, 11.85f, 156f), new(6f, 0.3f, 8f), DistrictPalette.Concrete);
        // Each pier is as tall as the ramp surface at its z, and its centre is half that, so it
        // stands on y 0. At z 132 the height is 20 * 11.8 / 40 + 0.2 = 6.1 and the centre 3.05.
        // The 112 is the ramp's foot and must move with it.
        for (float z = 116f; z < 152f; z += 8f)
            kit.Box(kit.Root, "Ramp pier", new(12.5f, (z - 112f) * rise / run / 2f + 0.1f, z), new(0.5f, (z - 112f) * rise / run + 0.2f, 0.5f), DistrictPalette.Concrete);
    }

    /// <summary>A line of little flags across the market street.</summary>
    static void Bunting(DistrictKit kit, float z)
    {
        var line = kit.Group("Bunting", new(0f, 7f, z));
        kit.Box(line, "Bunting cord", Vector3.Zero, new(18f, 0.03f, 0.03f), DistrictPalette.Metal);
        // Eighteen flags hang on a shallow parabola, lowest in the middle: about 0.5 below the
        // cord at x 0.5 and 0.28 at x 8.5. The 81 is 9 squared, half the cord's length.
        for (float x = -8.5f; x <= 8.5f; x += 1f)
            kit.Box(line, "Flag", new(x, -0.25f - 0.25f * (1f - x * x / 81f), 0f), new(0.5f, 0.45f, 0.03f), kit.Pick(DistrictPalette.Signs));
    }
}
