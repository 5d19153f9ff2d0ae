using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

// Refilling the magazine from the reserve: a whole magazine at once, or shell by shell.
public partial class WeaponBehavior
{
    const float NoReloadAfterLoadSeconds = 2f;
    const float ReloadFadeSeconds = 0.35f;
    static readonly string[] cameraReloadClips = ["CameraReloadMP5", "CameraReloadAK47", "CameraReloadPistol", "CameraReloadSingle", "CameraSwitch"];

    // The reload's start went out and its end not yet.
    bool reloadSignalled;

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
        if (meleeActive || FPSWalkerComponent is { hideWeapon: true } || Time.TimeSinceSceneLoad < NoReloadAfterLoadSeconds) yield break;
        var walker = FPSWalkerComponent;
        bool sprintRefuses = walker != null && walker.sprintActive && (MathF.Abs(walker.inputX) > 0.75f || MathF.Abs(walker.inputY) > 0.75f)
            && !walker.cancelSprint && !walker.sprintReload;
        if (sprintRefuses || ammo < 1)
        {
            onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
            yield break;
        }
        FPSPlayerComponent.zoomed = false;
        if (IsMagazineReload)
        {
            if (reloadSnd != null) otherfx.PlayOneShot(reloadSnd, 1f);
            string cameraClip = PistolSprintAnim ? "CameraReloadPistol" : weaponNumber is 5 or 6 or 7 ? "CameraReloadAK47" : "CameraReloadMP5";
            CrossFadeFromStart(CameraAnimationComponent, cameraClip, 1f);
            CrossFadeFromStart(WeaponAnimationComponent, "Reload", reloadAnimSpeed);
        }
        IronsightsComponent.reloading = true;
        reloadStartTime = Time.GameTime;
        burstState = false;
        burstShotsFired = 0;

        if (IsMagazineReload || bulletsReloaded > 0)
        {
            SignalReloading(true);
            yield return new WaitSeconds(reloadTime);
            SignalReloading(false);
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

    /// <summary>
    /// Stops a running reload. A magazine past half its reload time counts as changed; an earlier one
    /// is put back. The reload's end is signalled either way, so the scope comes back up.
    /// </summary>
    public void CancelReload()
    {
        if (!IronsightsComponent.reloading) return;
        IronsightsComponent.reloading = false;
        StopRoutine(nameof(Reload));
        if (!IsMagazineReload)
        {
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
            if (WeaponAnimationComponent?["Neutral"] is { } neutral)
            {
                neutral.Speed = 1.5f;
                WeaponAnimationComponent.Play("Neutral");
            }
        }
        FinishCameraReloadClips();
        if (IsMagazineReload)
        {
            if (Time.GameTime - reloadStartTime > reloadTime / 2f && !sprintReloadState)
            {
                bulletsNeeded = bulletsPerClip - bulletsLeft;
                LoadFromReserve(bulletsNeeded);
                sprintReloadState = true;
                // The HUD's counter shows the changed magazine.
                onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
            }
            else
            {
                otherfx.Clip = null;
                PlayReloadBackwards();
            }
        }
        if (reloadSignalled) SignalReloading(false);
    }

    // Hidden or switched off in the middle of a reload: it must not stay half done.
    protected override void OnDisable()
    {
        if (IronsightsComponent != null) CancelReload();
    }

    // From where the clip is, so the rifle comes back up the way it went down.
    void PlayReloadBackwards()
    {
        if (WeaponAnimationComponent?["Reload"] is not { } reload) return;
        reload.Speed = reloadAnimSpeed * -1.5f;
        WeaponAnimationComponent.CrossFade("Reload", ReloadFadeSeconds);
    }

    void SignalReloading(bool startOrEnd)
    {
        reloadSignalled = startOrEnd;
        onReloadingWeaponHandlers?.Invoke(startOrEnd);
    }

    void FinishCameraReloadClips()
    {
        if (CameraAnimationComponent == null) return;
        foreach (var clip in cameraReloadClips)
            if (CameraAnimationComponent[clip] is { } state) state.NormalizedTime = 1f;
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
