using System.Numerics;

namespace Marksman.Engine;

/// <summary>One finger on the screen; on a desktop, the left mouse button while it is down. Positions are window pixels, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
