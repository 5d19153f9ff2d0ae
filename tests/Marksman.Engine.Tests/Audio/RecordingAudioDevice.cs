/*
 * Lets audio tests read back the volume, pitch and pan that the engine sent to a device, without a
 * sound card. Calls are forwarded to an inner NullAudioDevice, which supplies the clock, the voice
 * numbers and the playing state. The three recorded setters note their value before forwarding it,
 * and voice creation and removal keep the set of live voices.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Audio;

/// <summary>A null device with a running clock that remembers what was last set on each voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    readonly NullAudioDevice inner = new(clockRuns: true);

    /// <summary>
    /// A voice has no entry until its first set, and DestroyVoice leaves the entry in place, so the
    /// last value can still be read afterwards.
    /// </summary>
    public Dictionary<int, float> Volume { get; } = new();
    public Dictionary<int, float> Pitch { get; } = new();
    public Dictionary<int, float> Pan { get; } = new();
    public HashSet<int> Voices { get; } = new();

    /// <summary>
    /// Counted afresh on each read by asking the inner device about every live voice, so a
    /// destroyed voice drops out.
    /// </summary>
    public int PlayingVoices => Voices.Count(inner.IsPlaying);

    public bool IsOpen => inner.IsOpen;
    public void Open() => inner.Open();
    public void Close() => inner.Close();
    public double Clock => inner.Clock;
    public void Update(float realDeltaSeconds) => inner.Update(realDeltaSeconds);
    public void SetPaused(bool paused) => inner.SetPaused(paused);

    public int CreateVoice()
    {
        int v = inner.CreateVoice();
        Voices.Add(v);
        return v;
    }

    public void DestroyVoice(int voice)
    {
        Voices.Remove(voice);
        inner.DestroyVoice(voice);
    }

    public void Play(int voice, AudioClip clip, double fromSeconds, double startClock) => inner.Play(voice, clip, fromSeconds, startClock);
    public void Stop(int voice) => inner.Stop(voice);
    public void SetVolume(int voice, float volume) { Volume[voice] = volume; inner.SetVolume(voice, volume); }
    public void SetPitch(int voice, float pitch) { Pitch[voice] = pitch; inner.SetPitch(voice, pitch); }
    public void SetPan(int voice, float pan) { Pan[voice] = pan; inner.SetPan(voice, pan); }
    public void SetLoop(int voice, bool loop) => inner.SetLoop(voice, loop);
    public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    public double Position(int voice) => inner.Position(voice);
}
