using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The range's kit, one weapon for each group of the weapon's options, in select-key order. Every one is a
/// plain <see cref="WeaponBehavior"/>, fired through the same input as the level rifles.
/// </summary>
public static class RangeWeapons
{
    public const int ArrowPoolIndex = 1;
    public const int GrenadePoolIndex = 2;

    public static readonly string[] Names =
        ["BOLT RIFLE", "BURST CARBINE", "PISTOL", "BOW", "GRENADES", "KNIFE", "FLASHLIGHT CARBINE"];

    const float FarRange = 300f;
    static readonly Vector3 MuzzleInView = new(0.064f, -0.08f, 0.85f);

    /// <summary>The store's first rifle, exactly as a level arms it.</summary>
    public static WeaponBehavior BoltRifle(SceneObject rifle)
    {
        var weapon = Firearm(rifle, 0);
        weapon.semiAuto = true;
        var store = RifleCatalogue.At(0);
        store.Stats.ApplyTo(weapon);
        store.Handling.ApplyTo(weapon);
        weapon.reloadAnimSpeed = RifleModel.ReloadClipSeconds / store.Stats.ReloadTime;
        weapon.spawnShell = true;
        weapon.shellEjectPosition = RifleModel.FindShellPort(rifle);
        weapon.shellEjectDelay = 0.35f;
        weapon.shellForce = 0.03f;
        weapon.offhandMeleeAttack = true;
        return weapon;
    }

    /// <summary>Semi-automatic, three-round bursts and automatic in turn on the fire-mode input; its view climbs over a series.</summary>
    public static WeaponBehavior BurstCarbine(SceneObject rifle)
    {
        var weapon = Firearm(rifle, 1);
        weapon.semiAuto = true;
        weapon.fireModeSelectable = true;
        weapon.burstAndAuto = true;
        weapon.burstShots = 3;
        weapon.bulletsPerClip = weapon.bulletsLeft = weapon.bulletsToReload = 30;
        weapon.ammo = 150;
        weapon.fireRate = 0.1f;
        weapon.damage = 35;
        weapon.shotSpread = 0.006f;
        weapon.kickUp = 1.2f;
        weapon.kickSide = 0.4f;
        weapon.useViewClimb = true;
        weapon.useRecoilIncrease = true;
        weapon.reloadTime = 1.6f;
        weapon.reloadAnimSpeed = RifleModel.ReloadClipSeconds / weapon.reloadTime;
        weapon.offhandMeleeAttack = true;
        return weapon;
    }

    /// <summary>Loaded a round at a time, and lowered for the sprint with the pistol's quicker recovery.</summary>
    public static WeaponBehavior Pistol(SceneObject pistol)
    {
        var weapon = new WeaponBehavior
        {
            weaponNumber = 2,
            weaponMesh = RifleModel.FindHeld(pistol),
            muzzleFlash = pistol.Transform.FindDeep("Muzzle Flash"),
            semiAuto = true,
            PistolSprintAnim = true,
            bulletsPerClip = 8, bulletsLeft = 8, bulletsToReload = 1, ammo = 40,
            reloadTime = 0.45f, reloadLastTime = 0.4f,
            fireRate = 0.25f, damage = 30, range = 120f, shotSpread = 0.008f,
            kickUp = 2.5f, kickSide = 1f,
            offhandMeleeAttack = true,
        };
        return Ranged(weapon);
    }

    /// <summary>Drawn while fire is held and loosed on letting go: the longer the draw, the harder and flatter the arrow.</summary>
    public static WeaponBehavior Bow(SceneObject bow) => Ranged(new WeaponBehavior
    {
        weaponNumber = 3,
        weaponMesh = RifleModel.FindHeld(bow),
        fireOnRelease = true,
        doReload = false,
        ammo = 30, bulletsPerClip = 1, bulletsLeft = 1, bulletsToReload = 1,
        projectilePoolIndex = ArrowPoolIndex,
        range = FarRange,
        pullProjectileForce = true,
        projectileForce = 6f,
        minimumProjForce = 1f,
        maxHoldTime = 1.5f, pullTime = 0.3f, releaseTime = 0.1f,
        fireRate = 0.6f, damage = 60, shotSpread = 0f,
        useWeaponKick = false,
        doCamPullAnim2 = true,
    });

    /// <summary>Pulled while fire is held and thrown on letting go; the longer the hold, the shorter the fuse left.</summary>
    public static WeaponBehavior Grenades(SceneObject grenade) => Ranged(new WeaponBehavior
    {
        weaponNumber = 4,
        weaponMesh = RifleModel.FindHeld(grenade),
        fireOnRelease = true,
        doReload = false,
        ammo = 8, bulletsPerClip = 1, bulletsLeft = 1, bulletsToReload = 1,
        projectilePoolIndex = GrenadePoolIndex,
        range = FarRange,
        pullProjectileForce = true,
        projectileForce = 8f,
        minimumProjForce = 3f,
        projRotUp = 0.02f, projRotSide = 0.01f,
        fuseTime = 3f,
        maxHoldTime = 2f, pullTime = 0.4f, releaseTime = 0.15f,
        fireRate = 1f, shotSpread = 0f,
        useWeaponKick = false,
    });

    /// <summary>Swings left and right in turn; what the blade reaches within two metres takes the hit.</summary>
    public static WeaponBehavior Knife(SceneObject knife) => Ranged(new WeaponBehavior
    {
        weaponNumber = 5,
        weaponMesh = RifleModel.FindHeld(knife),
        meleeSwingDelay = 0.2f,
        range = 2f,
        damage = 50,
        fireRate = 0.5f,
        bulletsPerClip = 1, bulletsToReload = 1, ammo = 0,
        useWeaponKick = false,
    });

    /// <summary>A carbine with a light under its barrel for the dusk, toggled with the flashlight input.</summary>
    public static WeaponBehavior FlashlightCarbine(SceneObject rifle, Light spot, MeshRenderer cone)
    {
        var weapon = Firearm(rifle, 6);
        weapon.semiAuto = true;
        weapon.bulletsPerClip = weapon.bulletsLeft = weapon.bulletsToReload = 20;
        weapon.ammo = 80;
        weapon.fireRate = 0.2f;
        weapon.damage = 40;
        weapon.shotSpread = 0.004f;
        weapon.useLight = true;
        weapon.lightBaseObj = rifle.Transform;
        weapon.spot = spot;
        weapon.lightConeMesh = cone;
        return weapon;
    }

    static WeaponBehavior Firearm(SceneObject rifle, int number) => Ranged(new WeaponBehavior
    {
        weaponNumber = number,
        weaponMesh = RifleModel.FindHeld(rifle),
        muzzleFlash = RifleModel.FindMuzzleFlash(rifle),
        muzzleLightObj = RifleModel.FindMuzzleLight(rifle),
        muzzleSmokeOffset = MuzzleInView,
        tracerOffset = MuzzleInView,
        tracerDist = 300f,
        range = FarRange,
    });

    // Shots pass through the player's own kit; the aim ray of arrows and grenades reaches the far target.
    static WeaponBehavior Ranged(WeaponBehavior weapon)
    {
        weapon.bulletMask = LayerMask.Except(PhysicsLayers.Weapon);
        return weapon;
    }
}
