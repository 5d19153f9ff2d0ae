using System.Diagnostics;
using Marksman.Engine;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// Paces the window to a frame rate itself (instead of raylib's target rate) so it can tell how long each frame's
/// work took without the wait, and reports the average when the window closes.
/// </summary>
internal sealed class FrameClock(int framesPerSecond)
{
    double frameSeconds = SecondsOf(framesPerSecond);
    long frameStart;
    double workSeconds;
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
        double work = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        // The first frame uploads the scene and is not typical.
        if (frames++ > 0) workSeconds += work;
        if (work < frameSeconds) WaitTime(frameSeconds - work);
    }

    public void Report()
    {
        if (frames < 2) return;
        double perFrame = workSeconds / (frames - 1);
        Log.Info($"drew {frames} frames: {perFrame * 1000.0:0.00} ms of work a frame (up to {1.0 / perFrame:0} fps), {(frameSeconds > 0.0 ? $"shown at {1.0 / frameSeconds:0} fps" : "uncapped")}");
    }
}
