namespace Marksman.Engine;

/// <summary>Steps the enabled animation players in the motion phase, on scaled time.</summary>
internal sealed class AnimationSystem : IRuntimeService
{
    readonly StepList<AnimationPlayer> players = new();

    public void Attach(Runtime runtime)
    {
        // Motion runs tweens, then path followers, then animation, whichever was used first.
        runtime.Service<PathFollowerSystem>();
        runtime.AddPhaseHandler(FramePhase.Motion, Step);
    }

    public void Add(AnimationPlayer player) => players.Add(player);
    public void Remove(AnimationPlayer player) => players.Remove(player);

    void Step()
    {
        float dt = Time.DeltaTime;
        int count = players.BeginStep();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var player = players[i];
                if (player is null) continue;
                try
                {
                    player.Step(dt);
                }
                catch (Exception e) when (ComponentFaults.Report(player, "animation step", e))
                {
                }
            }
        }
        finally
        {
            players.EndStep();
        }
    }
}
