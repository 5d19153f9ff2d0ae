namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class FrontEndSmokeTests(VirtualDisplay display)
{
    // Window points of the 1280x720 canvas.
    static readonly (int X, int Y) MenuPlay = (242, 291), Start = (640, 527), Next = (874, 531), SelectionPlay = (1080, 576), PauseHome = (385, 507);

    [SkippableFact]
    public void The_title_gives_way_to_the_loading_screen_and_its_bar()
    {
        display.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("loading.png");

        // Screenshot runs step 1/60 s a frame: 150 frames are past the title and inside the three loading seconds.
        var run = GameProcess.Run(display.Name, ["--mute", "--screenshot", shot, "--frames", "150", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        var label = tmp.File("label.png");
        png.SaveRegion(label, 280, 556, 720, 50, 2, whiteTextOnly: true);
        Assert.Contains("LOADING", TextReader.Read(label));
        Assert.True(png.CountPixels(284, 608, 996, 626, p => p.R > 200 && p.G > 150 && p.B < 120) > 500, "the bar should have started to fill");
    }

    /// <summary>
    /// A new player's first minutes, by mouse and keys, each step read back from the window: title, loading, menu,
    /// the first level won with an aimed shot, NEXT to the level selection on level 2, its play to level 2's
    /// objective, and Esc with the pause screen's home back to the menu.
    /// </summary>
    [SkippableFact]
    public void A_fresh_game_leads_from_the_title_through_the_first_level_to_the_second_and_back_to_the_menu()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);

        var title = game.Snap();
        Assert.Contains("MARKSMAN", game.Read(title, 140, 270, 1000, 110));
        Assert.DoesNotContain("LOADING", game.Read(title, 280, 556, 720, 50));
        See(game, "LOADING", 280, 556, 720, 50);
        See(game, "PLAY", 72, 262, 340, 58);

        game.X.Click(MenuPlay.X, MenuPlay.Y);
        See(game, "dressed", 230, 110, 820, 500);

        // The shot takes about 1.5 s from START; the man in blue stands at the start of his way until then.
        Assert.True(LevelAim.SecondsBeforeWalking(0, "man in blue") >= 1.8f, "the man in blue should wait before he walks");
        game.X.Click(Start.X, Start.Y);
        LevelAim.Shoot(game.X, LevelAim.CountsToCharacter(0, "man in blue"));
        See(game, "LEVEL COMPLETE", 380, 86, 520, 90);

        game.X.Click(Next.X, Next.Y);
        See(game, "SELECT LEVEL", 320, 20, 640, 60);
        See(game, "LEVEL 2", 920, 262, 320, 60);

        game.X.Click(SelectionPlay.X, SelectionPlay.Y);
        See(game, "Guitar", 230, 110, 820, 500);

        game.X.Press("Escape", RunningGame.HoldMilliseconds);
        See(game, "PAUSED", 260, 140, 760, 90);
        game.X.Click(PauseHome.X, PauseHome.Y);
        See(game, "PLAY", 72, 262, 340, 58);
        Assert.Empty(game.LoggedErrors());
    }

    /// <summary>The keyboard alone, read back from the window: PLAY by Enter, START by Enter, Esc, HOME by the arrows.</summary>
    [SkippableFact]
    public void The_keyboard_alone_goes_from_the_main_menu_to_level_1_s_start_and_back_home()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);
        See(game, "PLAY", 72, 262, 340, 58);

        game.X.Press("Return", RunningGame.HoldMilliseconds);
        See(game, "dressed", 230, 110, 820, 500);
        game.X.Press("Return", RunningGame.HoldMilliseconds);
        // The HUD's ammo count, shown once START has let the level begin.
        See(game, "/5", 300, 44, 100, 50);
        game.X.Press("Escape", RunningGame.HoldMilliseconds);
        See(game, "PAUSED", 260, 140, 760, 90);
        game.X.Press("Left", RunningGame.HoldMilliseconds);
        game.X.Press("Return", RunningGame.HoldMilliseconds);
        See(game, "PLAY", 72, 262, 340, 58);
        Assert.Empty(game.LoggedErrors());
    }

    /// <summary>In the smallest window, 960x540, the settings' keys list reads back word for word.</summary>
    [SkippableFact]
    public void A_small_window_keeps_the_settings_keys_list_readable()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!, "--windowed", "960x540");
        // Window pixels of the 960x540 window: the canvas at three quarters.
        See(game, "PLAY", 54, 196, 255, 44);

        foreach (var key in (string[])["Down", "Down", "Down", "Return"]) game.X.Press(key, RunningGame.HoldMilliseconds);
        See(game, "SETTINGS", 300, 50, 360, 50);
        // The list is small light text: read as drawn, not through the white-text filter.
        using var tmp = new TempFolder();
        var region = tmp.File("keys.png");
        game.Snap().SaveRegion(region, 590, 375, 280, 160, 2);
        var keys = TextReader.Read(region);
        foreach (var line in (string[])["Mouse drag: look around", "Mouse wheel: zoom the scope", "Esc: pause in a level, back in menus"])
            Assert.Contains(line, keys);
    }

    static void See(RunningGame game, string words, int x, int y, int width, int height) =>
        Assert.Contains(words, game.WaitForText(words, x, y, width, height), StringComparison.OrdinalIgnoreCase);
}
