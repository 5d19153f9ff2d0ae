using Marksman.Engine;

namespace Marksman.Engine.Tests.Audio;

/// <summary>Keeps its source's pitch in step with the time scale, as the weapon does for slow motion.</summary>
internal sealed class PitchFollowsTimeScale : Behaviour
{
    public AudioSource? Source;

    protected override void Update() => Source!.Pitch = Engine.Time.TimeScale;
}
