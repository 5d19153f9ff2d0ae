using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Ground, streets with kerbed pavements and lane marks, and paved areas; all of them walkable.</summary>
internal static class Roads
{
    public const float SidewalkTop = 0.2f;
    public const float RoadTop = 0.04f;

    static readonly Mesh plane = Primitives.Plane();

    public static void Ground(DistrictKit kit, Material material, float size = 700f, Vector3 center = default)
    {
        var ground = kit.Shape(kit.Root, "Ground", plane, material, center, new Vector3(size, 1f, size), fitted: false);
        ground.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = Vector3.One });
    }

    /// <summary>
    /// A street from <paramref name="start"/> to <paramref name="end"/> on the ground: asphalt with a dashed centre line,
    /// and pavements of <paramref name="sidewalk"/> metres on both sides, left open across the <paramref name="gaps"/>
    /// (distances from the start where cross streets meet it, each with its half width).
    /// </summary>
    public static SceneObject Street(DistrictKit kit, string name, Vector3 start, Vector3 end, float width, float sidewalk,
        Material? pavement = null, Material? road = null, params (float At, float HalfWidth)[] gaps)
    {
        var along = end - start;
        float length = along.Length();
        var street = kit.Group(name, (start + end) / 2f, DistrictKit.Facing(along));
        kit.Box(street, "Road", new Vector3(0f, RoadTop / 2f, 0f), new Vector3(width, RoadTop, length), road ?? DistrictPalette.Asphalt);
        for (float d = 3f; road == null && d < length - 3f; d += 10f)
            if (!InGap(d, gaps, 2f)) kit.Box(street, "Line", new Vector3(0f, RoadTop + 0.01f, d - length / 2f), new Vector3(0.25f, 0.02f, 4f), DistrictPalette.Paint);
        if (sidewalk <= 0f) return street;

        // The pavement runs in pieces between the gaps.
        float from = 0f;
        for (int i = 0; i <= gaps.Length; i++)
        {
            float to = i < gaps.Length ? gaps[i].At - gaps[i].HalfWidth : length;
            if (to - from > 0.5f)
                for (int side = -1; side <= 1; side += 2)
                {
                    var center = new Vector3(side * (width + sidewalk) / 2f, SidewalkTop / 2f, (from + to) / 2f - length / 2f);
                    kit.Box(street, "Sidewalk", center, new Vector3(sidewalk, SidewalkTop, to - from), pavement ?? DistrictPalette.Pavement);
                    kit.Box(street, "Kerb", center + new Vector3(-side * (sidewalk / 2f - 0.12f), 0.01f, 0f), new Vector3(0.25f, SidewalkTop, to - from), DistrictPalette.Kerb);
                }
            if (i < gaps.Length) from = gaps[i].At + gaps[i].HalfWidth;
        }
        return street;
    }

    /// <summary>A walkable paved area (square, yard, quay) whose top is at <paramref name="top"/>.</summary>
    public static SceneObject Area(DistrictKit kit, string name, Vector3 center, Vector2 size, Material material, float top = SidewalkTop) =>
        kit.Box(kit.Root, name, new Vector3(center.X, top / 2f, center.Z), new Vector3(size.X, top, size.Y), material);

    /// <summary>White bays of a car park along X, nose towards +Z, starting at <paramref name="corner"/>.</summary>
    public static void Bays(DistrictKit kit, Vector3 corner, int count, float top = RoadTop)
    {
        for (int i = 0; i <= count; i++)
            kit.Box(kit.Root, "Bay line", corner + new Vector3(i * 2.8f, top + 0.01f, 2.5f), new Vector3(0.15f, 0.02f, 5f), DistrictPalette.Paint);
    }

    static bool InGap(float d, (float At, float HalfWidth)[] gaps, float margin)
    {
        foreach (var (at, half) in gaps)
            if (MathF.Abs(d - at) < half + margin) return true;
        return false;
    }
}
