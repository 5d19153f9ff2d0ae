namespace Marksman.Engine;

/// <summary>Steps the live tweens in the motion phase, in the order they were made.</summary>
internal sealed class TweenSystem : IRuntimeService
{
    readonly List<TweenHandle> tweens = new();

    public void Attach(Runtime runtime) => runtime.AddPhaseHandler(FramePhase.Motion, Step);

    public T Start<T>(T tween) where T : TweenHandle
    {
        tweens.Add(tween);
        tween.Launch(this);
        return tween;
    }

    /// <summary>Ends the running tweens of the same kind and target as the one beginning.</summary>
    public void EndRunningOn(TweenHandle beginning)
    {
        var target = beginning.Target;
        var kind = beginning.GetType();
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t != beginning && t.IsRunning && ReferenceEquals(t.Target, target) && t.GetType() == kind) t.Kill();
        }
    }

    void Step()
    {
        // Tweens made by a completion callback start with the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++) tweens[i].Step(this);
        tweens.RemoveAll(static t => !t.IsActive);
    }
}
