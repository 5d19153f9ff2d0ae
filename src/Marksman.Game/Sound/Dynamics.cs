namespace Marksman.Game;

/// <summary>Loudness shaping of a finished buffer: peak levels, soft clipping and fades.</summary>
public static class Dynamics
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < samples.Length; i++) sum += samples[i] * (double)samples[i];
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="targetPeak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float targetPeak)
    {
        float peak = Peak(samples);
        if (peak > 0f) Mixing.Scale(samples, targetPeak / peak);
    }

    /// <summary>
    /// A tanh curve: quiet parts come out raised by the drive and nearly linear, loud peaks rounded
    /// off short of full scale, so a shot can be driven hot without harsh digital clipping.
    /// </summary>
    public static void SoftClip(Span<float> samples, float drive)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive);
    }

    public static void FadeIn(Span<float> samples, int count)
    {
        count = Math.Min(count, samples.Length);
        for (int i = 0; i < count; i++) samples[i] *= i / (float)count;
    }

    /// <summary>Brings the last <paramref name="count"/> samples down to silence, so a clip never ends on a step.</summary>
    public static void FadeOut(Span<float> samples, int count)
    {
        count = Math.Min(count, samples.Length);
        int start = samples.Length - count;
        for (int i = 0; i < count; i++) samples[start + i] *= (count - 1 - i) / (float)count;
    }

    /// <summary>The last step of every effect: a clean start and end, and a set peak.</summary>
    public static void Finish(Span<float> sound, int rate, float peak)
    {
        FadeIn(sound, Mixing.SampleCount(0.001, rate));
        FadeOut(sound, Mixing.SampleCount(0.01, rate));
        Normalize(sound, peak);
    }
}
