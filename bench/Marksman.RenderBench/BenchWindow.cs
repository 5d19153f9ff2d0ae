/*
 * Measures how long one scene takes per frame and prints the median, the 99th percentile, the draw
 * counts and the bytes allocated by drawing. Run opens the window, sets the quality, registers and
 * loads the scene, then steps and draws it through a warm-up and a timed stretch. It returns a
 * process exit code: 0 on success, 1 when no display is available, the window is closed early or
 * the screenshot fails.
 */
using System.Diagnostics;
using System.Numerics;
using Marksman.Engine;
using Marksman.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>Opens the window, steps a demo scene with a fixed frame time and draws it as fast as it can.</summary>
internal static class BenchWindow
{
    /// <summary>
    /// Drawn but kept out of the figures, so that first-use costs such as uploads and compilation
    /// do not count. At the fixed step this is two seconds of scene time.
    /// </summary>
    const int WarmUpFrames = 120;
    const int DefaultFrames = 600;
    /// <summary>
    /// The simulation advances by this amount whatever a frame really took, so runs of the same
    /// length cover the same scene time.
    /// </summary>
    const float FrameSeconds = 1f / 60f;

    public static int Run(BenchOptions options)
    {
        int quality = options.Quality ?? QualitySettings.DefaultLevel;
        int timedFrames = options.Frames ?? DefaultFrames;
        if (!BenchDisplay.Open(options)) return 1;
        QualitySettings.SetLevel(quality);
        using var runtime = new Runtime();
        BenchScenes.RegisterAll();
        bool ok = true;
        try
        {
            // Declared inside the try so that it is disposed before the finally block closes the
            // window, while the graphics context still exists.
            using var renderer = new SceneRenderer();
            var world = runtime.Service<RenderWorld>();
            runtime.LoadNow(options.Scene);
            var times = new FrameTimes(timedFrames);
            long drawAllocated = 0;
            int total = WarmUpFrames + timedFrames;
            // Counts from 1, so frames 1 to 120 warm up and the frame equal to total is the last
            // timed one.
            for (int frame = 1; frame <= total && !WindowShouldClose(); frame++)
            {
                bool timed = frame > WarmUpFrames;
                long start = Stopwatch.GetTimestamp();
                Screen.SetSize(GetScreenWidth(), GetScreenHeight());
                runtime.Step(FrameSeconds);
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                // The allocation count brackets the renderer's Draw alone, on this thread;
                // stepping the scene and showing the pictures stay outside it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(world);
                if (timed) drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
                ShowPictures(world);
                // Taken before EndDrawing swaps the buffers, while the finished frame is still in
                // the one being drawn.
                if (frame == total && options.ScreenshotPath != null) ok = Screenshot.Save(options.ScreenshotPath);
                EndDrawing();
                if (timed) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            // Closing the window early leaves too few samples, so no figures are printed for a
            // partial run.
            if (times.Count < timedFrames)
            {
                Console.Error.WriteLine($"render bench: the window drew {times.Count} of the {timedFrames} timed frames asked for");
                return 1;
            }
            Console.WriteLine($"{options.Scene} at quality {quality} ({QualitySettings.Current.Name}), {options.Width}x{options.Height}: " +
                              $"{times.Median:0.00} ms a frame (median of {times.Count}, 99th percentile {times.P99:0.00}); " +
                              $"{renderer.Stats.DrawCalls} draw calls, {renderer.Stats.Triangles} triangles, {renderer.Stats.PointLights} point lights; " +
                              $"drawing allocated {drawAllocated} bytes after {WarmUpFrames} warm-up frames");
        }
        finally
        {
            CloseWindow();
        }
        return ok ? 0 : 1;
    }

    /// <summary>What the UI would do with a camera's render texture: show it in the top right corner.</summary>
    static void ShowPictures(RenderWorld world)
    {
        var cameras = world.Cameras;
        // The right edge of the next picture, moving left as pictures are placed. In a 1280-wide
        // window a 308-wide picture spans 956 to 1264, and the next one ends at 940.
        float right = GetScreenWidth() - 16f;
        for (int i = 0; i < cameras.Count; i++)
        {
            var handle = cameras[i].TargetTexture;
            if (handle == null || !RenderTargets.TryGet(handle, out var texture)) continue;
            var place = new Rectangle(right - handle.Width, 16f, handle.Width, handle.Height);
            // The negative source height flips the picture, because a render texture is stored
            // bottom row first.
            DrawTexturePro(texture, new Rectangle(0f, 0f, handle.Width, -handle.Height), place, Vector2.Zero, 0f, Raylib_cs.Color.White);
            DrawRectangleLinesEx(place, 3f, Raylib_cs.Color.Black);
            right -= handle.Width + 16f;
        }
    }
}
