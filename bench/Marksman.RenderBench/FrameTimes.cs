namespace Marksman.RenderBench;

/// <summary>The work times of the timed frames of one run, in milliseconds.</summary>
internal sealed class FrameTimes(int capacity)
{
    readonly double[] times = new double[capacity];

    /// <summary>A frame at 60 fps, as the game's own exit line counts it: work beyond it drops a frame.</summary>
    public const double FrameBudgetMs = Marksman.Engine.FrameTimeHistogram.FrameBudgetMs;

    public int Count { get; private set; }

    /// <summary>Frames whose work went past <see cref="FrameBudgetMs"/>.</summary>
    public int OverBudget { get; private set; }

    public void Add(double milliseconds)
    {
        times[Count++] = milliseconds;
        if (milliseconds > FrameBudgetMs) OverBudget++;
    }

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);

    /// <summary>Nearest rank over the frames recorded.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return double.NaN;
        var sorted = times[..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }
}
