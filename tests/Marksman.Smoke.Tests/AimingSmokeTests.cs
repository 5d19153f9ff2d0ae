namespace Marksman.Smoke.Tests;

/// <summary>
/// Aiming as a desktop player does, in the window: the right button held turns the view by the mouse's counts
/// and a left click fires; an aimed shot at the first level's man in blue, zoomed each of the game's ways,
/// ends on the complete screen, and so does one whose kill camera is skipped.
/// </summary>
[Collection("Window")]
public class AimingSmokeTests(VirtualDisplay display)
{
    // Clear of the HUD's buttons, where a press of the right button starts aiming.
    const int LookX = 640, LookY = 300;
    const int ZoomButtonX = 1136, ZoomButtonY = 388;

    [SkippableFact]
    public void With_the_right_button_held_small_mouse_moves_turn_the_view_and_a_left_click_fires()
    {
        display.Require();
        XDo.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("aimed.png");
        var x = new XDo(display.Name!);

        var run = GameProcess.Run(display.Name, ["--level", "0", "--mute", "--screenshot", shot, "--frames", "900", "--data-dir", tmp.Path], TimeSpan.FromSeconds(90), null, () =>
        {
            x.WaitForWindow("Marksman");
            GameProcess.WaitForLogLine(tmp.Path, "First frame shown");
            x.Click(640, 527);   // START
            // Past the rifle's ready time even when a loaded machine runs the game slowly.
            Thread.Sleep(2500);
            x.Click(640, 300);   // a plain click on the view: no shot
            // Each press held over several frames, so a slow frame cannot swallow it.
            x.ButtonDown(3);
            Thread.Sleep(300);
            for (int i = 0; i < 12; i++) x.MoveBy(4, 0);
            x.ButtonDown(1);
            Thread.Sleep(300);
            x.ButtonUp(1);
            Thread.Sleep(300);
            x.ButtonUp(3);
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        var ammo = tmp.File("ammo.png");
        PngImage.Load(shot).SaveRegion(ammo, 248, 48, 220, 42, 3, whiteTextOnly: true);
        Assert.Contains("4/5", TextReader.Read(ammo, TextReader.Counts));
    }

    [SkippableFact]
    public void Zoomed_with_the_slider_an_aimed_Space_shot_at_the_man_in_blue_ends_on_the_complete_screen()
    {
        using var game = StartAimedAtHisStop();
        Assert.True(PlaySteps.Until(game, () => game.X.Drag(PlaySteps.SliderX, PlaySteps.SliderBottom, PlaySteps.SliderX, PlaySteps.SliderBottom - PlaySteps.ThreeTimes), PlaySteps.ScopeUp),
            "the slider brings the scope up");

        WaitForHimInTheCrosshair(game);
        game.X.Press("space", RunningGame.HoldMilliseconds);

        AssertComplete(game);
    }

    [SkippableFact]
    public void Zoomed_with_the_wheel_a_left_click_with_the_right_button_held_kills_the_man_in_blue_and_ends_on_the_complete_screen()
    {
        using var game = StartAimedAtHisStop();
        Assert.True(PlaySteps.Until(game, () =>
        {
            game.X.MoveTo(LookX, LookY);
            // Two notches: 3x, as the slider test drags it.
            game.X.Wheel(2);
        }, PlaySteps.ScopeUp), "the wheel brings the scope up");

        WaitForHimInTheCrosshair(game);
        game.X.MoveTo(LookX, LookY);
        game.X.ButtonDown(3);
        Thread.Sleep(300);
        game.X.ButtonDown(1);
        Thread.Sleep(RunningGame.HoldMilliseconds);
        game.X.ButtonUp(1);
        game.X.ButtonUp(3);

        AssertComplete(game);
    }

    [SkippableFact]
    public void With_the_ZOOM_button_held_an_aimed_Space_shot_at_the_man_in_blue_ends_on_the_complete_screen()
    {
        using var game = StartAimedAtHisStop();
        game.X.MoveTo(ZoomButtonX, ZoomButtonY);
        game.X.ButtonDown(1);
        // The street is remembered zoomed.
        Thread.Sleep(1500);

        // The pointer stays on the button while the right button corrects the aim.
        WaitForHimInTheCrosshair(game, moveToLook: false);
        game.X.Press("space", RunningGame.HoldMilliseconds);
        game.X.ButtonUp(1);

        AssertComplete(game);
    }

    [SkippableFact]
    public void The_kill_camera_skipped_with_Space_ends_on_the_complete_screen_before_its_flight_could_have()
    {
        using var game = StartAimedAtHisStop();
        Assert.True(PlaySteps.Until(game, () => game.X.Drag(PlaySteps.SliderX, PlaySteps.SliderBottom, PlaySteps.SliderX, PlaySteps.SliderBottom - PlaySteps.ThreeTimes), PlaySteps.ScopeUp),
            "the slider brings the scope up");
        WaitForHimInTheCrosshair(game);
        game.X.Press("space", RunningGame.HoldMilliseconds);
        var sinceTheShot = System.Diagnostics.Stopwatch.StartNew();
        // Past the flight's first half second, when a press starts to count.
        Thread.Sleep(1200);
        game.X.Press("space", RunningGame.HoldMilliseconds);

        AssertComplete(game);
        // Watched, the flight and the fall take 8 s of game time, and game time never runs ahead of the clock.
        Assert.True(sinceTheShot.Elapsed < TimeSpan.FromSeconds(7.5), $"the complete screen came {sinceTheShot.Elapsed.TotalSeconds:F1} s after the shot");
    }

    // START, then the view turned unzoomed onto the place where he stops, from the level file's geometry.
    RunningGame StartAimedAtHisStop()
    {
        display.Require();
        XDo.Require();
        var game = new RunningGame(display.Name!, "--level", "0");
        Assert.True(PlaySteps.Start(game), "START shows the HUD");
        var (countsX, countsY) = ManInBlue.CountsToHisStop();
        Aim(game, countsX, countsY);
        return game;
    }

    // He stands still for 3 s where he stops: a correction must be quick.
    static void Aim(RunningGame game, int countsX, int countsY, bool moveToLook = true)
    {
        if (moveToLook) game.X.MoveTo(LookX, LookY);
        game.X.ButtonDown(3);
        Thread.Sleep(200);
        ManInBlue.Turn(game.X, countsX, countsY);
        Thread.Sleep(200);
        game.X.ButtonUp(3);
        // The look eases onto its new angles.
        Thread.Sleep(400);
    }

    static void WaitForHimInTheCrosshair(RunningGame game, bool moveToLook = true)
    {
        var man = new ManInBlue(game);
        man.RememberTheStreet();
        var seen = new List<string>();
        Assert.True(man.WaitUntilInTheCrosshair((x, y) => Aim(game, x, y, moveToLook), seen), "the crosshair reached him; his blue seen at " + string.Join(" ", seen));
    }

    static void AssertComplete(RunningGame game)
    {
        // The result's ribbon, over the middle of the screen.
        Assert.Contains("COMPLETE", game.WaitForText("COMPLETE", 380, 70, 520, 100, 40));
        Assert.Empty(game.LoggedErrors());
    }
}
