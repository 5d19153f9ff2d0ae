using System.Diagnostics;
using Marksman.Engine;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// Paces the window to a frame rate itself (instead of raylib's target rate) so it can tell how long each frame's
/// work took without the wait, and reports the mean, the median, the 99th percentile and the frames that would have
/// dropped one at 60 fps when the window closes.
/// </summary>
internal sealed class FrameClock(int framesPerSecond)
{
    double frameSeconds = SecondsOf(framesPerSecond);
    readonly FrameTimeHistogram work = new();
    long frameStart;
    int frames;

    /// <summary>The rate frames are held to; 0 lets them run as fast as they are drawn.</summary>
    public int FramesPerSecond
    {
        set => frameSeconds = SecondsOf(value);
    }

    static double SecondsOf(int framesPerSecond) => framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0;

    public void FrameStarted() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Call after the picture is shown; waits out the rest of the frame.</summary>
    public void FrameEnded()
    {
        double seconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        // The first frame uploads the scene and is not typical.
        if (frames++ > 0) work.Add(seconds * 1000.0);
        if (seconds < frameSeconds) WaitTime(frameSeconds - seconds);
    }

    public void Report()
    {
        if (work.Count == 0) return;
        double mean = work.MeanMs;
        Log.Info($"drew {frames} frames: {mean:0.00} ms of work a frame (up to {1000.0 / mean:0} fps), median {work.Percentile(0.5):0.0} ms, " +
                 $"99th percentile {work.Percentile(0.99):0.0} ms, {work.OverBudget} over {FrameTimeHistogram.FrameBudgetMs:0.0} ms, " +
                 $"{(frameSeconds > 0.0 ? $"shown at {1.0 / frameSeconds:0} fps" : "uncapped")}");
    }
}
