using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Finds, for each body's colliders against every collider of the world, the contacts a dynamic
/// body must be pushed by, and the trigger overlaps and kinematic touches that only raise calls.
/// A body pair is looked at once, from the body that comes first in the world's list.
/// </summary>
internal sealed class ContactFinder
{
    readonly ContactSolver solver;
    readonly PairTracker pairs;

    public ContactFinder(ContactSolver solver, PairTracker pairs)
    {
        this.solver = solver;
        this.pairs = pairs;
    }

    /// <summary>Solid contacts where at least one side is dynamic; gaps up to the bodies' travel this step count.</summary>
    public void FindContacts(List<Rigidbody> bodies, Collider[] colliders, int count)
    {
        Span<ManifoldPoint> points = stackalloc ManifoldPoint[ShapeContacts.MaxPoints];
        foreach (var body in bodies)
        {
            foreach (var a in body.colliders)
            {
                if (a.IsTrigger) continue;
                ref readonly var shapeA = ref a.Shape;
                for (int i = 0; i < count; i++)
                {
                    var b = colliders[i];
                    var other = b.attachedBody;
                    if (b.IsTrigger || !FirstVisit(body, other)) continue;
                    if (!body.IsDynamic && other is not { IsDynamic: true }) continue;
                    if (a.Ignores(b)) continue;
                    float margin = body.margin + (other?.margin ?? 0f);
                    if (!Near(shapeA.Bounds, b.Bounds, margin)) continue;
                    int n = ShapeContacts.Manifold(shapeA, b.Shape, margin, points);
                    long key = PairContact.Key(a, b);
                    for (int k = 0; k < n; k++) solver.Add(NewContact(a, b, body, other, key, points[k]));
                }
            }
        }
    }

    /// <summary>The solid contacts that touched after the solve start (or go on) as collisions.</summary>
    public void RecordTouches()
    {
        foreach (ref var c in solver.Contacts)
            if (c.Touches)
                pairs.Record(c.PairKey, new PairContact(c.ColliderA, c.ColliderB, false, c.Point, c.Normal, c.ApproachVelocity));
    }

    /// <summary>
    /// Trigger overlaps, and solid touches with no dynamic side, at the end of the step. A moved
    /// collider is also swept from where it was at the last step, so it cannot skip a thin one.
    /// </summary>
    public void FindOverlaps(List<Rigidbody> bodies, Collider[] colliders, int count)
    {
        foreach (var body in bodies)
        {
            foreach (var a in body.colliders)
            {
                ref readonly var shapeA = ref a.Shape;
                var moveA = a.hasSweepStart ? shapeA.Center - a.sweepStart : Vector3.Zero;
                for (int i = 0; i < count; i++)
                {
                    var b = colliders[i];
                    var other = b.attachedBody;
                    if (!FirstVisit(body, other)) continue;
                    bool trigger = a.IsTrigger || b.IsTrigger;
                    if (!trigger && (body.IsDynamic || other is { IsDynamic: true })) continue;
                    if (a.Ignores(b)) continue;
                    long key = PairContact.Key(a, b);
                    if (pairs.Has(key)) continue;
                    ref readonly var shapeB = ref b.Shape;
                    var moveB = other is not null && b.hasSweepStart ? shapeB.Center - b.sweepStart : Vector3.Zero;
                    var travel = moveA - moveB;
                    if (!Near(Swept(shapeA.Bounds, travel), shapeB.Bounds, 0f)) continue;
                    var velocity = body.VelocityAt(shapeA.Center) - (other?.VelocityAt(shapeA.Center) ?? Vector3.Zero);
                    var deepest = ShapeContacts.Deepest(shapeA, shapeB);
                    if (deepest.Depth >= 0f)
                    {
                        pairs.Record(key, new PairContact(a, b, trigger, deepest.Point, deepest.Normal, velocity));
                    }
                    else if (SweepMeets(shapeA, b, shapeB, travel, out var hit))
                    {
                        pairs.Record(key, new PairContact(a, b, trigger, hit.Point, hit.Normal, velocity));
                    }
                }
            }
        }
    }

    static bool SweepMeets(in WorldShape moving, Collider target, in WorldShape targetShape, Vector3 travel, out RaycastHit hit)
    {
        hit = default;
        float distance = travel.Length();
        if (distance < 1e-6f) return false;
        var direction = travel / distance;
        return ShapeCast.Cast(targetShape, target, moving.Center - travel, direction, moving.SweepRadius, distance, out hit);
    }

    static bool FirstVisit(Rigidbody body, Rigidbody? other) => other is null || other.worldIndex > body.worldIndex;

    static Contact NewContact(Collider a, Collider b, Rigidbody body, Rigidbody? other, long key, in ManifoldPoint p) => new()
    {
        ColliderA = a,
        ColliderB = b,
        BodyA = body,
        BodyB = other,
        PairKey = key,
        Feature = p.Feature,
        Point = p.Point,
        Normal = p.Normal,
        Depth = p.Depth,
        Friction = (a.Friction + b.Friction) * 0.5f,
        Bounciness = MathF.Max(a.Bounciness, b.Bounciness),
    };

    static bool Near(in Bounds a, in Bounds b, float margin)
    {
        var d = Vector3.Abs(a.Center - b.Center);
        var r = a.Extents + b.Extents + new Vector3(margin);
        return d.X <= r.X && d.Y <= r.Y && d.Z <= r.Z;
    }

    static Bounds Swept(in Bounds bounds, Vector3 travel) =>
        Bounds.FromMinMax(Vector3.Min(bounds.Min, bounds.Min - travel), Vector3.Max(bounds.Max, bounds.Max - travel));
}
