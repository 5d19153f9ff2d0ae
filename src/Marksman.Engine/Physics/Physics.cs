using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Casts and settings of the running game's <see cref="PhysicsWorld"/>. Casts never hit disabled
/// colliders or inactive objects, and skip colliders they start inside.
/// </summary>
public static class Physics
{
    public const int AllLayers = LayerMask.All;

    static Runtime? cachedRuntime;
    static PhysicsWorld? cachedWorld;

    public static PhysicsWorld World
    {
        get
        {
            var runtime = Runtime.Require();
            if (!ReferenceEquals(runtime, cachedRuntime) || cachedWorld is null)
            {
                cachedWorld = runtime.Service<PhysicsWorld>();
                cachedRuntime = runtime;
            }
            return cachedWorld;
        }
    }

    /// <summary>Metres per second squared pulling every body that uses gravity; (0, -9.81, 0) to start.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the masked layers.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit along the ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        var hits = new List<RaycastHit>();
        World.RaycastAll(origin, direction, hits, maxDistance, layerMask, hitTriggers);
        return hits.ToArray();
    }

    /// <summary>Every hit along the ray, nearest first, into a list the caller keeps; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> touches moving along the ray; the hit's distance is the centre's travel.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest hit on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.Raycast(from, to - from, out hit, Vector3.Distance(from, to), layerMask, hitTriggers);

    /// <summary>Stops (or, with false, restores) contacts and trigger calls between the two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.IsIgnoringCollision(a, b);
}
