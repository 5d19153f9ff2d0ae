using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// One level as its file says it: the place, the light, the player's spot and look limits, the props
/// and the people. Mechanics add their own sections in other parts of this record.
/// </summary>
public sealed partial record LevelFile
{
    /// <summary>The level index, 0 to 29; the file's name carries it too.</summary>
    public required int Index { get; init; }
    /// <summary>The district of the city the level plays in.</summary>
    public required string District { get; init; }
    public required bool IsDay { get; init; }
    /// <summary>Everybody is alerted as soon as play begins.</summary>
    public bool IsAlerted { get; init; }
    /// <summary>A hostage situation until the hostage is freed.</summary>
    public bool IsHostageLevel { get; init; }
    public required PlayerSpot Player { get; init; }
    /// <summary>The look limits around the start view.</summary>
    public required LookConstraint Constraint { get; init; }
    public IReadOnlyList<LevelProp> Props { get; set; } = [];
    public IReadOnlyList<LevelCharacter> Characters { get; set; } = [];
}

/// <summary>Where the player stands and where he looks when the level opens: yaw right of +Z, pitch down.</summary>
public sealed record PlayerSpot(Vector3 Position, float Yaw, float Pitch);

/// <summary>How far the view may turn from the start view, in degrees: yaw (x) and pitch (y, positive down).</summary>
public sealed record LookConstraint(int MinX, int MaxX, int MinY, int MaxY)
{
    public Constraint ToConstraint() => new() { minX = MinX, maxX = MaxX, minY = MinY, maxY = MaxY };
}
