using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A built vehicle: its root (which a path moves), the body the crash shakes, wheels, seat and clips.</summary>
public sealed record VehicleRig(SceneObject Root, SceneObject Body, SceneObject[] Wheels, SceneObject Seat, AnimationPlayer Animation);
