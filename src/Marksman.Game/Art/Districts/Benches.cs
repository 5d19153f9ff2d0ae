/*
 * Assembles a bench from four boxes under one group, which carries the position and yaw, so part
 * offsets are local.
 */
using System.Numerics;

namespace Marksman.Game;

/// <summary>A park bench: wooden seat and back on iron legs, facing <c>yaw</c>.</summary>
internal static class Benches
{
    public static void Bench(DistrictKit kit, Vector3 foot, float yaw)
    {
        var bench = kit.Group("Bench", foot, yaw);
        kit.Box(bench, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 0.08f, 0.5f), DistrictPalette.Wood);
        kit.Box(bench, "Back", new Vector3(0f, 0.8f, -0.25f), new Vector3(1.9f, 0.4f, 0.06f), DistrictPalette.Wood);
        // Legs reach 0.445 and the seat's underside is at 0.41, so they overlap and leave no gap.
        kit.Box(bench, "Leg", new Vector3(-0.8f, 0.22f, 0f), new Vector3(0.08f, 0.45f, 0.5f), DistrictPalette.Metal);
        kit.Box(bench, "Leg", new Vector3(0.8f, 0.22f, 0f), new Vector3(0.08f, 0.45f, 0.5f), DistrictPalette.Metal);
    }
}
