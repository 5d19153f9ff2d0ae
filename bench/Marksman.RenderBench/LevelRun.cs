/*
 * Measures what a level's frames cost while the sweep plays it. Measure loads the level, presses
 * start, draws untimed frames, then alternates timed frames with a few captured ones that
 * BareReplay draws again for comparison. The sweep passed in must already be the runtime's input
 * source, as LevelBench arranges, or neither the click nor the look reaches the game. A closing
 * window, or a level without a start button, ends the run with null and no partial result.
 */
using System.Diagnostics;
using Marksman.Engine;
using Marksman.Game;
using Marksman.Raylib;
using Raylib_cs;
using Color = Raylib_cs.Color;
using SingleSceneTemplate;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>One level at one quality, in the open window.</summary>
internal sealed class LevelRun(Runtime runtime, SceneRenderer renderer, UiRenderer ui, BareReplay replay, LookSweep sweep)
{
    /// <summary>
    /// Untimed frames after the start click, which keep the first costs of a fresh level out of the
    /// figures.
    /// </summary>
    const int WarmUp = 30;
    /// <summary>Frames of each run whose draw lists are replayed bare, each that many rounds as it is captured.</summary>
    const int Captures = 6;
    const int Rounds = 15;
    /// <summary>
    /// The step is the same however long a frame really took, so a slow machine simulates the same
    /// spans as a fast one.
    /// </summary>
    const float FrameSeconds = 1f / 60f;

    readonly RenderWorld world = runtime.Service<RenderWorld>();

