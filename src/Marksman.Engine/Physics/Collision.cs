using System.Numerics;

namespace Marksman.Engine;

/// <summary>A contact that began this physics step, seen from one of its two sides.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedBody;
    /// <summary>World point where the two touch.</summary>
    public Vector3 Point { get; }
    /// <summary>Unit normal pointing from the other collider towards this side.</summary>
    public Vector3 Normal { get; }
    /// <summary>This side's velocity minus the other's at the contact, just before they met.</summary>
    public Vector3 RelativeVelocity { get; }
    public Transform Transform => Collider.Transform;
}
