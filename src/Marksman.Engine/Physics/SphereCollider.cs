using System.Numerics;

namespace Marksman.Engine;

/// <summary>A sphere around a local centre; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Sphere(t.TransformPoint(Center), t.Rotation, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
