using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Holds the player's weapons and keeps one of them as the current weapon, readied when play begins. With
/// more than one (the practice range) the select keys switch between them, and the grenade input throws
/// the grenade weapon off-hand and comes back to the weapon in hand.
/// </summary>
/// <remarks>A level arms one rifle, so nothing switches there: <see cref="switching"/> stays false.</remarks>
[UpdateOrder(GameUpdateOrder.Mapping + 2)]
public class WeaponSwitcher : Behaviour
{
    /// <summary>Number of the weapon readied first: the session's equipped rifle.</summary>
    public int firstWeapon;

    /// <summary>The readied weapon; the switcher sets it whenever it readies one.</summary>
    public WeaponBehavior currentWeaponBehavior = null!;

    /// <summary>Every weapon held, by select key (the first is key 1); empty when only the current one is held.</summary>
    public List<WeaponBehavior> weaponOrder = new();

    /// <summary>The walker, whose hidden-weapon flag a switch clears; may be absent.</summary>
    public PlayerWalker? walker;
    /// <summary>Reads the select and grenade inputs; may be absent.</summary>
    public InputControl? input;

    /// <summary>A weapon switch is under way; the weapon holds its fire meanwhile.</summary>
    public bool switching;
    public float switchSeconds = 0.4f;

    /// <summary>The rig's ammunition counter on the HUD; may be absent.</summary>
    public AmmoText? ammoGuiObj;

    /// <summary>The grenades, thrown off-hand with the grenade input from any other weapon; may be absent.</summary>
    public WeaponBehavior? grenadeWeapon;
    /// <summary>An off-hand grenade throw is under way.</summary>
    public bool offhandThrowActive;
    /// <summary>The weapon number of the grenade pulled off-hand, or -1.</summary>
    public int pulledGrenadeNumber = -1;
    /// <summary>Game time the sprint clip last turned.</summary>
    public float sprintSwitchTime;
    /// <summary>Muzzle flash colour under water.</summary>
    public Color waterMuzzleFlashColor = new(0.55f, 0.7f, 1f, 1f);
    /// <summary>The sun, towards which the weapon casts its shading line; may be absent.</summary>
    public Transform? sunLightObj;
    /// <summary>The weapon model's colour in shadow.</summary>
    public Color shadeColor = new(0.45f, 0.45f, 0.5f, 1f);

    float switchStart;
    WeaponBehavior? returnAfterThrow;

    protected override void Start() => currentWeaponBehavior.InitializeWeapon();

    protected override void Update()
    {
        if (switching && Time.GameTime - switchStart >= switchSeconds) switching = false;
        if (input == null || weaponOrder.Count < 2) return;
        int picked = PickedIndex(input);
        if (picked >= 0 && picked < weaponOrder.Count && weaponOrder[picked] != currentWeaponBehavior && !offhandThrowActive)
            Select(weaponOrder[picked]);
        ThrowOffhand();
    }

    /// <summary>Puts the current weapon away and readies <paramref name="weapon"/>.</summary>
    public void Select(WeaponBehavior weapon)
    {
        currentWeaponBehavior.SceneObject.SetActive(false);
        currentWeaponBehavior = weapon;
        switching = true;
        switchStart = Time.GameTime;
        // The weapon put away may have hidden itself for want of ammunition; the new one decides afresh.
        if (walker != null) walker.hideWeapon = false;
        weapon.SceneObject.SetActive(true);
        weapon.InitializeWeapon();
    }

    // The grenade input pulls the grenade weapon for an off-hand throw; once it is thrown the weapon in hand comes back.
    void ThrowOffhand()
    {
        if (returnAfterThrow != null)
        {
            var grenade = currentWeaponBehavior;
            bool thrown = !input!.grenadeHold && !grenade.fireOnReleaseState && !grenade.pullAnimState && !grenade.releaseAnimState && !grenade.doReleaseFire;
            if (thrown && !switching)
            {
                pulledGrenadeNumber = -1;
                offhandThrowActive = false;
                var back = returnAfterThrow;
                returnAfterThrow = null;
                Select(back);
            }
            return;
        }
        if (!input!.grenadeHold || switching) return;
        var thrower = grenadeWeapon;
        if (thrower == null || thrower == currentWeaponBehavior || thrower.ammo < 1) return;
        returnAfterThrow = currentWeaponBehavior;
        offhandThrowActive = true;
        pulledGrenadeNumber = thrower.weaponNumber;
        thrower.isOffhandThrow = true;
        Select(thrower);
    }

    int PickedIndex(InputControl input)
    {
        int current = weaponOrder.IndexOf(currentWeaponBehavior);
        if (input.xboxDpadRightPress) return (current + 1) % weaponOrder.Count;
        if (input.xboxDpadLeftPress) return (current + weaponOrder.Count - 1) % weaponOrder.Count;
        return KeyIndex(input);
    }

    static int KeyIndex(InputControl input) =>
        input.selectWeap1Press ? 0 : input.selectWeap2Press ? 1 : input.selectWeap3Press ? 2 : input.selectWeap4Press ? 3
        : input.selectWeap5Press ? 4 : input.selectWeap6Press ? 5 : input.selectWeap7Press ? 6 : input.selectWeap8Press ? 7
        : input.selectWeap9Press ? 8 : -1;
}
