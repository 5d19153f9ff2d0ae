namespace Marksman.Engine;

/// <summary>What a path follower does at the last waypoint.</summary>
public enum PathLoopMode
{
    /// <summary>Stops there.</summary>
    Once,
    /// <summary>Goes on to the first waypoint and round again.</summary>
    Loop,
    /// <summary>Turns back along the path, and again at the first waypoint.</summary>
    PingPong,
}
