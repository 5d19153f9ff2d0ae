using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Moves positions and fades alphas over time, stepped in the motion phase of each frame.
/// Delays and durations count scaled seconds, or real seconds with <c>realTime</c>.
/// </summary>
public static class Tween
{
    /// <summary>Moves the object to a world position.</summary>
    public static TweenHandle MoveTo(SceneObject target, Vector3 worldTarget, float duration, float delay = 0f, Ease ease = Ease.Linear, bool realTime = false) =>
        MoveTo(Require(target).Transform, worldTarget, duration, delay, ease, realTime);

    public static TweenHandle MoveTo(Transform target, Vector3 worldTarget, float duration, float delay = 0f, Ease ease = Ease.Linear, bool realTime = false) =>
        Service.Start(new PositionTween(Require(target), worldTarget, local: false, duration, delay, ease, realTime));

    /// <summary>Moves the object to a position in its parent's space.</summary>
    public static TweenHandle MoveLocalTo(SceneObject target, Vector3 localTarget, float duration, float delay = 0f, Ease ease = Ease.Linear, bool realTime = false) =>
        MoveLocalTo(Require(target).Transform, localTarget, duration, delay, ease, realTime);

    public static TweenHandle MoveLocalTo(Transform target, Vector3 localTarget, float duration, float delay = 0f, Ease ease = Ease.Linear, bool realTime = false) =>
        Service.Start(new PositionTween(Require(target), localTarget, local: true, duration, delay, ease, realTime));

    public static TweenHandle FadeAlpha(IAlphaTarget target, float toAlpha, float duration, float delay = 0f, Ease ease = Ease.Linear, bool realTime = false) =>
        Service.Start(new AlphaTween(Require(target), toAlpha, duration, delay, ease, realTime));

    static TweenSystem Service => Runtime.Require().Service<TweenSystem>();

    static T Require<T>(T? target) where T : class =>
        target ?? throw new ArgumentNullException(nameof(target), "a tween needs something to move");
}
