using Marksman.Engine;
using Marksman.Game;
using Marksman.Raylib;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>
/// Plays each level in the window as a player would: START on the objective screen, a look sweep and a zoomed
/// stretch, at the default and the top quality; times every frame's work and replays a few of its frames bare.
/// </summary>
internal static class LevelBench
{
    const int DefaultFrames = 240;
    // The game's own wait for its warm-ups before a level opened straight away (--level).
    static readonly TimeSpan WarmUpWait = TimeSpan.FromSeconds(3);

    public static int Run(BenchOptions options, IReadOnlyList<int> levels)
    {
        int[] qualities = options.Quality is { } q ? [q] : [QualitySettings.DefaultLevel, QualitySettings.LevelCount - 1];
        int frames = options.Frames ?? DefaultFrames;
        var codeWarmUp = CodeWarmUp.Start(typeof(Runtime).Assembly, typeof(GamePlayManager).Assembly, typeof(SceneRenderer).Assembly);
        SceneWarmup.Start();
        if (!BenchDisplay.Open(options)) return 1;
        if (options.ScreenshotFolder != null) Directory.CreateDirectory(options.ScreenshotFolder);
        Preferences.Use(new MemoryPreferenceStore());
        var results = new List<LevelResult>();
        try
        {
            using var runtime = new Runtime();
            GameScenes.RegisterAll();
            using var renderer = new SceneRenderer();
            using var ui = new UiRenderer();
            using var replay = new BareReplay();
            var sweep = new LookSweep();
            runtime.Service<InputDevices>().Source = sweep;
            var run = new LevelRun(runtime, renderer, ui, replay, sweep);
            // As the game's window does before a level opened straight away: the first level is built and drawn
            // with its code compiled, not paying for the compiler in its timed frames.
            SceneWarmup.Wait(WarmUpWait);
            Task.WaitAny([codeWarmUp], WarmUpWait);
            foreach (int level in levels)
                foreach (int quality in qualities)
                {
                    var shot = options.ScreenshotFolder == null ? null : Path.Combine(options.ScreenshotFolder, $"level{level:00}-q{quality}.png");
                    var result = run.Measure(level, quality, frames, shot);
                    if (result == null)
                    {
                        Console.Error.WriteLine($"render bench: level {level} at quality {quality} drew fewer than the {frames} frames asked for");
                        return 1;
                    }
                    Console.WriteLine($"level {level} quality {quality}: {result.MedianMs:0.00} ms a frame");
                    results.Add(result);
                }
        }
        finally
        {
            CloseWindow();
        }
        LevelTable.Print(results, frames, Console.Out);
        return 0;
    }
}
