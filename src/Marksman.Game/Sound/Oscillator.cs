namespace Marksman.Game;

/// <summary>
/// A phase accumulator: each sample advances by frequency / rate, so the frequency may change every
/// sample (sweeps, vibrato) without the wave jumping. Saw and square edges are smoothed over a
/// sample (poly-BLEP), so high notes do not fold back as inharmonic buzz.
/// </summary>
public struct Oscillator
{
    double phase;

    public Oscillator(Waveform shape, double startPhase = 0)
    {
        Shape = shape;
        phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Shape { get; }

    /// <summary>The wave's value at the current phase, then one sample's step at <paramref name="frequency"/>.</summary>
    public float Next(double frequency, int sampleRate)
    {
        double step = frequency / sampleRate;
        float value = Sample(Shape, phase, step);
        phase += step;
        if (phase >= 1 || phase < 0) phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>
    /// The value of a shape at a phase in cycles; every shape spans -1 to 1. With the phase's
    /// <paramref name="step"/> per sample, saw and square edges are band-limited.
    /// </summary>
    public static float Sample(Waveform shape, double phase, double step = 0)
    {
        phase -= Math.Floor(phase);
        step = Math.Abs(step);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
            Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step)),
            Waveform.Saw => (float)(2 * phase - 1 - Blep(phase, step)),
            _ => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        };
    }

    // The correction that turns a hard edge at phase 0 into a two-sample ramp.
    static double Blep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
