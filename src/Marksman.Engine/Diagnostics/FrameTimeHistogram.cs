namespace Marksman.Engine;

/// <summary>
/// Frame times in 0.1 ms steps up to 100 ms (anything longer in one last bin), so a session of any length
/// keeps its median and 99th percentile in a fixed few kilobytes, without allocating per frame.
/// </summary>
public sealed class FrameTimeHistogram
{
    public const double StepMs = 0.1;
    const int Steps = 1000;
    /// <summary>A frame at 60 fps: a frame whose work takes longer drops one.</summary>
    public const double FrameBudgetMs = 1000.0 / 60.0;

    readonly int[] counts = new int[Steps + 1];
    double longestMs;

    public int Count { get; private set; }
    public int OverBudget { get; private set; }
    public double TotalMs { get; private set; }
    public double MeanMs => Count == 0 ? double.NaN : TotalMs / Count;

    public void Add(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0.0) return;
        counts[Math.Min((int)(milliseconds / StepMs), Steps)]++;
        Count++;
        TotalMs += milliseconds;
        if (milliseconds > FrameBudgetMs) OverBudget++;
        longestMs = Math.Max(longestMs, milliseconds);
    }

    /// <summary>The time under which the given share of the frames took, to the step above; the longest frame past the bins.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return double.NaN;
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(fraction, 0.0, 1.0) * Count));
        long seen = 0;
        for (int i = 0; i < Steps; i++)
        {
            seen += counts[i];
            if (seen >= rank) return (i + 1) * StepMs;
        }
        return longestMs;
    }
}
