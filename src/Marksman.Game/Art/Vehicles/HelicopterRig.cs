using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A built helicopter: its root (which the take-off path moves), the spinning main rotor, and the parts shown at take-off.</summary>
public sealed record HelicopterRig(SceneObject Root, ChopperWingsRotator MainRotor, SceneObject[] TakeOffParts);
