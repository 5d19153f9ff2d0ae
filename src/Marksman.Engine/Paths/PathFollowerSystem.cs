namespace Marksman.Engine;

/// <summary>Steps the enabled path followers in the motion phase, on scaled time.</summary>
internal sealed class PathFollowerSystem : IRuntimeService
{
    readonly StepList<PathFollower> followers = new();

    public void Attach(Runtime runtime)
    {
        // Tweens step first in the motion phase, whichever was used first.
        runtime.Service<TweenSystem>();
        runtime.AddPhaseHandler(FramePhase.Motion, Step);
    }

    public void Add(PathFollower follower) => followers.Add(follower);
    public void Remove(PathFollower follower) => followers.Remove(follower);

    void Step()
    {
        float dt = Time.DeltaTime;
        int count = followers.BeginStep();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var follower = followers[i];
                if (follower is null) continue;
                try
                {
                    follower.Step(dt);
                }
                catch (Exception e) when (ComponentFaults.Report(follower, "path step", e))
                {
                }
            }
        }
        finally
        {
            followers.EndStep();
        }
    }
}
