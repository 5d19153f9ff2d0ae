/*
 * Lets one shot or one off-hand strike go when nothing forbids it. Fire passes a chain of
 * refusals, settles the moment on the fire-rate clock, sounds the shot and starts the FireOneShot
 * routine, ending any reload. StrikeOffhand calls it with meleeActive set, which skips the
 * ammunition, reload, posture and recovery tests but not the ready delay.
 */
using Marksman.Engine;

namespace Marksman.Game;

// Whether a shot may leave now: ammunition, posture, reload, ready delay and the fire-rate clock (timed on the audio clock).
public partial class WeaponBehavior
{
    void Fire()
    {
        if (!meleeActive && ((doReload ? bulletsLeft <= 0 : ammo <= 0) || (semiAuto && semiState))) return;
        if (CameraControlComponent is { rotating: true }) return;
        if (RefusedUnderWater()) return;
        if (!meleeActive && IronsightsComponent.reloading && (doReload || ammo <= 0))
        {
            if (IsMagazineReload) return;
            // A reload in parts can be broken off, but only with at least two portions loaded and
            // reloadTime gone since reloadEndTime.
            if (bulletsLeft < 2 * bulletsToReload || Time.GameTime < reloadEndTime + reloadTime) return;
        }
        if (!((canShoot && !PlayerWeaponsComponent.switching) || doReleaseFire || meleeActive)) return;
        if (recoveryTime + recoveryTimeAmt >= Time.GameTime && !doReleaseFire && !meleeActive) return;
        if (Time.GameTime <= startTime + readyTimeAmt) return;

        double t = Audio.Clock;
        // A clock still at oldTime is taken as stopped, so game time steps in; the fire times are
        // zeroed once, since they belong to the other clock.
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
        // After a pause the shot is due now, not at a moment long past.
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
        // The due moment is kept, not the frame's: with fireRate 0.1, a shot due at 10.00 but let
        // go at 9.99 puts the next at 10.10, so the rhythm stays even.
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
            // Counted before MuzzFlash, which compares it with barrelSmokeShots.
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
        // ResolveAudio makes firefx and autoFireAsource1 the same source, so both of the pair get
        // the clip.
        firefx.Clip = fireSnd;
        autoFireAsource2.Clip = fireSnd;
        var source = curAutofireAsource ? autoFireAsource1 : autoFireAsource2;
        source.Volume = fireVol;
        if (fireSnd != null) source.PlayScheduled(playTime);
        curAutofireAsource = !curAutofireAsource;
    }
}
