/*
 * Checks the frame-time statistics: percentiles read from 0.1 ms steps, the mean, the count of
 * frames over budget, and the handling of unusable input. Each test fills a fresh histogram and
 * compares its figures to six decimals.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Diagnostics;

public class FrameTimeHistogramTests
{
    [Theory]
    [InlineData(new[] { 5.0 }, 5.1, 5.1, 0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0, 30.0 }, 3.1, 30.1, 1)]
    [InlineData(new[] { 16.0, 16.5, 17.0, 250.0 }, 16.6, 250.0, 2)]
    // Each figure is the top of its 0.1 ms step; past the last step, the longest frame itself.
    public void Median_p99_and_the_frames_over_a_60_fps_frame(double[] frames, double median, double p99, int over)
    {
        var histogram = new FrameTimeHistogram();
        foreach (var f in frames) histogram.Add(f);

        // With four frames the median is the second, 16.5, reported as the top of its step, 16.6.
        Assert.Equal(median, histogram.Percentile(0.5), 6);
        Assert.Equal(p99, histogram.Percentile(0.99), 6);
        // A 60 fps frame lasts about 16.67 ms, so 17.0 and 250.0 count but 16.5 does not.
        Assert.Equal(over, histogram.OverBudget);
    }

    [Fact]
    public void A_slow_frame_in_a_hundred_sets_the_99th_percentile_a_slow_frame_in_a_thousand_does_not()
    {
        var histogram = new FrameTimeHistogram();
        for (int i = 0; i < 998; i++) histogram.Add(4.0);
        histogram.Add(20.0);
        histogram.Add(40.0);

        // The 990th of 1,000 sorted frames is still 4.0, reported as 4.1. The mean uses the exact
        // times: (998 × 4 + 20 + 40) / 1000 = 4.052.
        Assert.Equal(4.1, histogram.Percentile(0.99), 6);
        Assert.Equal(4.052, histogram.MeanMs, 6);
    }

    [Fact]
    public void Nothing_recorded_or_nonsense_gives_no_figure()
    {
        var histogram = new FrameTimeHistogram();
        histogram.Add(double.NaN);
        histogram.Add(-1.0);

        Assert.Equal(0, histogram.Count);
        // Both inputs were dropped, and an empty histogram answers NaN rather than a believable 0.
        Assert.True(double.IsNaN(histogram.Percentile(0.5)));
    }
}
