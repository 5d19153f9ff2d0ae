namespace Marksman.Engine;

/// <summary>Steps every enabled particle emitter once a frame in scaled time, with tweens and animation.</summary>
public sealed class ParticleSimulation : IRuntimeService
{
    RenderWorld? world;

    public void Attach(Runtime runtime)
    {
        world = runtime.Service<RenderWorld>();
        runtime.AddPhaseHandler(FramePhase.Motion, Step);
    }

    void Step()
    {
        float dt = Time.DeltaTime;
        var emitters = world!.Emitters;
        for (int i = 0; i < emitters.Count; i++) emitters[i].Simulate(dt);
    }
}
