/*
 * Checks mixing, loop placement and level control on buffers small enough to work out by hand.
 */
namespace Marksman.Game.Tests.Sound;

public class MixingTests
{
    [Fact]
    public void Mixing_into_a_buffer_drops_what_falls_outside_it()
    {
        // With offset 2 and gain 2 the first sound writes 2 and 4 at the end and loses its third
        // sample; with offset -1 the second loses its 5 and puts 7 at index 0.
        var target = new float[4];
        Mixing.MixInto(target, [1f, 2f, 3f], offset: 2, gain: 2f);
        Mixing.MixInto(target, [5f, 7f], offset: -1);

        Assert.Equal([7f, 0f, 2f, 4f], target);
    }

    [Fact]
    public void Mixing_into_a_loop_carries_the_tail_round_to_the_start()
    {
        var loop = new float[4];
        Mixing.MixWrapped(loop, [1f, 2f, 3f, 4f, 5f, 6f], offset: 3);

        Assert.Equal([2f + 6f, 3f, 4f, 1f + 5f], loop);
    }

    [Fact]
    public void A_note_at_the_end_of_a_track_rings_on_at_its_start()
    {
        // At 60 beats a minute and 100 samples a second a beat is 100 samples, so one bar of four
        // is 400 and beat 3.98 is sample 398.
        var track = new LoopTrack(sampleRate: 100, beatsPerMinute: 60, bars: 1);
        track.Add([1f, 1f, 1f, 1f], beat: 3.98, gain: 0.5f);

        Assert.Equal(400, track.Samples.Length);
        Assert.Equal([0.5f, 0.5f], track.Samples[398..]);
        Assert.Equal([0.5f, 0.5f, 0f], track.Samples[..3]);
    }

    [Fact]
    public void Soft_clipping_keeps_quiet_parts_linear_and_rounds_peaks_off_within_full_scale()
    {
        float[] samples = [-4f, -1f, -0.1f, 0f, 0.1f, 1f, 4f];
        Dynamics.SoftClip(samples, drive: 2f);

        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(0.2f, samples[4], 2);
        Assert.Equal(-samples[4], samples[2]);
        for (int i = 1; i < samples.Length; i++) Assert.True(samples[i] > samples[i - 1]);
    }

    [Fact]
    public void Normalising_sets_the_peak_and_leaves_silence_silent()
    {
        // The peak is 0.4, so everything is scaled by 2. Silence has a peak of zero, and dividing
        // by it would give NaN.
        float[] sound = [0.1f, -0.4f, 0.2f];
        float[] silence = [0f, 0f];
        Dynamics.Normalize(sound, 0.8f);
        Dynamics.Normalize(silence, 0.8f);

        Assert.Equal([0.2f, -0.8f, 0.4f], sound);
        Assert.Equal([0f, 0f], silence);
    }
}
