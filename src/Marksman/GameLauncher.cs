using Marksman.Engine;
using Marksman.Game;
using Marksman.Raylib;

namespace Marksman;

/// <summary>Sets up saves, logs and the window, runs the game, and saves on the way out.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        if (options.DataDir != null) DataPaths.OverrideDataDir(options.DataDir);
        using var logFile = new FileLogSink(DataPaths.NewLogFilePath());
        Log.AddSink(logFile);
        try
        {
            return RunLogged(options);
        }
        finally
        {
            Log.RemoveSink(logFile);
        }
    }

    static int RunLogged(LaunchOptions options)
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"Marksman: {reason}");
            return 1;
        }
        using var store = new JsonPreferenceStore(Path.Combine(DataPaths.DataDir, "preferences.json"));
        Preferences.Use(store);
        PreferenceRanges.Apply();
        using var signals = QuitSignals.Listen();
        Log.Info($"{Application.ProductName} {Application.Version} on {Application.PlatformName}, saves in {DataPaths.DataDir}");

        using var runtime = new Runtime();
        CodeWarmUp.Start(typeof(Runtime).Assembly, typeof(GamePlayManager).Assembly);
        // While the window opens: a level opened straight away (--level) would otherwise synthesize the sounds itself.
        SceneWarmup.Start();
        if (!options.Mute) Audio.Use(new RaylibAudioDevice());
        string firstScene = GameScenes.RegisterAll(options.LevelFile != null ? LevelCheck.UseDesignerFile(options.LevelFile) : options.LevelIndex);
        SingleSceneTemplate.MySettings.ApplyStoredQuality();
        var window = new GameWindow(new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrames = options.Frames,
            ScreenshotFolder = Path.Combine(DataPaths.DataDir, "screenshots"),
            FullScreenWanted = () => DisplayPreferences.FullScreen,
            FullScreenChanged = on => DisplayPreferences.FullScreen = on,
        });
        try
        {
            return window.Run(runtime, firstScene) ? 0 : 1;
        }
        finally
        {
            Preferences.Save();
        }
    }
}
