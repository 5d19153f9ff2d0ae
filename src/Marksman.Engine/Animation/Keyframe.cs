using System.Numerics;

namespace Marksman.Engine;

/// <summary>A joint value at a clip time: a local position, or local Euler angles in degrees.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
