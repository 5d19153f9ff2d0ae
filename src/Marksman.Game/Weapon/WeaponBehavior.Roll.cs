using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The held rifle's motion: its angles ease to their target, and unzoomed it rolls about its barrel as the
// view swings, settling level when the view stops. The roll turns the model only, never the shot's axis.
public partial class WeaponBehavior
{
    const float GunAngleSmoothing = 0.14f;

    void EaseGunAngles()
    {
        float dt = Time.SmoothDeltaTime;
        if (dt <= 0f) return;
        gunAngles = new Vector3(
            DampedAngle.Step(gunAngles.X, gunAnglesTarget.X, ref gunAngleVel.X, GunAngleSmoothing, dt),
            DampedAngle.Step(gunAngles.Y, gunAnglesTarget.Y, ref gunAngleVel.Y, GunAngleSmoothing, dt),
            DampedAngle.Step(gunAngles.Z, gunAnglesTarget.Z, ref gunAngleVel.Z, GunAngleSmoothing, dt));
        myTransform.LocalEulerAngles = gunAngles;
    }

    protected override void LateUpdate()
    {
        if (!doWeaponRoll || Time.TimeScale <= 0f || Time.DeltaTime <= 0f || weaponMesh == null || weaponMesh == SceneObject) return;
        var axis = muzzleFlash ?? shotOrigin;
        if (axis == null) return;
        float target = FPSPlayerComponent.zoomed ? 0f : IronsightsComponent.sideSway * rollSwayAmt;
        rollRot = DampedAngle.Step(rollRot, target, ref rollVel, rollSmoothSpeed, Time.SmoothDeltaTime);

        var mesh = weaponMesh.Transform;
        mesh.LocalPosition = weaponMeshInitalPos;
        mesh.LocalEulerAngles = new Vector3(0f, 0f, initialRollAngle);
        mesh.RotateAround(axis.Position, axis.Forward, rollRot);
    }
}
