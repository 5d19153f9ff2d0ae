namespace Marksman.Game;

/// <summary>The two ambience loops: a police siren and a helicopter overhead. Both repeat seamlessly.</summary>
public static class AmbienceSounds
{
    /// <summary>A wailing siren, two rise-and-fall sweeps, a little way off down the street.</summary>
    public static float[] Siren(int rate)
    {
        const double sweep = 4.0, low = 650, high = 1450;
        int length = Mixing.SampleCount(sweep * 2, rate);
        var loop = new float[length];
        double mean = (low + high) / 2, depth = (high - low) / 2;
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)rate;
            // The wave's phase is the integral of the sweeping pitch, written out so that the loop
            // holds a whole number of cycles and the wave joins itself exactly (between two edges).
            double phase = 0.25 + mean * t - depth * sweep / (2 * Math.PI) * Math.Sin(2 * Math.PI * t / sweep);
            double step = (mean - depth * Math.Cos(2 * Math.PI * t / sweep)) / rate;
            loop[i] = 0.6f * Oscillator.Sample(Waveform.Square, phase, step) + 0.4f * Oscillator.Sample(Waveform.Saw, phase + 0.13, step);
        }
        Looping.FilterPeriodic(loop, new OnePoleFilter(2200, rate), highPass: false);
        Looping.FilterPeriodic(loop, new OnePoleFilter(2200, rate), highPass: false);
        Looping.FilterPeriodic(loop, new OnePoleFilter(300, rate), highPass: true);
        Looping.CircularEcho(loop, Mixing.SampleCount(0.11, rate), 0.3f, 3);
        Dynamics.Normalize(loop, 0.7f);
        return loop;
    }

    /// <summary>
    /// A helicopter hovering: the main rotor's chop of air, the engine's rumble, the tail rotor's buzz
    /// and the turbine's whine. Every part repeats a whole number of times in the loop.
    /// </summary>
    public static float[] Helicopter(int rate)
    {
        const double seconds = 6.0, bladePasses = 9.0;
        int length = Mixing.SampleCount(seconds, rate);
        var air = Looping.Noise(length, 141);
        Looping.FilterPeriodic(air, new OnePoleFilter(650, rate), highPass: false);
        var rumble = Looping.Noise(length, 142);
        Looping.FilterPeriodic(rumble, new OnePoleFilter(180, rate), highPass: false);
        Looping.FilterPeriodic(rumble, new OnePoleFilter(180, rate), highPass: false);
        var hiss = Looping.Noise(length, 143);
        Looping.FilterPeriodic(hiss, new OnePoleFilter(2500, rate), highPass: true);

        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)rate;
            double chops = t * bladePasses;
            int blade = (int)chops;
            double sinceChop = (chops - blade) / bladePasses;
            // The two blades are never quite alike.
            float bladeGain = blade % 2 == 0 ? 1f : 0.8f;
            float chop = (float)(Math.Min(1, sinceChop / 0.004) * Math.Exp(-sinceChop * 30)) * bladeGain;
            float thump = (air[i] * 5f + (float)Math.Sin(2 * Math.PI * 70 * t) * 0.5f) * chop;
            float tail = hiss[i] * (float)Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * 45 * t), 2) * 0.25f;
            float whine = (float)Math.Sin(2 * Math.PI * 1650 * t) * 0.04f;
            loop[i] = thump + rumble[i] * 6f + tail + whine;
        }
        Dynamics.Normalize(loop, 0.75f);
        return loop;
    }
}
