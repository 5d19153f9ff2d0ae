using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Street lamps: an iron post with an arm over the way and a glowing head; at night the first few cast light.</summary>
internal static class LampPosts
{
    public const float Height = 5.2f;
    const float Reach = 1f;
    static readonly Mesh post = Primitives.Cylinder(0.5f, 1f, 8);

    /// <summary>A lamp standing at <paramref name="foot"/>, its arm reaching towards <paramref name="yaw"/>; <paramref name="lit"/> asks for a light.</summary>
    public static void Lamp(DistrictKit kit, Vector3 foot, float yaw, bool lit)
    {
        var lamp = kit.Group("Lamp Post", foot, yaw);
        kit.Shape(lamp, "Post", post, DistrictPalette.Metal, new Vector3(0f, Height / 2f, 0f), new Vector3(0.18f, Height, 0.18f));
        kit.Box(lamp, "Arm", new Vector3(0f, Height, Reach * 0.6f), new Vector3(0.18f, 0.12f, Reach * 1.3f), DistrictPalette.Metal);
        kit.Box(lamp, "Glass", new Vector3(0f, Height - 0.12f, Reach), new Vector3(0.3f, 0.12f, 0.45f), DistrictPalette.LampGlow);
        if (lit) kit.TryLampLight(lamp.Transform.TransformPoint(new Vector3(0f, Height - 0.3f, Reach)));
    }

    /// <summary>Lamps every <paramref name="spacing"/> metres along a kerb, arms towards <paramref name="yaw"/>.</summary>
    public static void Row(DistrictKit kit, Vector3 from, Vector3 to, float spacing, float yaw, bool lit)
    {
        int count = (int)((to - from).Length() / spacing);
        for (int i = 0; i <= count; i++) Lamp(kit, Vector3.Lerp(from, to, count == 0 ? 0f : (float)i / count), yaw, lit);
    }
}
