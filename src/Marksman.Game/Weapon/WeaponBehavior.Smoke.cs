using System.Collections;
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Smoke curling from the barrel for a while after a quick series of shots.
public partial class WeaponBehavior
{
    const float BarrelSmokeStartDelay = 0.45f;
    const float FireHeldSmokeGap = 0.1f;

    // The start is noted before the delay, so a duration of the delay or less emits nothing.
    IEnumerator BarrelSmoke()
    {
        float smokeStart = Time.GameTime;
        yield return new WaitSeconds(BarrelSmokeStartDelay);
        var smoke = barrelSmokeParticles!;
        while (smokeStart + barrelSmokeDuration > Time.GameTime)
        {
            // A strike, a sprint or an off-hand throw puts the barrel out of the way.
            if (lastMeleeTime + meleeAttackTime > Time.GameTime || FPSWalkerComponent is { sprintActive: true } || PlayerWeaponsComponent.offhandThrowActive)
                break;
            bool fireHeld = InputComponent.fireHold;
            if (!fireHeld || IronsightsComponent.reloading || (fireHeld && Time.GameTime - shootStartTime > FireHeldSmokeGap))
            {
                smoke.Transform.Position = FPSPlayerComponent.zoomed && WeaponPivotComponent is not { deadzoneZooming: true }
                    ? mainCamTransform.Position + mainCamTransform.Forward * smokeForward + weaponLookDirection * barrelSmokeOffset.Z
                    : CameraOffsetPoint(barrelSmokeOffset);
                if (Time.TimeScale > 0f) smoke.Emit((int)MathF.Round(smoke.EmissionRate));
            }
            yield return null;
        }
        barrelSmokeActive = false;
    }

    /// <summary>A point off the camera: right and up by the offset's x and y, ahead by the smoke distance, and along the aim by z.</summary>
    Vector3 CameraOffsetPoint(Vector3 offset) =>
        mainCamTransform.Position + mainCamTransform.Right * offset.X + mainCamTransform.Up * offset.Y
        + mainCamTransform.Forward * smokeForward + weaponLookDirection * offset.Z;
}
