using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Marksman.PlayBench;

/// <summary>
/// How fast the window draws the level on this machine now: the game opened on it, START pressed, the scope zoomed
/// in for a few seconds, then closed as a person closes it; its log says how long a frame's work took.
/// </summary>
public static partial class WindowFrameRate
{
    const int StartX = 640, StartY = 527;
    const float DisplayRate = 60f;

    public static float Measure(string gameDll, int level)
    {
        var data = Directory.CreateTempSubdirectory("marksman-rate-");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { gameDll, "--level", level.ToString(), "--mute", "--windowed", "1280x720", "--data-dir", data.FullName }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var hand = new XDoTool();
            hand.WaitForWindow(game.Id);
            Thread.Sleep(4000);
            hand.MoveTo(StartX, StartY);
            hand.KeyDown("Return");
            Thread.Sleep(400);
            hand.KeyUp("Return");
            hand.MoveTo(StartX, 200);
            hand.Down(3);
            for (int notch = 0; notch < 6; notch++) { hand.Wheel(1); Thread.Sleep(150); }
            // Long enough in the scope that the few seconds on the objective screen weigh little in the average.
            Thread.Sleep(12000);
            hand.Up(3);
            using (var term = Process.Start("kill", ["-TERM", game.Id.ToString()])) term.WaitForExit();
            game.WaitForExit(20_000);
            var logs = Path.Combine(data.FullName, "logs");
            foreach (var file in Directory.Exists(logs) ? Directory.GetFiles(logs) : [])
                if (WorkPerFrame().Match(File.ReadAllText(file)) is { Success: true } m)
                    return MathF.Min(DisplayRate, 1000f / float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            throw new InvalidOperationException("the game's log has no frame figures");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            data.Delete(true);
        }
    }

    [GeneratedRegex(@"drew \d+ frames: ([\d.]+) ms of work a frame")]
    private static partial Regex WorkPerFrame();
}
