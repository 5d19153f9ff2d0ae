/*
 * Synthesizes gunshots, hits, breaking glass and the slow-motion rush. Each method sums noise and
 * tones sample by sample under fading envelopes, mixes in echoes or shards where it has them, and
 * hands the buffer to Dynamics last. Noise generators, filters and oscillators are structs that
 * carry state between samples, so they are created before the loop; passing one by value would
 * advance only a copy. Seeds are fixed and the methods share no fields, which lets SoundLibrary
 * render the clips in parallel with the same result.
 */
namespace Marksman.Game;

/// <summary>The rifle and what its bullet hits, the enemies' rifles, and the whoosh of slow motion.</summary>
public static class ShotSounds
{
    /// <summary>A rifle shot: the supersonic crack, the muzzle boom, and a tail rolling back off the buildings.</summary>
    public static float[] Fire(int rate)
    {
        var sound = new float[Mixing.SampleCount(1.8, rate)];
        var noise = new NoiseGenerator(71);
        var crackFilter = new OnePoleFilter(2500, rate);
        var boomNoise = new OnePoleFilter(350, rate);
        var tailFilter = new OnePoleFilter();
        var boom = new Oscillator(Waveform.Sine);
        var boomSweep = new PitchSweep(85, 36, 0.25);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            // One draw feeds all three layers, so they are filtered views of the same burst. A
            // second draw here would shift the rest of the seeded sequence and change the clip.
            float n = noise.Next();
            float crack = crackFilter.HighPass(n) * (float)Math.Exp(-t * 400) * 1.6f;
            float thump = (boom.Next(boomSweep.At(t), rate) * 0.9f + boomNoise.LowPass(n) * 3f) * (float)Math.Exp(-t * 9);
            // The tail filter is created without a cutoff, and a zero coefficient would leave it
            // silent, so this must come before its LowPass call. The cutoff falls from 2450 Hz
            // towards 250 Hz, while the filter's state is kept, so the sweep causes no jumps.
            tailFilter.SetCutoff(250 + 2200 * Math.Exp(-t * 6), rate);
            float tail = tailFilter.LowPass(n) * (float)(Math.Exp(-t * 2.8) * Math.Min(1, t / 0.02)) * 0.9f;
            sound[i] = crack + thump + tail;
        }
        // Two echoes off the street, darker and later.
        var dry = (float[])sound.Clone();
        // The copy is taken before any echo is mixed in, so the second echo does not repeat the
        // first. Both echoes share this one darkened copy and differ only in delay and gain.
        var echoTone = new OnePoleFilter(900, rate);
        for (int i = 0; i < dry.Length; i++) dry[i] = echoTone.LowPass(dry[i]);
        Mixing.MixInto(sound, dry, Mixing.SampleCount(0.19, rate), 0.35f);
        // MixInto drops the last 0.43 seconds of the copy. By then, 1.37 seconds in, the tail's
        // own decay is down to exp(-2.8 * 1.37), about 0.02.
        Mixing.MixInto(sound, dry, Mixing.SampleCount(0.43, rate), 0.2f);
        Dynamics.SoftClip(sound, 3f);
        Dynamics.Finish(sound, rate, 0.98f);
        return sound;
    }

    /// <summary>An armed enemy's rifle down in the street: a duller, shorter report than the player's own shot, with one echo.</summary>
    public static float[] EnemyGunfire(int rate)
    {
        var sound = new float[Mixing.SampleCount(0.9, rate)];
        var noise = new NoiseGenerator(113);
        var crackFilter = new OnePoleFilter(1400, rate);
        var bodyFilter = new OnePoleFilter(600, rate);
        var boom = new Oscillator(Waveform.Sine);
        var boomSweep = new PitchSweep(120, 55, 0.12);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float n = noise.Next();
            float crack = crackFilter.HighPass(n) * (float)Math.Exp(-t * 250) * 0.7f;
            float body = (boom.Next(boomSweep.At(t), rate) * 0.6f + bodyFilter.LowPass(n) * 2.2f) * (float)Math.Exp(-t * 14);
            sound[i] = crack + body;
        }
        var dry = (float[])sound.Clone();
        var echoTone = new OnePoleFilter(700, rate);
        for (int i = 0; i < dry.Length; i++) dry[i] = echoTone.LowPass(dry[i]);
        // At 0.26 seconds the body has decayed to exp(-14 * 0.26), about 0.03, so the echo stands
        // apart from the shot instead of thickening it.
        Mixing.MixInto(sound, dry, Mixing.SampleCount(0.26, rate), 0.3f);
        Dynamics.SoftClip(sound, 2.5f);
        Dynamics.Finish(sound, rate, 0.7f);
        return sound;
    }

    /// <summary>A head hit: a hard, bright crack with a short metallic ring and a wet smack.</summary>
    public static float[] HeadShot(int rate)
    {
        var sound = new float[Mixing.SampleCount(0.35, rate)];
        var noise = new NoiseGenerator(81);
        var crackFilter = new OnePoleFilter(3500, rate);
        var smack = new Resonator(1500, 700, rate);
        var ring = new Oscillator(Waveform.Sine);
        var ringHigh = new Oscillator(Waveform.Sine);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float n = noise.Next();
            float crack = crackFilter.HighPass(n) * (float)Math.Exp(-t * 220) * 2f;
            // Tuning comes before the first Process call, so the constructor's 1500 Hz is never
            // heard: the band slides from 1700 to 700 Hz over 0.1 seconds and then holds. Tune
            // replaces only the coefficients, so the resonance carries on through the slide.
            smack.Tune(1700 - 1000 * Math.Min(1, t / 0.1), 700, rate);
            float wet = smack.Process(n) * (float)Math.Exp(-t * 30) * 2.5f;
            // 3720 / 2150 is about 1.73, not a whole number, so the two tones do not blend into
            // one harmonic note and the ring sounds metallic.
            float ping = (ring.Next(2150, rate) + 0.5f * ringHigh.Next(3720, rate)) * (float)Math.Exp(-t * 28) * 0.35f;
            sound[i] = crack + wet + ping;
        }
        Dynamics.SoftClip(sound, 2f);
        Dynamics.Finish(sound, rate, 0.95f);
        return sound;
    }

    /// <summary>A body hit: a dull, low thud with a soft slap on top.</summary>
    public static float[] BodyShot(int rate)
    {
        var sound = new float[Mixing.SampleCount(0.3, rate)];
        var noise = new NoiseGenerator(91);
        var dark = new OnePoleFilter(380, rate);
        var darker = new OnePoleFilter(380, rate);
        var slap = new Resonator(900, 500, rate);
        var body = new Oscillator(Waveform.Sine);
        var sweep = new PitchSweep(95, 48, 0.1);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float n = noise.Next();
            float thud = body.Next(sweep.At(t), rate) * (float)Math.Exp(-t * 16);
            // Two equal one-pole filters in series double the slope to 12 dB an octave. Each needs
            // its own state, so one filter called twice would not do the same; the gain of 6 makes
            // up for the level they take out of the noise.
            float muffled = darker.LowPass(dark.LowPass(n)) * (float)Math.Exp(-t * 28) * 6f;
            // The slap falls to 37% in about 11 ms against the thud's 62 ms, so it colours only
            // the onset.
            float skin = slap.Process(n) * (float)Math.Exp(-t * 90) * 1.5f;
            sound[i] = thud + muffled + skin;
        }
        Dynamics.SoftClip(sound, 1.8f);
        Dynamics.Finish(sound, rate, 0.95f);
        return sound;
    }

    /// <summary>A pane shattering: the first crack, then shards ringing and tinkling as they fall.</summary>
    public static float[] GlassBreak(int rate)
    {
        var sound = new float[Mixing.SampleCount(1.3, rate)];
        var noise = new NoiseGenerator(101);
        var crackFilter = new OnePoleFilter(2000, rate);
        var bedFilter = new OnePoleFilter(4500, rate);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            float n = noise.Next();
            float crack = crackFilter.HighPass(n) * (float)Math.Exp(-t * 60) * 1.5f;
            // The sine moves the bed's level between 0.2 and 1 times its decay, 23 times a second,
            // so it flickers without falling silent.
            float bed = bedFilter.HighPass(n) * (float)(Math.Exp(-t * 5) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 23 * t))) * 0.3f;
            sound[i] = crack + bed;
        }
        // The shards have their own generator because the loop above draws once per sample: with a
        // shared one, their times and pitches would change with the sample rate.
        var scatter = new NoiseGenerator(103);
        // The power of 1.8 crowds the starts together: a draw of 0.5 gives about 0.27 seconds, so
        // roughly half the shards begin in the first 0.27 of 0.95 seconds. Each shard takes four
        // draws in a fixed order, and swapping them would change the clip.
        for (int s = 0; s < 36; s++)
        {
            // Shards fall thick at first and thin out.
            double at = Math.Pow(scatter.NextUnit(), 1.8) * 0.95;
            double pitch = 2200 + 5200 * scatter.NextUnit();
            double ringFor = 0.06 + 0.25 * scatter.NextUnit();
            // The start time doubles as a fade: a shard at 0 seconds gets a gain of 0.175 to 0.35,
            // one at 0.5 seconds half of that.
            float gain = (float)(0.35 * (1 - at) * (0.5 + 0.5 * scatter.NextUnit()));
            Mixing.MixInto(sound, Instruments.Bell(pitch, ringFor, rate), Mixing.SampleCount(at, rate), gain);
        }
        Dynamics.SoftClip(sound, 1.5f);
        Dynamics.Finish(sound, rate, 0.9f);
        return sound;
    }

    /// <summary>Slow motion setting in: a deep rush of air falling in pitch, under a sinking sub tone.</summary>
    public static float[] SlowMo(int rate)
    {
        const double seconds = 2.6;
        var sound = new float[Mixing.SampleCount(seconds, rate)];
        var noise = new NoiseGenerator(111);
        var band = new Resonator(2500, 1200, rate);
        var body = new OnePoleFilter(400, rate);
        var sub = new Oscillator(Waveform.Sine);
        var fall = new PitchSweep(2400, 150, seconds);
        var subFall = new PitchSweep(110, 38, seconds);
        var shape = new Adsr(0.6, 0.5, 0.7, 1.4);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)rate;
            double centre = fall.At(t);
            // The bandwidth follows the centre, which keeps their ratio at about 1.67, so the band
            // stays equally wide in pitch as it falls. Halfway, at 1.3 seconds, the centre is at
            // 600 Hz.
            band.Tune(centre, centre * 0.6, rate);
            float n = noise.Next();
            float air = band.Process(n) * 2f + body.LowPass(n) * 1.2f;
            // The 1.4 repeats the release time given to shape: a gate of 1.2 seconds plus that
            // release fills the 2.6 seconds, so the fade ends with the buffer. Change the two
            // together.
            float level = shape.Level(t, seconds - 1.4);
            sound[i] = (air + sub.Next(subFall.At(t), rate) * 0.5f) * level;
        }
        Dynamics.Finish(sound, rate, 0.9f);
        return sound;
    }
}
