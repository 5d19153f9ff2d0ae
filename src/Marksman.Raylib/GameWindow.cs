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

    const int DefaultFrameCap = 60;
    const string FullScreenRow = "Full Screen", ScreenshotRow = "Screenshot";

    readonly FrameClock clock = new(DefaultFrameCap);
    bool fullScreen;
    int frameCap = DefaultFrameCap;
    bool vSync;
    Resolution? windowSize;

    /// <summary>Runs until the window closes or the game quits; false when the window could not open or a screenshot could not be written.</summary>
    public bool Run(Runtime runtime, string firstScene)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, Application.ProductName);
        // Without a window every later call into the window library crashes the process.
        if (!IsWindowReady())
        {
            Log.Error($"Cannot open the game window: the window library made no window with an OpenGL {GlxContextProbe.Needed} context.");
            return false;
        }
        WindowIcon.Apply(options.Icons);
        SetExitKey(KeyboardKey.Null);
        WindowLimit.Apply();
        Screen.SetResolutions(MonitorModes.Read());
        // The frame clock paces the frames, so it can measure their work.
        SetTargetFPS(0);
        bool ok = true;
        try
        {
            using var renderer = new SceneRenderer();
            using var ui = new UiRenderer();
            var world = runtime.Service<RenderWorld>();
            runtime.Service<InputDevices>().Source = new RaylibInputSource();
            options.BeforeFirstScene?.Invoke();
            runtime.LoadNow(firstScene);
            ok = Loop(runtime, renderer, ui, world, runtime.Service<InputMap>());
        }
        finally
        {
            clock.Report();
            CloseWindow();
        }
        return ok;
    }

    // The full-screen and screenshot keys are F11 and F12 unless the player gave them others.
    bool Loop(Runtime runtime, SceneRenderer renderer, UiRenderer ui, RenderWorld world, InputMap keys)
    {
        bool screenshotRun = options.ScreenshotPath != null;
        using var sizeGuard = new WindowSizeGuard();
        for (int frame = 1; !WindowShouldClose() && !Application.QuitRequested; frame++)
        {
            if (sizeGuard.HoldsFrame())
            {
                HoldFrame();
                frame--;
                continue;
            }
            clock.FrameStarted();
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
            FollowPacingAndSize();
            float dt = screenshotRun ? ScreenshotFrameSeconds : Math.Min(GetFrameTime(), MaxFrameSeconds);
            runtime.Step(dt);
            // The window's own keys read the frame's input as the game does, so a quick tap counts.
            FollowFullScreen(keys.GetButtonDown(FullScreenRow));

            // Again just before drawing: software GL sizes its buffers from the server's size at the first draw.
            if (sizeGuard.HoldsFrame())
            {
                HoldFrame();
                frame--;
                continue;
            }
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(world);
            ui.Draw(runtime.ActiveScene);
            if (screenshotRun && frame >= options.ScreenshotFrames)
            {
                bool written = Screenshot.Save(options.ScreenshotPath!);
                EndDrawing();
                clock.FrameEnded();
                return written;
            }
            if (keys.GetButtonDown(ScreenshotRow)) Screenshot.SaveInFolder(options.ScreenshotFolder);
            EndDrawing();
            if (frame == 1) Log.Info("First frame shown");
            clock.FrameEnded();
        }
        return true;
    }

    // Each choice is put into effect once, when it changes, like full screen.
    void FollowPacingAndSize()
    {
        int cap = options.FrameCapWanted?.Invoke() ?? frameCap;
        if (cap != frameCap) clock.FramesPerSecond = frameCap = cap;
        bool sync = options.VSyncWanted?.Invoke() ?? vSync;
        if (sync != vSync)
        {
            vSync = sync;
            if (sync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        var size = options.WindowSizeWanted?.Invoke();
        // In full screen a new size waits until the window is a window again.
        if (size == windowSize || fullScreen) return;
        windowSize = size;
        if (size is { } s && (s.Width != GetScreenWidth() || s.Height != GetScreenHeight())) SetWindowSize(s.Width, s.Height);
    }

    // Events still come in (the size asked for, a close) while no frame is drawn.
    static void HoldFrame()
    {
        PollInputEvents();
        Thread.Sleep(10);
    }

    // Borderless full screen: no mode change, so it is quick both ways and safe under any window manager.
    // The window is only touched when the wish changes, never re-checked every frame.
    void FollowFullScreen(bool toggled)
    {
        bool wanted = options.FullScreenWanted?.Invoke() ?? fullScreen;
        if (toggled)
        {
            wanted = !fullScreen;
            options.FullScreenChanged?.Invoke(wanted);
        }
        if (wanted == fullScreen) return;
        fullScreen = wanted;
        ToggleBorderlessWindowed();
    }
}
