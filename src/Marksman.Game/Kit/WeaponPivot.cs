using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Moves the held weapon's model with the body: a bob while walking or sprinting, a sideways lean while
/// strafing, a slow sway while standing on the ground, lower and aside while sprinting or crouching, and a
/// short push back with each shot; all from the current weapon's own amounts. Only the model moves: the shot keeps to the camera's axis.
/// </summary>
[UpdateOrder(GameUpdateOrder.Sights)]
public class WeaponPivot : Behaviour
{
    // Metres of model travel per unit of a weapon's amount.
    const float BobScale = 0.004f;
    const float SwayScale = 0.0015f;
    const float KickRecoverySeconds = 0.15f;

    public WeaponSwitcher weapons = null!;
    public PlayerWalker walker = null!;
    public PlayerVitals vitals = null!;
    public Ironsights? sights;
    /// <summary>Dead-zone aiming while zoomed; nothing in this game turns it on.</summary>
    public bool deadzoneZooming;
    /// <summary>Degrees added to the weapon's angles: y to its yaw, z to its roll.</summary>
    public Vector3 animOffsetTarget;
    /// <summary>The sideways part of the bob, -1 to 1 times the weapon's amount; the weapon's roll follows it.</summary>
    public float horizontalBob;
    /// <summary>Where the model sits from its rest position this frame.</summary>
    public Vector3 positionOffset;

    float bobPhase;
    // 0 at rest, 1 in the full pose: eased so the weapon swings into a sprint or a crouch rather than jumping.
    float sprintBlend, crouchBlend;
    const float PoseEasing = 8f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var weapon = weapons.currentWeaponBehavior;
        if (dt <= 0f || weapon == null) return;
        bool zoomed = vitals.zoomed;
        float move = MathF.Min(1f, MathF.Sqrt(walker.inputX * walker.inputX + walker.inputY * walker.inputY));
        bobPhase += dt * (walker.canRun ? 14f : 9f) * move;

        float bobX = walker.canRun ? weapon.sprintBobAmountX : weapon.walkBobAmountX;
        float bobY = walker.canRun ? weapon.sprintBobAmountY : weapon.walkBobAmountY;
        float bobZ = walker.canRun ? weapon.zBobSprint : weapon.zBobWalk;
        var bob = new Vector3(MathF.Sin(bobPhase) * bobX, -MathF.Abs(MathF.Cos(bobPhase)) * bobY, MathF.Sin(2f * bobPhase) * bobZ) * BobScale * move;

        horizontalBob = MathF.Sin(bobPhase) * bobX * move;
        float strafe = walker.canRun ? weapon.strafeSideSprint : zoomed ? weapon.strafeSideZoom : weapon.strafeSideUnzoom;
        animOffsetTarget = new Vector3(0f, 0f, -walker.inputX * strafe);

        // Standing on the ground the hands drift; a rifle resting on a rooftop ledge (no walking) does not.
        var sway = Vector3.Zero;
        if (walker.canMove)
        {
            float amount = walker.swimming ? weapon.swimIdleSwayAmt : zoomed ? weapon.zoomIdleSwayAmt : weapon.idleSwayAmt;
            amount *= zoomed ? weapon.swayAmountZoomed : weapon.swayAmountUnzoomed;
            float t = Time.GameTime;
            sway = new Vector3(MathF.Sin(t * 0.9f), MathF.Sin(t * 1.7f) * 0.5f, 0f) * amount * SwayScale;
        }

        float sinceShot = Time.GameTime - weapon.shootStartTime;
        float kickBack = zoomed ? weapon.kickBackAmtZoom : weapon.kickBackAmtUnzoom;
        float kick = weapon.shooting && sinceShot >= 0f && sinceShot < KickRecoverySeconds ? kickBack * (1f - sinceShot / KickRecoverySeconds) : 0f;

        // Lowered to climb, the weapon drops out of the view.
        float climb = sights != null ? sights.climbOffset * 0.1f : 0f;
        float ease = MathF.Min(1f, PoseEasing * dt);
        sprintBlend += ((walker.sprintActive ? 1f : 0f) - sprintBlend) * ease;
        crouchBlend += ((walker.crouched ? 1f : 0f) - crouchBlend) * ease;
        var sprintPose = new Vector3(weapon.weaponSprintXPosition, weapon.weaponSprintYPosition, weapon.weaponSprintZPosition) * sprintBlend;
        float walkDrop = move > 0f ? (walker.crouched ? weapon.crouchWalkYPosition : weapon.weaponWalkYPosition) * move : 0f;
        var pose = sprintPose + new Vector3(0f, weapon.weaponCrouchYPosition * crouchBlend + walkDrop, 0f);
        positionOffset = bob + sway + pose + new Vector3(0f, climb, kick);
    }
}
