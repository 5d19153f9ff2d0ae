namespace Marksman.Engine;

/// <summary>A named call made when a follower reaches one waypoint of its path.</summary>
internal sealed record WaypointEvent(int WaypointIndex, SceneObject Target, string MethodName, object? Argument);