    public LevelResult? Measure(int level, int quality, int frames, string? screenshot)
    {
        // LoadNow is given only the scene's name, so quality and level are set before it.
        QualitySettings.SetLevel(quality);
        SessionManager.currentLevelNumber = level;
        long loadStart = Stopwatch.GetTimestamp();
        runtime.LoadNow(GamePlayScene.Name);
        double loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        if (!Frame(null) || !PressStart()) return null;
        for (int i = 0; i < WarmUp; i++)
            if (!Frame(null)) return null;

        var times = new FrameTimes(frames);
        var slow = new List<SlowFrame>();
        // 240 frames give a capture every 40, at frames 20, 60 and so on to 220; fewer than 6
        // frames give one at each.
        int captureEvery = Math.Max(1, frames / Captures);
        // Rounded up because the division can leave an extra capture: 20 frames are captured every
        // 3, which makes 7. FrameTimes has a fixed array, so too little room would throw.
        replay.Start((frames + captureEvery - 1) / captureEvery, Rounds);
        sweep.StartSweep(frames);
        long allocated = 0;
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        int draws = 0, triangles = 0, lights = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i % captureEvery == captureEvery / 2 && !CaptureFrame()) return null;
            // The wide view, before the zoomed stretch.
            if (screenshot != null && i == frames * 3 / 10 && !Frame(screenshot.Replace(".png", "-wide.png"))) return null;
            sweep.NextFrame();
            // Read after any capture or screenshot, so what those allocate stays out of the bytes
            // per frame.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            if (TimedFrame() is not { } split) return null;
            times.Add(split.Total);
            // The same strict test as in FrameTimes.Add, so this list is as long as the
            // over-budget count.
            if (split.Total > FrameTimes.FrameBudgetMs) slow.Add(new SlowFrame(i, split));
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            var stats = renderer.Stats;
            // Each figure keeps its own peak, so the three may come from different frames.
            draws = Math.Max(draws, stats.DrawCalls);
            triangles = Math.Max(triangles, stats.Triangles);
            lights = Math.Max(lights, stats.PointLights);
        }
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / frames;
        if (screenshot != null && !Frame(screenshot.Replace(".png", "-zoomed.png"))) return null;
        double bare = replay.Median;
        return new LevelResult(level, quality, loadMs, times.Median, times.P99, times.OverBudget, slow, cpuMs, draws, triangles, lights, bare, allocated / frames);
    }

    /// <summary><see cref="Frame"/> with each phase timed; null once the window is closing.</summary>
    FrameSplit? TimedFrame()
    {
        if (WindowShouldClose()) return null;
        // Each stamp ends one phase and starts the next, so the phases add up to the whole frame
        // without gaps. Keep the calls in step with Frame, which draws the untimed frames.
        long start = Stopwatch.GetTimestamp();
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        runtime.Step(FrameSeconds);
        long stepped = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(Color.Black);
        renderer.Draw(world);
        long submitted = Stopwatch.GetTimestamp();
        ui.Draw(runtime.ActiveScene);
        long drawn = Stopwatch.GetTimestamp();
        // BenchDisplay sets no target rate, so raylib adds no frame-limiting sleep to this phase.
        EndDrawing();
        long ended = Stopwatch.GetTimestamp();
        return new FrameSplit(Ms(start, stepped), Ms(stepped, submitted), Ms(submitted, drawn), Ms(drawn, ended));
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Steps and draws one frame as the game window does; false once the window is closing.</summary>
    bool Frame(string? screenshot)
    {
        if (WindowShouldClose()) return false;
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        runtime.Step(FrameSeconds);
        BeginDrawing();
        ClearBackground(Color.Black);
        renderer.Draw(world);
        ui.Draw(runtime.ActiveScene);
        // Saved before EndDrawing swaps the buffers, while the finished picture can still be read.
        if (screenshot != null) Screenshot.Save(screenshot);
        EndDrawing();
        return true;
    }

    /// <summary>An untimed frame whose draw list and HUD are replayed bare at once.</summary>
    bool CaptureFrame()
    {
        if (WindowShouldClose()) return false;
        var capture = new DrawListCapture();
        renderer.Capture = capture;
        // A new texture for each capture, since BareReplay unloads it after its last round. It is
        // cleared to transparent so that the scene shows through around the HUD.
        var hud = LoadRenderTexture(GetScreenWidth(), GetScreenHeight());
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        runtime.Step(FrameSeconds);
        BeginTextureMode(hud);
        ClearBackground(Color.Blank);
        ui.DrawUncached(runtime.ActiveScene);
        EndTextureMode();
        BeginDrawing();
        ClearBackground(Color.Black);
        renderer.Draw(world);
        ui.Draw(runtime.ActiveScene);
        EndDrawing();
        // Comes after EndDrawing because the replay opens and ends drawing itself, and before
        // another step so that the boxes match the HUD picture.
        replay.Replay(capture, hud, HudRects(), Rounds);
        return true;
    }

    /// <summary>Where the UI draws: the screen boxes of its visible images and texts.</summary>
    List<Rectangle> HudRects()
    {
        var graphics = new List<UiGraphic>();
        runtime.ActiveScene.FindComponents(graphics);
        var rects = new List<Rectangle>();
        foreach (var g in graphics)
        {
            // Overlapping graphics each keep their box, so the replay draws one rectangle for each
            // visible graphic.
            if (!g.IsActiveAndEnabled || g.DrawColor.A <= 0f) continue;
            var r = g.UiRect.ScreenRect;
            rects.Add(new Rectangle(r.X, r.Y, r.Width, r.Height));
        }
        return rects;
    }

    /// <summary>Clicks the objective screen's start button where it shows.</summary>
    bool PressStart()
    {
        var buttons = new List<UiButton>();
        runtime.ActiveScene.FindComponents(buttons);
        // The tag alone is not enough: a hidden button with it is passed over.
        var start = buttons.Find(b => b.Tag == Constants.TAG_BTN_OBJECTIVE_START && b.IsActiveAndEnabled);
        if (start == null)
        {
            Console.Error.WriteLine($"render bench: level {SessionManager.currentLevelNumber} shows no start button");
            return false;
        }
        sweep.Click(start.GetComponent<UiRect>()!.ScreenRect.Center);
        // The click travels as input, so the sweep moves on before each frame and the runtime
        // reads it while stepping.
        for (int i = 0; i < 4; i++)
        {
            sweep.NextFrame();
            if (!Frame(null)) return false;
        }
        return true;
    }
}
