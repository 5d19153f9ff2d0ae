/*
 * Measures filters by what they do to a pure sine: Gain feeds one through sample by sample and
 * returns the largest output. The filter arrives as a method bound to one instance, so its state
 * carries from sample to sample, and each case builds a new one to start clean of earlier input.
 */
namespace Marksman.Game.Tests.Sound;

public class FilterTests
{
    const int Rate = 44100;

    // Amplitude a filter leaves of a sine at the frequency, once it has settled.
    static double Gain(Func<float, float> filter, double frequency)
    {
        var sine = new Oscillator(Waveform.Sine);
        double peak = 0;
        for (int i = 0; i < Rate / 2; i++)
        {
            float output = filter(sine.Next(frequency, Rate));
            // Peaks count only after the first quarter second, or the start-up transient could
            // pass for gain.
            if (i > Rate / 4) peak = Math.Max(peak, Math.Abs(output));
        }
        return peak;
    }

    /// <summary>
    /// Half power at the cutoff is an amplitude of 1/sqrt(2), about 0.707, hence the range 0.68 to
    /// 0.74.
    /// </summary>
    [Theory]
    [InlineData(50, 0.95, 1.0)]
    [InlineData(1000, 0.68, 0.74)]
    [InlineData(15000, 0.0, 0.15)]
    public void The_low_pass_keeps_lows_and_halves_power_at_its_cutoff(double frequency, double min, double max)
    {
        var filter = new OnePoleFilter(1000, Rate);
        Assert.InRange(Gain(filter.LowPass, frequency), min, max);
    }

    [Theory]
    [InlineData(20, 0.0, 0.05)]
    [InlineData(15000, 0.9, 1.05)]
    public void The_high_pass_keeps_only_what_the_low_pass_drops(double frequency, double min, double max)
    {
        var filter = new OnePoleFilter(1000, Rate);
        Assert.InRange(Gain(filter.HighPass, frequency), min, max);
    }

    [Theory]
    [InlineData(1200, 0.97, 1.01)]
    [InlineData(300, 0.0, 0.1)]
    [InlineData(6000, 0.0, 0.1)]
    public void A_resonator_passes_its_centre_at_full_level_and_little_else(double frequency, double min, double max)
    {
        var resonator = new Resonator(1200, 100, Rate);
        Assert.InRange(Gain(resonator.Process, frequency), min, max);
    }
}
