using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// A strip of points drawn as a flat ribbon that always faces the camera (a laser, a tracer).
/// Width and colour run from the first point to the last; the material tints it and picks the blending.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    Vector3[] positions = new Vector3[2];
    int positionCount = 2;

    /// <summary>Points are world positions; otherwise they are local to this object and move with it.</summary>
    public bool UseWorldSpace = true;
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public Material Material = new("Line", Color.White) { Lit = false };

    /// <summary>Growing keeps the points so far and adds points at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (int i = positionCount; i < value; i++) positions[i] = Vector3.Zero;
            positionCount = value;
        }
    }

    /// <summary>The points as kept, in world or local space (see <see cref="UseWorldSpace"/>).</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, positionCount);

    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public void SetWidth(float start, float end)
    {
        StartWidth = start;
        EndWidth = end;
    }

    public void SetColors(Color start, Color end)
    {
        StartColor = start;
        EndColor = end;
    }

    /// <summary>The point in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = positions[CheckIndex(index)];
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a fraction of the way from the first point (0) to the last (1).</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    int CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {positionCount} points");
        return index;
    }

    protected override void OnEnable() => Runtime.Require().Service<RenderWorld>().Add(this);
    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);
}
