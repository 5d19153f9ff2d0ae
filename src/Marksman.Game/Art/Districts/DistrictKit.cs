using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// What the part builders share while one district goes up: its root, day or night, a seeded random for
/// variety that stays the same from run to run, and the few lamp lights a night may have.
/// </summary>
internal sealed class DistrictKit
{
    /// <summary>Point lights cost every lit pixel at night, so only this many lamps along the target's ways shine.</summary>
    public const int MaxLampLights = 6;

    static readonly Mesh box = Primitives.Box();

    int lampLights;

    public DistrictKit(string name, bool isDay, int seed)
    {
        Root = new SceneObject(name);
        IsDay = isDay;
        Random = new Random(seed);
    }

    public SceneObject Root { get; }
    public bool IsDay { get; }
    public Random Random { get; }

    /// <summary>A frame for a part: children are placed in its space, its front facing <paramref name="yaw"/> (degrees).</summary>
    public SceneObject Group(string name, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent ?? Root);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return o;
    }

    /// <summary>A box of static scenery; it stops shots and carries walkers unless it is a see-through part.</summary>
    public SceneObject Box(SceneObject parent, string name, Vector3 center, Vector3 size, Material material, Vector3 euler = default) =>
        Shape(parent, name, box, material, center, size, euler);

    /// <summary>
    /// A shape of static scenery. What looks solid is: it gets a box around its mesh unless it is a see-through
    /// part, or <paramref name="fitted"/> is false because the caller gives it a collider of its own.
    /// </summary>
    public SceneObject Shape(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default, bool fitted = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
        if (fitted && !SeeThroughScenery.Lets(name)) o.AddComponent(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size });
        return o;
    }

    /// <summary>A lamp's light at night while the budget lasts; true when it got one.</summary>
    public bool TryLampLight(Vector3 worldPosition, float range = 13f)
    {
        if (IsDay || lampLights >= MaxLampLights) return false;
        lampLights++;
        var o = new SceneObject("Lamp Light", Root);
        o.Transform.Position = worldPosition;
        o.AddComponent(new Light { Type = LightType.Point, Color = Color.FromHex("#FFD89A"), Intensity = 1.6f, Range = range, IsStatic = true });
        return true;
    }

    public T Pick<T>(T[] choices) => choices[Random.Next(choices.Length)];

    /// <summary>The yaw (degrees) that turns a part's front (+Z) to face <paramref name="direction"/>.</summary>
    public static float Facing(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * EulerMath.Rad2Deg;
}
