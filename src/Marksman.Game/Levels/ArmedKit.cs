namespace Marksman.Game;

/// <summary>What an armed kit character carries: a weapon of <see cref="KitWeapons"/>, its hit points and the ranges its alert gives it.</summary>
public sealed record ArmedKit
{
    public required string Weapon { get; init; }
    public float HitPoints { get; set; } = 100f;
    /// <summary>Metres within which it shoots at the player once alerted.</summary>
    public int ShootRange { get; set; } = 160;
    /// <summary>Metres within which it engages once alerted.</summary>
    public int AttackRange { get; set; } = 200;
    /// <summary>
    /// It fights with those ranges from the moment it appears, without waiting for the level's alert: a gang
    /// let out of its crashed car after the shot's alert has come and gone.
    /// </summary>
    public bool Engaged { get; init; }
}
