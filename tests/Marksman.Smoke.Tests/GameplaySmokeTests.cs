/*
 * Plays level 0 in a real window and judges it from a screenshot. Each test passes a frame count
 * that bounds the run, then cuts regions out of the picture and reads their text back. The two
 * tests that need input click START from a callback that runs beside the game, so their checks
 * begin only after the process has exited.
 */
namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class GameplaySmokeTests(VirtualDisplay display)
{
    [SkippableFact]
    public void A_level_opens_on_its_objective()
    {
        display.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("objective.png");

        // At 1/60 s a frame, 60 frames are one second of game time.
        var run = GameProcess.Run(display.Name, ["--level", "0", "--mute", "--screenshot", shot, "--frames", "60", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // The panel alone: the city's windows behind it throw the reading of a whole screen off.
        var panel = tmp.File("panel.png");
        PngImage.Load(shot).SaveRegion(panel, 230, 110, 820, 500, 2, whiteTextOnly: true);
        // The text read back may be broken over several lines, so breaks and repeated spaces
        // become single spaces before a phrase is looked for.
        var text = string.Join(' ', TextReader.Read(panel).Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Kill the man dressed in blue and draw your First Blood", text);
        Assert.Contains("MISSION", text);
    }

    [SkippableFact]
    public void Pressing_start_shows_the_hud_over_the_street()
    {
        display.Require();
        XDo.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("hud.png");
        var x = new XDo(display.Name!);

        var run = GameProcess.Run(display.Name, ["--level", "0", "--mute", "--screenshot", shot, "--frames", "240", "--data-dir", tmp.Path], TimeSpan.FromSeconds(90), null, () =>
        {
            x.WaitForWindow("Marksman");
            // A window can exist before it has drawn anything; the click waits for the first frame
            // so that the button is there to take it.
            GameProcess.WaitForLogLine(tmp.Path, "First frame shown");
            x.Click(640, 527);   // the objective screen's start button
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        var kills = tmp.File("kills.png");
        png.SaveRegion(kills, 20, 48, 220, 42, 3, whiteTextOnly: true);
        Assert.Contains("0/1", TextReader.Read(kills, TextReader.Counts));
        var fire = tmp.File("fire.png");
        png.SaveRegion(fire, 1040, 600, 200, 60, 3, whiteTextOnly: true);
        Assert.Contains("FIRE", TextReader.Read(fire));
        // The label alone doesn't show the button's colour, so strongly red pixels are counted as
        // well.
        Assert.True(png.CountPixels(1060, 490, 1220, 660, p => p.R > 180 && p.G < 120 && p.B < 120) > 8000, "the red fire button should be showing");
    }

    [SkippableFact]
    public void Space_fires_a_round_from_the_rifle()
    {
        display.Require();
        XDo.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("fired.png");
        var x = new XDo(display.Name!);

        // 600 frames are ten seconds of game time, against four in the HUD test, to leave room for
        // the wait before the shot.
        var run = GameProcess.Run(display.Name, ["--level", "0", "--mute", "--screenshot", shot, "--frames", "600", "--data-dir", tmp.Path], TimeSpan.FromSeconds(90), null, () =>
        {
            x.WaitForWindow("Marksman");
            GameProcess.WaitForLogLine(tmp.Path, "First frame shown");
            x.Click(640, 527);   // START
            // The rifle is raised when play starts; on a loaded machine game time runs behind the clock.
            Thread.Sleep(5000);
            x.Press("space");
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        var ammo = tmp.File("ammo.png");
        PngImage.Load(shot).SaveRegion(ammo, 248, 48, 220, 42, 3, whiteTextOnly: true);
        // One round of five is gone, so the key press fired exactly once.
        Assert.Contains("4/5", TextReader.Read(ammo, TextReader.Counts));
    }
}
