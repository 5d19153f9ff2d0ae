/*
 * Drives the weapon frame by frame from Update. While time runs, ReadRigAndInput first settles the
 * aim ray, shot origin, reload state, posture and fire mode; then come the effect fades, the
 * reload key, draws, strikes and the fire input, and last the gun angles and flashlight. Fire
 * input only reaches Dispatch, which shoots or starts a burst that ContinueBurst carries on. Most
 * timing compares game time with shootStartTime, and a held button is kept to one shot, burst or
 * click by latches that its release resets.
 */
using Marksman.Engine;

namespace Marksman.Game;

// Every frame: posture, reloads, the empty click, fire modes, draws, strikes, fire dispatch and the flash fade.
public partial class WeaponBehavior
{
    const float ShootingWindow = 0.2f;
    const float OldTimeRefreshSeconds = 2f;
    const float AimPointDistance = 20f;

    protected override void Update()
    {
        if (Time.TimeScale > 0f && Time.DeltaTime > 0f) ReadRigAndInput();

        // Pitches are set before the pause return below, so a pause takes them to 0 and slow
        // motion lowers them: firePitch 1 at time scale 0.5 gives 0.5.
        firefx.Pitch = firePitch * Time.TimeScale;
        otherfx.Pitch = Time.TimeScale;
        autoFireAsource1.Pitch = firefx.Pitch;
        autoFireAsource2.Pitch = firefx.Pitch;
        if (Time.TimeScale <= 0f) return;

        if (!unarmed && FPSPlayerComponent.hitPoints > 0f)
        {
            FadeMuzzleFlash();
            FadeMuzzleLight();
            float now = Time.GameTime;
            // A reload by key needs rounds in reserve, room in the magazine, the last shot's
            // fireRate gone by and the fire button up.
            if (InputComponent.reloadPress && !IronsightsComponent.reloading && ammo >= 1 && doReload
                && bulletsLeft < bulletsPerClip && now - shootStartTime > fireRate && !InputComponent.fireHold)
            {
                sprintReloadState = true;
                StartRoutine(nameof(Reload));
            }
            DrawAndRelease(now);
            StrikeOffhand(now);
            ReadFireInput();
            // Runs after ReadFireInput because Dispatch merely sets burstState: the first shot of
            // a burst is then fired here in the same frame as the press.
            ContinueBurst();
            if (now - shootStartTime > ShootingWindow) shooting = false;
        }
        if (!unarmed && FPSPlayerComponent.hitPoints < 1f)
        {
            if (doReleaseFire)
            {
                WeaponAnimationComponent?.Stop("Pull");
                PlayerWeaponsComponent.offhandThrowActive = false;
            }
            WeaponAnimationComponent?.Stop("Fire");
        }
        if (!unarmed) EaseGunAngles();
        SteerFlashlight();
    }

    void ReadRigAndInput()
    {
        horizontal = FPSWalkerComponent?.inputX ?? 0f;
        vertical = FPSWalkerComponent?.inputY ?? 0f;
        var camPos = mainCamTransform.Position;
        var parent = myTransform.Parent ?? myTransform;
        // The ray leaves the camera along the parent's forward, so turning the model itself does
        // not turn the aim.
        weaponRay = new Ray(camPos, parent.Forward);
        weaponLookDirection = System.Numerics.Vector3.Normalize(weaponRay.GetPoint(AimPointDistance) - camPos);
        FollowThirdPerson();
        if (!doReload && !nonReloadWeapon && ammo < 1 && FPSWalkerComponent != null) FPSWalkerComponent.hideWeapon = true;
        ShadeWeapon();
        PlaceOrigin();
        ShowAmmoText();
        if (unarmed || FPSPlayerComponent.hitPoints < 1f) return;

        float now = Time.GameTime;
        lastReload = now < reloadLastStartTime + reloadLastTime;
        if (doReload && !meleeActive) ManageReload(now);
        DecidePosture(now);
        ClickWhenEmpty(now);
        ReadFireModeInput();
        // The count of a run of shots lapses 0.2 s after the next shot could have come: with
        // fireRate 0.9, once more than 1.1 s have passed.
        if (now - shootStartTime > fireRate + ShootingWindow) bulletsJustFired = 0;
        PlaySprintClip();
    }

