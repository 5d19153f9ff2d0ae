namespace Marksman.Game;

// Blocking with a melee weapon (zoom means block) and the backstab pose; the player vitals read the defence.
public partial class WeaponBehavior
{
    /// <summary>Roll of the block pose.</summary>
    public float blockRoll = 30f;
    public float weaponBackstabXPosition = -0.07f, weaponBackstabYPosition = 0.032f, weaponBackstabZPosition;
    /// <summary>Roll of the backstab pose.</summary>
    public float backstabRoll = 30f;
    /// <summary>The zoom input raises a block instead of zooming.</summary>
    public bool zoomIsBlock;
    /// <summary>A blocked hit lowers the block.</summary>
    public bool hitCancelsBlock = true;
    public bool slomoBackstab = true;
    /// <summary>Share of a blocked hit's damage kept off.</summary>
    public float blockDefenseAmt = 0.5f;
    public float blockCoverage = 0.45f;
    /// <summary>Only melee hits are blocked.</summary>
    public bool onlyBlockMelee;
    public bool shootFromBlock;
}
