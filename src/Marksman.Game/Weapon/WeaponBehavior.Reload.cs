using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

// Refilling the magazine from the reserve: a whole magazine at once, or shell by shell.
public partial class WeaponBehavior
{
    const float NoReloadAfterLoadSeconds = 2f;
    const float ReloadFadeSeconds = 0.35f;

    bool IsMagazineReload => bulletsToReload == bulletsPerClip;

    /// <summary>Starts a reload when one is possible; false when reloading, empty reserve, full magazine, just fired or fire held.</summary>
    public bool CheckForReload()
    {
        if (IronsightsComponent.reloading || ammo <= 0 || !doReload || bulletsLeft >= bulletsPerClip
            || Time.GameTime - shootStartTime <= fireRate || InputComponent.fireHold)
            return false;
        sprintReloadState = true;
        StartRoutine(nameof(Reload));
        return true;
    }

    IEnumerator Reload()
    {
        if (Time.TimeSinceSceneLoad < NoReloadAfterLoadSeconds) yield break;
        if (ammo < 1)
        {
            onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
            yield break;
        }
        FPSPlayerComponent.zoomed = false;
        if (IsMagazineReload)
        {
            if (reloadSnd != null) otherfx.PlayOneShot(reloadSnd, 1f);
            string cameraClip = weaponNumber is 5 or 6 or 7 ? "CameraReloadAK47" : "CameraReloadMP5";
            CrossFadeFromStart(CameraAnimationComponent, cameraClip, 1f);
            CrossFadeFromStart(WeaponAnimationComponent, "Reload", reloadAnimSpeed);
        }
        IronsightsComponent.reloading = true;
        reloadStartTime = Time.GameTime;

        if (IsMagazineReload || bulletsReloaded > 0)
        {
            onReloadingWeaponHandlers?.Invoke(true);
            yield return new WaitSeconds(reloadTime);
            onReloadingWeaponHandlers?.Invoke(false);
        }
        bulletsNeeded = bulletsPerClip - bulletsLeft;

        if (IsMagazineReload)
        {
            IronsightsComponent.reloading = false;
            LoadFromReserve(bulletsNeeded);
            onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
            yield break;
        }
        LoadShellStep();
    }

    /// <summary>Moves up to <paramref name="wanted"/> bullets from the reserve into the magazine.</summary>
    void LoadFromReserve(int wanted)
    {
        int loaded = Math.Min(ammo, wanted);
        ammo -= loaded;
        bulletsLeft += loaded;
    }

    void LoadShellStep()
    {
        if (bulletsNeeded <= 0)
        {
            IronsightsComponent.reloading = false;
            bulletsReloaded = 0;
            return;
        }
        int step = Math.Min(bulletsNeeded, bulletsToReload);
        bool reserveShort = ammo < step;
        LoadFromReserve(step);
        if (!reserveShort) bulletsReloaded += bulletsToReload;
        StartRoutine(nameof(Reload));

        AudioClip? clip;
        if (bulletsToReload < bulletsNeeded && ammo > 0)
        {
            clip = reloadSnd;
            SetReloadClipSpeed(shellRldAnimSpeed);
        }
        else
        {
            clip = reloadLastSnd;
            SetReloadClipSpeed(1f);
            reloadLastStartTime = Time.GameTime;
            IronsightsComponent.reloading = false;
        }
        otherfx.Pitch = (0.95f + 0.05f * Random.Shared.NextSingle()) * Time.TimeScale;
        if (clip != null) otherfx.PlayOneShot(clip, 1f);
        CrossFadeFromStart(WeaponAnimationComponent, "Reload", WeaponAnimationComponent?["Reload"]?.Speed ?? 1f);
        CrossFadeFromStart(CameraAnimationComponent, "CameraReloadSingle", 1f);
        reloadEndTime = Time.GameTime;
        onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
    }

    void SetReloadClipSpeed(float speed)
    {
        if (WeaponAnimationComponent?["Reload"] is { } reload) reload.Speed = speed;
    }

    static void CrossFadeFromStart(AnimationPlayer? player, string clip, float speed)
    {
        if (player?[clip] is not { } state) return;
        player.Rewind(clip);
        state.Speed = speed;
        player.CrossFade(clip, ReloadFadeSeconds);
    }
}
