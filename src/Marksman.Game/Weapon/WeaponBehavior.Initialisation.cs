/*
 * Sets the weapon up in two stages. Start looks up the components, brings the configured counts
 * into range and puts clips and muzzle flash at rest. InitializeWeapon runs when the weapon is
 * readied, looks up again what it uses and, during a switch, restarts the ready delay that Fire
 * waits out. Both begin with ResolveRig, because the later lookups go through playerObj,
 * mainCamTransform and weaponObj, and both call ResolveAudio to share out the sound sources.
 */
using Marksman.Engine;

namespace Marksman.Game;

// Finding the rig and settling the configured values before the first frame.
public partial class WeaponBehavior
{
    protected override void Start()
    {
        ResolveRig();
        WeaponAnimationComponent = weaponMesh?.GetComponent<AnimationPlayer>();
        CameraAnimationComponent = mainCamTransform.SceneObject.GetComponent<AnimationPlayer>();
        // Ironsights, InputControl and ImpactEffects are used elsewhere without a null test, so
        // the player object must carry them; the walker and mouse look may be absent.
        IronsightsComponent = playerObj.GetComponent<Ironsights>()!;
        InputComponent = playerObj.GetComponent<InputControl>()!;
        WeaponEffectsComponent = playerObj.GetComponent<ImpactEffects>()!;
        ObjectPoolComponent = playerObj.GetComponent<ObjectPool>();
        FPSWalkerComponent = playerObj.GetComponent<PlayerWalker>();
        MouseLookComponent = playerObj.GetComponentInChildren<SmoothMouseLook>(includeInactive: true);
        WeaponPivotComponent = playerObj.GetComponent<WeaponPivot>();
        VisibleBodyComponent = FPSWalkerComponent?.visibleBody?.GetComponent<VisibleBody>();
        CameraControlComponent = mainCamTransform.SceneObject.GetComponent<CameraControl>();
        AnimationComponent = SceneObject.GetComponent<AnimationPlayer>();
        AmmoText1 = PlayerWeaponsComponent.ammoGuiObj;
        ammoGuiObj = AmmoText1?.SceneObject;
        AmmoText2 = ammoGuiObj?.GetComponentsInChildren<AmmoText>().ToArray() ?? [];
        if (weaponMesh != null)
        {
            weaponMeshInitalPos = weaponMesh.Transform.LocalPosition;
            initialWeaponMeshScale = weaponMesh.Transform.LocalScale;
        }
        ResolveAudio();
        shadeColor = PlayerWeaponsComponent.shadeColor;
        sunLightObj = PlayerWeaponsComponent.sunLightObj;
        CollectShadedMaterials();
        capsule = playerObj.GetComponent<CapsuleCollider>();

        // shotOrigin wins; else the origin lies shotOriginDist ahead of the muzzle, and with
        // neither it keeps its value.
        if (shotOrigin != null) origin = shotOrigin.Position;
        else if (muzzleFlash != null) origin = muzzleFlash.Position + shotOriginDist * muzzleFlash.Forward;
        if (muzzleFlash != null)
        {
            muzzleRendererComponent = muzzleFlash.SceneObject.GetComponent<MeshRenderer>();
            muzzleLightComponent = muzzleLightObj?.GetComponent<Light>();
        }
        muzzleSmokeComponent = muzzleSmokeParticles?.Material;
        // With unarmed set, the ranges, clip speeds and recovery delay below stay as they were.
        if (unarmed) return;
        if (IsMeleeWeapon)
        {
            // A full clip keeps Fire from refusing the swing as empty when doReload is set.
            bulletsLeft = bulletsPerClip;
        }
        else if (muzzleFlash != null)
        {
            muzzleFlash.LocalEulerAngles = default;
            if (muzzleRendererComponent != null)
            {
                muzzleRendererComponent.Enabled = false;
                if (muzzleRendererComponent.Material != null)
                    muzzleFlashColor = muzzleRendererComponent.Material.GetColor(Material.TintColor);
            }
            if (muzzleLightComponent != null) muzzleLightComponent.Enabled = false;
        }
        if (!IsMeleeWeapon) bulletsLeft = Math.Clamp(bulletsLeft, 0, bulletsPerClip);
        // The number of projectiles is tested first: a semi-automatic with 8 projectiles gets 2,
        // not 3.5.
        muzzleFlashReduction = projectileCount > 1 ? 2f : semiAuto ? 3.5f : 6.5f;
        liquidMask = bulletMask & LayerMask.Except(PhysicsLayers.BelowWaterExcluded);

        // Placed before time zero so that StrikeOffhand, which wants more than fireRate seconds
        // since the last shot, need not wait at the start when fireRate is below 1.
        shootStartTime = -1f;
        shotSpreadAmt = shotSpread;
        gunAngles = gunAnglesTarget;
        if (weaponMesh != null) initialRollAngle = weaponMesh.Transform.LocalEulerAngles.Z;
        myTransform.LocalEulerAngles = gunAngles;

        if (AnimationComponent != null)
        {
            // A negative speed runs the clip backwards, towards the raised weapon; PlaySprintClip
            // sets its own speeds when the sprint starts or ends.
            SetClipSpeed(AnimationComponent, "RifleSprinting", -1.5f);
            if (PistolSprintAnim) SetClipSpeed(AnimationComponent, "PistolSprinting", -1.5f);
        }
        var model = WeaponAnimationComponent;
        if (model != null)
        {
            SetClipSpeed(model, "Fire", fireAnimSpeed);
            SetClipSpeed(model, "Ready", readyAnimSpeed);
            SetClipSpeed(model, "Reload", reloadAnimSpeed);
            if (bulletsPerClip != bulletsToReload) SetClipSpeed(model, "Neutral", 1.5f);
        }
        // Taken before the first shot, since a strike sets silentShots and the next shot restores
        // it from here.
        initialSilentShots = silentShots;
        ammo = Math.Clamp(ammo, 0, maxAmmo);
        bulletsToReload = Math.Clamp(bulletsToReload, 0, bulletsPerClip);
        // Seconds Fire waits after the weapon is ready again, counted from the recoveryTime that
        // DecidePosture stamps.
        recoveryTimeAmt = PistolSprintAnim ? 0.2f : 0.4f;
    }

