/*
 * Blends a target's alpha in a straight line from the value it has when the tween begins to a
 * fixed end, leaving timing and easing to TweenHandle.
 */
namespace Marksman.Engine;

/// <summary>Fades the alpha of a UI element or anything else with an opacity.</summary>
internal sealed class AlphaTween : TweenHandle
{
    readonly IAlphaTarget target;
    readonly float to;
    float from;

    public AlphaTween(IAlphaTarget target, float to, float duration, float delay, Ease ease, bool realTime)
        : base(duration, delay, ease, realTime)
    {
        this.target = target;
        this.to = to;
    }

    internal override object Target => target;
    internal override bool TargetGone => target is Component c && c.IsDestroyed;

    private protected override void CaptureStart() => from = target.Alpha;

    /// <summary>
    /// Full progress assigns the end value itself, so rounding can't leave it slightly off.
    /// </summary>
    private protected override void Apply(float progress) =>
        target.Alpha = progress >= 1f ? to : from + (to - from) * progress;
}
