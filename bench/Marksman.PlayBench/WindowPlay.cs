using SingleSceneTemplate;
using System.Diagnostics;

namespace Marksman.PlayBench;

/// <summary>
/// The game in its window on this display, played by the plan through xdotool only: START clicked,
/// each step at its time after START, and the result screen read back with tesseract.
/// </summary>
public sealed class WindowPlay(string gameDll, int level, string shots)
{
    // The objective screen's START button at the 1280x720 reference size.
    const int StartX = 640, StartY = 527;
    // A loaded machine draws the window's frames later than the twin's.
    static readonly TimeSpan Slack = TimeSpan.FromSeconds(3);
    // The armed enemies' dice in the window are not the twin's: the player's death may come this much later.
    static readonly TimeSpan EnemiesAimOtherwise = TimeSpan.FromSeconds(40);

    public string Play(IReadOnlyList<PlanStep> plan, double endSeconds, out string screenshot)
    {
        var data = Directory.CreateTempSubdirectory("marksman-play-");
        Directory.CreateDirectory(shots);
        // The recommended rifle equipped, as the twin has it.
        File.WriteAllText(Path.Combine(data.FullName, "preferences.json"),
            $"{{\"{Constants.KEY_EQUIPED_WEAPON}\":{{\"int\":{LevelTwin.Rifle(level) - 1}}}}}");
        screenshot = Path.Combine(shots, $"level-{level:00}-result.png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { gameDll, "--level", level.ToString(), "--mute", "--windowed", "1280x720", "--data-dir", data.FullName }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("game: " + e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var hand = new XDoTool();
            hand.WaitForWindow(game.Id);
            WaitForLog(data.FullName, "First frame shown");
            // The first frames after the level opens are slow on a loaded machine; START is clicked once they are past,
            // so the game sees the click when it comes and the plan's clock starts with play.
            Thread.Sleep(3000);
            var clock = ClickStart(hand, Path.Combine(shots, $"level-{level:00}-start-check.png"));
            Process? startView = null;
            int shot = 0;
            var pictures = new List<Process>();
            foreach (var step in plan)
            {
                if (startView == null && step.Seconds >= LevelTwin.StartViewSeconds)
                    startView = Process.Start("import", ["-window", "root", Path.Combine(shots, $"level-{level:00}-start.png")]);
                var due = TimeSpan.FromSeconds(step.Seconds);
                if (clock.Elapsed < due) Thread.Sleep(due - clock.Elapsed);
                Perform(hand, step);
                if ((clock.Elapsed - due).TotalSeconds > Late) (Late, LateStep) = ((clock.Elapsed - due).TotalSeconds, step);
                // What the crosshair was on as the shot went: the picture taken just after the press.
                if (step.Kind == StepKind.SpaceDown) pictures.Add(Process.Start("import", ["-window", "root", Path.Combine(shots, $"level-{level:00}-shot-{++shot}.png")]));
            }
            ReviveOffer.WaitOut(hand, clock, TimeSpan.FromSeconds(endSeconds) + Slack, EnemiesAimOtherwise, OfferPicture);
            startView?.WaitForExit();
            foreach (var picture in pictures) picture.WaitForExit();
            Capture(screenshot);
            Warnings = LogLines(data.FullName, "[Warning]", "[Error]");
            return Read(screenshot);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            data.Delete(true);
        }
    }

    // The last look at the window while waiting, kept: a revive offer's picture, if one came.
    string OfferPicture => Path.Combine(shots, $"level-{level:00}-wait.png");

    /// <summary>Seconds the latest input reached the window after its time in the plan.</summary>
    public double Late { get; private set; }
    public PlanStep LateStep { get; private set; }

    /// <summary>The warnings and errors the game logged during the play.</summary>
    public string[] Warnings { get; private set; } = [];

