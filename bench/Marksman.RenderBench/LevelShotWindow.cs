using Marksman.Engine;
using Marksman.Game;
using Marksman.Raylib;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>
/// Draws a level shot as the game window does, the HUD and the scope over the world. A scope picture waits (after
/// the frames asked for, played without drawing) until its target is in clear sight, and comes with a twin taken in
/// the same frame with the target's body hidden: the pixels that differ are the target, the twin's are what is
/// behind him. A kill-cam shot writes the kill cam's first frames and a few later ones.
/// </summary>
internal static class LevelShotWindow
{
    const float FrameSeconds = 1f / 60f;
    const int DefaultFrames = 150;
    // A minute of play at most for the target to come into clear sight, or for the kill cam to start.
    const int WaitFrames = 3600;
    static readonly int[] killCamFrames = [1, 2, 3, 30, 120, 300];

    public static int Run(BenchOptions options)
    {
        if (!BenchDisplay.Open(options)) return 1;
        QualitySettings.SetLevel(options.Quality ?? QualitySettings.DefaultLevel);
        Preferences.Use(new MemoryPreferenceStore());
        using var runtime = new Runtime();
        BenchScenes.RegisterAll();
        try
        {
            using var renderer = new SceneRenderer();
            using var ui = new UiRenderer();
            var world = runtime.Service<RenderWorld>();
            runtime.LoadNow(options.Scene);
            var director = runtime.ActiveScene.FindComponent<LevelShotDirector>()!;
            var shot = new Shot(runtime, renderer, ui, world);
            int frames = options.Frames ?? DefaultFrames;
            for (int i = 0; i < frames; i++)
                if (!shot.Frame()) return 1;
            if (director.fire) return KillCam(options, director, shot);
            if (!director.scope) return shot.Frame(options.ScreenshotPath) ? 0 : 1;
            return Scope(options, director, shot);
        }
        finally
        {
            CloseWindow();
        }
    }

    static int Scope(BenchOptions options, LevelShotDirector director, Shot shot)
    {
        for (int i = 0; i < WaitFrames && !director.InClearSight && !SessionManager.LEVEL_END; i++) shot.Step();
        if (SessionManager.LEVEL_END && director.Target != null)
        {
            Console.WriteLine($"{options.Scene}: the level ended (an escape) before {director.Target.Name} was in clear sight");
            return 4;
        }
        if (director.Target == null)
        {
            Console.Error.WriteLine($"{options.Scene}: the level has no such target");
            return 3;
        }
        string path = options.ScreenshotPath ?? $"{options.Scene}.png";
        if (!shot.FrameWithTwin(path, BehindPath(path), director.Target)) return 1;
        Console.WriteLine($"{options.Scene}: {director.Target.Name} at {director.Distance:0} m, zoom {director.ZoomStep}x, " +
                          (director.InClearSight ? "in clear sight" : "never in clear sight within a minute"));
        return 0;
    }

    static int KillCam(BenchOptions options, LevelShotDirector director, Shot shot)
    {
        for (int i = 0; i < WaitFrames && !director.KillCamRunning; i++) shot.Step();
        if (!director.KillCamRunning)
        {
            Console.Error.WriteLine($"{options.Scene}: no kill cam within a minute (target: {director.Target?.Name ?? "none"}, in clear sight: {director.InClearSight})");
            return 3;
        }
        string path = options.ScreenshotPath ?? $"{options.Scene}.png";
        int frame = 0;
        foreach (int wanted in killCamFrames)
        {
            while (++frame < wanted)
                if (!shot.Frame()) return 1;
            if (!shot.Frame(path.Replace(".png", $"-{wanted:000}.png"))) return 1;
        }
        return 0;
    }

    /// <summary>level-08-scope.png's twin: level-08-scope-behind.png.</summary>
    public static string BehindPath(string path) => path[..^4] + "-behind.png";

    sealed class Shot(Runtime runtime, SceneRenderer renderer, UiRenderer ui, RenderWorld world)
    {
        readonly List<MeshRenderer> body = new();

        public bool Frame(string? screenshot = null)
        {
            if (WindowShouldClose()) return false;
            Step();
            BeginDrawing();
            Draw();
            bool ok = screenshot == null || Screenshot.Save(screenshot);
            EndDrawing();
            return ok;
        }

        public bool FrameWithTwin(string path, string behindPath, SceneObject target)
        {
            if (WindowShouldClose()) return false;
            Step();
            BeginDrawing();
            Draw();
            bool ok = Screenshot.Save(path);
            target.GetComponentsInChildren(body);
            foreach (var r in body) r.Enabled = false;
            Draw();
            ok &= Screenshot.Save(behindPath);
            foreach (var r in body) r.Enabled = true;
            EndDrawing();
            return ok;
        }

        /// <summary>A frame of play not drawn: waiting needs no pictures.</summary>
        public void Step()
        {
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
            runtime.Step(FrameSeconds);
        }

        void Draw()
        {
            ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(world);
            ui.Draw(runtime.ActiveScene);
        }
    }
}
