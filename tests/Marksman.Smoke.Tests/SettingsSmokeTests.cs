namespace Marksman.Smoke.Tests;

/// <summary>
/// The settings as a player reaches them in a level: the pause screen's gear opens them, a new fire key is chosen by
/// clicking FIRE's key and pressing it, Esc closes them and Esc again resumes; the new key fires, Space no longer does.
/// And the window as the settings left it: its size and frame cap from the first frame of the next run.
/// </summary>
[Collection("Window")]
public class SettingsSmokeTests(VirtualDisplay display)
{
    // Window points of the 1280x720 canvas: the pause panel's gear and the settings' FIRE key.
    static readonly (int X, int Y) PauseGear = (970, 175), FireKey = (1055, 213);

    [SkippableFact]
    public void From_the_pause_screen_a_new_fire_key_is_chosen_and_fires_once_play_resumes()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!, "--level", "0");
        Assert.True(PlaySteps.Start(game), "START shows the HUD");
        game.X.Press("Escape", RunningGame.HoldMilliseconds);
        See(game, "PAUSED", 260, 140, 760, 90, "Esc pauses");

        game.X.Click(PauseGear.X, PauseGear.Y);
        See(game, "SETTINGS", 440, 66, 400, 64, "the gear opens the settings");
        // No picture while it waits: the screenshot key would be taken as the new key.
        game.X.Click(FireKey.X, FireKey.Y);
        Thread.Sleep(300);
        game.X.Press("f", RunningGame.HoldMilliseconds);
        var fireRow = game.WaitForText("FIRE", 790, 193, 360, 40);
        Assert.True(fireRow.Contains("FIRE") && !fireRow.Contains("SPACE"), $"FIRE's key is no longer Space; read \"{fireRow.Trim()}\"");

        game.X.Press("Escape", RunningGame.HoldMilliseconds);
        See(game, "PAUSED", 260, 140, 760, 90, "Esc closes the settings and leaves the pause screen up");
        Assert.True(PlaySteps.Until(game, () => game.X.Press("Escape", RunningGame.HoldMilliseconds), PlaySteps.HudUp), "Esc again resumes");
        // Past the rifle's ready time even when a loaded machine runs the game slowly.
        Thread.Sleep(2500);

        using var tmp = new TempFolder();
        game.X.Press("space", RunningGame.HoldMilliseconds);
        Thread.Sleep(1000);
        // A full clip's 5/5 reads as anything from 5/5 to 9/5; one round gone reads as 4/5.
        var full = Ammo(game, tmp);
        Assert.True(full.Contains("/5") && !full.Contains("4/5"), $"Space no longer fires; read \"{full.Trim()}\"");
        game.X.Press("f", RunningGame.HoldMilliseconds);
        Thread.Sleep(1000);
        Assert.Contains("4/5", Ammo(game, tmp));
        Assert.Empty(game.LoggedErrors());
    }

    // The rounds in the clip, top left of the HUD.
    static string Ammo(RunningGame game, TempFolder tmp)
    {
        var region = tmp.File($"ammo-{Guid.NewGuid():N}.png");
        game.Snap().SaveRegion(region, 248, 48, 220, 42, 3, whiteTextOnly: true);
        return TextReader.Read(region, TextReader.Counts);
    }

    [SkippableFact]
    public void The_window_size_and_frame_cap_kept_from_the_last_run_are_the_windows_from_its_start()
    {
        display.Require();
        using var tmp = new TempFolder();
        File.WriteAllText(tmp.File("preferences.json"), """
            { "WindowWidth": { "int": 960 }, "WindowHeight": { "int": 540 }, "FrameCap": { "int": 30 } }
            """);
        var shot = tmp.File("title.png");

        var run = GameProcess.Run(display.Name, ["--mute", "--screenshot", shot, "--frames", "60", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var picture = PngImage.Load(shot);
        Assert.Equal((960, 540), (picture.Width, picture.Height));
        var log = string.Concat(Directory.GetFiles(Path.Combine(tmp.Path, "logs"), "*.log").Select(File.ReadAllText));
        Assert.Contains("shown at 30 fps", log);
    }

    static void See(RunningGame game, string words, int x, int y, int width, int height, string what)
    {
        var text = game.WaitForText(words, x, y, width, height);
        Assert.True(text.Contains(words, StringComparison.OrdinalIgnoreCase), $"{what}; read \"{text.Trim()}\"");
    }
}
