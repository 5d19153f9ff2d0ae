namespace Marksman.Game;

/// <summary>Two characters of the level: the enemy holding the hostage, and the hostage.</summary>
public sealed record LevelHostage
{
    public required string Taker { get; init; }
    public required string Hostage { get; init; }
}
