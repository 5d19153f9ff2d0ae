using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The slow-motion bullet, inactive until the killing shot: a brass-cased round with a pointed copper
/// bullet towards the target (along its back axis), a trail behind it from the start of the flight,
/// and the kill cam beside and behind it, turned a little towards it so that the round shows its length
/// in the foreground while the target stands ahead in the picture.
/// </summary>
public static class SlowMotionBulletBuilder
{
    public const float CameraFieldOfView = 40f;
    /// <summary>Seconds after launch when the flight clip starts the movement phase and the trail shows: just after the round does.</summary>
    public const float MovementPhaseAt = 0.25f;
    /// <summary>The flight clip's length: the whole flight, to the strike.</summary>
    const float FlightSeconds = 6f;
    // Metres in front of the eye where the flight starts, clear of the rifle and the roof.
    static readonly Vector3 startOffset = new(0f, -0.05f, 1.2f);

    // The round's colours are painted into its corners (a night street would leave a lit round black).
    static readonly Material paintedMetal = new("Bullet metal", Color.White) { Lit = false };
    // Beside, above and behind the round's middle, turned towards it.
    static readonly Vector3 cameraOffset = new(-0.15f, 0.05f, 0.24f);
    const float CameraTurn = -20f;
    // The parts' turn from the lathe's +Y onto the round's axis.
    static readonly Vector3 partTurn = new(-90f, 0f, 0f);
    // The studio light: above the kill cam and a little to its left, so the round's top and near flank catch it.
    static readonly Vector3 keyLight = cameraOffset + new Vector3(-0.1f, 0.25f, 0f);
    static readonly Mesh shadedCase = Shade(RoundMeshes.Case, Color.FromHex("#C9A13B"));
    static readonly Mesh shadedBullet = Shade(RoundMeshes.Bullet, Color.FromHex("#B8663A"));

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
        Part(mesh, "Case", shadedCase);
        Part(mesh, "Bullet", shadedBullet);

        var tail = new SceneObject("Bullet Trail", root, active: false);
        var line = tail.AddComponent(new LineRenderer { UseWorldSpace = false });
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(0f, 0f, RoundMeshes.Length / 2f + 0.01f));
        line.SetPosition(1, new Vector3(0f, 0f, 2.5f));
        line.SetWidth(0.014f, 0f);
        line.SetColors(new Color(1f, 0.95f, 0.85f, 0.55f), new Color(1f, 1f, 1f, 0f));

        var view = new SceneObject("Bullet Camera", root);
        view.Transform.LocalPosition = cameraOffset;
        view.Transform.LocalEulerAngles = new Vector3(0f, 180f + CameraTurn, 0f);
        view.AddComponent(new Camera
        {
            FieldOfView = CameraFieldOfView, NearClip = 0.01f, FarClip = 600f, Depth = 2f,
            CullingMask = LayerMask.Except(PhysicsLayers.Weapon),
        });

        var flight = new AnimationClip("Bullet Flight", FlightSeconds).AddEvent(MovementPhaseAt, nameof(Bullet.OnAnimationCompleteEvent), 1);
        var clips = root.AddComponent(new AnimationPlayer { Clip = flight });
        clips.AddClip(flight);

        var bullet = root.AddComponent(new Bullet { bulletMesh = mesh, bulletTailObject = tail });
        view.AddComponent(new KillCamera { bullet = bullet });
        return bullet;
    }

    // Turned along -Z, the round's middle on the object's origin.
    static void Part(SceneObject parent, string name, Mesh shape)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, 0f, RoundMeshes.Length / 2f);
        o.Transform.LocalEulerAngles = partTurn;
        o.AddComponent(new MeshRenderer { Mesh = shape, Material = paintedMetal });
    }

    // The light and the eye as the part sees them, both fixed to the round as the kill cam is.
    static Mesh Shade(Mesh shape, Color metal)
    {
        var intoPart = Quaternion.Inverse(EulerMath.FromEuler(partTurn));
        return RoundMeshes.Shaded(shape, metal, Vector3.Transform(keyLight, intoPart), Vector3.Transform(cameraOffset, intoPart));
    }
}
