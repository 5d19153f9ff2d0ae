/*
 * Mixes the audio due for each update into a buffer and keeps the largest absolute sample until
 * ResetPeak, so tests can measure how loud the output was.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Audio;

/// <summary>A device that really mixes every frame and keeps the peak of what came out, as a meter would.</summary>
internal sealed class CapturingAudioDevice : MixingAudioDevice
{
    float[] buffer = [];
    double due;
    bool open;

    public CapturingAudioDevice() : base(AudioClip.DefaultSampleRate)
    {
    }

    public float Peak { get; private set; }

    public override bool IsOpen => open;
    public override void Open() => open = true;
    public override void Close() => open = false;

    public void ResetPeak() => Peak = 0f;

    public override void Update(float realDeltaSeconds)
    {
        // Whole frames are mixed now and the fraction is carried over: 689.25 due gives 689 and
        // leaves 0.25, so rounding never adds up to drift.
        due += realDeltaSeconds * Mixer.SampleRate;
        int frames = (int)due;
        due -= frames;
        if (buffer.Length < frames * Mixer.Channels) buffer = new float[frames * Mixer.Channels];
        var output = buffer.AsSpan(0, frames * Mixer.Channels);
        Mixer.Mix(output);
        foreach (float sample in output) Peak = Math.Max(Peak, Math.Abs(sample));
    }
}
