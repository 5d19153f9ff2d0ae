using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>What yards are made of: shipping containers, crates, fences with gates, and walls.</summary>
internal static class YardParts
{
    static readonly Material[] containerPaints =
    [
        DistrictPalette.Signs[0], DistrictPalette.Signs[1], DistrictPalette.Signs[2], DistrictPalette.Signs[3], DistrictPalette.Steel,
    ];

    /// <summary>A stack of <paramref name="high"/> containers, 6 m long along its yaw; its top is walkable.</summary>
    public static void Containers(DistrictKit kit, Vector3 foot, float yaw, int high)
    {
        var stack = kit.Group("Containers", foot, yaw);
        for (int i = 0; i < high; i++)
        {
            var paint = kit.Pick(containerPaints);
            kit.Box(stack, "Container", new Vector3(0f, 1.3f + i * 2.6f, 0f), new Vector3(2.4f, 2.6f, 6f), paint);
            for (int r = -2; r <= 2; r++)
                kit.Box(stack, "Rib", new Vector3(1.22f, 1.3f + i * 2.6f, r * 1.2f), new Vector3(0.06f, 2.4f, 0.12f), DistrictPalette.Metal);
        }
    }

    public static void Crate(DistrictKit kit, Vector3 foot, float size = 1.2f) =>
        kit.Box(kit.Root, "Crate", foot + new Vector3(0f, size / 2f, 0f), new Vector3(size), DistrictPalette.Wood, euler: new Vector3(0f, kit.Random.Next(40), 0f));

    /// <summary>A wire fence from <paramref name="from"/> to <paramref name="to"/>: posts and rails, see-through enough to shoot past.</summary>
    public static void Fence(DistrictKit kit, Vector3 from, Vector3 to, float height = 2.2f)
    {
        var along = to - from;
        float length = along.Length();
        var fence = kit.Group("Fence", (from + to) / 2f, DistrictKit.Facing(along));
        for (float d = 0f; d <= length + 0.01f; d += 3f)
            kit.Box(fence, "Fence post", new Vector3(0f, height / 2f, d - length / 2f), new Vector3(0.1f, height, 0.1f), DistrictPalette.Steel);
        for (int rail = 1; rail <= 3; rail++)
            kit.Box(fence, "Fence rail", new Vector3(0f, height * rail / 3f, 0f), new Vector3(0.05f, 0.05f, length), DistrictPalette.Steel);
    }

    /// <summary>A solid wall from <paramref name="from"/> to <paramref name="to"/>, with an optional coping on top.</summary>
    public static SceneObject Wall(DistrictKit kit, Vector3 from, Vector3 to, float height, float thickness, Material material, Material? coping = null)
    {
        var along = to - from;
        float length = along.Length();
        var wall = kit.Group("Wall", (from + to) / 2f, DistrictKit.Facing(along));
        kit.Box(wall, "Wall", new Vector3(0f, height / 2f, 0f), new Vector3(thickness, height, length), material);
        if (coping != null) kit.Box(wall, "Coping", new Vector3(0f, height + 0.15f, 0f), new Vector3(thickness + 0.2f, 0.3f, length), coping);
        return wall;
    }
}
