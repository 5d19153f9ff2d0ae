using System.Numerics;

namespace Marksman.Engine;

/// <summary>One contact point between a body's collider and another collider, with its solver state.</summary>
internal struct Contact
{
    public Collider ColliderA;
    public Collider ColliderB;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public long PairKey;
    public int Feature;
    public Vector3 Point;
    /// <summary>Unit normal from B towards A.</summary>
    public Vector3 Normal;
    /// <summary>Overlap along the normal; negative is a gap that the bodies may close this step.</summary>
    public float Depth;
    public float Friction;
    public float Bounciness;

    // Filled by the solver.
    public Vector3 OffsetA;
    public Vector3 OffsetB;
    public Vector3 ApproachVelocity;
    public float NormalMass;
    public float TargetSpeed;
    public float NormalImpulse;
    public Vector3 FrictionImpulse;

    public readonly bool Touches => NormalImpulse > 0f || Depth >= -ContactSolver.TouchTolerance;
}
