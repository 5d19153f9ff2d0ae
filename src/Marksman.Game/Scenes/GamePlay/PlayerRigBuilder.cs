using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The player on his rooftop: a look pivot that drags turn, holding the world camera (which sways
/// with breath while zoomed), and with it a weapon camera that draws the rifle over the view. The
/// weapon camera's object holds nothing but that camera: the gameplay manager and the scope hide it to
/// hide the rifle's picture, while the rifle beside it keeps firing and reloading.
/// </summary>
public static class PlayerRigBuilder
{
    /// <summary>The unzoomed view: 60 degrees across a 16:9 picture, the settings' default width.</summary>
    public const float WorldFieldOfView = 35.98339f;
    /// <summary>The scope at full zoom: about a tenth of the unzoomed view.</summary>
    public const float ScopeFullZoomFieldOfView = 3f;
    // Looking down from the roof onto the street.
    public const float EyePitch = 12f;
    // Where the muzzle appears in the world camera's view, a metre out: smoke and tracers start there.
    static readonly Vector3 MuzzleInView = new(0.064f, -0.08f, 0.85f);

    public static PlayerRig Build(GamePlayUIManager hud, AimingHud aiming)
    {
        var root = new SceneObject("Player");
        var weapons = root.AddComponent(new WeaponSwitcher { ammoGuiObj = aiming.Reserve });
        var input = root.AddComponent(new InputControl());
        var sights = root.AddComponent(new Ironsights());
        root.AddComponent(new ImpactEffects());
        root.AddComponent(new ObjectPool { entries = [RifleModel.Shell] });
        AddWeaponSources(root);

        // The look pivot turns the view; the breath holder under it sways it while zoomed.
        var pivot = new SceneObject("Look Pivot", root);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        pivot.Transform.LocalEulerAngles = new Vector3(EyePitch, 0f, 0f);
        var breath = new SceneObject("Breath", pivot);
        var eye = new SceneObject("World Camera", breath) { Tag = "MainCamera" };
        var worldCamera = eye.AddComponent(new Camera { FieldOfView = WorldFieldOfView, NearClip = 0.3f, FarClip = 600f, CullingMask = LayerMask.Except(PhysicsLayers.Weapon) });
        eye.AddComponent(new CameraRecoil());
        sights.view = eye.Transform;
        eye.AddComponent(new AnimationPlayer { PlayAutomatically = false }).AddClip(CameraClips.Reload);

        var weaponCameraObject = new SceneObject("Weapon Camera", eye);
        var weaponCamera = weaponCameraObject.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.05f, FarClip = 5f, Depth = 1f, ClearsToSky = false, CullingMask = LayerMask.Of(PhysicsLayers.Weapon) });
        var rifle = RifleModel.Build(eye);
        RifleModel.Dress(rifle, RifleCatalogue.RifleOfGunNumber(SessionManager.currentSelectedGunIndex));
        var weapon = NewWeapon(rifle);
        weapon.muzzleSmokeParticles = MuzzleSmoke(root);
        weapon.barrelSmokeParticles = BarrelSmoke(root);
        weapons.currentWeaponBehavior = rifle.AddComponent(weapon);

        var vitals = root.AddComponent(new PlayerVitals
        {
            weaponCameraObj = weaponCameraObject,
            playerWeaponsComponent = weapons,
            gamePlayUIManager = hud,
        });
        // The player stands on his rooftop: the walker reports him standing still, the rig stays in first person.
        var walker = root.AddComponent(new PlayerWalker { input = input, eye = eye.Transform });
        root.AddComponent(new WeaponPivot { weapons = weapons, walker = walker, vitals = vitals, sights = sights });
        eye.AddComponent(new CameraControl { playerObj = root, weaponObj = root, input = input });
        AddAiming(root, pivot, breath, vitals, sights, input, worldCamera, aiming);
        return new PlayerRig(root, vitals, weapons, input, worldCamera, weaponCamera);
    }

    // The scope narrows the world camera's view.
    static void AddAiming(SceneObject root, SceneObject pivot, SceneObject breath, PlayerVitals vitals, Ironsights sights, InputControl input, Camera worldCamera, AimingHud aiming)
    {
        pivot.AddComponent(new SmoothMouseLook { constraint = LookLimits.ForLevels(EconomyManager._killCountArr.Length) });
        var touchLook = pivot.AddComponent(new TouchScriptOrvo { FPSPlayerComponent = vitals });
        var breathing = breath.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        breathing.AddClip(BreathEffect.Clip);
        breath.AddComponent<BreathHold>();
        var scope = root.AddComponent(new ScopeView { input = input, vitals = vitals, sights = sights, viewCamera = worldCamera, defaultFieldOfView = WorldFieldOfView, followsPreference = true });
        (aiming.MouseAim.look, aiming.MouseAim.scope, aiming.MouseAim.controls) = (pivot.GetComponent<SmoothMouseLook>()!, scope, input);
        root.AddComponent(new WeaponBehaviourExtention
        {
            zoomFOVUPGArr = [ScopeFullZoomFieldOfView],
            scope = scope,
            fpsPlayerScript = vitals,
            inputControl = input,
            zoomScopeImage = aiming.ScopeOverlay,
            touchScriptOrvo = touchLook,
        });
    }

    // Semi-automatic: one shot per press of the fire button; it hits what the world camera's centre sees.
    static WeaponBehavior NewWeapon(SceneObject rifleObject)
    {
        var weapon = new WeaponBehavior
        {
            weaponNumber = SessionManager.currentSelectedGunIndex,
            semiAuto = true,
            weaponMesh = RifleModel.FindHeld(rifleObject),
            muzzleFlash = RifleModel.FindMuzzleFlash(rifleObject),
            muzzleLightObj = RifleModel.FindMuzzleLight(rifleObject),
            bulletMask = LayerMask.Except(PhysicsLayers.Weapon),
            range = 400f,
            fireSnd = SoundManager.Instance?.fire?.Clip,
            // The bolt throws the case out a moment after the shot.
            spawnShell = true,
            shellEjectPosition = RifleModel.FindShellPort(rifleObject),
            shellEjectDelay = 0.35f,
            shellForce = 0.03f,
            muzzleSmokeOffset = MuzzleInView,
            barrelSmokeOffset = MuzzleInView,
            // A thin wisp from the hot barrel after every shot, past the flash's puff.
            barrelSmokeShots = 1,
            barrelSmokeDuration = 1.6f,
            tracerOffset = MuzzleInView,
            tracerDist = 400f,
        };
        var rifle = RifleCatalogue.RifleOfGunNumber(SessionManager.currentSelectedGunIndex);
        var stats = rifle.Stats;
        stats.ApplyTo(weapon);
        rifle.Handling.ApplyTo(weapon);
        weapon.reloadAnimSpeed = RifleModel.ReloadClipSeconds / stats.ReloadTime;
        return weapon;
    }

    // A faint thread of smoke rising from the barrel, a little each frame.
    static ParticleEmitter BarrelSmoke(SceneObject root) => new SceneObject("Barrel Smoke", root).AddComponent(new ParticleEmitter
    {
        PlayOnAwake = false,
        Loop = false,
        EmissionRate = 1f,
        MaxParticles = 80,
        StartLifetime = 1.4f,
        StartSpeed = 0.05f,
        StartSize = 0.015f,
        EndSizeScale = 4f,
        StartColor = new Color(0.85f, 0.85f, 0.85f, 0.35f),
        EndColor = new Color(0.85f, 0.85f, 0.85f, 0f),
        GravityModifier = -0.04f,
        ConeAngle = 10f,
    });

    // A grey puff drifting up from the muzzle, in the world the world camera draws.
    static ParticleEmitter MuzzleSmoke(SceneObject root) => new SceneObject("Muzzle Smoke", root).AddComponent(new ParticleEmitter
    {
        PlayOnAwake = false,
        Loop = false,
        EmissionRate = 6f,
        MaxParticles = 30,
        StartLifetime = 1.2f,
        StartSpeed = 0.15f,
        StartSize = 0.04f,
        EndSizeScale = 3f,
        StartColor = new Color(0.8f, 0.8f, 0.8f, 1f),
        EndColor = new Color(0.8f, 0.8f, 0.8f, 0f),
        GravityModifier = -0.05f,
        ConeAngle = 15f,
    });

    // Shot sounds alternate between the first and third; the second plays reload and click sounds.
    static void AddWeaponSources(SceneObject root)
    {
        for (int i = 0; i < 3; i++) root.AddComponent(new AudioSource { PlayOnAwake = false });
    }
}