    /// <summary>
    /// Cancelling is decided before starting, so a sprint, fire or a hidden weapon also holds off
    /// the automatic reload for this frame. Fire cancels only a reload that is not by magazine, and
    /// only once two loads are in: with bulletsToReload 1, from the second round on.
    /// </summary>
    void ManageReload(float now)
    {
        var walker = FPSWalkerComponent;
        bool sprintCancels = walker != null && walker.sprintActive && !walker.sprintReload && !InputComponent.fireHold && !walker.cancelSprint
            && (horizontal != 0f || vertical != 0f);
        // At the very moment a step is over, fire wins over the next step's load, or a frame that lands exactly on it never lets a shot through.
        bool fireCancels = InputComponent.fireHold && !IsMagazineReload && bulletsReloaded >= 2 * bulletsToReload && now >= reloadEndTime + reloadTime;
        bool hidden = walker is { hideWeapon: true };
        if (sprintCancels || fireCancels || hidden)
        {
            CancelReload();
            return;
        }
        // An empty magazine reloads without a key press, but not before the last shot's fireRate
        // and the ready time after startTime are over.
        if (bulletsLeft < 1 && now - shootStartTime > fireRate && (canShoot || walker is { sprintReload: true }) && ammo >= 1
            && !IronsightsComponent.reloading && !PlayerWeaponsComponent.switching && !hideAnimState && now > startTime + readyTimeAmt)
        {
            StartRoutine(nameof(Reload));
            if (IsMagazineReload && WeaponAnimationComponent?["Reload"] is { } reload) reload.Speed = reloadAnimSpeed;
            if (WeaponAnimationComponent?["Ready"] is { } ready) ready.Speed = readyAnimSpeed;
        }
    }

    // One empty click per press; while fire is released the audio clock's reading is refreshed every 2 s.
    void ClickWhenEmpty(float now)
    {
        if (InputComponent.fireHold)
        {
            if (cantFireState && canShoot && bulletsLeft < 1 && doReload && ammo < 1 && !meleeIfNoAmmo && SprintClipTime() < SprintClipTurn)
            {
                if (noammoSnd != null) otherfx.PlayOneShot(noammoSnd, 1f);
                cantFireState = false;
                shooting = false;
            }
            return;
        }
        waterFireState = false;
        cantFireState = true;
        if (now - oldTimeChecked > OldTimeRefreshSeconds)
        {
            oldTime = Audio.Clock;
            oldTimeChecked = now;
        }
    }

    void ReadFireInput()
    {
        if (fireOnRelease)
        {
            if (doReleaseFire && !waterFireState) Dispatch();
            // Dispatch refuses a second semi-automatic shot or burst while these latches are set;
            // clearing them only on release makes each press count once.
            if (!InputComponent.fireHold) burstHold = semiState = false;
            return;
        }
        if (InputComponent.fireHold)
        {
            if (!meleeActive) Dispatch();
            return;
        }
        burstHold = false;
        semiState = false;
    }

    void PlaceOrigin()
    {
        if (shotOrigin != null)
        {
            origin = shotOrigin.Position;
        }
        else if (muzzleFlash != null)
        {
            // The origin lies shotOriginDist behind the flash. The flash's forward must be read
            // before its angles are reset on the next line, or the offset would follow the reset
            // direction.
            origin = muzzleFlash.Position - shotOriginDist * muzzleFlash.Forward;
            muzzleFlash.LocalEulerAngles = default;
        }
    }

    void ShowAmmoText()
    {
        bool firearm = !IsMeleeWeapon && !unarmed;
        if (AmmoText1 != null) (AmmoText1.bulletsLeft, AmmoText1.ammo, AmmoText1.showMags) = (bulletsLeft, ammo, firearm && doReload);
        if (AmmoText2.Length > 1) (AmmoText2[1].bulletsLeft, AmmoText2[1].ammo, AmmoText2[1].showMags) = (bulletsLeft, ammo, firearm && doReload);
    }

    void FadeMuzzleLight()
    {
        var light = muzzleLightComponent;
        if (light == null || !light.Enabled || ThirdPerson) return;
        // The light holds its full strength for muzzleLightDelay after the shot, then loses
        // muzzleLightReduction per second and is switched off on reaching 0.
        if (light.Intensity > 0f && Time.GameTime - shootStartTime > muzzleLightDelay)
            light.Intensity -= muzzleLightReduction * Time.DeltaTime;
        if (light.Intensity <= 0f) light.Enabled = false;
    }

    void FadeMuzzleFlash()
    {
        var renderer = muzzleRendererComponent;
        if (renderer == null || !renderer.Enabled) return;
        if (ThirdPerson)
        {
            renderer.Enabled = false;
            return;
        }
        if (muzzleFlashColor.A > 0f)
        {
            // Alpha stops at 0 and the renderer goes off a frame later. At a reduction of 3.5 a
            // flash of alpha 1 fades in about 0.29 s.
            muzzleFlashColor = muzzleFlashColor with { A = MathF.Max(muzzleFlashColor.A - muzzleFlashReduction * Time.DeltaTime, 0f) };
            renderer.Material?.SetColor(Material.TintColor, muzzleFlashColor);
        }
        else
        {
            renderer.Enabled = false;
        }
    }
}
