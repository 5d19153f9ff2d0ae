/*
 * Launches the game, or another program built with it, through the dotnet host and returns its
 * exit code and output. The Run overloads end in RunProgram, which starts the process, drains its
 * pipes, runs the caller's action beside it and then waits for the exit. Start hands over the live
 * process instead, leaving reading, waiting and disposal to the caller. Actions that drive the
 * window can first call WaitForLogLine, which polls the logs in the data folder passed to the
 * game.
 */
using System.Diagnostics;
using System.Reflection;

namespace Marksman.Smoke.Tests;

/// <summary>Runs the built game executable with arguments and collects what it printed.</summary>
public static class GameProcess
{
    public static readonly string Dll = typeof(GameProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameDll").Value!;

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(string? display, IEnumerable<string> args, TimeSpan? timeout = null, IDictionary<string, string>? env = null) =>
        Run(display, args, timeout, env, whileRunning: null);

    /// <summary>Runs the game and, while it runs, the given action (to drive its window).</summary>
    public static Result Run(string? display, IEnumerable<string> args, TimeSpan? timeout, IDictionary<string, string>? env, Action? whileRunning) =>
        RunProgram(Dll, display, args, timeout, env, whileRunning);

    /// <summary>Runs another built program of ours (a bench) the same way.</summary>
    public static Result RunProgram(string dll, string? display, IEnumerable<string> args, TimeSpan? timeout,
        IDictionary<string, string>? env = null, Action? whileRunning = null)
    {
        using var p = StartProgram(dll, display, args, env);
        // Reading starts before the action and the wait, so a chatty game can't stall on a full
        // pipe.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            whileRunning?.Invoke();
        }
        catch
        {
            // Disposing a Process doesn't end it, so a failed action would leave the game running.
            p.Kill(entireProcessTree: true);
            throw;
        }
        // The limit counts from the end of the action: 20 s of clicks with a 90 s timeout allow
        // 110 s in all.
        if (!p.WaitForExit(timeout ?? TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game with its output redirected; the caller reads it and waits.</summary>
    public static Process Start(string? display, IEnumerable<string> args, IDictionary<string, string>? env = null) =>
        StartProgram(Dll, display, args, env);

    static Process StartProgram(string dll, string? display, IEnumerable<string> args, IDictionary<string, string>? env)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        // With this left set, the game could open on the desktop's Wayland session even when no
        // display was asked for.
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Applied last, so a caller's value wins even over DISPLAY.
        if (env != null) foreach (var (k, v) in env) start.Environment[k] = v;
        return Process.Start(start)!;
    }

    /// <summary>Waits until the game run with this data folder has written the line to its log.</summary>
    public static void WaitForLogLine(string dataDir, string line, int timeoutSeconds = 60)
    {
        var logs = Path.Combine(dataDir, "logs");
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            if (Directory.Exists(logs))
                foreach (var file in Directory.GetFiles(logs, "*.log"))
                {
                    // The game may still hold the log open for writing, so the sharing mode has to
                    // allow a writer.
                    using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                    if (reader.ReadToEnd().Contains(line)) return;
                }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"the game never logged '{line}'");
    }
}
