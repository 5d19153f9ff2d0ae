using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>
/// The game left running in its window, driven with xdotool and photographed with its own F12 key, so a
/// test waits on what the game shows instead of counting frames.
/// </summary>
public sealed class RunningGame : IDisposable
{
    const string ScreenshotLogged = "screenshot written to ";
    /// <summary>Long enough for a key to be seen in a slow frame of a loaded machine.</summary>
    public const int HoldMilliseconds = 250;

    readonly Process process;
    readonly TempFolder data;

    public RunningGame(string display, params string[] args)
    {
        data = new TempFolder();
        process = GameProcess.Start(display, [.. args, "--mute", "--data-dir", data.Path]);
        // Drained, so a chatty game never blocks on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        X = new XDo(display);
        try
        {
            X.WaitForWindow("Marksman", process.Id);
        }
        catch (TimeoutException e)
        {
            // Say whether the game is still starting or has gone, and what it said, so a rare failure can be read.
            string state = process.HasExited ? $"the game exited with code {process.ExitCode}: {errors.Result}" : "the game is still running";
            throw new TimeoutException($"{e.Message}; {state}", e);
        }
        GameProcess.WaitForLogLine(data.Path, "First frame shown");
    }

    public XDo X { get; }

    public bool HasExited => process.HasExited;

    /// <summary>The screenshots the game has written so far, in the order written.</summary>
    public List<string> Screenshots()
    {
        var shots = new List<string>();
        foreach (var line in Log())
        {
            int at = line.IndexOf(ScreenshotLogged, StringComparison.Ordinal);
            if (at >= 0) shots.Add(line[(at + ScreenshotLogged.Length)..].Trim());
        }
        return shots;
    }

    /// <summary>The warnings the game logged so far.</summary>
    public string[] LoggedWarnings() => Log().Where(l => l.Contains("[Warning]")).ToArray();

    /// <summary>Presses F12 and waits until the game has written the picture.</summary>
    public PngImage Snap(int timeoutSeconds = 20)
    {
        int before = Screenshots().Count;
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            // Pressed again if no picture comes: a window without the focus may not take the key.
            X.Press("F12", HoldMilliseconds);
            var retry = DateTime.UtcNow.AddSeconds(3);
            while (DateTime.UtcNow < retry)
            {
                var shots = Screenshots();
                if (shots.Count > before) return PngImage.Load(shots[^1]);
                Thread.Sleep(100);
            }
        }
        throw new TimeoutException("the game wrote no screenshot");
    }

    /// <summary>Takes pictures until one shows <paramref name="words"/> (in any case) in the given region, or the time runs out; returns the last text read.</summary>
    public string WaitForText(string words, int x0, int y0, int width, int height, int timeoutSeconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        string text;
        do
        {
            text = Read(Snap(), x0, y0, width, height);
            if (text.Contains(words, StringComparison.OrdinalIgnoreCase)) break;
            Thread.Sleep(500);
        }
        while (DateTime.UtcNow < deadline);
        return text;
    }

    /// <summary>The white text in a region of the picture.</summary>
    public string Read(PngImage png, int x0, int y0, int width, int height)
    {
        var region = data.File($"region-{Guid.NewGuid():N}.png");
        png.SaveRegion(region, x0, y0, width, height, 3, whiteTextOnly: true);
        return TextReader.Read(region);
    }

    /// <summary>Waits until the game has logged the line; fails after the timeout.</summary>
    public void WaitForLog(string line, int timeoutSeconds) => GameProcess.WaitForLogLine(data.Path, line, timeoutSeconds);

    /// <summary>The errors the game logged so far.</summary>
    public string[] LoggedErrors() => Log().Where(l => l.Contains("[Error]")).ToArray();

    string[] Log()
    {
        var logs = System.IO.Path.Combine(data.Path, "logs");
        if (!Directory.Exists(logs)) return [];
        var lines = new List<string>();
        foreach (var file in Directory.GetFiles(logs, "*.log"))
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            lines.AddRange(reader.ReadToEnd().Split('\n'));
        }
        return lines.ToArray();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
        process.Dispose();
        data.Dispose();
    }
}
