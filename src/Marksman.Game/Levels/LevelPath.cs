namespace Marksman.Game;

/// <summary>A waypoint path with the speeds it is walked and run at and how it repeats.</summary>
public sealed record LevelPath
{
    public required IReadOnlyList<LevelWaypoint> Points { get; init; }
    /// <summary>Metres per second while walking.</summary>
    public float WalkSpeed { get; set; } = 1.4f;
    /// <summary>Metres per second while running.</summary>
    public float RunSpeed { get; set; } = 4f;
    /// <summary>A <see cref="Marksman.Engine.PathLoopMode"/> name.</summary>
    public string Loop { get; set; } = "Once";
}
