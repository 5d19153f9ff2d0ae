/*
 * Starts the real game on damaged or unusable preferences, and closes it with Unix signals, to
 * check what it leaves on disk. For the broken saves, Prepare sets up the data folder, the game
 * draws a few frames and exits, and then its exit code, its complaints and the folder are checked.
 * The signal test keeps the game running, signals it once a frame has been shown and expects a
 * normal exit with the preferences saved.
 */
using System.Runtime.InteropServices;

namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class SaveFileSmokeTests(VirtualDisplay display)
{
    const string Prefs = "preferences.json";

    // What is in the data folder before the game starts, and what the folder must hold after it.
    public static TheoryData<string> BrokenSaves => new()
    {
        "truncated", "binary", "huge", "wrong types", "out of range", "folder in its place", "read-only data folder",
    };

    /// <summary>
    /// Returns the folder to give the game, which is tmp itself except for the read-only case. A
    /// new label needs an arm here and, if it leaves something to check on disk, one in the test's
    /// switch.
    /// </summary>
    static string Prepare(string label, TempFolder tmp)
    {
        var path = tmp.File(Prefs);
        switch (label)
        {
            case "truncated": File.WriteAllText(path, "{\"Coins\": {\"int\": 12"); break;
            case "binary": File.WriteAllBytes(path, [0x00, 0xFF, 0x7B, 0x13, 0x80, 0x22]); break;
            // 6 << 20 is 6,291,456 characters inside well-formed JSON, so only the size is out of
            // the ordinary.
            case "huge": File.WriteAllText(path, "{\"Pad\":{\"string\":\"" + new string('x', 6 << 20) + "\"}}"); break;
            // One unreadable key beside a good one, so the test can tell whether the good one
            // survives.
            case "wrong types": File.WriteAllText(path, "{\"Coins\":{\"int\":\"many\"},\"LevelsUnlocked\":{\"int\":3}}"); break;
            case "out of range": File.WriteAllText(path, "{\"Coins\":{\"int\":-1},\"LevelsUnlocked\":{\"int\":9999},\"Music\":{\"float\":\"NaN\"}}"); break;
            case "folder in its place": Directory.CreateDirectory(path); break;
            // Not even root may make a folder in /proc.
            case "read-only data folder": return Path.Combine("/proc", "marksman-" + Guid.NewGuid().ToString("N"));
        }
        return tmp.Path;
    }

    [SkippableTheory]
    [MemberData(nameof(BrokenSaves))]
    public void A_broken_save_never_stops_the_game_and_is_said_once(string label)
    {
        display.Require();
        using var tmp = new TempFolder();
        var dataDir = Prepare(label, tmp);
        // Kept in tmp rather than dataDir, so the picture can be written even when the data folder
        // cannot be made.
        var shot = tmp.File("level.png");

        var run = GameProcess.Run(display.Name, ["--mute", "--level", "0", "--screenshot", shot, "--frames", "20", "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(shot), "the level was drawn");
        var said = run.Stderr.Split('\n').Where(l => l.Contains(Prefs) || l.Contains("Preference ")).ToArray();
        // Once: one line for the file, or one for each out-of-range key the game read.
        Assert.True(label == "out of range" ? said.Length > 0 && said.Distinct().Count() == said.Length : said.Length == 1, $"{label}: {run.Stderr}");
        // Looked for in tmp whatever the label; the read-only case has no arm below, as it leaves
        // no save there to inspect.
        var aside = Directory.GetFiles(tmp.Path, Prefs + ".corrupt-*");
        switch (label)
        {
            case "truncated" or "binary" or "huge":
                Assert.Single(aside);
                break;
            case "wrong types":
                // The key that reads is kept; the file as it was is set aside.
                Assert.Single(aside);
                Assert.Contains("\"LevelsUnlocked\"", File.ReadAllText(tmp.File(Prefs)));
                // The rewritten file must have dropped the unreadable Coins value.
                Assert.DoesNotContain("many", File.ReadAllText(tmp.File(Prefs)));
                break;
            case "out of range":
                Assert.Empty(aside);
                break;
            case "folder in its place":
                Assert.True(Directory.Exists(tmp.File(Prefs)), "the folder is left as it was");
                Assert.Empty(aside);
                break;
        }
    }

    [SkippableTheory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void A_quit_signal_closes_the_game_as_its_window_does(PosixSignal signal)
    {
        display.Require();
        using var tmp = new TempFolder();
        using var game = GameProcess.Start(display.Name, ["--mute", "--level", "0", "--data-dir", tmp.Path]);
        // Read from the start, so the game cannot block on a full pipe and its words are at hand
        // if the exit code is wrong.
        var stderr = game.StandardError.ReadToEndAsync();
        // The signal waits for the first frame, so it reaches a game that is up and not one still
        // starting.
        GameProcess.WaitForLogLine(tmp.Path, "First frame shown");

        // PosixSignal's own values are negative and mean nothing to kill, so each is mapped to its
        // system number, SIGHUP being the remaining 1. A return of 0 means the signal was sent.
        Assert.Equal(0, Kill(game.Id, signal switch { PosixSignal.SIGTERM => 15, PosixSignal.SIGINT => 2, _ => 1 }));

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close");
        Assert.True(game.ExitCode == 0, stderr.Result);
        // Assert.Single hands back the one log file and fails if there is none or a second.
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(tmp.Path, "logs"), "*.log")));
        Assert.Contains("drew ", log);
        Assert.True(File.Exists(tmp.File(Prefs)), "the exit save ran");
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);
}
