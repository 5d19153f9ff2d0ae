/*
 * Builds contact points between two shapes, choosing the method by whether each is round or a box.
 * Round pairs reduce to two spheres at the closest points of their inner segments, and a box
 * against a round shape reduces to a box against a sphere. Two boxes are compared along separating
 * axes, and the corners of each that reach the other become the contacts. Depth is positive for
 * overlap and negative for a gap. The box and round helpers give normals from the box outwards, so
 * callers turn them round when the box is the first shape.
 */
using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Where two shapes touch: one deepest point for overlap tests, or a few points (a box's corners,
/// a capsule's two ends) so that resting bodies lie still. Normals point from b towards a.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>
    /// Enough for two boxes at their fullest, eight corners from each. Spans given to the box
    /// against box path need this much room, as the corner loops do not check it.
    /// </summary>
    public const int MaxPoints = 16;
    const int SegmentRefinements = 4;

    public static ManifoldPoint Deepest(in WorldShape a, in WorldShape b)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b);
        // The normal from box b towards round a already points the required way; in the next case
        // the box is a, so it must be flipped.
        if (a.IsRound) return BoxRound(b, a);
        if (b.IsRound) return Flip(BoxRound(a, b));
        float depth = SeparatingAxis(a, b, out var normal);
        if (depth < 0f) return new ManifoldPoint(Between(a, b), normal, depth);
        Span<ManifoldPoint> points = stackalloc ManifoldPoint[MaxPoints];
        // The corner contacts share one normal, so they are merged into their average position
        // with the greatest depth.
        return Centroid(BoxCorners(a, b, normal, depth, 0f, points), points);
    }

    /// <summary>
    /// Shapes that exactly touch have depth 0 and count as overlapping.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Deepest(a, b).Depth >= 0f;

    /// <summary>Fills <paramref name="points"/> with the contacts no further apart than <paramref name="margin"/>.</summary>
    public static int Manifold(in WorldShape a, in WorldShape b, float margin, Span<ManifoldPoint> points)
    {
        if (a.IsRound && b.IsRound) return Single(RoundRound(a, b), margin, points);
        if (a.IsRound) return BoxRoundManifold(b, a, margin, points);
        if (b.IsRound) return FlipAll(BoxRoundManifold(a, b, margin, points), points);
        return BoxBox(a, b, margin, points);
    }

    static ManifoldPoint RoundRound(in WorldShape a, in WorldShape b)
    {
        SegmentMath.ClosestBetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var pa, out var pb);
        // When the inner segments cross, the closest points coincide and give no direction, so the
        // line between the shape centres stands in.
        return Spheres(pa, a.Radius, pb, b.Radius, a.Center - b.Center);
    }

    static ManifoldPoint Spheres(Vector3 ca, float ra, Vector3 cb, float rb, Vector3 fallback)
    {
        var d = ca - cb;
        float distance = d.Length();
        var normal = distance > 1e-6f ? d / distance : Fallback(fallback);
        // Radii 1 and 0.5 at distance 1.2 give depth 0.3. The point lies on b's surface.
        return new ManifoldPoint(cb + normal * rb, normal, ra + rb - distance);
    }

    /// <summary>Normal from the box towards the round shape.</summary>
    static ManifoldPoint BoxRound(in WorldShape box, in WorldShape round)
    {
        var p = round.SegmentA;
        if (round.SegmentA != round.SegmentB)
        {
            // Alternate projections between the segment and the box settle on their closest pair.
            p = SegmentMath.ClosestOnSegment(round.SegmentA, round.SegmentB, box.Center);
            for (int i = 0; i < SegmentRefinements; i++)
                p = SegmentMath.ClosestOnSegment(round.SegmentA, round.SegmentB, box.ClosestPointOnBox(p));
        }
        return BoxSphere(box, p, round.Radius);
    }

    static ManifoldPoint BoxSphere(in WorldShape box, Vector3 center, float radius)
    {
        var e = box.HalfExtents;
        var c = box.ToLocal(center);
        // Clamping yields the nearest box point, which equals the centre itself when the centre is
        // inside.
        var q = Vector3.Clamp(c, -e, e);
        var d = c - q;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared > 1e-12f)
        {
            float distance = MathF.Sqrt(distanceSquared);
            return new ManifoldPoint(box.ToWorld(q), box.DirectionToWorld(d / distance), radius - distance);
        }
        // The centre is inside: leave through the nearest face.
        var inside = e - Vector3.Abs(c);
        // Picks the smallest remaining distance to a face, ties going to X, then Y.
        int axis = inside.X <= inside.Y && inside.X <= inside.Z ? 0 : inside.Y <= inside.Z ? 1 : 2;
        float sign = Axis(c, axis) >= 0f ? 1f : -1f;
        var localNormal = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        localNormal *= sign;
        var surface = c + localNormal * Axis(inside, axis);
        // To leave, the sphere must cover the way to the face and then its own radius: 0.2 below
        // the face with radius 0.5 gives depth 0.7.
        return new ManifoldPoint(box.ToWorld(surface), box.DirectionToWorld(localNormal), radius + Axis(inside, axis));
    }

    static int BoxRoundManifold(in WorldShape box, in WorldShape round, float margin, Span<ManifoldPoint> points)
    {
        if (round.SegmentA == round.SegmentB) return Single(BoxSphere(box, round.SegmentA, round.Radius), margin, points);
        // A capsule lying on a face rests on both of its ends.
        int count = 0;
        var endA = BoxSphere(box, round.SegmentA, round.Radius);
        // Feature tells the two ends apart, whichever of them is present.
        if (endA.Depth >= -margin) points[count++] = endA with { Feature = 1 };
        var endB = BoxSphere(box, round.SegmentB, round.Radius);
        if (endB.Depth >= -margin) points[count++] = endB with { Feature = 2 };
        // When neither end is near, the middle may still touch, as with a long capsule laid across
        // a narrow box, so the closest point on the segment is tried.
        return count > 0 ? count : Single(BoxRound(box, round), margin, points);
    }

    static int BoxBox(in WorldShape a, in WorldShape b, float margin, Span<ManifoldPoint> points)
    {
        float depth = SeparatingAxis(a, b, out var normal);
        // A gap wider than the margin ends the test before corners are examined.
        return depth < -margin ? 0 : BoxCorners(a, b, normal, depth, margin, points);
    }

    /// <summary>
    /// The axis of least overlap (negative when apart), face axes preferred over edge pairs so
    /// that a box resting on another keeps a face normal.
    /// </summary>
    static float SeparatingAxis(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var d = a.Center - b.Center;
        float faceDepth = float.PositiveInfinity, edgeDepth = float.PositiveInfinity;
        Vector3 faceAxis = Vector3.UnitY, edgeAxis = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            TryAxis(a, b, d, AxisOf(a, i), ref faceDepth, ref faceAxis);
            TryAxis(a, b, d, AxisOf(b, i), ref faceDepth, ref faceAxis);
            for (int j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(AxisOf(a, i), AxisOf(b, j));
                float length = cross.Length();
                // Nearly parallel edges have a cross product too short to normalize, and the face
                // axes already cover that direction.
                if (length > 1e-4f) TryAxis(a, b, d, cross / length, ref edgeDepth, ref edgeAxis);
            }
        }
        // An edge axis must be clearly better to win. With a face depth of 0.1 it needs less than
        // 0.1 - (0.01 + 0.005) = 0.085, which stops the normal from flickering between near-equal
        // axes.
        bool edgeWins = edgeDepth < faceDepth - (0.01f + 0.05f * MathF.Abs(faceDepth));
        normal = edgeWins ? edgeAxis : faceAxis;
        return edgeWins ? edgeDepth : faceDepth;
    }

    /// <summary>The corners of each box that reach into the other; one point between them for edge against edge.</summary>
    static int BoxCorners(in WorldShape a, in WorldShape b, Vector3 normal, float depth, float margin, Span<ManifoldPoint> points)
    {
        int count = 0;
        // Corners may lie slightly outside the other box, so those flush with its sides are not
        // dropped by rounding.
        float slack = margin + 0.02f;
        // The normal points from b to a, so the facing sides are b's highest extent along it and
        // a's lowest.
        float topOfB = Vector3.Dot(normal, b.Center) + b.BoxProjectedRadius(normal);
        float bottomOfA = Vector3.Dot(normal, a.Center) - a.BoxProjectedRadius(normal);
        for (int k = 0; k < 8; k++)
        {
            var corner = a.BoxCorner(k);
            float reach = topOfB - Vector3.Dot(normal, corner);
            // Reach is how far this corner lies below b's top, limited to the overall depth. The
            // last argument numbers a's corners 1 to 8 and b's 9 to 16, so the two sets cannot
            // clash.
            if (reach >= -margin && Inside(b, corner, slack)) points[count++] = new ManifoldPoint(corner, normal, MathF.Min(reach, depth), 1 + k);
        }
        for (int k = 0; k < 8; k++)
        {
            var corner = b.BoxCorner(k);
            float reach = Vector3.Dot(normal, corner) - bottomOfA;
            if (reach >= -margin && Inside(a, corner, slack)) points[count++] = new ManifoldPoint(corner, normal, MathF.Min(reach, depth), 9 + k);
        }
        // Crossing edges may touch with no corner inside, and this fallback guarantees a count of
        // at least one.
        if (count == 0) points[count++] = new ManifoldPoint(Between(a, b), normal, depth);
        return count;
    }

    static Vector3 Between(in WorldShape a, in WorldShape b) =>
        (b.ClosestPointOnBox(a.Center) + a.ClosestPointOnBox(b.Center)) * 0.5f;

    /// <summary>
    /// Keeps the axis with the smallest overlap, negative when the boxes are apart along it. The
    /// first of equal axes stays, and the stored axis is turned to point from b to a.
    /// </summary>
    static void TryAxis(in WorldShape a, in WorldShape b, Vector3 d, Vector3 axis, ref float bestDepth, ref Vector3 bestAxis)
    {
        float distance = Vector3.Dot(d, axis);
        float overlap = a.BoxProjectedRadius(axis) + b.BoxProjectedRadius(axis) - MathF.Abs(distance);
        if (overlap >= bestDepth) return;
        bestDepth = overlap;
        bestAxis = distance >= 0f ? axis : -axis;
    }

    /// <summary>
    /// Needs at least one point, since it divides by count and takes the normal from the first;
    /// BoxCorners meets that.
    /// </summary>
    static ManifoldPoint Centroid(int count, ReadOnlySpan<ManifoldPoint> points)
    {
        var sum = Vector3.Zero;
        float deepest = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            sum += points[i].Point;
            deepest = MathF.Max(deepest, points[i].Depth);
        }
        return new ManifoldPoint(sum / count, points[0].Normal, deepest);
    }

    /// <summary>
    /// Tests in the box's own frame against half extents grown by slack on every side.
    /// </summary>
    static bool Inside(in WorldShape box, Vector3 point, float slack)
    {
        var p = Vector3.Abs(box.ToLocal(point));
        var e = box.HalfExtents + new Vector3(slack);
        return p.X <= e.X && p.Y <= e.Y && p.Z <= e.Z;
    }

    static Vector3 AxisOf(in WorldShape box, int axis) =>
        box.DirectionToWorld(axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ);

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// If the centres coincide too, straight up is used so that the normal still has unit length.
    /// </summary>
    static Vector3 Fallback(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-6f ? direction / length : Vector3.UnitY;
    }

    /// <summary>
    /// A negative depth is a gap, so a point is kept while that gap is within the margin.
    /// </summary>
    static int Single(ManifoldPoint point, float margin, Span<ManifoldPoint> points)
    {
        if (point.Depth < -margin) return 0;
        points[0] = point;
        return 1;
    }

    /// <summary>
    /// Only the normal depends on the order of the shapes; point and depth stay as they are.
    /// </summary>
    static ManifoldPoint Flip(ManifoldPoint p) => p with { Normal = -p.Normal };

    /// <summary>
    /// Passes the count through so the caller can flip and return in one expression, and a count of
    /// 0 changes nothing.
    /// </summary>
    static int FlipAll(int count, Span<ManifoldPoint> points)
    {
        for (int i = 0; i < count; i++) points[i] = Flip(points[i]);
        return count;
    }
}
