namespace Marksman.Game;

/// <summary>
/// A phase accumulator: each sample advances by frequency / rate, so the frequency may change every
/// sample (sweeps, vibrato) without the wave jumping.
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
        float value = Sample(Shape, phase);
        phase += frequency / sampleRate;
        if (phase >= 1 || phase < 0) phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>The value of a shape at a phase in cycles; every shape spans -1 to 1.</summary>
    public static float Sample(Waveform shape, double phase)
    {
        phase -= Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
            Waveform.Square => phase < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2 * phase - 1),
            _ => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        };
    }
}
