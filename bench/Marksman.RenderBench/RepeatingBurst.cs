using Marksman.Engine;

namespace Marksman.RenderBench;

/// <summary>Fires a burst from the emitter on its object at a fixed interval, like repeated hits.</summary>
internal sealed class RepeatingBurst : Behaviour
{
    public int Count = 30;
    public float Interval = 1f;
    ParticleEmitter? emitter;
    float wait;

    protected override void Start() => emitter = GetComponent<ParticleEmitter>();

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f || emitter == null) return;
        emitter.Emit(Count);
        wait = Interval;
    }
}
