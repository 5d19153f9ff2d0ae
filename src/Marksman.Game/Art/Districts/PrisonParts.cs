using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The prison's own parts: a high wall with wire on top, guard towers, a barred gate and floodlights.</summary>
internal static class PrisonParts
{
    public const float WallHeight = 6f;

    public static void Wall(DistrictKit kit, Vector3 from, Vector3 to)
    {
        var wall = YardParts.Wall(kit, from, to, WallHeight, 0.8f, DistrictPalette.Concrete, DistrictPalette.Kerb);
        float length = (to - from).Length();
        kit.Box(wall, "Wire", new Vector3(0f, WallHeight + 0.6f, 0f), new Vector3(0.4f, 0.4f, length), DistrictPalette.Metal);
    }

    /// <summary>A guard tower at a corner: legs, a glazed cabin on a floor at 9 m with a walkway round it for the guards, and a searchlight.</summary>
    public static void GuardTower(DistrictKit kit, Vector3 foot)
    {
        var tower = kit.Group("Guard tower", foot);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Box(tower, "Tower leg", new Vector3(sx * 1.4f, 4.5f, sz * 1.4f), new Vector3(0.35f, 9f, 0.35f), DistrictPalette.Concrete);
        kit.Box(tower, "Tower floor", new Vector3(0f, 8.85f, 0f), new Vector3(5.6f, 0.3f, 5.6f), DistrictPalette.Concrete);
        kit.Box(tower, "Tower cabin", new Vector3(0f, 9.5f, 0f), new Vector3(3.8f, 1f, 3.8f), DistrictPalette.Concrete);
        kit.Box(tower, "Tower glass", new Vector3(0f, 10.6f, 0f), new Vector3(3.6f, 1.2f, 3.6f), kit.IsDay ? DistrictPalette.Glass : DistrictPalette.LitWindow);
        kit.Box(tower, "Tower roof", new Vector3(0f, 11.4f, 0f), new Vector3(4.6f, 0.3f, 4.6f), DistrictPalette.Roof);
        kit.Box(tower, "Searchlight", new Vector3(0f, 11.8f, 0f), new Vector3(0.6f, 0.5f, 0.6f), DistrictPalette.LampGlow);
    }

    /// <summary>The gate, open: two concrete piers with a beam over the way, the barred leaf slid aside behind the wall; facing <paramref name="yaw"/>.</summary>
    public static void Gate(DistrictKit kit, Vector3 at, float yaw, float width)
    {
        var gate = kit.Group("Prison gate", at, yaw);
        kit.Box(gate, "Gate pier", new Vector3(-width / 2f - 0.8f, 3.5f, 0f), new Vector3(1.6f, 7f, 1.6f), DistrictPalette.Concrete);
        kit.Box(gate, "Gate pier", new Vector3(width / 2f + 0.8f, 3.5f, 0f), new Vector3(1.6f, 7f, 1.6f), DistrictPalette.Concrete);
        kit.Box(gate, "Gate beam", new Vector3(0f, 6.6f, 0f), new Vector3(width + 3.2f, 0.8f, 1.6f), DistrictPalette.Concrete);
        kit.Box(gate, "Gate sign", new Vector3(0f, 7.6f, 0.6f), new Vector3(width * 0.6f, 1.1f, 0.2f), DistrictPalette.Signs[2]);
        float leaf = width / 2f + 1.9f;
        for (float x = 0.3f; x < width; x += 0.6f)
            kit.Box(gate, "Gate bar", new Vector3(leaf + x, 2.6f, -1.2f), new Vector3(0.1f, 5.2f, 0.1f), DistrictPalette.Metal);
        kit.Box(gate, "Gate rail", new Vector3(leaf + width / 2f, 5.2f, -1.2f), new Vector3(width, 0.2f, 0.15f), DistrictPalette.Metal);
    }
}
