using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The muzzle flash, its light and the muzzle smoke with each shot; per-frame control fades them.
public partial class WeaponBehavior
{
    const float MuzzleLightIntensity = 8f;

    /// <summary>Shows the flash and its light at a random turn about the barrel with a random brightness; per-frame control fades them.</summary>
    void MuzzFlash()
    {
        if (muzzleFlash == null) return;
        // A shot the kill cam took over has switched the weapon off: its light would only glare over the
        // player's own roof in the kill cam's first frames, with nothing left to fade it.
        if (!Underwater && muzzleLightComponent != null && Enabled)
        {
            muzzleLightComponent.Enabled = true;
            muzzleLightComponent.Intensity = MuzzleLightIntensity;
        }
        if (!Underwater && useMuzzleSmoke && muzzleSmokeParticles != null)
        {
            muzzleSmokeColor = muzzleSmokeColor with { A = muzzleSmokeAlpha };
            muzzleSmokeComponent?.SetColor(Material.TintColor, muzzleSmokeColor);
            muzzleSmokeParticles.Transform.Position = FPSPlayerComponent.zoomed
                ? mainCamTransform.Position + mainCamTransform.Forward * smokeForward + weaponLookDirection * muzzleSmokeOffset.Z
                : CameraOffsetPoint(muzzleSmokeOffset);
            muzzleSmokeParticles.Emit((int)MathF.Round(muzzleSmokeParticles.EmissionRate));
        }
        if (barrelSmokeParticles != null && bulletsJustFired >= barrelSmokeShots && !barrelSmokeActive)
        {
            barrelSmokeActive = true;
            StartRoutine(BarrelSmoke());
        }
        // White tint: the flame's colour is the flash mesh's own; under water it takes the water's.
        var tint = Underwater ? PlayerWeaponsComponent.waterMuzzleFlashColor : Color.White;
        muzzleFlashColor = new Color(tint.R, tint.G, tint.B, 0.4f + 0.1f * Random.Shared.NextSingle());
        muzzleFlash.LocalEulerAngles = new Vector3(0f, 0f, 360f * Random.Shared.NextSingle());
        if (muzzleRendererComponent == null) return;
        muzzleRendererComponent.Material?.SetColor(Material.TintColor, muzzleFlashColor);
        muzzleRendererComponent.Enabled = true;
    }
}