    /// <summary>The switcher readies this weapon: the rig is found again and, after the level's first 2 s, the ready clip plays.</summary>
    public void InitializeWeapon()
    {
        ResolveRig();
        IronsightsComponent = playerObj.GetComponent<Ironsights>()!;
        WeaponAnimationComponent = weaponMesh?.GetComponent<AnimationPlayer>();
        ResolveAudio();
        firefx.SpatialBlend = 0f;
        firefx.PanStereo = 0f;
        autoFireAsource2.Clip = fireSnd;
        CancelWeaponPull();
        // A gap longer than one fireRate counts as a pause, after which Fire starts its rhythm
        // afresh.
        firingPauseMinimumTime = fireRate;
        FPSWalkerComponent = playerObj.GetComponent<PlayerWalker>();
        capsule = playerObj.GetComponent<CapsuleCollider>();
        // A weapon out of ammunition with no reload is put away through the walker's flag, which
        // DecidePosture reads, unless nonReloadWeapon is set.
        if (!unarmed && !doReload && !nonReloadWeapon && ammo <= 0 && FPSWalkerComponent != null) FPSWalkerComponent.hideWeapon = true;
        if (useLight) ShowLight();

        if (unarmed || !(ammo > 0 || doReload || meleeSwingDelay > 0f)) return;
        if (Time.TimeSinceSceneLoad <= 2f || !PlayerWeaponsComponent.switching) return;
        StopRoutine(nameof(Reload));
        IronsightsComponent.reloading = false;
        startTime = Time.GameTime;
        gunAngles = gunAnglesTarget;
        myTransform.LocalEulerAngles = gunAngles;
        var model = WeaponAnimationComponent;
        if (model != null && (fireOnRelease || bulletsPerClip != bulletsToReload))
        {
            model.PlayAutomatically = true;
            SetNormalizedTime(model, "Ready", 1f);
            SetNormalizedTime(model, "Fire", 1f);
        }
        // After an off-hand throw the flag is used up, the delay is scaled and neither sound nor
        // clip plays.
        if (isOffhandThrow)
        {
            isOffhandThrow = false;
            readyTimeAmt = readyTime * offhandThrowReadyMod;
            return;
        }
        readyTimeAmt = readyTime;
        if (readySnd != null) otherfx.PlayOneShot(readySnd, 1f);
        if (!PlayerWeaponsComponent.offhandThrowActive && model?["Ready"] is { } ready)
        {
            ready.Speed = readyAnimSpeed;
            model.Rewind("Ready");
            model.CrossFade("Ready", 0.35f);
        }
    }

    // The camera rig names the player and the weapon holder; a rig without one has the weapon under the player.
    void ResolveRig()
    {
        myTransform = Transform;
        mainCamTransform = (Camera.Main?.Transform ?? Transform.Parent)!;
        var cameraRig = mainCamTransform.SceneObject.GetComponent<CameraControl>();
        // Either the camera rig or a parent must supply the PlayerVitals, as its scene object is
        // read at once.
        FPSPlayerComponent = cameraRig?.playerObj?.GetComponent<PlayerVitals>() ?? GetComponentInParent<PlayerVitals>()!;
        playerObj = FPSPlayerComponent.SceneObject;
        PlayerWeaponsComponent = FPSPlayerComponent.playerWeaponsComponent;
        weaponObj = cameraRig?.weaponObj ?? PlayerWeaponsComponent.SceneObject;
    }

    void ResolveAudio()
    {
        var sources = new List<AudioSource>();
        weaponObj.GetComponents(sources);
        aSources = sources.ToArray();
        // The order of the sources on weaponObj matters and there must be at least three: 0 for
        // shots, 1 for other sounds, 2 to alternate with 0 in scheduled fire.
        otherfx = aSources[1];
        firefx = aSources[0];
        firefx.Clip = fireSnd;
        autoFireAsource1 = aSources[0];
        autoFireAsource2 = aSources[2];
    }

    static void SetClipSpeed(AnimationPlayer player, string clip, float speed)
    {
        // A clip the model lacks is passed over.
        if (player[clip] is { } state) state.Speed = speed;
    }
}
