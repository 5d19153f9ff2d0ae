using System.Numerics;
using System.Runtime.InteropServices;

namespace Marksman.Engine;

/// <summary>
/// Sequential impulses over this step's contacts: bodies stop approaching, bounce by the
/// colliders' bounciness, feel friction, and are eased out of overlaps. Contacts that are still
/// apart only stop the bodies from crossing the gap within the step, which keeps small fast
/// bodies from passing through thin colliders. A contact found again (same pair, same corner or
/// end) starts from last step's impulses, which keeps stacks and resting bodies still.
/// </summary>
internal sealed class ContactSolver
{
    public const float TouchTolerance = 0.01f;
    const int Iterations = 10;
    const float BounceSpeed = 1f;
    const float Slop = 0.005f;
    const float PushOut = 0.2f;
    const float WakeSpeed = 0.05f;
    const float WarmStart = 0.9f;

    List<Contact> contacts = new(256);
    List<Contact> previous = new(256);
    readonly Dictionary<long, int> previousByPair = new();

    public Span<Contact> Contacts => CollectionsMarshal.AsSpan(contacts);

    public void Clear() => contacts.Clear();

    /// <summary>Keeps this step's contacts, with their impulses, to start the next step's solve from.</summary>
    public void Remember()
    {
        previousByPair.Clear();
        var span = Contacts;
        for (int i = 0; i < span.Length; i++) previousByPair.TryAdd(span[i].PairKey, i);
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
    }

    public void Add(in Contact contact) => contacts.Add(contact);

    /// <summary>A sleeping body that something drives into wakes before the solve.</summary>
    public void WakeTouched()
    {
        foreach (ref var c in Contacts)
        {
            var approach = Vector3.Dot(PointVelocity(c.BodyA, c.Point) - PointVelocity(c.BodyB, c.Point), c.Normal);
            if (approach > -WakeSpeed) continue;
            if (c.BodyA is { IsDynamic: true, simulated: false } a) a.WakeDuringStep();
            if (c.BodyB is { IsDynamic: true, simulated: false } b) b.WakeDuringStep();
        }
    }

    public void Solve(float dt)
    {
        foreach (ref var c in Contacts) Prepare(ref c, dt);
        foreach (ref var c in Contacts)
            if (Active(c)) WarmUp(ref c);
        for (int i = 0; i < Iterations; i++)
            foreach (ref var c in Contacts)
                if (Active(c)) SolveOne(ref c);
    }

    static bool Active(in Contact c) => c.BodyA is { simulated: true } || c.BodyB is { simulated: true };

    static void Prepare(ref Contact c, float dt)
    {
        c.OffsetA = c.BodyA is null ? Vector3.Zero : c.Point - c.BodyA.CenterOfMassWorld;
        c.OffsetB = c.BodyB is null ? Vector3.Zero : c.Point - c.BodyB.CenterOfMassWorld;
        c.ApproachVelocity = PointVelocity(c.BodyA, c.Point) - PointVelocity(c.BodyB, c.Point);
        c.NormalMass = Mass(c, c.Normal);
        c.NormalImpulse = 0f;
        c.FrictionImpulse = Vector3.Zero;

        float approach = Vector3.Dot(c.ApproachVelocity, c.Normal);
        bool bounces = c.Bounciness > 0f && approach < -BounceSpeed;
        if (c.Depth < 0f)
        {
            // Apart: allow closing the gap, or bounce now if the gap would be crossed.
            bool crossing = approach * dt < c.Depth;
            c.TargetSpeed = bounces && crossing ? -c.Bounciness * approach : c.Depth / dt;
        }
        else
        {
            float bounce = bounces ? -c.Bounciness * approach : 0f;
            float pushOut = c.Depth > Slop ? PushOut * (c.Depth - Slop) / dt : 0f;
            c.TargetSpeed = MathF.Max(bounce, pushOut);
        }
    }

    void WarmUp(ref Contact c)
    {
        if (c.Depth < -TouchTolerance || !previousByPair.TryGetValue(c.PairKey, out int i)) return;
        var last = CollectionsMarshal.AsSpan(previous);
        for (; i < last.Length && last[i].PairKey == c.PairKey; i++)
        {
            ref var before = ref last[i];
            if (before.Feature != c.Feature || !ReferenceEquals(before.ColliderA, c.ColliderA)) continue;
            c.NormalImpulse = before.NormalImpulse * WarmStart;
            var friction = before.FrictionImpulse - c.Normal * Vector3.Dot(before.FrictionImpulse, c.Normal);
            c.FrictionImpulse = friction * WarmStart;
            Apply(c, c.Normal * c.NormalImpulse + c.FrictionImpulse);
            return;
        }
    }

    static void SolveOne(ref Contact c)
    {
        var relative = PointVelocity(c.BodyA, c.Point) - PointVelocity(c.BodyB, c.Point);
        float normalSpeed = Vector3.Dot(relative, c.Normal);
        float total = MathF.Max(c.NormalImpulse + c.NormalMass * (c.TargetSpeed - normalSpeed), 0f);
        Apply(c, c.Normal * (total - c.NormalImpulse));
        c.NormalImpulse = total;

        relative = PointVelocity(c.BodyA, c.Point) - PointVelocity(c.BodyB, c.Point);
        var sliding = relative - c.Normal * Vector3.Dot(relative, c.Normal);
        float slideSpeed = sliding.Length();
        if (slideSpeed < 1e-6f) return;
        var tangent = sliding / slideSpeed;
        var friction = c.FrictionImpulse - tangent * (slideSpeed * Mass(c, tangent));
        float limit = c.Friction * c.NormalImpulse;
        float amount = friction.Length();
        if (amount > limit) friction *= limit / amount;
        Apply(c, friction - c.FrictionImpulse);
        c.FrictionImpulse = friction;
    }

    static void Apply(in Contact c, Vector3 impulse)
    {
        c.BodyA?.ApplyImpulse(impulse, c.OffsetA);
        c.BodyB?.ApplyImpulse(-impulse, c.OffsetB);
    }

    /// <summary>The effective mass of the pair along a direction at the contact point.</summary>
    static float Mass(in Contact c, Vector3 direction)
    {
        float k = 0f;
        if (c.BodyA is { simulated: true } a)
            k += a.invMass + Vector3.Dot(direction, Vector3.Cross(a.InverseInertiaTimes(Vector3.Cross(c.OffsetA, direction)), c.OffsetA));
        if (c.BodyB is { simulated: true } b)
            k += b.invMass + Vector3.Dot(direction, Vector3.Cross(b.InverseInertiaTimes(Vector3.Cross(c.OffsetB, direction)), c.OffsetB));
        return k > 1e-12f ? 1f / k : 0f;
    }

    static Vector3 PointVelocity(Rigidbody? body, Vector3 point) => body is null ? Vector3.Zero : body.VelocityAt(point);
}
