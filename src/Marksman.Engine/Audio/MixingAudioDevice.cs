namespace Marksman.Engine;

/// <summary>A device whose voices live in our own <see cref="Mixer"/>; subclasses decide where the mix goes.</summary>
public abstract class MixingAudioDevice : IAudioDevice
{
    double silentSeconds;

    protected MixingAudioDevice(int sampleRate) => Mixer = new Mixer(sampleRate);

    protected Mixer Mixer { get; }

    public abstract bool IsOpen { get; }
    public abstract void Open();
    public abstract void Close();
    public abstract void Update(float realDeltaSeconds);

    /// <summary>The mix only moves in <see cref="Update"/>; a device with an output of its own also stops that.</summary>
    public virtual void SetPaused(bool paused) { }

    public double Clock => Mixer.Clock;

    public int CreateVoice() => Mixer.CreateVoice();
    public void DestroyVoice(int voice) => Mixer.DestroyVoice(voice);
    public void Play(int voice, AudioClip clip, double fromSeconds, double startClock) => Mixer.Play(voice, clip, fromSeconds, startClock);
    public void Stop(int voice) => Mixer.Stop(voice);
    public void SetVolume(int voice, float volume) => Mixer.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => Mixer.SetPitch(voice, pitch);
    public void SetPan(int voice, float pan) => Mixer.SetPan(voice, pan);
    public void SetLoop(int voice, bool loop) => Mixer.SetLoop(voice, loop);
    public bool IsPlaying(int voice) => Mixer.IsPlaying(voice);
    public double Position(int voice) => Mixer.Position(voice);

    /// <summary>Runs the clock and the voices on real time without producing any sound.</summary>
    protected void AdvanceSilently(float realDeltaSeconds)
    {
        // The negated test also turns away NaN, which would stick in the total.
        if (!(realDeltaSeconds > 0f)) return;
        silentSeconds += realDeltaSeconds;
        // Counting from the running total keeps the part frames the cast cuts off: at 48000 Hz,
        // steps of 1/1024 s make 46.875 then 93.75, so 46 frames are due and then 47.
        long due = (long)(silentSeconds * Mixer.SampleRate) - Mixer.FramesMixed;
        if (due > 0) Mixer.Skip((int)Math.Min(due, int.MaxValue));
    }
}
