using Marksman.Engine;

namespace Marksman.RenderBench;

/// <summary>The bench's summary: one row per level and quality, the goals, and the worst level.</summary>
internal static class LevelTable
{
    /// <summary>Work a frame that holds 60 fps with headroom.</summary>
    public const double GoalMs = 14.0;
    /// <summary>How far our frame may be above the bare replay of its draw list.</summary>
    public const double GoalOverBare = 1.25;

    public static void Print(IReadOnlyList<LevelResult> results, int frames, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"Work per frame over {frames} timed frames (look sweep, then zoomed), {Screen.Width}x{Screen.Height}; level is the level index (--level of the game), load the level's scene load;" +
                         $" >{FrameTimes.FrameBudgetMs:0.0} counts the frames that would drop one at 60 fps; cpu is the processor time of all threads a frame; draws, triangles and lights are the busiest frame's.");
        output.WriteLine($"level  quality  median ms  p99 ms  >{FrameTimes.FrameBudgetMs:0.0}  cpu ms  draws  triangles  lights  bare ms  ours/bare  B/frame  load ms");
        foreach (var r in results)
            output.WriteLine($"{r.Level,5}  {r.Quality,7}  {r.MedianMs,9:0.00}  {r.P99Ms,6:0.00}  {r.FramesOverBudget,5}  {r.CpuMs,6:0.00}  {r.DrawCalls,5}  {r.Triangles,9}  {r.PointLights,6}  " +
                             $"{r.BareMedianMs,7:0.00}  {r.OverBare,9:0.00}  {r.BytesPerFrame,7}  {r.LoadMs,7:0}");
        if (results.Count == 0) return;
        PrintSlowFrames(results, output);
        var atDefault = results.Where(r => r.Quality == QualitySettings.DefaultLevel).ToList();
        var judged = atDefault.Count > 0 ? atDefault : results.ToList();
        var worst = judged.MaxBy(r => r.MedianMs)!;
        var worstP99 = judged.MaxBy(r => r.P99Ms)!;
        // The bare replay draws as the game did at every quality (smoothed too), so the ratio holds at each.
        var worstRatio = results.MaxBy(r => r.OverBare)!;
        output.WriteLine($"worst level: {worst.Level} at quality {worst.Quality}, {worst.MedianMs:0.00} ms median (goal {GoalMs:0} ms: {Met(worst.MedianMs <= GoalMs)}); " +
                         $"worst p99: level {worstP99.Level} at quality {worstP99.Quality}, {worstP99.P99Ms:0.00} ms (goal {GoalMs:0} ms: {Met(worstP99.P99Ms <= GoalMs)}); " +
                         $"highest ours/bare: level {worstRatio.Level} at quality {worstRatio.Quality}, {worstRatio.OverBare:0.00} (goal {GoalOverBare:0.00}: {Met(worstRatio.OverBare <= GoalOverBare)})");
    }

    const int SlowFramesShown = 5;

    // Which level and phase made each dropped frame, so the slow ones can be chased.
    static void PrintSlowFrames(IReadOnlyList<LevelResult> results, TextWriter output)
    {
        foreach (var r in results)
        {
            if (r.SlowFrames.Count == 0) continue;
            output.WriteLine($"level {r.Level} quality {r.Quality}: {r.SlowFrames.Count} frames over {FrameTimes.FrameBudgetMs:0.0} ms");
            foreach (var slow in r.SlowFrames.Take(SlowFramesShown))
                output.WriteLine($"  frame {slow.Index}: {slow.Split}");
            if (r.SlowFrames.Count > SlowFramesShown) output.WriteLine($"  and {r.SlowFrames.Count - SlowFramesShown} more");
        }
    }

    static string Met(bool met) => met ? "met" : "missed";
}
