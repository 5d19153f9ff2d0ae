namespace Marksman.Engine;

/// <summary>One clip being played by the mixer, with its own volume, pitch and pan.</summary>
internal sealed class MixerVoice
{
    public bool InUse;
    public VoiceState State;
    public AudioClip? Clip;
    /// <summary>Read position in clip samples; fractional because pitch resamples.</summary>
    public double Position;
    public long StartFrame;
    public float Volume = 1f;
    public float Pitch = 1f;
    public float Pan;
    public bool Loop;

    public void Reset()
    {
        State = VoiceState.Idle;
        Clip = null;
        Position = 0;
        StartFrame = 0;
        Volume = 1f;
        Pitch = 1f;
        Pan = 0f;
        Loop = false;
    }

    public void Stop()
    {
        State = VoiceState.Idle;
        Position = 0;
    }
}
