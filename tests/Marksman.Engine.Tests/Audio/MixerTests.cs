/*
 * Checks the mixer by playing short synthetic clips and reading back samples, voice positions and
 * the clock. Each test makes its own Mixer at 1000 frames per second, so one frame lasts one
 * millisecond and a frame number divided by 1000 is a time in seconds. Voice sets up and starts a
 * voice, then Mix advances the mixer and returns what it wrote. Constant clips make gain visible
 * in the output, and ramp clips make the read position visible.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Audio;

public class MixerTests
{
    const int Rate = 1000;

    static AudioClip Constant(float value, int samples) => AudioClip.FromSamples("constant", Enumerable.Repeat(value, samples).ToArray(), Rate);

    // Sample i holds i / 1000, so the mixed value tells the read position.
    static AudioClip Ramp(int samples) => AudioClip.FromSamples("ramp", Enumerable.Range(0, samples).Select(i => i / 1000f).ToArray(), Rate);

    /// <summary>
    /// Frames are interleaved, so frame f has its left sample at f * 2 and its right at f * 2 + 1.
    /// Mixing also moves the clock and the voices on, which is why some tests call this and drop
    /// the result.
    /// </summary>
    static float[] Mix(Mixer mixer, int frames)
    {
        var output = new float[frames * Mixer.Channels];
        mixer.Mix(output);
        return output;
    }

    /// <summary>
    /// The default startClock of 0 is never ahead of the clock, so the voice sounds from the first
    /// frame of the next mix.
    /// </summary>
    static int Voice(Mixer mixer, AudioClip clip, float volume = 1f, float pan = 0f, float pitch = 1f, bool loop = false, double startClock = 0)
    {
        int v = mixer.CreateVoice();
        mixer.SetVolume(v, volume);
        mixer.SetPan(v, pan);
        mixer.SetPitch(v, pitch);
        mixer.SetLoop(v, loop);
        mixer.Play(v, clip, 0, startClock);
        return v;
    }

    [Fact]
    public void Voices_add_up_each_scaled_by_its_volume()
    {
        var mixer = new Mixer(Rate);
        Voice(mixer, Constant(0.5f, 100), volume: 0.5f);
        Voice(mixer, Constant(0.2f, 100), volume: 1f);

        var output = Mix(mixer, 10);

        // 0.5 * 0.5 + 0.2 * 1 = 0.45, on both channels because a centred pan leaves both at full
        // level.
        Assert.All(output, s => Assert.Equal(0.45f, s, 5));
    }

    /// <summary>
    /// Pan lowers only the side it moves away from: at 0.5 the right stays at 0.8 and the left is
    /// scaled by 1 - 0.5 to 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0.8f)]
    [InlineData(-1f, 0.8f, 0f)]
    [InlineData(1f, 0f, 0.8f)]
    [InlineData(0.5f, 0.4f, 0.8f)]
    public void Pan_turns_one_side_down(float pan, float left, float right)
    {
        var mixer = new Mixer(Rate);
        Voice(mixer, Constant(0.8f, 100), pan: pan);

        var output = Mix(mixer, 4);

        Assert.Equal(left, output[0], 5);
        Assert.Equal(right, output[1], 5);
    }

    [Fact]
    public void Pitch_two_reads_the_clip_twice_as_fast_and_ends_it_in_half_the_time()
    {
        var mixer = new Mixer(Rate);
        int v = Voice(mixer, Ramp(100), pitch: 2f);

        var output = Mix(mixer, 40);

        for (int f = 0; f < 40; f++) Assert.Equal(2 * f / 1000f, output[f * 2], 5);
        // 40 frames at two samples each reach sample 80, which is 0.080 s. The ten frames that
        // follow reach sample 100, the clip's length, and that ends the voice.
        Assert.Equal(0.080, mixer.Position(v), 6);
        Mix(mixer, 10);
        Assert.False(mixer.IsPlaying(v));
    }

    [Fact]
    public void A_pitch_between_samples_interpolates()
    {
        var mixer = new Mixer(Rate);
        Voice(mixer, Ramp(100), pitch: 0.5f);

        var output = Mix(mixer, 4);

        // The read position moves 0, 0.5, 1, 1.5, so frame 1 lies halfway between samples 0 and
        // 0.001.
        Assert.Equal([0f, 0.0005f, 0.001f, 0.0015f], [output[0], output[2], output[4], output[6]]);
    }

    [Fact]
    public void A_scheduled_start_lands_on_its_exact_frame()
    {
        var mixer = new Mixer(Rate);
        Mix(mixer, 50);
        // The clock stands at 0.050 here, so a start at 0.130 is 80 frames into the next mix.
        int v = Voice(mixer, Ramp(100), startClock: 0.130);

        var output = Mix(mixer, 100);

        Assert.True(mixer.IsPlaying(v));
        for (int f = 0; f < 80; f++) Assert.Equal(0f, output[f * 2]);
        for (int f = 80; f < 100; f++) Assert.Equal((f - 80) / 1000f, output[f * 2], 5);
    }

    [Fact]
    public void A_start_already_past_plays_at_once()
    {
        var mixer = new Mixer(Rate);
        Mix(mixer, 50);
        Voice(mixer, Constant(0.3f, 100), startClock: 0.010);

        Assert.Equal(0.3f, Mix(mixer, 1)[0], 5);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clip_ends_unless_it_loops(bool loop, bool playingAfter)
    {
        var mixer = new Mixer(Rate);
        int v = Voice(mixer, Ramp(100), loop: loop);

        var output = Mix(mixer, 130);

        Assert.Equal(playingAfter, mixer.IsPlaying(v));
        // The loop wraps after 100 samples, so frame 129 reads sample 29, which holds 0.029.
        Assert.Equal(loop ? 0.029f : 0f, output[129 * 2], 5);
    }

    [Fact]
    public void Skipping_moves_voices_and_clock_like_mixing_does()
    {
        var mixed = new Mixer(Rate);
        var skipped = new Mixer(Rate);
        int a = Voice(mixed, Ramp(100), pitch: 1.5f, loop: true, startClock: 0.020);
        int b = Voice(skipped, Ramp(100), pitch: 1.5f, loop: true, startClock: 0.020);

        // 20 of the 137 frames pass before the start. The other 117 cover 175.5 samples, which
        // wrap to 75.5, so one run covers a delayed start, a fractional pitch and a loop.
        Mix(mixed, 137);
        skipped.Skip(137);

        Assert.Equal(mixed.Clock, skipped.Clock);
        Assert.Equal(mixed.Position(a), skipped.Position(b), 6);
    }

    [Fact]
    public void A_loud_mix_is_clipped_to_full_scale()
    {
        var mixer = new Mixer(Rate);
        Voice(mixer, Constant(0.9f, 10));
        Voice(mixer, Constant(0.9f, 10));

        // The sum is 1.8 before clipping.
        Assert.Equal(1f, Mix(mixer, 1)[0]);
    }

    [Fact]
    public void Pitch_zero_freezes_a_voice_without_ending_it()
    {
        var mixer = new Mixer(Rate);
        int v = Voice(mixer, Ramp(100), pitch: 0f);

        // 500 frames are five times the clip's length. The voice stays on sample 0, where the ramp
        // holds 0, so the output is silent although the voice still plays.
        var output = Mix(mixer, 500);

        Assert.True(mixer.IsPlaying(v));
        Assert.Equal(0, mixer.Position(v));
        Assert.All(output, s => Assert.Equal(0f, s));
    }
}
