using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Builds a level's props under its root; shots stop on them.</summary>
public static class PropBuilder
{
    const float LampHeight = 5.2f;
    static readonly Mesh box = Primitives.Box();
    static readonly Mesh post = Primitives.Cylinder(0.5f, 1f, 10);
    static readonly Material iron = new("Lamp post", Color.FromHex("#2E3136"));
    static readonly Material glass = new("Lamp glass", Color.FromHex("#FFE7B0")) { Lit = false };
    static readonly Dictionary<string, Material> paints = new(StringComparer.OrdinalIgnoreCase);

    public static void Build(LevelProp prop, SceneObject parent, bool isDay)
    {
        var root = new SceneObject(prop.Kind, parent);
        root.Transform.Position = prop.Position;
        root.Transform.EulerAngles = new Vector3(0f, prop.Yaw, 0f);
        switch (prop.Kind)
        {
            case PropKinds.Block:
                var size = prop.Size ?? Vector3.One;
                Part(root, "Block", box, Paint(prop.Color ?? "#9A9A96"), new Vector3(0f, size.Y / 2f, 0f), size).AddComponent<BoxCollider>();
                break;
            case PropKinds.Lamp:
                Lamp(root, isDay);
                break;
        }
    }

    // A post with an arm reaching over +Z and a glass that lights the ground at night.
    static void Lamp(SceneObject root, bool isDay)
    {
        Part(root, "Lamp Post", post, iron, new Vector3(0f, LampHeight / 2f, 0f), new Vector3(0.18f, LampHeight, 0.18f)).AddComponent<BoxCollider>();
        Part(root, "Lamp Arm", box, iron, new Vector3(0f, LampHeight, 0.6f), new Vector3(0.18f, 0.12f, 1.3f));
        Part(root, "Lamp Glass", box, glass, new Vector3(0f, LampHeight - 0.12f, 1f), new Vector3(0.3f, 0.12f, 0.45f));
        if (isDay) return;
        var light = new SceneObject("Lamp Light", root);
        light.Transform.LocalPosition = new Vector3(0f, LampHeight - 0.3f, 1f);
        light.AddComponent(new Light { Type = LightType.Point, Color = Color.FromHex("#FFD89A"), Intensity = 1.6f, Range = 13f });
    }

    static Material Paint(string hex)
    {
        if (!paints.TryGetValue(hex, out var material)) paints[hex] = material = new Material("Paint " + hex, Color.FromHex(hex));
        return material;
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
        return o;
    }
}
