/*
 * Builds stalls from boxes around a foot point, singly or spread evenly along a line, with produce
 * and canopy colours drawn from the kit's seeded random.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Market stalls: a counter heaped with crates of produce under a coloured canopy on four poles.</summary>
internal static class MarketStalls
{
    static readonly Material[] produce = [DistrictPalette.Signs[0], DistrictPalette.Signs[1], DistrictPalette.Signs[3], DistrictPalette.Yellow];

    public static void Stall(DistrictKit kit, Vector3 foot, float yaw)
    {
        // Each stall makes four draws, three for produce and one for the canopy, so another draw
        // here changes every later pick in the district.
        var stall = kit.Group("Market stall", foot, yaw);
        kit.Box(stall, "Counter", new Vector3(0f, 0.45f, 0f), new Vector3(3f, 0.9f, 1.4f), DistrictPalette.Wood);
        for (int i = 0; i < 3; i++)
            kit.Box(stall, "Produce", new Vector3(-1f + i, 1.05f, 0.1f), new Vector3(0.8f, 0.3f, 0.9f), kit.Pick(produce));
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Box(stall, "Pole", new Vector3(sx * 1.5f, 1.2f, sz * 0.9f), new Vector3(0.08f, 2.4f, 0.08f), DistrictPalette.Metal);
        kit.Box(stall, "Canopy", new Vector3(0f, 2.45f, 0f), new Vector3(3.4f, 0.1f, 2.2f), kit.Pick(DistrictPalette.Signs), euler: new Vector3(8f, 0f, 0f));
    }

    /// <summary>Stalls along a line, fronts towards <paramref name="yaw"/>.</summary>
    public static void Row(DistrictKit kit, Vector3 from, Vector3 to, float yaw, float spacing = 4.5f)
    {
        // Counts gaps, not stalls, and rounds down, so stalls stand at least spacing apart: 34 m
        // at 4.5 gives 7 gaps, 8 stalls, about 4.86 apart. A line shorter than spacing gets one
        // stall at its start, and the zero check avoids 0 / 0.
        int count = (int)((to - from).Length() / spacing);
        for (int i = 0; i <= count; i++) Stall(kit, Vector3.Lerp(from, to, count == 0 ? 0f : (float)i / count), yaw);
    }
}
