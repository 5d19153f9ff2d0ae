using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// The sound card end of the mix: one float stereo stream whose two buffers are refilled from the
/// main thread as the card drains them, so latency stays at about two buffers.
/// </summary>
internal sealed class RaylibAudioOutput : IDisposable
{
    const uint FloatSampleBits = 32;

    readonly AudioStream stream;
    readonly float[] block;

    RaylibAudioOutput(AudioStream stream, int framesPerBuffer)
    {
        this.stream = stream;
        block = new float[framesPerBuffer * Mixer.Channels];
    }

    /// <summary>Opens the sound card; null when there is none (the audio layer fails softly then).</summary>
    public static RaylibAudioOutput? TryOpen(int sampleRate, int framesPerBuffer)
    {
        AlsaQuiet.Install();
        // The missing-device case is reported by the audio layer in one line of its own.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (!IsAudioDeviceReady()) return null;
        SetAudioStreamBufferSizeDefault(framesPerBuffer);
        var stream = LoadAudioStream((uint)sampleRate, FloatSampleBits, Mixer.Channels);
        if (!IsAudioStreamValid(stream))
        {
            CloseAudioDevice();
            return null;
        }
        PlayAudioStream(stream);
        return new RaylibAudioOutput(stream, framesPerBuffer);
    }

    /// <summary>Mixes a buffer for each one the card has finished with.</summary>
    public unsafe void Feed(Mixer mixer)
    {
        int frames = block.Length / Mixer.Channels;
        while (IsAudioStreamProcessed(stream))
        {
            mixer.Mix(block);
            fixed (float* data = block) UpdateAudioStream(stream, data, frames);
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused) PauseAudioStream(stream);
        else ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}
