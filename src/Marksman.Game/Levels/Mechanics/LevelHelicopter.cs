using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// A helicopter waiting on its pad with its rotor turning. 2.2 s after START its runner starts the
/// run, and 9.2 s after START it lifts off along <see cref="TakeOff"/>, taking the runner if he is there.
/// </summary>
public sealed record LevelHelicopter
{
    /// <summary>The pad's centre, on the ground or a roof.</summary>
    public required Vector3 Pad { get; init; }
    /// <summary>Lay a pad there; a district that has its own leaves this off.</summary>
    public bool PaintPad { get; init; }
    /// <summary>Degrees right of +Z the helicopter faces on its pad.</summary>
    public float Yaw { get; init; }
    public string? Color { get; init; }
    /// <summary>The way up and away; its first point is the pad.</summary>
    public required IReadOnlyList<Vector3> TakeOff { get; init; }
    /// <summary>Metres per second along the take-off path.</summary>
    public float Speed { get; set; } = 9f;
    /// <summary>The character who runs for the helicopter; his escape is on his own path.</summary>
    public string? Runner { get; init; }
}
