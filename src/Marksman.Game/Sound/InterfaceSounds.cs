namespace Marksman.Game;

/// <summary>The front end's small sounds: button click, dialog blip, stamp and record scratch.</summary>
public static class InterfaceSounds
{
    /// <summary>A dry tick, short enough to sit under every button press.</summary>
    public static float[] ButtonClick(int rate)
    {
        var sound = new float[Mixing.SampleCount(0.045, rate)];
        var tone = new Oscillator(Waveform.Sine);
        var noise = new NoiseGenerator(11);
        var bright = new OnePoleFilter(3000, rate);
        var sweep = new PitchSweep(2400, 1500, 0.02);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float body = tone.Next(sweep.At(t), rate) * (float)Math.Exp(-t * 140);
            float tick = bright.HighPass(noise.Next()) * (float)Math.Exp(-t * 900);
            sound[i] = body * 0.8f + tick * 0.6f;
        }
        Dynamics.Finish(sound, rate, 0.8f);
        return sound;
    }

    /// <summary>Two quick square notes, up a fourth: a text box popping up.</summary>
    public static float[] DialogBox(int rate)
    {
        var sound = new float[Mixing.SampleCount(0.11, rate)];
        var square = new Oscillator(Waveform.Square);
        var soften = new OnePoleFilter(3500, rate);
        var shape = new Adsr(0.003, 0.03, 0.6, 0.04);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            double frequency = t < 0.04 ? 988 : 1319;
            sound[i] = soften.LowPass(square.Next(frequency, rate)) * shape.Level(t, 0.07);
        }
        Dynamics.Finish(sound, rate, 0.6f);
        return sound;
    }

    /// <summary>A rubber stamp slammed on paper: a low thump, a slap and a short rattle.</summary>
    public static float[] Stamp(int rate)
    {
        var sound = new float[Mixing.SampleCount(0.42, rate)];
        var body = new Oscillator(Waveform.Sine);
        var sweep = new PitchSweep(120, 42, 0.12);
        var noise = new NoiseGenerator(23);
        var dark = new OnePoleFilter(450, rate);
        var slap = new OnePoleFilter(2500, rate);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float n = noise.Next();
            float thump = body.Next(sweep.At(t), rate) * (float)Math.Exp(-t * 9);
            float thud = dark.LowPass(n) * (float)Math.Exp(-t * 22) * 2.5f;
            float crack = slap.HighPass(n) * (float)Math.Exp(-t * 260);
            sound[i] = thump + thud + crack * 0.7f;
        }
        Dynamics.SoftClip(sound, 2f);
        Dynamics.Finish(sound, rate, 0.95f);
        return sound;
    }

    /// <summary>
    /// A record pulled back and pushed forward under the needle: a band of noise and buzz whose
    /// pitch and loudness follow the speed of the hand.
    /// </summary>
    public static float[] Scratch(int rate)
    {
        const double stroke = 0.15;
        var sound = new float[Mixing.SampleCount(stroke * 4, rate)];
        var noise = new NoiseGenerator(31);
        var groove = new Oscillator(Waveform.Saw);
        var band = new Resonator(800, 400, rate);
        var hum = new OnePoleFilter(1800, rate);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            // Four strokes: back, forward, a quick back, a long forward; speed is the rectified sine.
            double speed = Math.Abs(Math.Sin(Math.PI * t / stroke)) * (t < stroke * 2 ? 1.0 : 1.4);
            band.Tune(250 + 2600 * speed, 300 + 900 * speed, rate);
            float scraped = band.Process(noise.Next()) * 3f;
            float music = hum.LowPass(groove.Next(90 + 520 * speed, rate));
            sound[i] = (scraped + music * 0.6f) * (float)Math.Pow(speed, 0.8);
        }
        Dynamics.Finish(sound, rate, 0.85f);
        return sound;
    }
}
