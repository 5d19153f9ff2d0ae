using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// The native window: steps the runtime once per frame, then draws its cameras and UI.
/// Every GPU resource lives inside <see cref="Run"/>, between opening and closing the window.
/// </summary>
public sealed class GameWindow(WindowOptions options)
{
    const float MaxFrameSeconds = 0.1f;
    const float ScreenshotFrameSeconds = 1f / 60f;

    /// <summary>Runs until the window closes or the game quits; returns false if a screenshot could not be written.</summary>
    public bool Run(Runtime runtime, string firstScene)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, Application.ProductName);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        bool ok = true;
        try
        {
            using var meshes = new GpuMeshCache();
            using var shader = new LitShader();
            using var ui = new UiRenderer();
            var renderer = new SceneRenderer(new Draw3D(meshes, shader), shader);
            var world = runtime.Service<RenderWorld>();
            runtime.Service<InputDevices>().Source = new RaylibInputSource();
            runtime.LoadNow(firstScene);
            ok = Loop(runtime, renderer, ui, world);
        }
        finally
        {
            CloseWindow();
        }
        return ok;
    }

    bool Loop(Runtime runtime, SceneRenderer renderer, UiRenderer ui, RenderWorld world)
    {
        bool screenshotRun = options.ScreenshotPath != null;
        for (int frame = 1; !WindowShouldClose() && !Application.QuitRequested; frame++)
        {
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
            if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
            float dt = screenshotRun ? ScreenshotFrameSeconds : Math.Min(GetFrameTime(), MaxFrameSeconds);
            runtime.Step(dt);

            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(world);
            ui.Draw(runtime.ActiveScene);
            if (screenshotRun && frame >= options.ScreenshotFrames)
            {
                bool written = Screenshot.Save(options.ScreenshotPath!);
                EndDrawing();
                return written;
            }
            if (IsKeyPressed(KeyboardKey.F12)) Screenshot.SaveInFolder(options.ScreenshotFolder);
            EndDrawing();
            if (frame == 1) Log.Info("First frame shown");
        }
        return true;
    }
}
