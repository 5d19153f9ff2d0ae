using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Makes its object move under gravity, forces and contacts, stepped every 0.02 s of scaled time.
/// Its colliders are those on its object and below it that have no nearer body. Velocities are in
/// world space: metres per second and radians per second. A kinematic body is moved by code
/// (its transform, or <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed;
/// it touches static and kinematic colliders too, raising the contact calls without stopping.
/// Between two steps each collider of a body is swept along the way it moved, so a fast body
/// moved by code still meets a thin trigger on its path.
/// A dynamic body that stays nearly still (its matter moving slower than 0.1 m/s on average) for
/// half a second sleeps until something touches, moves or pushes it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    const float SleepSpeed = 0.1f;
    const float SleepDelay = 0.5f;

    internal int worldIndex = -1;
    internal readonly List<Collider> colliders = new();

    // Step state, valid during a physics step.
    internal Vector3 position;
    internal Quaternion rotation = Quaternion.Identity;
    internal float invMass;
    internal bool simulated;
    internal float margin;

    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 force;
    Vector3 torque;
    Vector3 angularAcceleration;
    float mass = 1f;
    bool isKinematic;
    bool freezeRotation;
    Vector3 centerOfMass;
    Vector3 unitInertia = new(0.1f);
    bool massDirty = true;
    bool asleep;
    float stillTime;
    int writtenVersion = -1;
    bool hasPrevious;
    Vector3 previousPosition;
    Quaternion previousRotation = Quaternion.Identity;
    Vector3? pendingPosition;
    Quaternion? pendingRotation;

    /// <summary>Kilograms; more than zero.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved by code only; forces and contacts leave it alone. Turning it on stops the body.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = angularVelocity = Vector3.Zero;
            ClearForces();
            WakeUp();
        }
    }

    /// <summary>World metres per second. For a kinematic body, how fast code moved it over the last step.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set { velocity = value; WakeUp(); }
    }

    /// <summary>World axis times radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { angularVelocity = value; WakeUp(); }
    }

    /// <summary>Slows the velocity by this fraction per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians per second that the spin never exceeds.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Neither contacts nor torques turn the body.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (value) angularVelocity = Vector3.Zero;
        }
    }

    public bool IsSleeping => asleep;

    public Vector3 WorldCenterOfMass
    {
        get
        {
            EnsureMass();
            return Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);
        }
    }

    public void WakeUp()
    {
        asleep = false;
        stillTime = 0f;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: this.force += force; break;
            case ForceMode.Acceleration: this.force += force * mass; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        var turn = Vector3.Cross(position - WorldCenterOfMass, force);
        AddForce(force, mode);
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Impulse: AddTorque(turn, mode); break;
            // The mass-free modes act like a force or impulse of mass times the value.
            case ForceMode.Acceleration: AddTorque(turn * mass, ForceMode.Force); break;
            case ForceMode.VelocityChange: AddTorque(turn * mass, ForceMode.Impulse); break;
        }
    }

    /// <summary>A torque about a world axis, in newton-metres (or per mode, like <see cref="AddForce"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || freezeRotation) return;
        switch (mode)
        {
            case ForceMode.Force: this.torque += torque; break;
            case ForceMode.Acceleration: angularAcceleration += torque; break;
            case ForceMode.Impulse: angularVelocity += ApplyInverseInertia(torque, Transform.Rotation); break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
        ClampSpin();
        WakeUp();
    }

    /// <summary>A torque about an axis of the body's own frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>Puts the body at this world position at the next physics step; a kinematic body sweeps there.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    protected override void OnEnable() => Runtime.Require().Service<PhysicsWorld>().Add(this);

    protected override void OnDisable() => Runtime.Current?.Service<PhysicsWorld>().Remove(this);

    internal void MarkMassDirty() => massDirty = true;

    /// <summary>Joining the world again: where it was before it left says nothing about its speed now.</summary>
    internal void ForgetPreviousPose()
    {
        hasPrevious = false;
        writtenVersion = -1;
    }

    internal bool IsDynamic => !isKinematic;

    /// <summary>Reads the pose, applies queued moves and forces, and works out this step's speeds.</summary>
    internal void BeginStep(Vector3 gravity, float dt)
    {
        var t = Transform;
        if (pendingPosition is { } p) t.Position = p;
        if (pendingRotation is { } r) t.Rotation = r;
        pendingPosition = null;
        pendingRotation = null;
        if (writtenVersion != -1 && t.Version != writtenVersion) WakeUp();
        position = t.Position;
        rotation = t.Rotation;
        if (massDirty) RecomputeMass();

        if (isKinematic)
        {
            velocity = hasPrevious ? (position - previousPosition) / dt : Vector3.Zero;
            angularVelocity = hasPrevious ? SpinBetween(previousRotation, rotation, dt) : Vector3.Zero;
            simulated = false;
            invMass = 0f;
        }
        else if (asleep)
        {
            simulated = false;
            invMass = 0f;
        }
        else
        {
            Simulate();
            IntegrateVelocity(gravity, dt);
        }
        ClearForces();
        margin = velocity.Length() * dt + 0.02f;
    }

    /// <summary>Woken by a contact in the middle of a step: takes part in the solve from now on.</summary>
    internal void WakeDuringStep()
    {
        WakeUp();
        Simulate();
    }

    internal Vector3 CenterOfMassWorld => position + Vector3.Transform(centerOfMass, rotation);

    internal Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - CenterOfMassWorld);

    internal void ApplyImpulse(Vector3 impulse, Vector3 offset)
    {
        if (!simulated) return;
        velocity += impulse * invMass;
        if (!freezeRotation) angularVelocity += ApplyInverseInertia(Vector3.Cross(offset, impulse), rotation);
    }

    internal Vector3 InverseInertiaTimes(Vector3 v) => simulated && !freezeRotation ? ApplyInverseInertia(v, rotation) : Vector3.Zero;

    internal void IntegratePosition(float dt)
    {
        if (!simulated) return;
        var com = CenterOfMassWorld + velocity * dt;
        float spin = angularVelocity.Length();
        if (spin > 1e-9f && !freezeRotation)
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(angularVelocity / spin, spin * dt) * rotation);
        position = com - Vector3.Transform(centerOfMass, rotation);
        var t = Transform;
        t.Position = position;
        if (!freezeRotation) t.Rotation = rotation;
        writtenVersion = t.Version;
    }

    internal void EndStep(float dt)
    {
        if (simulated)
        {
            // Spin counts by how fast it moves the body's matter, so a rolling shell can settle too.
            var spin = Vector3.Transform(angularVelocity, Quaternion.Conjugate(rotation));
            float motion = velocity.LengthSquared() + Vector3.Dot(spin * spin, unitInertia);
            bool still = motion < SleepSpeed * SleepSpeed;
            stillTime = still ? stillTime + dt : 0f;
            if (stillTime >= SleepDelay)
            {
                asleep = true;
                velocity = angularVelocity = Vector3.Zero;
            }
        }
        writtenVersion = Transform.Version;
        previousPosition = position;
        previousRotation = rotation;
        hasPrevious = true;
    }

    void Simulate()
    {
        simulated = true;
        invMass = 1f / mass;
    }

    void IntegrateVelocity(Vector3 gravity, float dt)
    {
        if (UseGravity) velocity += gravity * dt;
        velocity += force * (invMass * dt);
        if (!freezeRotation)
            angularVelocity += (ApplyInverseInertia(torque, rotation) + angularAcceleration) * dt;
        velocity *= 1f / (1f + Drag * dt);
        angularVelocity *= 1f / (1f + AngularDrag * dt);
        ClampSpin();
    }

    void ClampSpin()
    {
        if (freezeRotation)
        {
            angularVelocity = Vector3.Zero;
            return;
        }
        float spin = angularVelocity.Length();
        if (spin > MaxAngularVelocity) angularVelocity *= MaxAngularVelocity / spin;
    }

    void ClearForces() => force = torque = angularAcceleration = Vector3.Zero;

    Vector3 ApplyInverseInertia(Vector3 v, Quaternion frame)
    {
        EnsureMass();
        var local = Vector3.Transform(v, Quaternion.Conjugate(frame));
        local /= unitInertia * mass;
        return Vector3.Transform(local, frame);
    }

    void EnsureMass()
    {
        if (!massDirty) return;
        position = Transform.Position;
        rotation = Transform.Rotation;
        RecomputeMass();
    }

    void RecomputeMass()
    {
        massDirty = false;
        (centerOfMass, unitInertia) = MassProperties.Of(colliders, position, rotation);
    }

    static Vector3 SpinBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }
}
