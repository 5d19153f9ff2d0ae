using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The rifle: its configuration for the player rig and its run-time state.</summary>
/// <remarks>Firing, hit resolution and reloading are added with the weapon.</remarks>
public class WeaponBehavior : Behaviour
{
    /// <summary>Answers true when it takes the shot over; the weapon then applies no damage of its own.</summary>
    public delegate bool BulletTimeDelegate(
        ImpactEffects weaponEffectsComponent, WeaponBehavior weaponBehaviour, RaycastHit hit, SceneObject bullet,
        float damageAmt, Vector3 directionArg, Vector3 playerPos, Transform myTransform, bool isPlayer, bool isExplosion);

    public delegate void WBBulletsUpdate(int totalBullets, int bulletsLeft);
    public delegate void WBReloading(bool startOrEnd);
    public delegate void WBFireOneShot();
    public delegate void FirstShotMissed();

    /// <summary>Magazine capacity.</summary>
    public int bulletsPerClip = 30;

    /// <summary>Bullets in the magazine.</summary>
    public int bulletsLeft;

    /// <summary>The visible rifle model with its own animation player.</summary>
    public SceneObject? weaponMesh;

    /// <summary>The flash quad; may be absent.</summary>
    public Transform? muzzleFlash;

    /// <summary>The slow-motion bullet, inactive in the scene; handed to bullet time with the killing shot.</summary>
    public Transform? bulletSlowMotion;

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
}
