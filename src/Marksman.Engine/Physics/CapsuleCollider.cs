using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// A cylinder with round ends along one local axis. Height is tip to tip and never counts as less
/// than the diameter; the scale along the axis stretches it, the larger other scale fattens it.
/// </summary>
public sealed class CapsuleCollider : RoundCollider
{
    float height = 2f;
    int direction = 1;

    public float Height
    {
        get => height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis it lies along: 0 X, 1 Y (the default), 2 Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "0 for X, 1 for Y, 2 for Z");
            direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        float axisScale = direction switch { 0 => s.X, 1 => s.Y, _ => s.Z };
        float radialScale = direction switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        float r = Radius * radialScale;
        float halfSegment = MathF.Max(height * axisScale * 0.5f - r, 0f);
        return WorldShape.Capsule(t.TransformPoint(Center), t.Rotation, r, halfSegment, direction);
    }
}
