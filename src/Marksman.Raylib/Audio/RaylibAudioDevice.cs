using Marksman.Engine;

namespace Marksman.Raylib;

/// <summary>
/// Plays the engine's mix on the sound card. Without a sound card it runs silently with a clock on
/// real time, like the null device, after one warning.
/// </summary>
public sealed class RaylibAudioDevice : MixingAudioDevice
{
    public const int DefaultFramesPerBuffer = 1024;

    readonly int framesPerBuffer;
    RaylibAudioOutput? output;
    bool open;
    bool warnedSilent;

    public RaylibAudioDevice(int sampleRate = AudioClip.DefaultSampleRate, int framesPerBuffer = DefaultFramesPerBuffer)
        : base(sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerBuffer);
        this.framesPerBuffer = framesPerBuffer;
    }

    public override bool IsOpen => open;

    /// <summary>A sound card is playing the mix (false when running silently).</summary>
    public bool HasSound => output != null;

    public override void Open()
    {
        if (open) return;
        open = true;
        output = RaylibAudioOutput.TryOpen(Mixer.SampleRate, framesPerBuffer);
        if (output != null || warnedSilent) return;
        warnedSilent = true;
        Log.Warning("No sound device: the game runs silently.");
    }

    public override void Close()
    {
        if (!open) return;
        open = false;
        output?.Dispose();
        output = null;
    }

    public override void SetPaused(bool paused) => output?.SetPaused(paused);

    public override void Update(float realDeltaSeconds)
    {
        if (!open) return;
        if (output != null) output.Feed(Mixer);
        else AdvanceSilently(realDeltaSeconds);
    }
}
