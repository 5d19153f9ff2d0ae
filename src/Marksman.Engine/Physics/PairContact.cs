using System.Numerics;

namespace Marksman.Engine;

/// <summary>Two colliders touching or overlapping during a step, seen from A.</summary>
internal readonly struct PairContact
{
    public PairContact(Collider a, Collider b, bool isTrigger, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider A { get; }
    public Collider B { get; }
    public bool IsTrigger { get; }
    public Vector3 Point { get; }
    /// <summary>From B towards A.</summary>
    public Vector3 Normal { get; }
    /// <summary>A's velocity minus B's at the point.</summary>
    public Vector3 RelativeVelocity { get; }

    public static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
