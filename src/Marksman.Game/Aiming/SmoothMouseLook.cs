using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The look pivot: holds the look angles relative to the start view, clamps them to the level's
/// limits and eases its object towards them every frame, at the same real speed in slow motion.
/// </summary>
[UpdateOrder(GameUpdateOrder.Look)]
public class SmoothMouseLook : Behaviour
{
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -85f;
    public float maximumY = 85f;
    /// <summary>Yaw in degrees from the start view; positive turns right.</summary>
    public float rotationX;
    /// <summary>Pitch in degrees from the start view; positive looks down.</summary>
    public float rotationY;
    /// <summary>The clamped pitch, for the rig.</summary>
    public float inputY;
    /// <summary>Smoothing factor per 1/60 s.</summary>
    public float smoothSpeed = 0.35f;
    /// <summary>Dead-zone aiming, read by the weapon; nothing sets it.</summary>
    public bool dzAiming;
    /// <summary>View climb from the weapon's recoil, in degrees; folded into the angles on the next frame.</summary>
    public float recoilX, recoilY;
    /// <summary>Per-level look limits, indexed by level number; may be empty.</summary>
    public Constraint[] constraint = [];

    // The start view's pitch and yaw: the angles add to these, so turning keeps the horizon level
    // even when the start view looks down.
    Vector2 originalAngles;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.FreezeRotation = true;

        var camera = Camera.Main;
        var view = camera != null ? camera.Transform.EulerAngles : Transform.EulerAngles;
        originalAngles = new Vector2(view.X, view.Y);

        int level = SessionManager.currentLevelNumber;
        if (level >= 0 && level < constraint.Length)
        {
            var limits = constraint[level];
            maximumX = limits.maxX;
            minimumX = limits.minX;
            maximumY = limits.maxY;
            minimumY = limits.minY;
        }
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f || Time.SmoothDeltaTime <= 0f) return;

        rotationX += recoilX;
        rotationY -= recoilY;
        recoilX = recoilY = 0f;
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        inputY = rotationY;

        var target = EulerMath.FromEuler(originalAngles.X + rotationY, originalAngles.Y + rotationX, 0f);
        float t = MathF.Min(smoothSpeed * Time.SmoothDeltaTime * 60f / Time.TimeScale, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, t);
    }

    /// <summary>The angle's remainder of a full turn (sign kept), clamped to the limits.</summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360f, min, max);
}
