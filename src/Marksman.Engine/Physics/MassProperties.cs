using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Centre of mass and inertia of a body from its solid colliders (its triggers when it has only
/// those): a solid ball for a single sphere, otherwise a solid box filling their combined bounds
/// in the body's frame. Inertia is per kilogram, about the body's own axes.
/// </summary>
internal static class MassProperties
{
    static readonly Vector3 SmallestInertia = new(1e-6f);

    public static (Vector3 CenterOfMass, Vector3 UnitInertia) Of(List<Collider> colliders, Vector3 position, Quaternion rotation)
    {
        bool anySolid = false;
        foreach (var c in colliders) anySolid |= !c.IsTrigger;
        var toBody = Quaternion.Conjugate(rotation);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        int used = 0;
        WorldShape last = default;
        foreach (var c in colliders)
        {
            if (anySolid && c.IsTrigger) continue;
            ref readonly var s = ref c.Shape;
            var inBody = BoundsInBody(s, position, toBody);
            min = Vector3.Min(min, inBody.Min);
            max = Vector3.Max(max, inBody.Max);
            last = s;
            used++;
        }
        // Without colliders: a ball half a metre across.
        if (used == 0) return (Vector3.Zero, new Vector3(0.1f));
        var center = (min + max) * 0.5f;
        if (used == 1 && last.Kind == ShapeKind.Sphere)
            return (center, Vector3.Max(new Vector3(0.4f * last.Radius * last.Radius), SmallestInertia));
        var sq = (max - min) * (max - min);
        return (center, Vector3.Max(new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) / 12f, SmallestInertia));
    }

    static Bounds BoundsInBody(in WorldShape s, Vector3 position, Quaternion toBody)
    {
        if (s.Kind == ShapeKind.Box)
            return WorldShape.Box(Vector3.Transform(s.Center - position, toBody), toBody * s.Rotation, s.HalfExtents).Bounds;
        var a = Vector3.Transform(s.SegmentA - position, toBody);
        var b = Vector3.Transform(s.SegmentB - position, toBody);
        var r = new Vector3(s.Radius);
        return Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }
}
