using System.Diagnostics;
using System.Numerics;
using Marksman.Engine;
using Marksman.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>Opens the window, steps the scene with a fixed frame time and draws it as fast as it can.</summary>
internal static class BenchWindow
{
    const int WarmUpFrames = 120;
    const float FrameSeconds = 1f / 60f;

    public static int Run(BenchOptions options)
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"render bench: {reason}");
            return 1;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, "Marksman render bench");
        SetTargetFPS(0);
        QualitySettings.SetLevel(options.Quality);
        using var runtime = new Runtime();
        BenchScenes.RegisterAll();
        bool ok = true;
        try
        {
            using var renderer = new SceneRenderer();
            var world = runtime.Service<RenderWorld>();
            runtime.LoadNow(options.Scene);
            long drawAllocated = 0, start = 0;
            for (int frame = 1; frame <= options.Frames && !WindowShouldClose(); frame++)
            {
                Screen.SetSize(GetScreenWidth(), GetScreenHeight());
                runtime.Step(FrameSeconds);
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                long before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(world);
                if (frame > WarmUpFrames) drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
                ShowPictures(world);
                if (frame == options.Frames && options.ScreenshotPath != null) ok = Screenshot.Save(options.ScreenshotPath);
                EndDrawing();
                if (frame == 1) start = Stopwatch.GetTimestamp();
            }
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Math.Max(1, options.Frames - 1);
            Console.WriteLine($"{options.Scene} at quality {options.Quality} ({QualitySettings.Current.Name}), {options.Width}x{options.Height}: " +
                              $"{ms:0.00} ms a frame ({1000.0 / ms:0} fps); drawing allocated {drawAllocated} bytes after {WarmUpFrames} warm-up frames");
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
        float right = GetScreenWidth() - 16f;
        for (int i = 0; i < cameras.Count; i++)
        {
            var handle = cameras[i].TargetTexture;
            if (handle == null || !RenderTargets.TryGet(handle, out var texture)) continue;
            var place = new Rectangle(right - handle.Width, 16f, handle.Width, handle.Height);
            DrawTexturePro(texture, new Rectangle(0f, 0f, handle.Width, -handle.Height), place, Vector2.Zero, 0f, Raylib_cs.Color.White);
            DrawRectangleLinesEx(place, 3f, Raylib_cs.Color.Black);
            right -= handle.Width + 16f;
        }
    }
}
