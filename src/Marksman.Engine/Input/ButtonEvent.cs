using System.Numerics;

namespace Marksman.Engine;

/// <summary>A pointer button going down or up; <see cref="At"/> is where, or null for wherever the pointer is at the frame's end.</summary>
public readonly record struct ButtonEvent(PointerButton Button, bool Down, Vector2? At);
