using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Holds the player's rifles and keeps one of them as the current weapon, readied when play begins.</summary>
/// <remarks>A level arms one rifle, so nothing switches: <see cref="switching"/> stays false.</remarks>
public class WeaponSwitcher : Behaviour
{
    /// <summary>Number of the weapon readied first: the session's equipped rifle.</summary>
    public int firstWeapon;

    /// <summary>The readied rifle; the switcher sets it whenever it readies one.</summary>
    public WeaponBehavior currentWeaponBehavior = null!;

    /// <summary>A weapon switch is under way; the weapon holds its fire meanwhile.</summary>
    public bool switching;

    /// <summary>The rig's ammunition counter on the HUD; may be absent.</summary>
    public AmmoText? ammoGuiObj;

    protected override void Start() => currentWeaponBehavior.InitializeWeapon();
}
