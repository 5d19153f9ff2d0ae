using System.Diagnostics;
using System.Globalization;
using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Bench;

/// <summary>
/// The headless figures and their goals in one table: simulation per frame and what it allocates on
/// every level, and the gameplay scene's build time on the first load of a fresh process, once the
/// code and scene warm-ups that the game runs behind its title and loading screens are done.
/// Exit code 1 when a goal is missed.
/// </summary>
static class HeadlessFigures
{
    const int Frames = 600;
    const double FrameGoalMs = 0.1;
    // Under this, the average rounds to 0 B a frame.
    const double ByteGoal = 0.05;
    const double FirstLoadGoalMs = 150;
    const int FirstLoadRuns = 5;

    public static int Run()
    {
        bool met = true;
        // The first levels measured would otherwise pay for the code's first, unoptimised tier.
        using (var warmUp = new LevelInPlay(0))
            for (int i = 0; i < 20 * Frames; i++) warmUp.Frame();
        Console.WriteLine("level  sim median ms  sim p99 ms  B/frame  first load ms (median of 5, max)");
        for (int level = 0; level < EconomyManager._killCountArr.Length; level++)
        {
            var (median, p99, bytes, measured) = Simulate(level);
            var loads = FirstLoads(level);
            bool ok = measured > 0 && median <= FrameGoalMs && bytes < ByteGoal && loads.Median <= FirstLoadGoalMs;
            met &= ok;
            string note = measured == Frames ? "" : measured == 0 ? "  (decided in the warm-up)" : $"  (decided after {measured} frames)";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,5}  {median,13:0.000}  {p99,10:0.000}  {bytes,7:0.0}  {loads.Median,8:0} {loads.Max,5:0}{note}{(ok ? "" : "  MISSED")}"));
        }
        Console.WriteLine(met
            ? $"all levels within the goals: at most {FrameGoalMs} ms and 0 B a frame, first load at most {FirstLoadGoalMs} ms"
            : "some levels missed a goal");
        return met ? 0 : 1;
    }

    /// <summary>Run in a fresh process by <see cref="FirstLoads"/>: prints the first load's milliseconds.</summary>
    public static int FirstLoadChild(int level, bool warm)
    {
        // As the game does behind its title and loading screens, which every level is opened after.
        if (warm)
        {
            var code = CodeWarmUp.Start(typeof(Runtime).Assembly, typeof(GamePlayManager).Assembly);
            SceneWarmup.Start();
            code.Wait();
            SpinWait.SpinUntil(() => SceneWarmup.IsDone);
        }
        using var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SessionManager.currentLevelNumber = level;
        var clock = Stopwatch.StartNew();
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        clock.Stop();
        if (Scenes.Active.FindComponent<GamePlayManager>()?._objectiveScript.SceneObject.ActiveInHierarchy != true)
            throw new InvalidOperationException("the objective screen is not up after the first frame");
        Console.WriteLine(clock.Elapsed.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Frames of play up to <see cref="Frames"/>; a frame that decides the level ends the measure, being the result's.</summary>
    static (double Median, double P99, double BytesPerFrame, int Measured) Simulate(int level)
    {
        using var play = new LevelInPlay(level);
        var times = new double[Frames];
        long allocated = 0;
        int measured = 0;
        while (measured < Frames && play.InPlay)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            play.Frame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!play.InPlay) break;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times[measured++] = elapsed;
        }
        if (measured == 0) return (0, 0, 0, 0);
        Array.Sort(times, 0, measured);
        return (times[measured / 2], times[measured * 99 / 100], (double)allocated / measured, measured);
    }

    static (double Median, double Max) FirstLoads(int level)
    {
        var runs = new double[FirstLoadRuns];
        for (int i = 0; i < FirstLoadRuns; i++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(HeadlessFigures).Assembly.Location);
            start.ArgumentList.Add("first-load-warm");
            start.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
            using var child = Process.Start(start)!;
            var said = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            if (child.ExitCode != 0) throw new InvalidOperationException($"the first-load child of level {level} failed");
            runs[i] = double.Parse(said.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
        }
        Array.Sort(runs);
        return (runs[FirstLoadRuns / 2], runs[^1]);
    }
}
