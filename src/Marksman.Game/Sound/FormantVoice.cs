namespace Marksman.Game;

/// <summary>
/// A crude human voice: a buzzing glottal saw plus breath noise, shaped by a vowel's formants.
/// Enough for grunts, gasps and screams that read as people, not as synthesizers.
/// </summary>
public static class FormantVoice
{
    internal static readonly Formant[] Uh = [new(600, 90, 1f), new(1040, 110, 0.45f), new(2400, 160, 0.2f)];
    internal static readonly Formant[] Oh = [new(450, 80, 1f), new(800, 100, 0.5f), new(2830, 170, 0.15f)];
    internal static readonly Formant[] Ah = [new(780, 110, 1f), new(1250, 120, 0.5f), new(2600, 170, 0.25f)];
    internal static readonly Formant[] Eh = [new(550, 90, 1f), new(1800, 130, 0.45f), new(2600, 170, 0.25f)];

    /// <param name="pitch">The voice's fundamental over the clip.</param>
    /// <param name="breath">0 a clean buzz, 1 only breath.</param>
    public static float[] Render(PitchSweep pitch, Formant[] vowel, Adsr shape, double gate, double breath, int rate, uint seed)
    {
        var sound = new float[Mixing.SampleCount(shape.Length(gate), rate)];
        var glottis = new Oscillator(Waveform.Saw);
        var noise = new NoiseGenerator(seed);
        var resonators = new Resonator[vowel.Length];
        for (int f = 0; f < vowel.Length; f++) resonators[f] = new Resonator(vowel[f].Centre, vowel[f].Bandwidth, rate);
        float buzzGain = (float)(1 - breath);
        float breathGain = (float)breath;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            // A little wobble keeps the buzz from sounding like a machine.
            double wobble = 1 + 0.012 * Math.Sin(2 * Math.PI * 6.3 * t) + 0.006 * noise.Next();
            float source = glottis.Next(pitch.At(t) * wobble, rate) * buzzGain + noise.Next() * breathGain;
            float voiced = 0f;
            for (int f = 0; f < resonators.Length; f++) voiced += resonators[f].Process(source) * vowel[f].Gain;
            sound[i] = voiced * shape.Level(t, gate);
        }
        return sound;
    }
}
