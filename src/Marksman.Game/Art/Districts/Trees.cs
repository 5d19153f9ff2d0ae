/*
 * Builds trees from a few shared unit meshes, scaled for each tree and turned by a random yaw.
 * Line spaces them along a segment and calls Round or Conifer for each one.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Street trees: a round crown on a trunk, or a dark pointed conifer.</summary>
internal static class Trees
{
    static readonly Mesh trunk = Primitives.Cylinder(0.5f, 1f, 6);
    static readonly Mesh crown = Primitives.Sphere(0.5f, 8, 5);
    static readonly Mesh cone = MeshShapes.TaperedBox(new Vector2(1f, 1f), new Vector2(0.05f, 0.05f), 0f, 1f);

    public static void Round(DistrictKit kit, Vector3 foot, float size = 1f)
    {
        var tree = kit.Group("Tree", foot, kit.Random.Next(360));
        // Offsets and scales both grow with size, so the parts stay joined: at size 1 the trunk
        // reaches 2.8 m and the crown starts at 2.2 m.
        kit.Shape(tree, "Trunk", trunk, DistrictPalette.Bark, new Vector3(0f, 1.4f * size, 0f), new Vector3(0.3f, 2.8f, 0.3f) * size);
        kit.Shape(tree, "Crown", crown, DistrictPalette.Leaves, new Vector3(0f, 3.6f * size, 0f), new Vector3(3.2f, 2.8f, 3.2f) * size);
    }

    public static void Conifer(DistrictKit kit, Vector3 foot, float size = 1f)
    {
        var tree = kit.Group("Conifer", foot, kit.Random.Next(360));
        kit.Shape(tree, "Trunk", trunk, DistrictPalette.Bark, new Vector3(0f, 0.8f * size, 0f), new Vector3(0.35f, 1.6f, 0.35f) * size);
        kit.Shape(tree, "Needles", cone, DistrictPalette.DarkLeaves, new Vector3(0f, 1.2f * size, 0f), new Vector3(1.6f, 5.5f, 1.6f) * size);
    }

    /// <summary>Trees every <paramref name="spacing"/> metres from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Line(DistrictKit kit, Vector3 from, Vector3 to, float spacing, bool conifers = false)
    {
        // Counts whole intervals, and the trees are then spread evenly to reach both ends: 25 m at
        // spacing 10 gives 2 intervals and 3 trees, 12.5 m apart.
        int count = (int)((to - from).Length() / spacing);
        for (int i = 0; i <= count; i++)
        {
            // A line shorter than the spacing has no intervals, so it gets one tree at its start
            // instead of dividing zero by zero.
            var foot = Vector3.Lerp(from, to, count == 0 ? 0f : (float)i / count);
            if (conifers) Conifer(kit, foot);
            else Round(kit, foot, 0.85f + (float)kit.Random.NextDouble() * 0.3f);
        }
    }
}
