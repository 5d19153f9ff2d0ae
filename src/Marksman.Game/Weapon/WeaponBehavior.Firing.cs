using System.Collections;
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// A shot: whether it may leave now (timed on the audio clock), then its resolution, dispersion, kick and flash.
public partial class WeaponBehavior
{
    const float EyeHeight = 0.8f;
    const float KickSlerp = 0.1f;
    const float SurfaceSkip = 0.001f;
    const float MuzzleLightIntensity = 8f;

    void Fire()
    {
        if (doReload ? bulletsLeft <= 0 : ammo <= 0) return;
        if (semiAuto && semiState) return;
        if (IronsightsComponent.reloading && (doReload || ammo <= 0))
        {
            bool shellByShell = bulletsPerClip != bulletsToReload;
            if (!shellByShell) return;
            if (bulletsLeft < 2 * bulletsToReload || Time.GameTime <= reloadEndTime + reloadTime) return;
        }
        if (!canShoot || PlayerWeaponsComponent.switching) return;
        if (recoveryTime + recoveryTimeAmt >= Time.GameTime) return;
        if (Time.GameTime <= startTime + readyTimeAmt) return;

        double t = Audio.Clock;
        if (t == oldTime)
        {
            t = Time.GameTime;
            if (!audioDisabled)
            {
                lastFireTime = 0;
                nextFireTime = 0;
                audioDisabled = true;
            }
        }
        else
        {
            audioDisabled = false;
        }
        time = t;

        if (t < lastFireTime + 0.8 * fireRate) return;
        if (t > lastFireTime + firingPauseMinimumTime) nextFireTime = t;
        if (Time.TimeScale < 1f && Time.GameTime < shootStartTime + fireRate) return;
        if (t <= nextFireTime - schedulingTime) return;

        firePitch = 0.96f + 0.04f * Random.Shared.NextSingle();
        if (Time.TimeScale != 1f)
        {
            if (fireSnd != null) firefx.PlayOneShot(fireSnd, fireVol);
        }
        else
        {
            PlayerAltAutoFireSources(nextFireTime);
        }
        silentShots = initialSilentShots;
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (bulletsPerClip != bulletsToReload)
        {
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
        }

        StopRoutine(nameof(FireOneShot));
        StartRoutine(nameof(FireOneShot));
        StopRoutine(nameof(Reload));
        IronsightsComponent.reloading = false;
        otherfx.Clip = null;

        bulletsJustFired++;
        MuzzFlash();
        if (spawnShell) StartRoutine(nameof(SpawnShell));
        shootStartTime = Time.GameTime;
        shooting = true;
    }

