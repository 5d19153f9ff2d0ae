using System.Diagnostics;
using Marksman.Engine;
using Marksman.Game;
using Marksman.Raylib;

namespace Marksman;

/// <summary>Sets up saves, logs and the window, runs the game, and saves on the way out.</summary>
internal static class GameLauncher
{
    // A warm-up that takes longer than this (a very slow machine) is left to finish behind the level.
    static readonly TimeSpan WarmUpWait = TimeSpan.FromSeconds(3);

    public static int Run(LaunchOptions options)
    {
        if (options.DataDir != null) DataPaths.OverrideDataDir(options.DataDir);
        if (DataPaths.LogsFolder is { } logs) LogFolder.Prune(logs);
        using var logFile = DataPaths.NewLogFilePath() is { } path ? new FileLogSink(path) : null;
        if (logFile != null) Log.AddSink(logFile);
        // The log's first line names the build, so every report says what it came from.
        Log.Info($"{Application.ProductName} {Application.Build.Text} on {Application.PlatformName}, saves in {DataPaths.DataDir ?? "no folder"}");
        try
        {
            return RunLogged(options);
        }
        finally
        {
            if (logFile != null) Log.RemoveSink(logFile);
        }
    }

    // With no data folder at all the game still plays; it says once that nothing is kept.
    static IPreferenceStore OpenSaves(string? dataDir)
    {
        if (dataDir != null) return new JsonPreferenceStore(Path.Combine(dataDir, "preferences.json"));
        Log.Warning($"No data folder: {DataPaths.NoDataDirReason}. This run plays on without saving.");
        return new MemoryPreferenceStore();
    }

    static int RunLogged(LaunchOptions options)
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            // Logged, not only printed: the run's log file must say why it ended.
            Log.Error($"Marksman: {reason}");
            return 1;
        }
        string? dataDir = DataPaths.DataDir;
        var store = OpenSaves(dataDir);
        using var closeStore = store as IDisposable;
        Preferences.Use(store);
        PreferenceRanges.Apply();
        LevelRecord.CarryOverOldSave();
        using var signals = QuitSignals.Listen();

        using var runtime = new Runtime();
        var codeWarmUp = CodeWarmUp.Start(typeof(Runtime).Assembly, typeof(GamePlayManager).Assembly, typeof(SceneRenderer).Assembly);
        // While the window opens: a level opened straight away (--level) would otherwise synthesize the sounds itself.
        SceneWarmup.Start();
        if (!options.Mute) Audio.Use(new RaylibAudioDevice());
        string firstScene = GameScenes.RegisterAll(options.LevelFile != null ? LevelCheck.UseDesignerFile(options.LevelFile) : options.LevelIndex);
        if (options.Range) firstScene = RangeSceneBuilder.Name;
        SingleSceneTemplate.MySettings.ApplyStoredQuality();
        KeyBindings.Apply();
        var window = new GameWindow(new WindowOptions
        {
            Width = options.Width,
            Icons = GameIcon.PaintAll(),
            Height = options.Height,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrames = options.Frames,
            ScreenshotFolder = dataDir != null ? Path.Combine(dataDir, "screenshots") : null,
            FullScreenWanted = () => DisplayPreferences.FullScreen,
            FullScreenChanged = on => DisplayPreferences.FullScreen = on,
            FrameCapWanted = () => DisplayPreferences.FrameCap,
            VSyncWanted = () => DisplayPreferences.VSync,
            WindowSizeWanted = () => DisplayPreferences.WindowSize,
            BeforeFirstScene = firstScene == GamePlayScene.Name ? () => FinishWarmUps(codeWarmUp) : null,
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

    // A level opened straight away has no title and loading screens to hide the warm-ups behind: its window waits
    // for them once open, so the level is built with its code compiled and its sounds made, as from the menu.
    static void FinishWarmUps(Task codeWarmUp)
    {
        var waited = Stopwatch.StartNew();
        SceneWarmup.Wait(WarmUpWait);
        // A faulted warm-up has said so itself; only the wait matters here.
        var left = WarmUpWait - waited.Elapsed;
        Task.WaitAny([codeWarmUp], left > TimeSpan.Zero ? left : TimeSpan.Zero);
        Log.Debug($"Warm-ups finished {waited.ElapsedMilliseconds} ms after the window opened");
    }
}
