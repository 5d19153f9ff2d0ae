using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// A collider's shape in world units at its object's current pose. Spheres are stored as
/// capsules whose two segment ends coincide, so round shapes share one set of tests.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Quaternion Rotation;
    /// <summary>Box half size along its own axes.</summary>
    public readonly Vector3 HalfExtents;
    /// <summary>Sphere or capsule radius.</summary>
    public readonly float Radius;
    /// <summary>Ends of the capsule's inner segment (both the centre for a sphere).</summary>
    public readonly Vector3 SegmentA;
    public readonly Vector3 SegmentB;
    /// <summary>Capsule axis in the collider's frame: 0 X, 1 Y, 2 Z.</summary>
    public readonly int Axis;
    public readonly Bounds Bounds;

    WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, float radius, Vector3 a, Vector3 b, int axis, Bounds bounds)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Radius = radius;
        SegmentA = a;
        SegmentB = b;
        Axis = axis;
        Bounds = bounds;
    }

    public bool IsRound => Kind != ShapeKind.Box;

    /// <summary>Radius of the sphere swept along a moving collider's path: the shape's thickness.</summary>
    public float SweepRadius => Kind == ShapeKind.Box
        ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z))
        : Radius;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extents = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new WorldShape(ShapeKind.Box, center, rotation, halfExtents, 0f, center, center, 1, new Bounds(center, extents));
    }

    public static WorldShape Sphere(Vector3 center, Quaternion rotation, float radius) =>
        new(ShapeKind.Sphere, center, rotation, Vector3.Zero, radius, center, center, 1, new Bounds(center, new Vector3(radius)));

    public static WorldShape Capsule(Vector3 center, Quaternion rotation, float radius, float halfSegment, int axis)
    {
        var local = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var offset = Vector3.Transform(local, rotation) * halfSegment;
        var a = center - offset;
        var b = center + offset;
        var bounds = Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        return new WorldShape(ShapeKind.Capsule, center, rotation, Vector3.Zero, radius, a, b, axis, bounds);
    }

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));
    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));
    public Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);
    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>The point of a box nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPointOnBox(Vector3 world) => ToWorld(Vector3.Clamp(ToLocal(world), -HalfExtents, HalfExtents));

    public Vector3 BoxCorner(int index) => ToWorld(new Vector3(
        (index & 1) == 0 ? -HalfExtents.X : HalfExtents.X,
        (index & 2) == 0 ? -HalfExtents.Y : HalfExtents.Y,
        (index & 4) == 0 ? -HalfExtents.Z : HalfExtents.Z));

    /// <summary>Half the box's thickness measured along a world direction.</summary>
    public float BoxProjectedRadius(Vector3 direction)
    {
        var d = DirectionToLocal(direction);
        return MathF.Abs(d.X) * HalfExtents.X + MathF.Abs(d.Y) * HalfExtents.Y + MathF.Abs(d.Z) * HalfExtents.Z;
    }
}
