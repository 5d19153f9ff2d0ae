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
}
