/*
 * Renders the cues for a failed level, a completed one and a crowd's alarm. LevelFail and
 * LevelComplete place instrument notes at times in seconds, while Alert layers voices over a
 * murmur; each passes its mix to Dynamics.Finish last. MixInto drops whatever runs past the
 * buffer, so a part that is moved later or lengthened may need a longer buffer too.
 */
namespace Marksman.Game;

/// <summary>The short musical and human cues of a level: failed, completed, people alarmed.</summary>
public static class StingSounds
{
    /// <summary>A brass line sagging down by semitones onto a long, wobbling last note, over a dark chord.</summary>
    public static float[] LevelFail(int rate)
    {
        var sound = new float[Mixing.SampleCount(2.0, rate)];
        ReadOnlySpan<double> line = [67, 66, 65];
        // The notes start at 0, 0.3 and 0.6 seconds, and the long one follows at 0.9, so it keeps
        // both the rhythm and the semitone steps down to 64.
        for (int n = 0; n < line.Length; n++)
            Mixing.MixInto(sound, Instruments.Brass(Notes.Frequency(line[n]), 0.26, rate), Mixing.SampleCount(n * 0.3, rate), 0.5f);
        var last = Instruments.Brass(Notes.Frequency(64), 0.9, rate);
        // The tremolo is applied while the note is still in a buffer of its own; on the mix it
        // would shake the earlier notes as well.
        Tremble(last, rate);
        Mixing.MixInto(sound, last, Mixing.SampleCount(0.9, rate), 0.6f);
        ReadOnlySpan<double> chord = [40, 47, 52, 55];
        for (int n = 0; n < chord.Length; n++)
            Mixing.MixInto(sound, Instruments.Pad(Notes.Frequency(chord[n]), 0.7, rate, cutoff: 700), Mixing.SampleCount(0.9, rate), 0.35f);
        Dynamics.SoftClip(sound, 1.5f);
        Dynamics.Finish(sound, rate, 0.9f);
        return sound;
    }

    /// <summary>A rising brass triplet onto a held major chord, with a drum hit and a cymbal wash.</summary>
    public static float[] LevelComplete(int rate)
    {
        var sound = new float[Mixing.SampleCount(2.3, rate)];
        ReadOnlySpan<double> pickup = [67, 72, 76];
        for (int n = 0; n < pickup.Length; n++)
            Mixing.MixInto(sound, Instruments.Brass(Notes.Frequency(pickup[n]), 0.1, rate), Mixing.SampleCount(n * 0.13, rate), 0.45f);
        // The pickup starts at 0, 0.13 and 0.26 seconds, so 0.4 falls almost where a fourth note
        // would. Chord, kick and cymbal share this offset and strike together.
        int hit = Mixing.SampleCount(0.4, rate);
        ReadOnlySpan<double> chord = [60, 64, 67, 72, 79];
        for (int n = 0; n < chord.Length; n++)
            Mixing.MixInto(sound, Instruments.Brass(Notes.Frequency(chord[n]), 1.3, rate), hit, 0.3f);
        Mixing.MixInto(sound, Instruments.Kick(rate, punch: 0.7), hit, 0.9f);
        Mixing.MixInto(sound, Cymbal(rate, 1.6), hit, 0.25f);
        Dynamics.SoftClip(sound, 1.5f);
        Dynamics.Finish(sound, rate, 0.9f);
        return sound;
    }

    /// <summary>People alarmed: a few gasps and screams rising over each other, and a worried murmur.</summary>
    public static float[] Alert(int rate)
    {
        var sound = new float[Mixing.SampleCount(1.7, rate)];
        var shape = new Adsr(0.04, 0.15, 0.7, 0.35);
        // The two numbers after shape are gate and breath. Each voice has a different seed, and
        // the last one sinks from 180 to 150 Hz while the other three rise.
        Mixing.MixInto(sound, FormantVoice.Render(new PitchSweep(420, 620, 0.35), FormantVoice.Ah, shape, 0.5, 0.25, rate, 41), 0, 1f);
        Mixing.MixInto(sound, FormantVoice.Render(new PitchSweep(300, 380, 0.2), FormantVoice.Oh, shape, 0.3, 0.5, rate, 42), Mixing.SampleCount(0.12, rate), 0.8f);
        Mixing.MixInto(sound, FormantVoice.Render(new PitchSweep(520, 760, 0.5), FormantVoice.Eh, shape, 0.7, 0.2, rate, 43), Mixing.SampleCount(0.3, rate), 0.8f);
        Mixing.MixInto(sound, FormantVoice.Render(new PitchSweep(180, 150, 0.4), FormantVoice.Uh, shape, 0.45, 0.4, rate, 44), Mixing.SampleCount(0.5, rate), 0.7f);
        Mixing.MixInto(sound, Murmur(rate, 1.7), 0, 0.5f);
        Dynamics.Finish(sound, rate, 0.9f);
        return sound;
    }

    static float[] Cymbal(int rate, double seconds)
    {
        var sound = new float[Mixing.SampleCount(seconds, rate)];
        var noise = new NoiseGenerator(51);
        var bright = new OnePoleFilter(5000, rate);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            // Dividing by the length ties the decay to it: the wash ends at exp(-3), about 0.05,
            // however long it is.
            sound[i] = bright.HighPass(noise.Next()) * (float)Math.Exp(-t * 3 / seconds);
        }
        return sound;
    }

    static float[] Murmur(int rate, double seconds)
    {
        var sound = new float[Mixing.SampleCount(seconds, rate)];
        var noise = new NoiseGenerator(61);
        var low = new Resonator(500, 300, rate);
        var high = new Resonator(1400, 500, rate);
        var shape = new Adsr(0.3, 0.3, 0.8, 0.6);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float n = noise.Next();
            // The product of the sines stays within -1 to 1, so the level moves between 0.4 and 1.
            // Together the two rates repeat only after 5 seconds, so no regular pulse shows within
            // the 1.7 seconds used here.
            float chatter = 0.7f + 0.3f * (float)Math.Sin(2 * Math.PI * 3.1 * t) * (float)Math.Sin(2 * Math.PI * 4.7 * t);
            // The 0.6 matches the release in shape, so the murmur fades out just as its buffer
            // ends.
            sound[i] = (low.Process(n) + high.Process(n) * 0.5f) * chatter * shape.Level(t, seconds - 0.6);
        }
        return sound;
    }

    // A deepening tremolo on the fail sting's last note, so it sags like a sigh.
    static void Tremble(float[] note, int rate)
    {
        for (int i = 0; i < note.Length; i++)
        {
            double t = i / (double)rate;
            // The depth grows over the first half second, then stays at 0.35. At 0.25 seconds the
            // dip reaches a factor of 0.825, at 0.65 seconds the full 0.65; the factor never rises
            // above 1.
            note[i] *= 1f - 0.35f * (float)(Math.Min(1, t / 0.5) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 5 * t)));
        }
    }
}
