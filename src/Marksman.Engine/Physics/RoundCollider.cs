using System.Numerics;

namespace Marksman.Engine;

/// <summary>What the sphere and the capsule share: a local centre and a radius.</summary>
public abstract class RoundCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    private protected RoundCollider() { }

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            radius = value;
            ShapeChanged();
        }
    }
}
