namespace Marksman.Game;

/// <summary>Making buffers that play end to start without a seam.</summary>
public static class Looping
{
    /// <summary>
    /// Repeats of the loop itself, each <paramref name="delay"/> samples later and <paramref name="feedback"/>
    /// quieter, wrapped round: an echo whose tails carry over the loop point as they would in a song.
    /// </summary>
    public static void CircularEcho(float[] loop, int delay, float feedback, int repeats)
    {
        var dry = (float[])loop.Clone();
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            Mixing.MixWrapped(loop, dry, delay * r, gain);
        }
    }

    /// <summary>
    /// Filters a loop as if it had always been playing: a first pass lets the filter settle on the
    /// loop itself, so at the start it carries the state the end leaves it in.
    /// </summary>
    public static void FilterPeriodic(Span<float> loop, OnePoleFilter filter, bool highPass)
    {
        for (int i = 0; i < loop.Length; i++) filter.LowPass(loop[i]);
        for (int i = 0; i < loop.Length; i++) loop[i] = highPass ? filter.HighPass(loop[i]) : filter.LowPass(loop[i]);
    }

    /// <summary>White noise to build a loop on: noise has no seam of its own, only its filters need settling.</summary>
    public static float[] Noise(int length, uint seed)
    {
        var loop = new float[length];
        var noise = new NoiseGenerator(seed);
        for (int i = 0; i < length; i++) loop[i] = noise.Next();
        return loop;
    }
}
