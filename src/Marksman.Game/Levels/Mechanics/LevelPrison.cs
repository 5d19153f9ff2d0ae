using System.Numerics;

namespace Marksman.Game;

/// <summary>From START, a prisoner every <see cref="Interval"/> seconds, the templates in turn, until the level ends.</summary>
public sealed record LevelPrison
{
    /// <summary>Where the prisoners come out (a van's back doors, a hole in the wall).</summary>
    public required Vector3 Exit { get; init; }
    public int Interval { get; set; } = 5;
    /// <summary>Running prisoners; each path should end with characterEscaped.</summary>
    public required IReadOnlyList<LevelCharacter> Prisoners { get; init; }
}
