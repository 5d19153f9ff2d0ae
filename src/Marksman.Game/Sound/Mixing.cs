namespace Marksman.Game;

/// <summary>Adding sounds together into a buffer, in place.</summary>
public static class Mixing
{
    public static int SampleCount(double seconds, int sampleRate) => (int)Math.Round(Math.Max(0, seconds) * sampleRate);

    /// <summary>Adds <paramref name="sound"/> at <paramref name="offset"/>; whatever falls outside the target is dropped.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> sound, int offset, float gain = 1f)
    {
        int first = Math.Max(0, -offset);
        int last = Math.Min(sound.Length, target.Length - offset);
        for (int i = first; i < last; i++) target[offset + i] += sound[i] * gain;
    }

    /// <summary>Adds <paramref name="sound"/> at <paramref name="offset"/> into a loop: what runs past its end goes on at its start.</summary>
    public static void MixWrapped(Span<float> loop, ReadOnlySpan<float> sound, int offset, float gain = 1f)
    {
        int length = loop.Length;
        if (length == 0) return;
        int at = ((offset % length) + length) % length;
        for (int i = 0; i < sound.Length; i++)
        {
            loop[at] += sound[i] * gain;
            if (++at == length) at = 0;
        }
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
