/*
 * Runs the rifle's per-frame work from Update, in an order the steps depend on. While time moves,
 * ReadRigAndInput first refreshes the aim ray, the ammo display and the state flags, and starts a
 * reload when the magazine is empty. Update then sets the sound pitches and, unless the game is
 * paused, fades the flash and light, handles a requested reload and dispatches fire. Most of the
 * timing is measured from shootStartTime, which these methods only read.
 */
using Marksman.Engine;

namespace Marksman.Game;

// Every frame: posture, automatic and requested reloads, the empty click, fire dispatch and the flash fade.
public partial class WeaponBehavior
{
    const float ShootingWindow = 0.2f;
    const float OldTimeRefreshSeconds = 2f;
    const float AimPointDistance = 20f;

    protected override void Update()
    {
        if (Time.TimeScale > 0f && Time.DeltaTime > 0f) ReadRigAndInput();

        // Pitch follows the time scale so shots slow down with bullet time; this comes before the
        // pause return, so a pause sets the pitch to 0 as well.
        firefx.Pitch = firePitch * Time.TimeScale;
        otherfx.Pitch = Time.TimeScale;
        autoFireAsource1.Pitch = firefx.Pitch;
        autoFireAsource2.Pitch = firefx.Pitch;
        if (Time.TimeScale <= 0f) return;

        if (FPSPlayerComponent.hitPoints > 0f)
        {
            FadeMuzzleFlash();
            FadeMuzzleLight();
            if (InputComponent.reloadPress && !IronsightsComponent.reloading && ammo >= 1 && doReload
                && bulletsLeft < bulletsPerClip && Time.GameTime - shootStartTime > fireRate && !InputComponent.fireHold)
            {
                // Set after ReadRigAndInput has cleared it, so the flag lasts until that method
                // next gets past its hit-point check.
                sprintReloadState = true;
                StartRoutine(nameof(Reload));
            }
            DispatchFire();
            if (Time.GameTime - shootStartTime > ShootingWindow) shooting = false;
        }
        else if (WeaponAnimationComponent != null)
        {
            WeaponAnimationComponent.Stop("Fire");
        }
        EaseGunAngles();
    }

    void ReadRigAndInput()
    {
        var camPos = mainCamTransform.Position;
        var parent = myTransform.Parent ?? myTransform;
        weaponRay = new Ray(camPos, parent.Forward);
        weaponLookDirection = System.Numerics.Vector3.Normalize(weaponRay.GetPoint(AimPointDistance) - camPos);
        if (AmmoText1 != null) (AmmoText1.bulletsLeft, AmmoText1.ammo, AmmoText1.showMags) = (bulletsLeft, ammo, doReload);
        if (FPSPlayerComponent.hitPoints < 1f) return;

        float now = Time.GameTime;
        lastReload = now < reloadLastStartTime + reloadLastTime;
        if (doReload && bulletsLeft < 1 && now - shootStartTime > fireRate && canShoot && ammo >= 1
            && !IronsightsComponent.reloading && !PlayerWeaponsComponent.switching && now > startTime + readyTimeAmt)
        {
            StartRoutine(nameof(Reload));
            if (WeaponAnimationComponent?["Reload"] is { } reload) reload.Speed = reloadAnimSpeed;
            if (WeaponAnimationComponent?["Ready"] is { } ready) ready.Speed = readyAnimSpeed;
        }

        // Nothing in this rig lowers the rifle, so it is always in its ready posture.
        if (!sprintState) recoveryTime = now;
        sprintState = true;
        canShoot = true;
        sprintReloadState = false;

        if (InputComponent.fireHold)
        {
            // Plays the empty click once per trigger pull: cantFireState is cleared here and set
            // again only when the trigger is released.
            if (cantFireState && canShoot && bulletsLeft < 1 && doReload && ammo < 1)
            {
                if (noammoSnd != null) otherfx.PlayOneShot(noammoSnd, 1f);
                cantFireState = false;
                shooting = false;
            }
        }
        else
        {
            cantFireState = true;
            if (now - oldTimeChecked > OldTimeRefreshSeconds)
            {
                oldTime = Audio.Clock;
                oldTimeChecked = now;
            }
        }
        // With a fire rate of 0.9 the count restarts once more than 0.9 + 0.2 = 1.1 seconds have
        // passed since shootStartTime.
        if (now - shootStartTime > fireRate + ShootingWindow) bulletsJustFired = 0;
    }

    /// <summary>
    /// An automatic weapon calls Fire on every frame the trigger is held; a semi-automatic one
    /// calls it once, then semiState blocks it until release.
    /// </summary>
    void DispatchFire()
    {
        if (!InputComponent.fireHold)
        {
            semiState = false;
            return;
        }
        if (!semiAuto)
        {
            Fire();
        }
        else if (!semiState)
        {
            Fire();
            semiState = true;
        }
    }

    void FadeMuzzleLight()
    {
        var light = muzzleLightComponent;
        if (light == null || !light.Enabled) return;
        // The light holds full intensity until muzzleLightDelay has passed, then dims; it is
        // switched off in the same frame it reaches zero.
        if (light.Intensity > 0f && Time.GameTime - shootStartTime > muzzleLightDelay)
            light.Intensity -= muzzleLightReduction * Time.DeltaTime;
        if (light.Intensity <= 0f) light.Enabled = false;
    }

    void FadeMuzzleFlash()
    {
        var renderer = muzzleRendererComponent;
        if (renderer == null || !renderer.Enabled) return;
        if (muzzleFlashColor.A > 0f)
        {
            // Alpha stops at 0, and the renderer is disabled on the next call, through the else
            // branch.
            muzzleFlashColor = muzzleFlashColor with { A = MathF.Max(muzzleFlashColor.A - muzzleFlashReduction * Time.DeltaTime, 0f) };
            renderer.Material?.SetColor(Material.TintColor, muzzleFlashColor);
        }
        else
        {
            renderer.Enabled = false;
        }
    }
}
