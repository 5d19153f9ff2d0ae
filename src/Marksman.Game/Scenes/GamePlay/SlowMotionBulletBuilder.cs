using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The slow-motion bullet, inactive until the killing shot: a brass round with a copper tip pointing
/// along its back axis (towards the target), a faint trail behind it and the camera that follows it.
/// </summary>
public static class SlowMotionBulletBuilder
{
    public const float CameraFieldOfView = 40f;
    /// <summary>Seconds after launch when the flight clip starts the movement phase: the strike, with its trail.</summary>
    public const float MovementPhaseAt = 5f;
    // Metres in front of the eye where the flight starts, clear of the rifle and the roof.
    static readonly Vector3 startOffset = new(0f, -0.05f, 1.2f);

    static readonly Mesh casing = Primitives.Cylinder(0.5f, 1f, 16);
    static readonly Mesh tip = Primitives.Sphere(0.5f, 16, 8);
    static readonly Material brass = new("Bullet brass", Color.FromHex("#C9A13B"));
    static readonly Material copper = new("Bullet copper", Color.FromHex("#B8663A"));

    public static Bullet Build(Transform eye)
    {
        var root = new SceneObject("Slow Motion Bullet", eye.SceneObject, active: false);
        root.Transform.LocalPosition = startOffset;
        root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var rigidbody = root.AddComponent(new Rigidbody());
        rigidbody.UseGravity = false;
        rigidbody.IsKinematic = true;
        var trigger = root.AddComponent(new SphereCollider());
        trigger.Radius = 0.05f;
        trigger.IsTrigger = true;

        var mesh = new SceneObject("Bullet Mesh", root, active: false);
        Part(mesh, "Casing", casing, brass, new Vector3(0f, 0f, 0f), new Vector3(0.016f, 0.04f, 0.016f));
        Part(mesh, "Tip", tip, copper, new Vector3(0f, 0f, -0.02f), new Vector3(0.016f, 0.036f, 0.016f));

        var tail = new SceneObject("Bullet Trail", root, active: false);
        var line = tail.AddComponent(new LineRenderer { UseWorldSpace = false });
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(0f, 0f, 0.04f));
        line.SetPosition(1, new Vector3(0f, 0f, 1.5f));
        line.SetWidth(0.005f, 0f);
        line.SetColors(new Color(1f, 0.95f, 0.85f, 0.45f), new Color(1f, 1f, 1f, 0f));

        // Behind the round, a little above and to its right, looking along its flight: the target stays in
        // the middle of the picture and the round shows its length low on the left.
        var view = new SceneObject("Bullet Camera", root);
        view.Transform.LocalPosition = new Vector3(-0.035f, 0.02f, 0.13f);
        view.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        view.AddComponent(new Camera
        {
            FieldOfView = CameraFieldOfView, NearClip = 0.01f, FarClip = 600f, Depth = 2f,
            CullingMask = LayerMask.Except(PhysicsLayers.Weapon),
        });

        var flight = new AnimationClip("Bullet Flight", MovementPhaseAt + 1f).AddEvent(MovementPhaseAt, nameof(Bullet.OnAnimationCompleteEvent), 1);
        var clips = root.AddComponent(new AnimationPlayer { Clip = flight });
        clips.AddClip(flight);

        return root.AddComponent(new Bullet { bulletMesh = mesh, bulletTailObject = tail });
    }

    static void Part(SceneObject parent, string name, Mesh shape, Material material, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        o.AddComponent(new MeshRenderer { Mesh = shape, Material = material });
    }
}
