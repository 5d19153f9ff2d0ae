/*
 * Fills a buffer with sine samples at the engine's default rate and wraps it as a clip, cutting
 * any fraction of a sample off the length.
 */
using Marksman.Engine;

namespace Marksman.AudioProbe;

internal static class ToneClip
{
    public static AudioClip Sine(double frequency, double seconds, float amplitude)
    {
        int rate = AudioClip.DefaultSampleRate;
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / rate);
        return AudioClip.FromSamples($"sine {frequency} Hz", samples, rate);
    }
}
