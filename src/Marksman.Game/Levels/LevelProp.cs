using System.Numerics;

namespace Marksman.Game;

/// <summary>A piece of scenery: a kind from <see cref="PropKinds"/>, where it stands, its turn and, for some kinds, its size and colour.</summary>
public sealed record LevelProp
{
    public required string Kind { get; init; }
    public required Vector3 Position { get; init; }
    /// <summary>Turn about the vertical in degrees.</summary>
    public float Yaw { get; init; }
    /// <summary>Width, height and depth of a block; the height scales a tree or a crate and counts a stack of containers.</summary>
    public Vector3? Size { get; init; }
    /// <summary>"#RRGGBB"; each kind has its own default.</summary>
    public string? Color { get; init; }
}
