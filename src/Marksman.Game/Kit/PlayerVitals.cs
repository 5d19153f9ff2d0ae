using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The player's health in the first-person rig, 0 to 100 hit points, and the flags the rig shares:
/// zoomed, restarting and invulnerable. Near death it offers a revive once per run of the game.
/// </summary>
public class PlayerVitals : Behaviour
{
    public delegate void PlayerHit(float healthFraction);
    public delegate void PlayerDied();

    public const float maximumHitPoints = 100f;
    /// <summary>Below this many hit points (and above 0) the revive offer shows.</summary>
    public const float reviveOfferBelow = 2f;

    /// <summary>The revive offer has been shown in this run of the game; kept across levels.</summary>
    public static bool isRevivedShownPreviously;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static PlayerHit? OnPlayerHitHandlers;

    PlayerDied? diedHandlers;

    /// <summary>The player was hit; the argument is the health left as hit points / 100.</summary>
    public static event PlayerHit? OnPlayerHit
    {
        add => OnPlayerHitHandlers += value;
        remove => OnPlayerHitHandlers -= value;
    }

    /// <summary>The player's health ran out; bound by the scene.</summary>
    public event PlayerDied? Died
    {
        add => diedHandlers += value;
        remove => diedHandlers -= value;
    }

    public float hitPoints = maximumHitPoints;
    /// <summary>The object of the camera that draws the rifle; hidden until play starts.</summary>
    public SceneObject weaponCameraObj = null!;
    /// <summary>The rig's weapon switcher, which holds the current weapon.</summary>
    public WeaponSwitcher playerWeaponsComponent = null!;
    /// <summary>The HUD whose revive offer shows near death; may be absent.</summary>
    public GamePlayUIManager? gamePlayUIManager;
    /// <summary>Gunfire no longer hurts the player.</summary>
    public bool invulnerable;
    /// <summary>The scope is zoomed in.</summary>
    public bool zoomed;
    /// <summary>The player has died and the level is on its way out; the rig takes no fire input.</summary>
    public bool restarting;
    /// <summary>Game time of the player's last hit on something.</summary>
    public float hitTime;
    /// <summary>A melee weapon in hand reaches the back of a character: its swing comes as a backstab.</summary>
    public bool canBackstab;

    // A character's back is towards the player when it faces much the way he looks.
    const float BackTowardsPlayer = 0.5f;

    protected override void Update() => canBackstab = BackInReach();

    bool BackInReach()
    {
        var weapon = playerWeaponsComponent?.currentWeaponBehavior;
        var view = Camera.Main?.Transform;
        if (weapon == null || weapon.meleeSwingDelay == 0f || view == null) return false;
        if (!Physics.Raycast(view.Position, view.Forward, out var hit, weapon.range, weapon.bulletMask)) return false;
        var character = hit.Collider!.SceneObject.GetComponentInParent<LumoCharacterDamage>();
        return character != null && System.Numerics.Vector3.Dot(character.Transform.Forward, view.Forward) > BackTowardsPlayer;
    }

    /// <summary>An armed character's shot: ignored while invulnerable or dead.</summary>
    public void ApplyDamage(float damage)
    {
        if (invulnerable || hitPoints <= 0f) return;
        damage = Blocked(damage);
        hitPoints = MathF.Max(hitPoints - damage, 0f);
        OnPlayerHitHandlers?.Invoke(hitPoints / maximumHitPoints);
        if (hitPoints <= 0f)
        {
            restarting = true;
            diedHandlers?.Invoke();
        }
        else if (hitPoints < reviveOfferBelow && !isRevivedShownPreviously)
        {
            OfferRevive();
        }
    }

    /// <summary>Sets the health (the revive reward gives 100) and reports it like a hit, so the health bar follows.</summary>
    public void RestoreHitPoints(float value)
    {
        hitPoints = Math.Clamp(value, 0f, maximumHitPoints);
        OnPlayerHitHandlers?.Invoke(hitPoints / maximumHitPoints);
    }

    // A melee weapon whose zoom means block, raised, keeps its share of a hit off; gunfire too unless it blocks only melee.
    // A blocked hit lowers the block when the weapon says so.
    float Blocked(float damage)
    {
        var weapon = playerWeaponsComponent?.currentWeaponBehavior;
        if (weapon is not { zoomIsBlock: true } || !zoomed || weapon.onlyBlockMelee) return damage;
        if (weapon.hitCancelsBlock) zoomed = false;
        return damage * (1f - weapon.blockDefenseAmt);
    }

    /// <summary>The weapon's shot hit something.</summary>
    public void UpdateHitTime() => hitTime = Time.GameTime;

    void OfferRevive()
    {
        var offer = gamePlayUIManager?.reviveObject;
        if (offer == null) return;
        isRevivedShownPreviously = true;
        offer.SetActive(true);
        Time.TimeScale = 0f;
    }
}
