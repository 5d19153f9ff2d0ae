/*
 * Assembles a front door from boxes in one group whose origin is the foot of the wall and whose +Z
 * points out of it, so a single yaw turns the whole set.
 */
using System.Numerics;

namespace Marksman.Game;

/// <summary>A grand front door: steps, a canopy on two columns and a lamp over it, facing <c>yaw</c>.</summary>
internal static class Doorways
{
    public static void Door(DistrictKit kit, Vector3 at, float yaw)
    {
        var door = kit.Group("Front door", at, yaw);
        kit.Box(door, "Door", new Vector3(0f, 1.3f, 0.05f), new Vector3(1.6f, 2.6f, 0.12f), DistrictPalette.Wood);
        kit.Box(door, "Step", new Vector3(0f, 0.07f, 0.6f), new Vector3(3f, 0.14f, 1.2f), DistrictPalette.Kerb);
        kit.Box(door, "Canopy", new Vector3(0f, 3.1f, 0.9f), new Vector3(3.2f, 0.2f, 1.8f), DistrictPalette.Frame);
        kit.Box(door, "Column", new Vector3(-1.4f, 1.5f, 1.6f), new Vector3(0.25f, 3f, 0.25f), DistrictPalette.Frame);
        kit.Box(door, "Column", new Vector3(1.4f, 1.5f, 1.6f), new Vector3(0.25f, 3f, 0.25f), DistrictPalette.Frame);
        // A glowing box only: it doesn't call TryLampLight, so the door takes nothing from the
        // night's lamp budget.
        kit.Box(door, "Door lamp", new Vector3(0f, 2.9f, 0.3f), new Vector3(0.3f, 0.2f, 0.3f), DistrictPalette.LampGlow);
    }
}
