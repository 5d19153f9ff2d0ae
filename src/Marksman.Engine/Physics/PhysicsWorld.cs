/*
 * Keeps the registry of enabled colliders and bodies and works on it in three ways: ray and sphere
 * casts, upkeep of which collider belongs to which body, and the fixed step. Casts scan the live
 * colliders linearly, dropping them by layer, trigger flag and bounds before the exact shape test.
 * Each collider and body stores its own slot as worldIndex, with -1 meaning outside the world, and
 * both removal and the search for a collider's body rely on it. The step shares one solver and one
 * pair tracker with the contact finder, and its phases depend on their order.
 */
using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// The enabled colliders and rigid bodies of a runtime, the casts against them, and the physics
/// step that runs after the FixedUpdate calls for every 0.02 s of scaled time. One step: bodies
/// take their forces, contacts are found and solved, bodies move, trigger overlaps are found,
/// and the enter and exit handlers are called last.
/// </summary>
public sealed class PhysicsWorld : IRuntimeService
{
    readonly List<Rigidbody> bodies = new();
    /// <summary>
    /// Reused between calls; holds a copy of colliders while attachments change, and is emptied
    /// after use.
    /// </summary>
    readonly List<Collider> scratch = new();
    readonly ContactSolver solver = new();
    readonly PairTracker pairs = new();
    readonly ContactFinder finder;
    /// <summary>
    /// Slots 0 to colliderCount - 1 are filled without gaps, and each collider's worldIndex equals
    /// its slot.
    /// </summary>
    Collider[] colliders = new Collider[64];
    int colliderCount;

    public PhysicsWorld() => finder = new ContactFinder(solver, pairs);

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => colliderCount;

    public void Attach(Runtime runtime) => runtime.AddPhaseHandler(FramePhase.Physics, Step);

    // Casts.

    /// <summary>The nearest collider along the ray on the masked layers; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false) =>
        Cast(origin, direction, 0f, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest collider that a sphere moving along the ray touches; colliders it starts in are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        return Cast(origin, direction, radius, out hit, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>Replaces the list's contents with every collider the ray meets, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        // Cleared before the ray is checked, so a rejected ray leaves an empty list and not old
        // hits.
        results.Clear();
        if (!Normalize(direction, maxDistance, out var unit)) return 0;
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            if (!BoundsMet(shape.Bounds, 0f, origin, unit, maxDistance)) continue;
            if (ShapeCast.Cast(shape, c, origin, unit, 0f, maxDistance, out var hit)) results.Add(hit);
        }
        SortByDistance(results);
        return results.Count;
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        // Both colliders list each other. Leaving early when nothing changes keeps duplicates out,
        // so a single Remove on each side is enough to undo an ignore.
        if (ReferenceEquals(a, b) || a.Ignores(b) == ignore) return;
        if (ignore)
        {
            (a.ignored ??= new List<Collider>()).Add(b);
            (b.ignored ??= new List<Collider>()).Add(a);
        }
        else
        {
            a.ignored!.Remove(b);
            b.ignored!.Remove(a);
        }
        // A body asleep against the other collider would otherwise stay put although the pair's
        // contacts have changed.
        a.attachedBody?.WakeUp();
        b.attachedBody?.WakeUp();
    }

    public bool IsIgnoringCollision(Collider a, Collider b) => a.Ignores(b);

    internal static void ForgetIgnores(Collider c)
    {
        if (c.ignored == null) return;
        foreach (var other in c.ignored) other.ignored?.Remove(c);
        c.ignored = null;
    }

