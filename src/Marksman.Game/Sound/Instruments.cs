namespace Marksman.Game;

/// <summary>The voices the music is played on. Each renders one note into a new buffer.</summary>
public static class Instruments
{
    /// <summary>A plucked string: bright at the strike, darker and quieter as it rings.</summary>
    public static float[] Pluck(double frequency, double seconds, int rate, uint seed = 1)
    {
        var note = new float[Mixing.SampleCount(seconds + 0.05, rate)];
        var saw = new Oscillator(Waveform.Saw);
        var square = new Oscillator(Waveform.Square, 0.25);
        var noise = new NoiseGenerator(seed);
        var tone = new OnePoleFilter();
        float decay = 1f, fall = (float)Math.Exp(-4.5 / seconds / rate);
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            if ((i & 15) == 0) tone.SetCutoff(600 + 5000 * Math.Exp(-t * 12), rate);
            float strike = t < 0.004 ? noise.Next() * 0.5f : 0f;
            float raw = 0.6f * saw.Next(frequency, rate) + 0.3f * square.Next(frequency * 1.002, rate) + strike;
            note[i] = tone.LowPass(raw) * decay * (float)Math.Min(1, t / 0.002);
            decay *= fall;
        }
        Dynamics.FadeOut(note, Mixing.SampleCount(0.05, rate));
        return note;
    }

    /// <summary>A soft chord tone: three detuned saws through a low-pass, slow to rise and to fade.</summary>
    public static float[] Pad(double frequency, double seconds, int rate, double cutoff = 1400)
    {
        var shape = new Adsr(attack: Math.Min(0.8, seconds * 0.3), decay: 0.6, sustain: 0.8, release: 1.2);
        var note = new float[Mixing.SampleCount(shape.Length(seconds), rate)];
        // Pads are most of the music's samples: the saws and the filter are written out here
        // rather than stepped through Oscillator and OnePoleFilter calls.
        double a = 0.0, b = 0.33, c = 0.67;
        double stepA = frequency * 0.996 / rate, stepB = frequency / rate, stepC = frequency * 1.004 / rate;
        float k = (float)(1 - Math.Exp(-2 * Math.PI * cutoff / rate));
        float first = 0f, second = 0f;
        for (int i = 0; i < note.Length; i++)
        {
            float raw = (float)((a + b + c) * (2.0 / 3.0) - 1.0);
            a += stepA; if (a >= 1) a -= 1;
            b += stepB; if (b >= 1) b -= 1;
            c += stepC; if (c >= 1) c -= 1;
            first += k * (raw - first);
            second += k * (first - second);
            note[i] = second;
        }
        for (int i = 0; i < note.Length; i++) note[i] *= shape.Level(i / (double)rate, seconds);
        return note;
    }

    /// <summary>A short, round bass note.</summary>
    public static float[] Bass(double frequency, double seconds, int rate)
    {
        var shape = new Adsr(attack: 0.005, decay: 0.12, sustain: 0.6, release: 0.06);
        var note = new float[Mixing.SampleCount(shape.Length(seconds), rate)];
        var square = new Oscillator(Waveform.Square);
        var sine = new Oscillator(Waveform.Sine);
        var tone = new OnePoleFilter();
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            if ((i & 15) == 0) tone.SetCutoff(300 + 900 * Math.Exp(-t * 10), rate);
            float raw = 0.5f * square.Next(frequency, rate) + 0.7f * sine.Next(frequency, rate);
            note[i] = tone.LowPass(raw) * shape.Level(t, seconds);
        }
        return note;
    }

    /// <summary>A struck bell or glass tone: a few inharmonic partials, the high ones dying first.</summary>
    public static float[] Bell(double frequency, double seconds, int rate)
    {
        var note = new float[Mixing.SampleCount(seconds, rate)];
        ReadOnlySpan<double> ratios = [1.0, 2.76, 5.40, 8.93];
        ReadOnlySpan<double> gains = [1.0, 0.5, 0.25, 0.12];
        for (int p = 0; p < ratios.Length; p++)
        {
            double partial = frequency * ratios[p];
            if (partial >= rate * 0.45) continue;
            // A decaying sine by recursion: two multiplies a sample instead of a sine and an exponential.
            double w = 2 * Math.PI * partial / rate;
            double r = Math.Exp(-4.0 * (1 + p * 1.5) / seconds / rate);
            double c = 2 * r * Math.Cos(w), rr = r * r;
            double previous = 0, current = gains[p] * Math.Sin(w);
            for (int i = 0; i < note.Length; i++)
            {
                note[i] += (float)previous;
                double next = c * current - rr * previous;
                previous = current;
                current = next;
            }
        }
        Dynamics.FadeOut(note, Mixing.SampleCount(0.02, rate));
        return note;
    }

    /// <summary>A brass-like tone whose filter opens as it swells, for fanfares.</summary>
    public static float[] Brass(double frequency, double seconds, int rate)
    {
        var shape = new Adsr(attack: 0.03, decay: 0.2, sustain: 0.75, release: 0.25);
        var note = new float[Mixing.SampleCount(shape.Length(seconds), rate)];
        var saw = new Oscillator(Waveform.Saw);
        var detuned = new Oscillator(Waveform.Saw, 0.5);
        var tone = new OnePoleFilter();
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            float level = shape.Level(t, seconds);
            if ((i & 15) == 0) tone.SetCutoff(500 + 3500 * level, rate);
            double vibrato = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.3);
            float raw = 0.6f * saw.Next(frequency * vibrato, rate) + 0.4f * detuned.Next(frequency * vibrato * 1.003, rate);
            note[i] = tone.LowPass(raw) * level;
        }
        return note;
    }

    /// <summary>A kick drum: a sine that drops fast in pitch, with a click at the front.</summary>
    public static float[] Kick(int rate, double punch = 1.0)
    {
        var note = new float[Mixing.SampleCount(0.4, rate)];
        var body = new Oscillator(Waveform.Sine);
        var sweep = new PitchSweep(150 * punch, 45, 0.09);
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            float click = t < 0.003 ? (float)(1 - t / 0.003) * 0.4f : 0f;
            note[i] = ((float)(body.Next(sweep.At(t), rate) * Math.Exp(-t * 9)) + click) * Onset(t);
        }
        Dynamics.FadeOut(note, Mixing.SampleCount(0.03, rate));
        return note;
    }

    /// <summary>A snare: a short tone under a bright burst of noise.</summary>
    public static float[] Snare(int rate, uint seed)
    {
        var note = new float[Mixing.SampleCount(0.25, rate)];
        var noise = new NoiseGenerator(seed);
        var bright = new OnePoleFilter(1800, rate);
        var tone = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            float rattle = bright.HighPass(noise.Next()) * (float)Math.Exp(-t * 18);
            float body = tone.Next(185, rate) * (float)Math.Exp(-t * 30);
            note[i] = (rattle * 0.8f + body * 0.6f) * Onset(t);
        }
        Dynamics.FadeOut(note, Mixing.SampleCount(0.02, rate));
        return note;
    }

    /// <summary>A closed hi-hat tick: high noise, gone in a few tens of milliseconds.</summary>
    public static float[] Hat(int rate, uint seed, double seconds = 0.05)
    {
        var note = new float[Mixing.SampleCount(seconds, rate)];
        var noise = new NoiseGenerator(seed);
        var first = new OnePoleFilter(6000, rate);
        var second = new OnePoleFilter(6000, rate);
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            note[i] = second.HighPass(first.HighPass(noise.Next())) * (float)Math.Exp(-t * 4 / seconds) * Onset(t);
        }
        return note;
    }

    // A millisecond's rise: a drum hit that starts at full level clicks.
    static float Onset(double t) => (float)Math.Min(1, t / 0.001);
}
