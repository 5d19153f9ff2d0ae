using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The rifle: its configuration for the player rig and its run-time state machine (ammunition, fire
/// timing, recoil, reload, effects). Initialisation, per-frame control, firing, hit resolution and
/// reloading live in the partial files beside this one.
/// </summary>
[UpdateOrder(GameUpdateOrder.Weapon)]
public partial class WeaponBehavior : Behaviour
{
    /// <summary>Answers true when it takes the shot over; the weapon then applies no damage of its own.</summary>
    public delegate bool BulletTimeDelegate(
        ImpactEffects weaponEffectsComponent, WeaponBehavior weaponBehaviour, RaycastHit hit, SceneObject bullet,
        float damageAmt, Vector3 directionArg, Vector3 playerPos, Transform myTransform, bool isPlayer, bool isExplosion);

    public delegate void WBBulletsUpdate(int totalBullets, int bulletsLeft);
    public delegate void WBReloading(bool startOrEnd);
    public delegate void WBFireOneShot();
    public delegate void FirstShotMissed();

    /// <summary>
    /// Asked before the damage of a hit on a character is applied, whether bullet time takes the shot over.
    /// A plain delegate: handlers are combined into it and removed from it; the last handler's answer counts.
    /// </summary>
    public static BulletTimeDelegate? BulletTimeEffect;

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static WBBulletsUpdate? onBulletsUpdateHandlers;
    internal static WBReloading? onReloadingWeaponHandlers;
    internal static WBFireOneShot? onFireOneShotHandlers;
    internal static FirstShotMissed? OnFirstShotMissedHandlers;

    /// <summary>A shot used a bullet, a reload refilled the magazine, or a reload was refused.</summary>
    public static event WBBulletsUpdate? onBulletsUpdate
    {
        add => onBulletsUpdateHandlers += value;
        remove => onBulletsUpdateHandlers -= value;
    }

    /// <summary>True when a magazine reload starts, false when it ends.</summary>
    public static event WBReloading? onReloadingWeapon
    {
        add => onReloadingWeaponHandlers += value;
        remove => onReloadingWeaponHandlers -= value;
    }

    /// <summary>At the start of every shot's resolution.</summary>
    public static event WBFireOneShot? onFireOneShot
    {
        add => onFireOneShotHandlers += value;
        remove => onFireOneShotHandlers -= value;
    }

    /// <summary>A shot hit something that is not a valid target (every miss, not only the first).</summary>
    public static event FirstShotMissed? OnFirstShotMissed
    {
        add => OnFirstShotMissedHandlers += value;
        remove => OnFirstShotMissedHandlers -= value;
    }

    // Player rig, found when the weapon wakes.
    public SceneObject playerObj = null!;
    public SceneObject weaponObj = null!;
    public Transform myTransform = null!;
    public Transform mainCamTransform = null!;
    public PlayerVitals FPSPlayerComponent = null!;
    public WeaponSwitcher PlayerWeaponsComponent = null!;
    public Ironsights IronsightsComponent = null!;
    public InputControl InputComponent = null!;
    public ImpactEffects WeaponEffectsComponent = null!;
    /// <summary>The rig's counter of the reserve, from the switcher; may be absent.</summary>
    public AmmoText? AmmoText1;
    /// <summary>The visible rifle model with its own animation player; set per weapon.</summary>
    public SceneObject? weaponMesh;
    public Vector3 weaponMeshInitalPos;
    public Vector3 initialWeaponMeshScale;
    public AnimationPlayer? WeaponAnimationComponent;
    public AnimationPlayer? CameraAnimationComponent;

    /// <summary>The weapon's index in the switcher; 5, 6 and 7 play the AK reload on the camera.</summary>
    public int weaponNumber;

    // Ammunition and reloading.
    public int ammo = 150;
    /// <summary>Magazine capacity.</summary>
    public int bulletsPerClip = 30;
    /// <summary>Bullets in the magazine.</summary>
    public int bulletsLeft;
    public int bulletsToReload = 50;
    public int maxAmmo = 999;
    public bool doReload = true;
    public int bulletsNeeded;
    public int bulletsReloaded;
    public float reloadTime = 1.75f;
    public float reloadStartTime = -16f;
    public bool sprintReloadState;
    public float reloadEndTime = -16f;
    public float reloadAnimSpeed = 1.15f;
    public float shellRldAnimSpeed = 0.7f;
    public float reloadLastTime = 1.2f;
    public float reloadLastStartTime = -16f;
    public bool lastReload;

    // Damage, range and hits.
    /// <summary>The slow-motion bullet handed to bullet time with the killing shot; set per weapon.</summary>
    public Transform? bulletSlowMotion;
    public bool isBulletTime;
    public int damage = 10;
    public float damageAmt;
    public int force = 200;
    public float range = 100f;
    public int hitCount;
    public int bulletMask = Physics.AllLayers;
    public int liquidMask;

    // Fire mode and timing.
    public float fireRate = 0.097f;
    public int projectileCount = 1;
    public bool semiAuto;
    public bool semiState;
    public bool silentShots;
    public bool initialSilentShots;
    public bool canShoot = true;
    public bool shooting;
    public float shootStartTime = -16f;
    public bool cantFireState;
    public float recoveryTime;
    public float recoveryTimeAmt;
    public float startTime;
    public float readyTime = 0.6f;
    public float readyTimeAmt;
    public float readyAnimSpeed = 1f;
    public double nextFireTime;
    public double schedulingTime = 0.1;
    public double lastFireTime;
    public double firingPauseMinimumTime = 0.05;
    public double time;
    public double oldTime;
    public float oldTimeChecked;
    public bool audioDisabled;

    // Aim and dispersion.
    public Vector3 direction;
    public Ray weaponRay;
    public Vector3 weaponLookDirection;
    public Vector3 lookDirection;
    public float shotSpread;
    public float shotSpreadAmt;
    public Vector3 gunAngleVel;
    public Vector3 gunAnglesTarget;
    public Vector3 gunAngles;

    // Recoil.
    public bool useWeaponKick = true;
    public Quaternion kickRotation = Quaternion.Identity;
    public float kickUp = 7f;
    public float kickSide = 2f;
    public float kickRoll = 15f;
    public float kickUpAmt;
    public float kickSideAmt;
    public float kickRollAmt = 20f;
    public float randZkick;
    public int bulletsJustFired;

    // Weapon roll.
    /// <summary>The model rolls about its barrel as the view swings.</summary>
    public bool doWeaponRoll = true;
    public float rollRot, rollVel, initialRollAngle;
    /// <summary>Seconds in which the roll follows most of the way.</summary>
    public float rollSmoothSpeed = 0.15f;
    /// <summary>Degrees of roll per unit of the sights' sideways sway.</summary>
    public float rollSwayAmt = 30f;
    /// <summary>A point on the barrel's axis, used when there is no muzzle flash; may be absent.</summary>
    public Transform? shotOrigin;
    /// <summary>The muzzle point published for the rig.</summary>
    public Vector3 origin;
    /// <summary>Offset of <see cref="origin"/> along the muzzle flash's axis.</summary>
    public float shotOriginDist = 0.5f;

    // Animation and posture.
    public float fireAnimSpeed = 1f;
    public float fireAnimFadeSpeed = 0.35f;
    public bool sprintState;

    // Muzzle flash.
    /// <summary>The flash quad at the muzzle; may be absent.</summary>
    public Transform? muzzleFlash;
    public float muzzleFlashReduction = 6.5f;
    public Color muzzleFlashColor = new(1f, 1f, 1f, 0f);
    public MeshRenderer? muzzleRendererComponent;
    /// <summary>The flash's light, lighting what is around the muzzle for a moment; may be absent.</summary>
    public SceneObject? muzzleLightObj;
    public float muzzleLightDelay = 0.1f;
    /// <summary>Light intensity lost per second once the delay is over.</summary>
    public float muzzleLightReduction = 100f;
    public Light? muzzleLightComponent;
    public bool useBarrelSmoke = true;
    public int barrelSmokeShots;
    public float smokeForward = 0.15f;
    /// <summary>Smoke curling from the barrel after a quick series; may be absent.</summary>
    public ParticleEmitter? barrelSmokeParticles;
    public Vector3 barrelSmokeOffset;
    public float barrelSmokeDuration = 0.35f;
    public bool barrelSmokeActive;
    public bool useMuzzleSmoke = true;
    /// <summary>The puff at the muzzle with each shot; may be absent.</summary>
    public ParticleEmitter? muzzleSmokeParticles;
    /// <summary>What draws the muzzle smoke: the emitter's material, whose tint each shot resets.</summary>
    public Material? muzzleSmokeComponent;
    public Vector3 muzzleSmokeOffset;
    public Color muzzleSmokeColor = Color.White;
    public float muzzleSmokeAlpha = 0.25f;
    public bool useTracers = true;
    /// <summary>Right, up and forward offsets of the tracer's start from the camera.</summary>
    public Vector3 tracerOffset;
    /// <summary>How far a tracer flies at most; under water, <see cref="tracerSwimDist"/>.</summary>
    public float tracerDist;
    public float tracerSwimDist;
    /// <summary>How far a tracer flies in third-person view.</summary>
    public float tracerDistTp;

    // Shell ejection.
    public bool spawnShell;
    public int shellRBPoolIndex;
    public SceneObject? shell;
    public Vector3 shellEjectDirection;
    /// <summary>The ejection port; shells are thrown from it when <see cref="spawnShell"/> is set.</summary>
    public Transform? shellEjectPosition;
    public Transform? shellEjectPositionZoom;
    public Transform? shellEjectPos;
    public Vector3 shellScale = Vector3.One;
    public float shellEjectDelay;
    public float shellForce = 0.2f;
    public float shellUp = 0.75f;
    public float shellSide = 1f;
    public float shellForward = 0.1f;
    public float shellRotateUp = 0.25f;
    public float shellRotateSide = 0.25f;
    public int shellDuration = 5;
    public ObjectPool? ObjectPoolComponent;

    // Sounds.
    public AudioSource[] aSources = [];
    public AudioSource firefx = null!;
    public AudioSource otherfx = null!;
    public AudioClip? fireSnd;
    public float fireVol = 0.9f;
    public AudioClip? reloadSnd;
    public AudioClip? reloadLastSnd;
    public AudioClip? noammoSnd;
    public AudioClip? readySnd;
    /// <summary>Carried for the rig.</summary>
    public AudioClip? blockSound;
    public AudioSource autoFireAsource1 = null!;
    public AudioSource autoFireAsource2 = null!;
    public bool curAutofireAsource;
    public float firePitch = 1f;
}
