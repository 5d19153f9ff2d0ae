using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Shared meshes and the one way vehicles place a coloured part under a joint.</summary>
internal static class VehicleParts
{
    public static readonly Mesh Box = Primitives.Box();
    public static readonly Mesh Cylinder = Primitives.Cylinder(0.5f, 1f, 16);
    public static readonly Mesh Sphere = Primitives.Sphere(0.5f, 16, 10);
    public static readonly Material Glass = new("Vehicle glass", Color.FromHex("#1E2A36"));
    public static readonly Material Rubber = new("Tire rubber", Color.FromHex("#1A1A1A"));
    public static readonly Material Rim = new("Wheel rim", Color.FromHex("#B8BCC2"));
    public static readonly Material Chrome = new("Chrome", Color.FromHex("#D0D4D8"));
    public static readonly Material HeadLight = new("Head light", Color.FromHex("#FFF6D8")) { Lit = false };
    public static readonly Material TailLight = new("Tail light", Color.FromHex("#C0141C")) { Lit = false };

    /// <summary>A box, cylinder or sphere of the given size, turned (degrees) and placed under the parent.</summary>
    public static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalEulerAngles = euler;
        part.Transform.LocalScale = size;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }

    /// <summary>An empty joint that clips and scripts move.</summary>
    public static SceneObject Joint(SceneObject parent, string name, Vector3 position)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = position;
        return joint;
    }

    /// <summary>
    /// A wheel that spins about its own x axis: tire, and a rim with two crossed spokes so the turning
    /// shows; its box collider sits on the scenery layer for the shot to find.
    /// </summary>
    public static SceneObject Wheel(SceneObject parent, string name, Vector3 position, float radius, float width, bool outwardLeft)
    {
        var wheel = Joint(parent, name, position);
        wheel.Layer = PhysicsLayers.Scenery;
        float diameter = 2f * radius;
        Part(wheel, "Tire", Cylinder, Rubber, Vector3.Zero, new Vector3(diameter, width, diameter), new Vector3(0f, 0f, 90f));
        float face = (outwardLeft ? -1f : 1f) * (width / 2f + 0.01f);
        Part(wheel, "Rim", Cylinder, Rim, new Vector3(face * 0.9f, 0f, 0f), new Vector3(diameter * 0.6f, 0.02f, diameter * 0.6f), new Vector3(0f, 0f, 90f));
        Part(wheel, "Spoke", Box, Rubber, new Vector3(face, 0f, 0f), new Vector3(0.02f, diameter * 0.58f, 0.07f));
        Part(wheel, "Spoke", Box, Rubber, new Vector3(face, 0f, 0f), new Vector3(0.02f, 0.07f, diameter * 0.58f));
        // Larger than the wheel and standing out past the body: a tire is a small mark at range.
        wheel.AddComponent(new BoxCollider { Size = new Vector3(width + 0.3f, diameter + 0.2f, diameter + 0.2f) });
        return wheel;
    }
}
