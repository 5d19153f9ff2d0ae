/*
 * Polls the weapon in hand and the targets in LateUpdate and writes three texts through one shared
 * StringBuilder. The shown fields remember what each text was last built from; a text is rebuilt
 * only when the live values differ, so an unchanged frame creates no strings. The switcher must
 * hold a current weapon before the first LateUpdate.
 */
using System.Text;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The range's readout: the weapon in hand with its fire mode and ammunition, and per target its hits and group.
/// The texts are rebuilt only when what they show changes.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hud)]
public class RangeHud : Behaviour
{
    public WeaponSwitcher weapons = null!;
    public RangeTarget[] targets = [];
    public UiText weaponText = null!;
    public UiText ammoText = null!;
    public UiText targetsText = null!;

    readonly StringBuilder builder = new();
    WeaponBehavior? shownWeapon;
    /// <summary>
    /// Minus one means nothing is shown yet, so counts that start at zero still differ and are
    /// written on the first frame.
    /// </summary>
    int shownLeft = -1, shownAmmo = -1, shownMode = -1, shownTargets = -1;
    bool shownLight;

    protected override void LateUpdate()
    {
        var weapon = weapons.currentWeaponBehavior;
        // semiAuto outranks burstFire; with neither set the mode is 2, automatic.
        int mode = weapon.semiAuto ? 0 : weapon.burstFire ? 1 : 2;
        if (weapon != shownWeapon || mode != shownMode || weapon.lightOn != shownLight)
        {
            (shownWeapon, shownMode, shownLight) = (weapon, mode, weapon.lightOn);
            // One index gives both the slot number and the name, so the weapon must be in
            // weaponOrder, and Names must run in the same order.
            builder.Clear().Append(weapons.weaponOrder.IndexOf(weapon) + 1).Append("  ").Append(RangeWeapons.Names[weapons.weaponOrder.IndexOf(weapon)]);
            if (weapon.fireModeSelectable) builder.Append("  ").Append(mode == 0 ? "SEMI" : mode == 1 ? "BURST" : "AUTO");
            if (weapon.useLight) builder.Append("  LIGHT ").Append(weapon.lightOn ? "ON" : "OFF");
            weaponText.Text = builder.ToString();
        }
        if (weapon.bulletsLeft != shownLeft || weapon.ammo != shownAmmo)
        {
            (shownLeft, shownAmmo) = (weapon.bulletsLeft, weapon.ammo);
            builder.Clear().Append("AMMO ");
            // With 5 loaded and 20 spare, a reloading weapon reads "5 / 20".
            if (weapon.meleeSwingDelay != 0f) builder.Append("-");
            else if (weapon.doReload) builder.Append(weapon.bulletsLeft).Append(" / ").Append(weapon.ammo);
            else builder.Append(weapon.ammo);
            ammoText.Text = builder.ToString();
        }
        int stamp = TargetStamp();
        // Leaves the method on most frames, so per-frame work must go above it.
        if (stamp == shownTargets) return;
        shownTargets = stamp;
        builder.Clear();
        for (int i = 0; i < targets.Length; i++)
        {
            var t = targets[i];
            builder.Append(t.distance).Append(" m  ").Append(t.hitCount).Append(t.hitCount == 1 ? " hit" : " hits");
            // A group needs two hits to have a size.
            if (t.hitCount > 1) builder.Append("  group ").Append(t.groupCentimetres.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)).Append(" cm");
            if (t.blastCount > 0) builder.Append("  blasts ").Append(t.blastCount);
            builder.Append('\n');
        }
        targetsText.Text = builder.ToString();
    }

    int TargetStamp()
    {
        int stamp = 0;
        for (int i = 0; i < targets.Length; i++) stamp += targets[i].version;
        return stamp;
    }
}
