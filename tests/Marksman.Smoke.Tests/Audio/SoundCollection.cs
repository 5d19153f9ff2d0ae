namespace Marksman.Smoke.Tests.Audio;

// One recording at a time, so no other sound ends up in it.
[CollectionDefinition("Sound", DisableParallelization = true)]
public class SoundCollection : ICollectionFixture<PulseAudioSink>
{
}
