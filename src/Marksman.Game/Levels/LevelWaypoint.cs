using System.Numerics;

namespace Marksman.Game;

/// <summary>A point of a path, the seconds a walker stops there, and what reaching it calls.</summary>
public sealed record LevelWaypoint
{
    public required Vector3 At { get; init; }
    /// <summary>Seconds a walking character waits here; a running one does not stop.</summary>
    public float Pause { get; init; }
    public IReadOnlyList<WaypointCall> Events { get; set; } = [];
}

/// <summary>
/// A named operation called when the path's mover reaches the point: on the path's owner, or on the
/// object named <see cref="Target"/>; <see cref="Argument"/> names an object handed to the call.
/// </summary>
public sealed record WaypointCall
{
    public required string Call { get; init; }
    public string? Target { get; init; }
    public string? Argument { get; init; }
}
