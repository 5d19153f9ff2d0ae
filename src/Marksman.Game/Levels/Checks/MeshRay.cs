using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Where a ray meets a drawn mesh: what the player sees along it, whatever colliders there are.</summary>
public static class MeshRay
{
    /// <summary>
    /// The world distance to the nearest triangle of the renderer's mesh the ray meets, if any within
    /// <paramref name="maxDistance"/>, and how squarely the ray meets it (1 head on, near 0 grazing).
    /// </summary>
    public static float? Distance(MeshRenderer renderer, Vector3 origin, Vector3 direction, float maxDistance, out float squareness)
    {
        squareness = 1f;
        var mesh = renderer.Mesh;
        if (mesh == null) return null;
        var world = renderer.Transform.LocalToWorldMatrix;
        if (!HitsBox(mesh.Bounds.Transformed(world), origin, direction, maxDistance)) return null;
        var toLocal = renderer.Transform.WorldToLocalMatrix;
        var localOrigin = Vector3.Transform(origin, toLocal);
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        float? nearest = null;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            var b = vertices[triangles[t + 1]];
            var c = vertices[triangles[t + 2]];
            if (Triangle(localOrigin, localDirection, a, b, c) is not { } along) continue;
            // The local direction carries the scale: the world point tells the true distance.
            float distance = Vector3.Distance(origin, Vector3.Transform(localOrigin + localDirection * along, world));
            if (distance > maxDistance || (nearest != null && distance >= nearest)) continue;
            nearest = distance;
            var normal = Vector3.Cross(Vector3.Transform(b, world) - Vector3.Transform(a, world), Vector3.Transform(c, world) - Vector3.Transform(a, world));
            squareness = MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), direction));
        }
        return nearest;
    }

    /// <summary>Both faces count: a wall seen from behind is still in the way.</summary>
    static float? Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f) return null;
        float inverse = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return null;
        var q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f) return null;
        float along = Vector3.Dot(ac, q) * inverse;
        return along > 0f ? along : null;
    }

    /// <summary>The slab test of a world-axis box: a cheap no before the triangles.</summary>
    public static bool HitsBox(Bounds box, Vector3 origin, Vector3 direction, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            float t0 = (min - o) / d, t1 = (max - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        return true;
    }
}
