using Marksman.Engine;

namespace Marksman.Game;

// Settings read by the weapon switcher (the weapon itself reads only weaponNumber) and the rig references
// that only options read.
public partial class WeaponBehavior
{
    /// <summary>The player owns this weapon.</summary>
    public bool haveWeapon;
    /// <summary>The weapon takes part in next and previous weapon selection.</summary>
    public bool cycleSelect = true;
    public bool droppable = true;
    /// <summary>The weapon counts towards the carried-weapon total.</summary>
    public bool addsToTotalWeaps = true;
    /// <summary>Dropping leaves a duplicate pick-up.</summary>
    public bool dropWillDupe;
    /// <summary>Pick-up object left when the weapon is dropped; may be absent.</summary>
    public SceneObject? weaponDropObj;

    public PlayerWalker? FPSWalkerComponent;
    public SmoothMouseLook? MouseLookComponent;
    public CameraControl? CameraControlComponent;
    public WeaponPivot? WeaponPivotComponent;
    /// <summary>The third-person body; may be absent.</summary>
    public VisibleBody? VisibleBodyComponent;
    /// <summary>The ammo display instance of the switcher.</summary>
    public SceneObject? ammoGuiObj;
    /// <summary>All counters under the ammo display.</summary>
    public AmmoText[] AmmoText2 = [];
    /// <summary>On this weapon's own object; plays the sprint clips.</summary>
    public AnimationPlayer? AnimationComponent;
    /// <summary>The player object's capsule; melee sweeps are sized from it.</summary>
    public CapsuleCollider? capsule;
    /// <summary>Carried for the rig; the weapon does not read it.</summary>
    public bool reloadState;
    /// <summary>A weapon without reload that stays shown when empty.</summary>
    public bool nonReloadWeapon;
}
