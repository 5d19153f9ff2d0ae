/*
 * Finds the first distance at which a ray or moving sphere meets a shape, by growing the shape by
 * the sphere's radius and casting a plain ray at the result. Round shapes become a thicker
 * capsule. Boxes are taken into their local frame, where the pushed-out faces are tried first and
 * then, for a real radius, capsules around the edges. The nearest entry gives the distance, while
 * the reported point is moved back onto the ungrown surface. Directions must be unit length, since
 * ray parameters are used directly as distances.
 */
using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Rays (radius 0) and swept spheres against one shape. A cast that starts inside or touching
/// the shape does not hit it.
/// </summary>
internal static class ShapeCast
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Collider collider, Vector3 origin, Vector3 direction, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return shape.Kind == ShapeKind.Box
            ? CastBox(shape, collider, origin, direction, radius, maxDistance, out hit)
            : CastRound(shape, collider, origin, direction, radius, maxDistance, out hit);
    }

    /// <summary>
    /// The hit distance is measured to the swept sphere's centre, so a sphere of radius 0.5 meeting
    /// a sphere of radius 1 stops with the centres 1.5 apart.
    /// </summary>
    static bool CastRound(in WorldShape shape, Collider collider, Vector3 origin, Vector3 direction, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!RayCapsule(origin, direction, shape.SegmentA, shape.SegmentB, shape.Radius + radius, out float t) || t > maxDistance)
            return false;
        var sweptCenter = origin + direction * t;
        var core = SegmentMath.ClosestOnSegment(shape.SegmentA, shape.SegmentB, sweptCenter);
        var normal = Vector3.Normalize(sweptCenter - core);
        // Uses the shape's own radius, not the grown one, to put the point on the real surface.
        var point = core + normal * shape.Radius;
        Vector2 coord;
        if (shape.Kind == ShapeKind.Sphere)
        {
            coord = SurfaceMapping.SphereCoord(shape.DirectionToLocal(normal));
        }
        else
        {
            float height = Vector3.Distance(shape.SegmentA, shape.SegmentB) + 2f * shape.Radius;
            coord = SurfaceMapping.CapsuleCoord(shape.ToLocal(point), shape.Axis, height);
        }
        hit = new RaycastHit(point, normal, -1, t, coord, collider);
        return true;
    }

    static bool CastBox(in WorldShape shape, Collider collider, Vector3 origin, Vector3 direction, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var e = shape.HalfExtents;
        var o = shape.ToLocal(origin);
        var d = shape.DirectionToLocal(direction);
        // The distance from the centre to the box is compared with the radius, so a start inside
        // or touching is rejected here. With radius 0 that means an origin in or on the box.
        if (Vector3.DistanceSquared(o, Vector3.Clamp(o, -e, e)) <= radius * radius) return false;

        float best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        for (int face = 0; face < 6; face++)
        {
            var n = SurfaceMapping.BoxFaceNormal(face);
            float approach = Vector3.Dot(d, n);
            // A face can be entered only against its outward normal; skipping the rest also keeps
            // the division below away from zero.
            if (approach >= 0f) continue;
            float planeDistance = Vector3.Dot(e, Vector3.Abs(n)) + radius;
            // With half extent 1, radius 0.5 and a start 5 out along the normal moving straight
            // in, t = (1.5 - 5) / -1 = 3.5.
            float t = (planeDistance - Vector3.Dot(o, n)) / approach;
            if (t < 0f || t >= best) continue;
            var p = o + d * t;
            // The pushed-out plane counts only directly above the real face; past its border the
            // rounded edges take over.
            if (!WithinFace(p, n, e)) continue;
            best = t;
            bestNormal = n;
        }
        if (radius > 0f) CastEdges(o, d, e, radius, ref best, ref bestNormal);
        if (best > maxDistance) return false;

        var sweptCenter = o + d * best;
        // Clamping brings the sphere's centre back to the touched point on the box surface.
        var localPoint = Vector3.Clamp(sweptCenter, -e, e);
        // An edge or corner hit has a slanted normal, so the face it leans towards most supplies
        // the index and texture coordinate. Ties go to Y, then X, then Z.
        int faceIndex = SurfaceMapping.BoxFace(bestNormal);
        var coord = SurfaceMapping.BoxCoord(faceIndex, localPoint, e);
        hit = new RaycastHit(shape.ToWorld(localPoint), shape.DirectionToWorld(bestNormal), faceIndex, best, coord, collider);
        return true;
    }

    /// <summary>
    /// Multiplying by one minus the normal's absolute value zeroes the component along the normal,
    /// leaving only the two sideways ones to be checked.
    /// </summary>
    static bool WithinFace(Vector3 p, Vector3 faceNormal, Vector3 e)
    {
        var lateral = Vector3.Abs(p) * (Vector3.One - Vector3.Abs(faceNormal));
        // The small tolerance keeps rounding from making a ray aimed at a shared edge miss both
        // faces.
        var limit = e * 1.00001f + new Vector3(1e-6f);
        return lateral.X <= limit.X && lateral.Y <= limit.Y && lateral.Z <= limit.Z;
    }

    /// <summary>A swept sphere meets a box edge as a ray meets a capsule around that edge.</summary>
    static void CastEdges(Vector3 o, Vector3 d, Vector3 e, float radius, ref float best, ref Vector3 bestNormal)
    {
        // Three axes times four parallel edges cover all twelve. The capsules' round ends also
        // cover the box corners.
        for (int axis = 0; axis < 3; axis++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                var a = EdgeEnd(e, axis, corner, -1f);
                var b = EdgeEnd(e, axis, corner, 1f);
                // An edge replaces the face result only when it is strictly nearer.
                if (!RayCapsule(o, d, a, b, radius, out float t) || t >= best) continue;
                var center = o + d * t;
                best = t;
                bestNormal = Vector3.Normalize(center - SegmentMath.ClosestOnSegment(a, b, center));
            }
        }
    }

    /// <summary>
    /// The two bits of corner choose the signs on the other two axes, and along chooses the end.
    /// For axis 0 and corner 1, the edge runs along X at +Y, -Z.
    /// </summary>
    static Vector3 EdgeEnd(Vector3 e, int axis, int corner, float along)
    {
        float s1 = (corner & 1) == 0 ? -1f : 1f;
        float s2 = (corner & 2) == 0 ? -1f : 1f;
        return axis switch
        {
            0 => new Vector3(along * e.X, s1 * e.Y, s2 * e.Z),
            1 => new Vector3(s1 * e.X, along * e.Y, s2 * e.Z),
            _ => new Vector3(s1 * e.X, s2 * e.Y, along * e.Z),
        };
    }

    /// <summary>Entry distance of a ray into a capsule (segment a-b, radius r); false from inside.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float r, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestOnSegment(a, b, origin)) <= r * r) return false;

        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            var oa = origin - a;
            float bard = Vector3.Dot(ba, direction);
            float baoa = Vector3.Dot(ba, oa);
            // For a unit direction this is the squared segment length times the squared sine of
            // the angle to the ray. Near zero the ray runs along the axis and can enter only
            // through an end sphere, so the side test is skipped.
            float qa = baba - bard * bard;
            if (qa > 1e-9f * baba)
            {
                float qb = baba * Vector3.Dot(direction, oa) - baoa * bard;
                float qc = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(h)) / qa;
                    // y is the position along the axis scaled by the segment length, so the
                    // cylinder side is valid strictly between 0 and baba.
                    float y = baoa + t * bard;
                    if (t >= 0f && y > 0f && y < baba) distance = t;
                }
            }
        }
        // The start is outside the whole capsule, so the smallest entry among the side and both
        // end spheres is the true one.
        if (RaySphere(origin, direction, a, r, out float ta)) distance = MathF.Min(distance, ta);
        if (baba > 1e-12f && RaySphere(origin, direction, b, r, out float tb)) distance = MathF.Min(distance, tb);
        return distance < float.PositiveInfinity;
    }

    static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float r, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - r * r;
        // Rejects a start in or on the sphere, and a ray whose centre lies behind it.
        if (c <= 0f || b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        return distance >= 0f;
    }
}