    bool Cast(Vector3 origin, Vector3 direction, float radius, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        if (!Normalize(direction, maxDistance, out var unit)) return false;
        bool found = false;
        // Shrinks with each hit, so later colliders are tested only up to the best distance so
        // far.
        float nearest = maxDistance;
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            if (!BoundsMet(shape.Bounds, radius, origin, unit, nearest)) continue;
            if (!ShapeCast.Cast(shape, c, origin, unit, radius, nearest, out var candidate)) continue;
            if (found && candidate.Distance >= nearest) continue;
            hit = candidate;
            nearest = candidate.Distance;
            found = true;
        }
        return found;
    }

    static bool Normalize(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        // Direction (0, 0, 5) becomes (0, 0, 1), so distances are in world units whatever the
        // input's length. A near-zero direction, a negative maxDistance or NaN in either gives
        // false, and the cast hits nothing.
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f && maxDistance >= 0f;
    }

    static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.SceneObject.Layer)) != 0 && (hitTriggers || !c.IsTrigger);

    /// <summary>Slab test of the ray against the box grown by the cast radius.</summary>
    static bool BoundsMet(in Bounds bounds, float radius, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Growing the box covers slightly more than the swept sphere at edges and corners, so this
        // test may pass a miss on to the exact test but does not drop a real hit.
        var grow = new Vector3(radius);
        var min = bounds.Min - grow;
        var max = bounds.Max + grow;
        float near = 0f, far = maxDistance;
        return Slab(origin.X, direction.X, min.X, max.X, ref near, ref far)
            && Slab(origin.Y, direction.Y, min.Y, max.Y, ref near, ref far)
            && Slab(origin.Z, direction.Z, min.Z, max.Z, ref near, ref far);
    }

    /// <summary>
    /// Narrows the stretch of ray from near to far to the part between two parallel planes. Origin
    /// 0, direction 0.5, planes at 2 and 3 give 4 and 6: with far at 5 the stretch becomes 4 to 5
    /// and passes, with far at 3 it is empty and fails.
    /// </summary>
    static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        // A ray parallel to the planes never crosses them, and dividing by its direction could
        // give infinity or NaN, so only the origin's place counts.
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float inverse = 1f / direction;
        float t1 = (min - origin) * inverse;
        float t2 = (max - origin) * inverse;
        if (t1 > t2) (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }

    /// <summary>
    /// Insertion sort in place: 5, 2, 4 becomes 2, 5, 4 and then 2, 4, 5. Equal distances keep
    /// their order.
    /// </summary>
    static void SortByDistance(List<RaycastHit> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    // Membership.

    internal void Add(Collider c)
    {
        if (c.worldIndex >= 0) return;
        if (colliderCount == colliders.Length) Array.Resize(ref colliders, colliderCount * 2);
        c.worldIndex = colliderCount;
        colliders[colliderCount++] = c;
        AttachToBody(c, NearestBody(c));
        c.bodyCheckedVersion = c.Transform.Version;
    }

    internal void Remove(Collider c)
    {
        int i = c.worldIndex;
        if (i < 0) return;
        // The last collider fills the gap, so removal needs no shifting but changes the order.
        // When c is itself last, it is written back to its own slot first, which is why clearing
        // the slot and setting -1 must follow.
        var last = colliders[--colliderCount];
        colliders[i] = last;
        last.worldIndex = i;
        colliders[colliderCount] = null!;
        c.worldIndex = -1;
        AttachToBody(c, null);
        // Whatever rested on it must fall.
        foreach (var body in bodies) body.WakeUp();
    }

    internal void Add(Rigidbody body)
    {
        if (body.worldIndex >= 0) return;
        // Set before the colliders are reassigned, because NearestBody accepts only bodies with an
        // index of 0 or more.
        body.worldIndex = bodies.Count;
        bodies.Add(body);
        body.ForgetPreviousPose();
        scratch.Clear();
        body.SceneObject.GetComponentsInChildren(scratch);
        foreach (var c in scratch)
            if (c.worldIndex >= 0) AttachToBody(c, NearestBody(c));
        scratch.Clear();
    }

    internal void Remove(Rigidbody body)
    {
        int i = body.worldIndex;
        if (i < 0) return;
        var last = bodies[^1];
        bodies[i] = last;
        last.worldIndex = i;
        bodies.RemoveAt(bodies.Count - 1);
        // From here NearestBody passes over this body, so its colliders go to the next body up the
        // hierarchy, or to none.
        body.worldIndex = -1;
        scratch.Clear();
        // AttachToBody removes from body.colliders, which would break a loop running over that
        // list directly.
        scratch.AddRange(body.colliders);
        foreach (var c in scratch) AttachToBody(c, NearestBody(c));
        scratch.Clear();
    }

    static Rigidbody? NearestBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { worldIndex: >= 0 } body) return body;
        }
        return null;
    }

    static void AttachToBody(Collider c, Rigidbody? body)
    {
        var old = c.attachedBody;
        // An unchanged owner keeps its sleep, mass and sweep start undisturbed.
        if (ReferenceEquals(old, body)) return;
        if (old is not null)
        {
            old.colliders.Remove(c);
            old.MarkMassDirty();
            old.WakeUp();
        }
        c.attachedBody = body;
        c.hasSweepStart = false;
        if (body is null) return;
        body.colliders.Add(c);
        body.MarkMassDirty();
        body.WakeUp();
    }

    // The step.

    void Step()
    {
        float dt = Time.FixedDeltaTime;
        // Comes before BeginStep, which recomputes mass from the body's collider list when that
        // has changed.
        RefreshAttachments();
        foreach (var body in bodies) body.BeginStep(Gravity, dt);

        solver.Clear();
        finder.FindContacts(bodies, colliders, colliderCount);
        // BeginStep leaves sleeping bodies unsimulated and ApplyImpulse skips those, so waking
        // must precede the solve.
        solver.WakeTouched();
        solver.Solve(dt);
        foreach (var body in bodies) body.IntegratePosition(dt);
        finder.RecordTouches();
        solver.Remember();
        finder.FindOverlaps(bodies, colliders, colliderCount);

        foreach (var body in bodies)
        {
            body.EndStep(dt);
            foreach (var c in body.colliders)
            {
                // Taken after the move, this is where the next step's sweep begins. Colliders
                // without a body get none.
                c.sweepStart = c.Shape.Center;
                c.hasSweepStart = true;
            }
        }
        // Handlers may add or remove bodies and colliders, which would break the loops above if
        // they ran any earlier.
        pairs.Finish();
    }

    /// <summary>A collider that moved may have been put under another body.</summary>
    void RefreshAttachments()
    {
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            int version = c.Transform.Version;
            // The climb through the parents is repeated only when the transform's version differs
            // from the one last checked.
            if (version == c.bodyCheckedVersion) continue;
            c.bodyCheckedVersion = version;
            AttachToBody(c, NearestBody(c));
        }
    }
}
