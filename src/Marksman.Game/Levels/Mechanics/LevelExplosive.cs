namespace Marksman.Game;

/// <summary>A bomb a head-shot target carries: a body-shot kill sets it off.</summary>
public sealed record LevelExplosive
{
    /// <summary>The character who carries it.</summary>
    public required string Carrier { get; init; }
    public float BlastRadius { get; set; } = 6f;
}
