namespace Marksman.Engine;

/// <summary>
/// A running tween: it waits its delay, then takes the value from where it stands to the target
/// over its duration, on scaled or real time. It ends by completing (calling
/// <see cref="OnComplete"/>), by <see cref="Kill"/>, by a newer tween of the same kind on the same
/// target beginning, or silently when its target is destroyed.
/// </summary>
public abstract class TweenHandle
{
    readonly float duration;
    readonly float delay;
    readonly Ease ease;
    readonly bool realTime;
    readonly int createdInFrame;
    float elapsed;
    bool begun;

    private protected TweenHandle(float duration, float delay, Ease ease, bool realTime)
    {
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        this.delay = float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
        this.ease = ease;
        this.realTime = realTime;
        createdInFrame = Time.FrameCount;
    }

    public bool IsActive { get; private set; } = true;

    /// <summary>Called once when the tween reaches its target; not when it is killed or its target is gone.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Ends the tween where it stands, without completing it.</summary>
    public void Kill() => IsActive = false;

    /// <summary>What this tween moves; a tween that begins ends the running ones of the same kind on it.</summary>
    internal abstract object Target { get; }
    internal abstract bool TargetGone { get; }
    private protected abstract void CaptureStart();
    private protected abstract void Apply(float progress);

    internal bool IsRunning => IsActive && begun;

    /// <summary>Begins at once when there is no delay, so it can end an older tween before anything else runs.</summary>
    internal void Launch(TweenSystem system)
    {
        if (delay <= 0f) Begin(system);
    }

    internal void Step(TweenSystem system)
    {
        if (!IsActive) return;
        if (TargetGone)
        {
            IsActive = false;
            return;
        }
        // Time starts counting in the frame after the one the tween was made in.
        if (createdInFrame == Time.FrameCount) return;
        elapsed += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!begun)
        {
            if (elapsed < delay) return;
            Begin(system);
        }
        float t = duration > 0f ? (elapsed - delay) / duration : 1f;
        if (t < 1f)
        {
            Apply(Easing.Evaluate(ease, t));
            return;
        }
        Apply(1f);
        IsActive = false;
        try
        {
            OnComplete?.Invoke();
        }
        catch (Exception e) when (ComponentFaults.Report(this, nameof(OnComplete), e))
        {
        }
    }

    void Begin(TweenSystem system)
    {
        begun = true;
        system.EndRunningOn(this);
        CaptureStart();
    }
}
