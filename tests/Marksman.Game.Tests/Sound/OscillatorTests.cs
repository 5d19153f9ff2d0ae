/*
 * Checks the sound sources sample by sample: oscillator shapes, pitch sweeps and seeded noise. An
 * Oscillator keeps its phase between Next calls, so each test draws its samples in order from one
 * instance and looks at how neighbours relate.
 */
namespace Marksman.Game.Tests.Sound;

public class OscillatorTests
{
    const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Every_shape_spans_minus_one_to_one_and_repeats_at_its_frequency(Waveform shape)
    {
        var oscillator = new Oscillator(shape);
        var second = new float[Rate];
        for (int i = 0; i < second.Length; i++) second[i] = oscillator.Next(441, Rate);

        // A saw moves 2/100 = 0.02 per sample here, so the samples may miss the exact extremes;
        // the ranges allow for that.
        Assert.InRange(second.Max(), 0.97f, 1f);
        Assert.InRange(second.Min(), -1f, -0.97f);
        // 441 Hz at 44100 Hz: exactly 100 samples a cycle.
        for (int i = 0; i + 100 < second.Length; i += 997) Assert.Equal(second[i], second[i + 100], 3);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Hard_edges_are_spread_over_two_samples_so_high_notes_do_not_alias(Waveform shape)
    {
        var oscillator = new Oscillator(shape);
        // A cycle is 14.7 samples, so edges fall at varying points between samples. The lower
        // bound proves there still is an edge.
        float previous = oscillator.Next(3000, Rate), largestStep = 0f;
        for (int i = 1; i < Rate / 10; i++)
        {
            float next = oscillator.Next(3000, Rate);
            largestStep = Math.Max(largestStep, Math.Abs(next - previous));
            previous = next;
        }

        // A naive edge drops the full 2 in one sample.
        Assert.InRange(largestStep, 0.8f, 1.5f);
    }

    [Fact]
    public void A_changing_frequency_moves_the_phase_on_without_a_jump()
    {
        var oscillator = new Oscillator(Waveform.Sine);
        var sweep = new PitchSweep(200, 2000, 0.5);
        float previous = oscillator.Next(sweep.At(0), Rate);
        for (int i = 1; i < Rate / 2; i++)
        {
            // The frequency changes on every call. Working out the phase as time times the current
            // frequency would make it leap; adding each step to the last phase does not.
            float next = oscillator.Next(sweep.At(i / (double)Rate), Rate);
            // No step can exceed what the top frequency moves a sine in one sample.
            Assert.True(Math.Abs(next - previous) <= 2 * Math.PI * 2000 / Rate + 1e-4, $"jump at {i}");
            previous = next;
        }
    }

    [Fact]
    public void A_sweep_is_even_in_pitch_and_holds_its_end()
    {
        // Two octaves in two seconds reach 200 Hz at the halfway point, where a sweep linear in Hz
        // would be at 250. Times before the start and past the end hold the end values.
        var sweep = new PitchSweep(100, 400, 2);

        Assert.Equal(100, sweep.At(-1), 6);
        Assert.Equal(200, sweep.At(1), 6);
        Assert.Equal(400, sweep.At(5), 6);
    }

    [Fact]
    public void Noise_is_seeded_uniform_and_centred()
    {
        var a = new NoiseGenerator(5);
        var b = new NoiseGenerator(5);
        var values = new float[100_000];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = a.Next();
            Assert.Equal(values[i], b.Next());
        }

        Assert.InRange(values.Min(), -1f, -0.999f);
        Assert.InRange(values.Max(), 0.999f, 1f);
        Assert.InRange(values.Average(), -0.01, 0.01);
        // Uniform values over -1 to 1 fall above 0.5 a quarter of the time.
        Assert.InRange(values.Count(v => v > 0.5f) / (double)values.Length, 0.24, 0.26);
    }
}
