/*
 * Poses the held weapon in two layers. EaseGunAngles turns the weapon's own transform, whose
 * forward axis SprayDirection uses, while LateUpdate rolls only the child mesh. Both ease through
 * DampedAngle.Step, which carries its speed between frames in gunAngleVel and rollVel.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The held weapon's motion: its angles ease to their target, and unzoomed it rolls about its barrel as the
// view swings, strafes and bobs, settling level when the view stops. The roll turns the model only, never the shot's axis.
public partial class WeaponBehavior
{
    const float GunAngleSmoothing = 0.14f;

    public float weapRollAmt = 1f;
    public float strafeSmoothed, rollNeutralAngle, rollBobAmt, rollSmoothSpeedAmt;
    public float zoomRollBob = 6f, walkRollBob = 1.5f, sprintRollBob = 3.5f;
    /// <summary>Roll per unit of strafing.</summary>
    public float strafeRoll = 0.5f;

    void EaseGunAngles()
    {
        float dt = Time.SmoothDeltaTime;
        // A paused frame leaves both the angles and their speeds as they were.
        if (dt <= 0f) return;
        float pivotYaw = WeaponPivotComponent?.animOffsetTarget.Y ?? 0f;
        gunAngles = new Vector3(
            DampedAngle.Step(gunAngles.X, gunAnglesTarget.X, ref gunAngleVel.X, GunAngleSmoothing, dt),
            DampedAngle.Step(gunAngles.Y, gunAnglesTarget.Y + pivotYaw, ref gunAngleVel.Y, GunAngleSmoothing, dt),
            DampedAngle.Step(gunAngles.Z, gunAnglesTarget.Z, ref gunAngleVel.Z, GunAngleSmoothing, dt));
        myTransform.LocalEulerAngles = gunAngles;
    }

    protected override void LateUpdate()
    {
        // A mesh that is the weapon object itself is skipped, since rolling it would turn the
        // shot's axis too.
        if (!doWeaponRoll || Time.TimeScale <= 0f || Time.DeltaTime <= 0f || weaponMesh == null || weaponMesh == SceneObject) return;
        if (MouseLookComponent is { dzAiming: true }) return;
        var axis = muzzleFlash ?? shotOrigin;
        if (axis == null) return;
        bool zoomed = FPSPlayerComponent.zoomed;
        bool blocking = zoomIsBlock && zoomed;
        rollBobAmt = FPSWalkerComponent is { canRun: true } ? sprintRollBob
            : !zoomed || IronsightsComponent.reloading || IsMeleeWeapon ? walkRollBob : zoomRollBob;
        // The backstab or block roll drops to zero until fireRate seconds have passed since the
        // last shot.
        weapRollAmt = Time.GameTime - shootStartTime <= fireRate ? 0f : FPSPlayerComponent.canBackstab ? backstabRoll : blocking ? blockRoll : 0f;
        // At 0.02 s a frame this closes 14% of the gap; the cap of 1 stops a long frame
        // overshooting.
        strafeSmoothed += ((FPSWalkerComponent?.inputX ?? 0f) - strafeSmoothed) * MathF.Min(1f, Time.SmoothDeltaTime * 7f);

        var pivot = WeaponPivotComponent;
        // Aiming down the sights levels the weapon, but a zoom that means blocking keeps its roll.
        // Full strafe with strafeRoll 0.5 adds -0.5.
        float target = zoomed && !blocking ? 0f
            : IronsightsComponent.sideSway * rollSwayAmt + weapRollAmt + (pivot?.animOffsetTarget.Z ?? 0f)
              - strafeSmoothed * strafeRoll - 2.5f * (pivot?.horizontalBob ?? 0f) * rollBobAmt;
        rollRot = DampedAngle.Step(rollRot, target, ref rollVel, rollSmoothSpeed, Time.SmoothDeltaTime);

        var mesh = weaponMesh.Transform;
        // The mesh returns to its rest pose before every turn, because RotateAround adds to the
        // current pose and the roll would otherwise pile up frame after frame.
        mesh.LocalPosition = weaponMeshInitalPos + (pivot?.positionOffset ?? Vector3.Zero);
        mesh.LocalEulerAngles = new Vector3(0f, 0f, initialRollAngle);
        mesh.RotateAround(axis.Position, axis.Forward, rollRot);
    }
}