    /// <summary>Schedules the shot sound at <paramref name="playTime"/> on the audio clock, alternating two sources so shots never cut each other off.</summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        firefx.Clip = fireSnd;
        autoFireAsource2.Clip = fireSnd;
        var source = curAutofireAsource ? autoFireAsource1 : autoFireAsource2;
        source.Volume = fireVol;
        if (fireSnd != null) source.PlayScheduled(playTime);
        curAutofireAsource = !curAutofireAsource;
    }

    IEnumerator FireOneShot()
    {
        onFireOneShotHandlers?.Invoke();
        hitCount = 0;
        if (useWeaponKick)
        {
            var model = WeaponAnimationComponent;
            if (model?["Fire"] is { } fire)
            {
                model.Rewind("Fire");
                fire.Speed = fireAnimSpeed;
                model.CrossFade("Fire", fireAnimFadeSpeed);
            }
        }
        if (doReload)
        {
            bulletsLeft--;
            onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
        }
        else
        {
            ammo--;
        }
        for (int i = 0; i < projectileCount; i++) CastShot();
        // The rifle rides on the camera, so the kick comes after the rays: the shot goes where the crosshair was.
        if (useWeaponKick) WeaponKick();
        yield break;
    }

    void CastShot()
    {
        direction = SprayDirection();
        var eye = playerObj.Transform.Position + EyeHeight * playerObj.Transform.Up;
        var c = mainCamTransform.Position;
        var f = mainCamTransform.Forward;
        var aimAlong = f + direction;
        var aimed = Physics.Raycast(c + f * Vector3.Distance(c, eye), aimAlong, out var aimHit, range, bulletMask)
            ? aimHit.Point
            : c + AimPointDistance * aimAlong;
        lookDirection = Vector3.Normalize(aimed - eye);

        if (Physics.Raycast(c, direction, out var hit, range, bulletMask))
        {
            HitObject(hit, weaponLookDirection + direction, false);
            if (hit.Collider!.SceneObject.Tag == "Water")
            {
                // Start just under the surface, or rounding lets the second ray find the water again.
                var underSurface = hit.Point + Vector3.Normalize(direction) * SurfaceSkip;
                if (Physics.Raycast(underSurface, direction, out var below, range, liquidMask))
                    HitObject(below, weaponLookDirection + direction, true);
            }
        }
        // The killing shot's flight is the slow-motion bullet's to show.
        if (useTracers && Enabled)
            WeaponEffectsComponent.BulletTracers(weaponLookDirection + direction, CameraOffsetPoint(tracerOffset), tracerDist, tracerSwimDist, true);
    }

    /// <summary>The shot's world direction: the weapon's forward axis with a square spread, narrower while zoomed.</summary>
    Vector3 SprayDirection()
    {
        float spread = FPSPlayerComponent.zoomed ? shotSpread / 3f : shotSpread;
        shotSpreadAmt = spread;
        float u = Random.Shared.NextSingle(), v = Random.Shared.NextSingle();
        var local = new Vector3(shotSpreadAmt * (1f - 2f * u), shotSpreadAmt * (1f - 2f * v), 1f);
        return myTransform.TransformDirection(local);
    }

    /// <summary>Kicks the camera up and aside; a zoomed shot kicks less than one from the hip.</summary>
    void WeaponKick()
    {
        if (FPSPlayerComponent.zoomed)
        {
            kickUpAmt = kickUp;
            kickSideAmt = kickSide;
            kickRollAmt = kickRoll;
        }
        else
        {
            const float hipFactor = 1.75f;
            kickRollAmt = 0.5f * kickRoll;
            kickUpAmt = hipFactor * kickUp;
            kickSideAmt = hipFactor * kickSide;
        }
        var random = Random.Shared;
        float side = -2f * kickSideAmt + 4f * kickSideAmt * random.NextSingle();
        float up = 1.5f * kickUpAmt + 0.5f * kickUpAmt * random.NextSingle();
        float roll = random.NextSingle() <= 0.5f
            ? -kickRollAmt + 0.5f * kickRollAmt * random.NextSingle()
            : 0.5f * kickRollAmt + 0.5f * kickRollAmt * random.NextSingle();
        randZkick = Math.Clamp(1.5f * roll, -kickRollAmt, kickRollAmt);

        kickRotation = EulerMath.FromEuler(mainCamTransform.LocalEulerAngles - new Vector3(up, side, 0f));
        mainCamTransform.LocalRotation = Quaternion.Slerp(mainCamTransform.LocalRotation, kickRotation, KickSlerp);
    }

    /// <summary>Shows the flash and its light at a random turn about the barrel with a random brightness; per-frame control fades them.</summary>
    void MuzzFlash()
    {
        if (muzzleFlash == null) return;
        // A shot the kill cam took over has switched the weapon off: its light would only glare over the
        // player's own roof in the kill cam's first frames, with nothing left to fade it.
        if (muzzleLightComponent != null && Enabled)
        {
            muzzleLightComponent.Enabled = true;
            muzzleLightComponent.Intensity = MuzzleLightIntensity;
        }
        if (useMuzzleSmoke && muzzleSmokeParticles != null)
        {
            muzzleSmokeColor = muzzleSmokeColor with { A = muzzleSmokeAlpha };
            muzzleSmokeParticles.Material.SetColor(Material.TintColor, muzzleSmokeColor);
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
        // White tint: the flame's colour is the flash mesh's own.
        muzzleFlashColor = new Color(1f, 1f, 1f, 0.4f + 0.1f * Random.Shared.NextSingle());
        muzzleFlash.LocalEulerAngles = new Vector3(0f, 0f, 360f * Random.Shared.NextSingle());
        if (muzzleRendererComponent == null) return;
        muzzleRendererComponent.Material?.SetColor(Material.TintColor, muzzleFlashColor);
        muzzleRendererComponent.Enabled = true;
    }
}
