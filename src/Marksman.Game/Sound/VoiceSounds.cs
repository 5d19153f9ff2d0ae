/*
 * Builds the grunts of people hit: a puff of filtered noise from Huff, with a vowel from
 * FormantVoice laid over it 15 ms later. SoundLibrary renders each variant below HumanHitVariants
 * once and numbers the clips from 1.
 */
namespace Marksman.Game;

/// <summary>Short grunts of people hit, one per voice: low, middle and high.</summary>
public static class VoiceSounds
{
    /// <summary>
    /// HumanHit's switch needs an arm for every index below this count, or building the sound
    /// library throws.
    /// </summary>
    public const int HumanHitVariants = 3;

    /// <summary>Grunt <paramref name="variant"/> (0 to 2): each its own pitch, vowel and length.</summary>
    public static float[] HumanHit(int variant, int rate)
    {
        var (pitch, vowel, gate) = variant switch
        {
            0 => (new PitchSweep(118, 82, 0.3), FormantVoice.Uh, 0.2),
            1 => (new PitchSweep(160, 112, 0.28), FormantVoice.Oh, 0.17),
            2 => (new PitchSweep(230, 150, 0.3), FormantVoice.Ah, 0.22),
            _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "there are three grunts"),
        };
        var shape = new Adsr(attack: 0.012, decay: 0.08, sustain: 0.65, release: 0.14);
        var grunt = FormantVoice.Render(pitch, vowel, shape, gate, breath: 0.3, rate, seed: (uint)(121 + variant));
        // The air knocked out before the voice catches.
        var huff = Huff(rate, (uint)(131 + variant));
        var sound = new float[Math.Max(grunt.Length, huff.Length)];
        Mixing.MixInto(sound, huff, 0, 0.6f);
        Mixing.MixInto(sound, grunt, Mixing.SampleCount(0.015, rate), 1f);
        Dynamics.SoftClip(sound, 1.5f);
        Dynamics.Finish(sound, rate, 0.9f);
        return sound;
    }

    static float[] Huff(int rate, uint seed)
    {
        var sound = new float[Mixing.SampleCount(0.09, rate)];
        var noise = new NoiseGenerator(seed);
        var breath = new Resonator(1100, 900, rate);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            // The 5 ms rise keeps the noise from starting with a click, and by the end of the 0.09
            // seconds the decay is down to exp(-3.6), about 0.03, so the cut is hardly heard.
            sound[i] = breath.Process(noise.Next()) * (float)(Math.Min(1, t / 0.005) * Math.Exp(-t * 40)) * 2f;
        }
        return sound;
    }
}