    static string[] LogLines(string dataDir, params string[] marks)
    {
        var logs = Path.Combine(dataDir, "logs");
        if (!Directory.Exists(logs)) return [];
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(logs))
            foreach (var line in File.ReadAllLines(file))
                if (marks.Any(m => line.Contains(m, StringComparison.Ordinal))) found.Add(line);
        return [.. found];
    }

    /// <summary>
    /// Clicks START until the objective screen is gone (a click can be lost on a loaded machine), every other time
    /// with the Enter key that START also takes, and returns a clock that started as the press took: a click's
    /// release, the key's press.
    /// </summary>
    Stopwatch ClickStart(XDoTool hand, string check)
    {
        for (int attempt = 0; attempt < 6; attempt++)
        {
            bool click = attempt % 2 == 0;
            hand.MoveTo(StartX, StartY);
            // Over the button for a few frames before the press, as a person's pointer is.
            Thread.Sleep(100);
            if (click) hand.Down(1); else hand.KeyDown("Return");
            var clock = Stopwatch.StartNew();
            // Held over several slow frames, or the game never sees it.
            Thread.Sleep(400);
            if (click) { hand.Up(1); clock.Restart(); } else hand.KeyUp("Return");
            // Off the button, so no later press lands on it; not before the game has seen the release over the button,
            // or the release and the move come in one frame and the click is lost.
            Thread.Sleep(100);
            hand.MoveTo(StartX, 200);
            var deadline = clock.Elapsed + TimeSpan.FromSeconds(2);
            while (clock.Elapsed < deadline)
            {
                Capture(check);
                if (StartButtonShown(check)) continue;
                StartedBy = $"{(click ? "the click" : "Enter")} of try {attempt + 1}";
                return clock;
            }
        }
        throw new TimeoutException($"START never took (the last picture: {check})");
    }

    /// <summary>The press that START took.</summary>
    public string StartedBy { get; private set; } = "";

    // The objective screen: its START button's four corners green and its panel dark either side of it. A green
    // awning behind the HUD cannot pass for all of that.
    static readonly (int X, int Y)[] buttonGreen = [(500, 505), (780, 505), (500, 560), (780, 560)];
    static readonly (int X, int Y)[] panelDark = [(260, 400), (1020, 400)];

    static bool StartButtonShown(string png) =>
        buttonGreen.All(p => Pixel(png, p) is var (r, g, b) && g > 110 && g > r + 50 && g > b + 30)
        && panelDark.All(p => Pixel(png, p) is var (r, g, b) && r < 40 && g < 45 && b < 55);

    static (int R, int G, int B) Pixel(string png, (int X, int Y) at)
    {
        var parts = Run("convert", png, "-format", $"%[pixel:p{{{at.X},{at.Y}}}]", "info:").Trim()
            .TrimStart("srgb(".ToCharArray()).TrimEnd(')').Split(',');
        return parts.Length == 3 && int.TryParse(parts[0], out int r) && int.TryParse(parts[1], out int g) && int.TryParse(parts[2], out int b)
            ? (r, g, b) : (0, 0, 0);
    }

    void Perform(XDoTool hand, PlanStep step)
    {
        switch (step.Kind)
        {
            case StepKind.RightDown: hand.Down(3); break;
            case StepKind.RightUp: hand.Up(3); break;
            case StepKind.Move: hand.MoveBy(step.X, step.Y); break;
            case StepKind.Wheel: hand.Wheel(step.X); break;
            case StepKind.SpaceDown: hand.KeyDown("space"); break;
            case StepKind.SpaceUp: hand.KeyUp("space"); break;
            case StepKind.ShiftDown: hand.KeyDown("shift"); break;
            case StepKind.ShiftUp: hand.KeyUp("shift"); break;
            case StepKind.ReloadDown: hand.KeyDown("r"); break;
            case StepKind.ReloadUp: hand.KeyUp("r"); break;
            case StepKind.CloseOffer: ReviveOffer.CloseIfShown(hand, OfferPicture, step.X, step.Y); break;
        }
    }

    static void WaitForLog(string dataDir, string line)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        var logs = Path.Combine(dataDir, "logs");
        while (DateTime.UtcNow < deadline)
        {
            if (Directory.Exists(logs))
                foreach (var file in Directory.GetFiles(logs))
                {
                    using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                    if (reader.ReadToEnd().Contains(line, StringComparison.Ordinal)) return;
                }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"the game never logged \"{line}\"");
    }

    internal static void Capture(string png) => Run("import", "-window", "root", png);

    /// <summary>A result screen is up: its title reads.</summary>
    internal static bool ResultShown(string png) => ReadRegion(png, TitleRegion) is var title
        && (title.Contains("COMPLETE", StringComparison.OrdinalIgnoreCase) || title.Contains("FAILED", StringComparison.OrdinalIgnoreCase));

    const string TitleRegion = "520x100+380+80";

    /// <summary>The result screen's title and the words under it, on one line: each read from its own enlarged cut of the picture.</summary>
    static string Read(string png) => ReadRegion(png, TitleRegion) + " | " + ReadRegion(png, "780x300+250+170");

    internal static string ReadRegion(string png, string geometry)
    {
        string cut = Path.ChangeExtension(png, null) + "-cut.png";
        Run("convert", png, "-crop", geometry, "+repage", "-resize", "200%", cut);
        var words = Run("tesseract", cut, "stdout").Split((char[])['\n', '\r'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        File.Delete(cut);
        return string.Join(' ', words);
    }

    static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
