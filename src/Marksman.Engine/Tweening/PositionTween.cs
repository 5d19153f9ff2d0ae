/*
 * Interpolates a transform's position from where it stands when the tween begins to a fixed end,
 * reading and writing in the same space throughout.
 */
using System.Numerics;

namespace Marksman.Engine;

/// <summary>Moves a transform to a world or local position.</summary>
internal sealed class PositionTween : TweenHandle
{
    readonly Transform transform;
    readonly Vector3 to;
    /// <summary>
    /// Both spaces share this one type, so a local move that begins also ends a running world move
    /// on the same transform, and the reverse.
    /// </summary>
    readonly bool local;
    Vector3 from;

    public PositionTween(Transform transform, Vector3 to, bool local, float duration, float delay, Ease ease, bool realTime)
        : base(duration, delay, ease, realTime)
    {
        this.transform = transform;
        this.to = to;
        this.local = local;
    }

    internal override object Target => transform;
    internal override bool TargetGone => transform.SceneObject.IsDestroyed;

    private protected override void CaptureStart() => from = local ? transform.LocalPosition : transform.Position;

    private protected override void Apply(float progress)
    {
        var p = progress >= 1f ? to : Vector3.Lerp(from, to, progress);
        if (local) transform.LocalPosition = p;
        else transform.Position = p;
    }
}
