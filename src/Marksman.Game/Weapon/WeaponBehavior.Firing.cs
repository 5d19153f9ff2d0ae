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
        if (!meleeActive && ((doReload ? bulletsLeft <= 0 : ammo <= 0) || (semiAuto && semiState))) return;
        if (CameraControlComponent is { rotating: true }) return;
        if (RefusedUnderWater()) return;
        if (!meleeActive && IronsightsComponent.reloading && (doReload || ammo <= 0))
        {
            if (IsMagazineReload) return;
            if (bulletsLeft < 2 * bulletsToReload || Time.GameTime < reloadEndTime + reloadTime) return;
        }
        if (!((canShoot && !PlayerWeaponsComponent.switching) || doReleaseFire || meleeActive)) return;
        if (recoveryTime + recoveryTimeAmt >= Time.GameTime && !doReleaseFire && !meleeActive) return;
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
        if (meleeActive)
        {
            if (meleeSnd != null) firefx.PlayOneShot(meleeSnd, fireVol);
            silentShots = true;
        }
        else
        {
            if (Time.TimeScale != 1f)
            {
                if (fireSnd != null) firefx.PlayOneShot(fireSnd, fireVol);
            }
            else
            {
                PlayerAltAutoFireSources(nextFireTime);
            }
            silentShots = initialSilentShots;
        }
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (!IsMagazineReload)
        {
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
        }

        StopRoutine(nameof(FireOneShot));
        StartRoutine(nameof(FireOneShot));
        StopRoutine(nameof(Reload));
        IronsightsComponent.reloading = false;
        otherfx.Clip = null;

        if (!IsMeleeWeapon && !meleeActive)
        {
            bulletsJustFired++;
            if (!ThirdPerson) MuzzFlash();
            if (spawnShell) StartRoutine(nameof(SpawnShell));
        }
        if (FPSWalkerComponent is not { holdingObject: true })
        {
            shootStartTime = Time.GameTime;
            shooting = true;
            doReleaseFire = false;
        }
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
        if (meleeActive && FPSWalkerComponent is { sprintActive: true }) yield return new WaitSeconds(0.15f);
        onFireOneShotHandlers?.Invoke();
        hitCount = 0;
        bool melee = IsMeleeWeapon || meleeActive;
        if (melee)
        {
            var swing = SwingAndWait();
            while (swing.MoveNext()) yield return swing.Current;
        }
        else
        {
            if (useWeaponKick) PlayFireClip();
            if (doReload)
            {
                bulletsLeft--;
                onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
            }
            else
            {
                ammo--;
            }
            if (burstFire) burstShotsFired++;
        }
        for (int i = 0; i < projectileCount; i++)
        {
            direction = SprayDirection();
            AimFromEye();
            if (melee)
            {
                if (MeleeReach()) break;
            }
            else if (projectilePoolIndex == 0)
            {
                CastShot();
            }
            else
            {
                LaunchProjectile();
            }
        }
        // The rifle rides on the camera, so the kick comes after the rays: the shot goes where the crosshair was.
        if (!melee && useWeaponKick) WeaponKick();
    }

    void PlayFireClip()
    {
        var model = WeaponAnimationComponent;
        if (model?["Fire"] is not { } fire) return;
        model.Rewind("Fire");
        fire.Speed = fireAnimSpeed;
        model.CrossFade("Fire", fireAnimFadeSpeed);
    }

    // The aimed point as the player's eye sees it, for third-person shots and projectiles.
    void AimFromEye()
    {
        var eye = playerObj.Transform.Position + EyeHeight * playerObj.Transform.Up;
        var c = mainCamTransform.Position;
        var f = mainCamTransform.Forward;
        var aimAlong = f + direction;
        var aimed = Physics.Raycast(c + f * Vector3.Distance(c, eye), aimAlong, out var aimHit, range, bulletMask)
            ? aimHit.Point
            : c + AimPointDistance * aimAlong;
        lookDirection = Vector3.Normalize(aimed - eye);
    }

    void CastShot()
    {
        var c = mainCamTransform.Position;
        if (ThirdPerson)
        {
            var eye = playerObj.Transform.Position + EyeHeight * playerObj.Transform.Up;
            if (Physics.Raycast(eye, lookDirection, out var tpHit, range, bulletMask)) HitWithWater(tpHit, lookDirection);
        }
        else
        {
            var along = MouseLookComponent is { dzAiming: true } ? weaponLookDirection + direction : direction;
            if (Physics.Raycast(c, along, out var hit, range, bulletMask)) HitWithWater(hit, weaponLookDirection + direction);
        }
        // The killing shot's flight is the slow-motion bullet's to show.
        if (!useTracers || !Enabled) return;
        if (ThirdPerson && VisibleBodyComponent != null)
        {
            var held = VisibleBodyComponent.weaponModel;
            WeaponEffectsComponent.BulletTracers(lookDirection, held.Position + 0.2f * held.Up, tracerDistTp, 0f, true);
        }
        else
        {
            WeaponEffectsComponent.BulletTracers(weaponLookDirection + direction, CameraOffsetPoint(tracerOffset), tracerDist, tracerSwimDist, true);
        }
    }

    void HitWithWater(RaycastHit hit, Vector3 directionArg)
    {
        HitObject(hit, directionArg, false);
        if (hit.Collider!.SceneObject.Tag != "Water") return;
        // Start just under the surface, or rounding lets the second ray find the water again.
        var underSurface = hit.Point + Vector3.Normalize(direction) * SurfaceSkip;
        if (Physics.Raycast(underSurface, direction, out var below, range, liquidMask))
            HitObject(below, directionArg, true);
    }

    /// <summary>The shot's world direction: the weapon's forward axis with a square spread, narrower while zoomed.</summary>
    Vector3 SprayDirection()
    {
        bool selectableSemi = fireModeSelectable && semiAuto;
        float spread = FPSPlayerComponent.zoomed && !IsMeleeWeapon
            ? shotSpread / (selectableSemi ? 5f : 3f)
            : selectableSemi ? shotSpread * 0.5f : shotSpread;
        shotSpreadAmt = FPSWalkerComponent is { crouched: true } ? spread * 0.75f : spread;
        float g = SpreadGrowth();
        float u = Random.Shared.NextSingle(), v = Random.Shared.NextSingle();
        var local = new Vector3(g * shotSpreadAmt * (1f - 2f * u), g * shotSpreadAmt * (1f - 2f * v), 1f);
        return myTransform.TransformDirection(local);
    }

    /// <summary>Kicks the camera up and aside; a zoomed shot kicks less than one from the hip.</summary>
    void WeaponKick()
    {
        if (ThirdPerson) return;
        var walker = FPSWalkerComponent;
        if ((FPSPlayerComponent.zoomed || walker is { prone: true }) && !IsMeleeWeapon)
        {
            kickUpAmt = kickUp;
            kickSideAmt = kickSide;
            kickRollAmt = kickRoll;
        }
        else
        {
            float hipFactor = walker is { crouched: true } && (horizontal != 0f || vertical != 0f) ? 2.75f : 1.75f;
            kickRollAmt = 0.5f * kickRoll;
            kickUpAmt = hipFactor * kickUp;
            kickSideAmt = hipFactor * kickSide;
        }
        var random = Random.Shared;
        float side = -2f * kickSideAmt + 4f * kickSideAmt * random.NextSingle();
        float up = 1.5f * kickUpAmt + 0.5f * kickUpAmt * random.NextSingle();
        if (MouseLookComponent is not { dzAiming: true })
        {
            float roll = random.NextSingle() <= 0.5f
                ? -kickRollAmt + 0.5f * kickRollAmt * random.NextSingle()
                : 0.5f * kickRollAmt + 0.5f * kickRollAmt * random.NextSingle();
            randZkick = Math.Clamp(1.5f * roll, -kickRollAmt, kickRollAmt);
        }

        kickRotation = EulerMath.FromEuler(mainCamTransform.LocalEulerAngles - new Vector3(up, side, 0f));
        mainCamTransform.LocalRotation = Quaternion.Slerp(mainCamTransform.LocalRotation, kickRotation, KickSlerp);
        ClimbView(up, side);
    }

    /// <summary>Shows the flash and its light at a random turn about the barrel with a random brightness; per-frame control fades them.</summary>
    void MuzzFlash()
    {
        if (muzzleFlash == null) return;
        if (!Underwater && muzzleLightComponent != null)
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
