namespace Marksman.Engine;

/// <summary>The part of a joint's local pose that a clip animates.</summary>
public enum JointChannel
{
    Position,
    Rotation,
}
