using Marksman.Engine;

namespace Marksman.Game.Tests.Sound;

/// <summary>What a listener would check of a clip, as numbers.</summary>
internal static class ClipMeasures
{
    public static float Peak(AudioClip clip) => Dynamics.Peak(clip.Samples);

    public static float Rms(AudioClip clip) => Dynamics.Rms(clip.Samples);

    /// <summary>
    /// A rough spectral centroid in Hz: for a sine the RMS of the first difference over the RMS of the
    /// signal is 2 sin(pi f / rate), and for a mixture it lands between its partials, weighted by power.
    /// </summary>
    public static double BrightnessHz(AudioClip clip)
    {
        var s = clip.Samples;
        double signal = 0, change = 0;
        for (int i = 1; i < s.Length; i++)
        {
            signal += s[i] * (double)s[i];
            double d = s[i] - s[i - 1];
            change += d * d;
        }
        double ratio = Math.Min(2, Math.Sqrt(change / signal));
        return clip.SampleRate / Math.PI * Math.Asin(ratio / 2);
    }

    /// <summary>The step from the last sample back to the first, as a looping voice plays it.</summary>
    public static float SeamStep(AudioClip clip) => Math.Abs(clip.Samples[0] - clip.Samples[^1]);

    /// <summary>The step between neighbouring samples that this fraction of all steps stays under.</summary>
    public static float StepPercentile(AudioClip clip, double fraction)
    {
        var s = clip.Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(fraction * (steps.Length - 1))];
    }
}
