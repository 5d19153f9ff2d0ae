namespace Marksman.Smoke.Tests;

/// <summary>The game answers a quick hand in the window: a touchpad's tap, a key tapped at once, another window taking the focus.</summary>
[Collection("Window")]
public class HandSmokeTests(VirtualDisplay display)
{
    static readonly (int X, int Y) MenuSettings = (242, 506), Start = (640, 527);

    [SkippableFact]
    public void A_tap_opens_settings_five_times_in_five_and_a_tapped_Esc_closes_it()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);
        game.WaitForText("SETTINGS", 72, 478, 340, 58);

        for (int i = 1; i <= 5; i++)
        {
            game.X.Tap(MenuSettings.X, MenuSettings.Y);
            var popup = game.WaitForText("MUSIC", 110, 150, 240, 40, timeoutSeconds: 5);
            Assert.True(popup.Contains("MUSIC", StringComparison.OrdinalIgnoreCase), $"tap {i}: settings did not open: {popup}");
            game.X.TapKey("Escape");
            var menu = game.WaitForText("PLAY", 72, 262, 340, 58, timeoutSeconds: 5);
            Assert.True(menu.Contains("PLAY", StringComparison.OrdinalIgnoreCase), $"tap {i}: the menu did not come back: {menu}");
        }
    }

    [SkippableFact]
    public void Another_window_taking_the_focus_pauses_level_0_until_Esc()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!, "--level", "0");
        game.WaitForText("START", 500, 490, 280, 80);
        game.X.Tap(Start.X, Start.Y);
        game.WaitForText("FIRE", 1040, 600, 200, 60);

        // A window without the focus may not take the screenshot key: the game says when it paused, and
        // the picture taken once the focus is back shows the pause screen still up.
        using (game.X.TakeFocusAway())
        {
            game.WaitForLog("the level is paused", timeoutSeconds: 1);
            Thread.Sleep(1500);
        }
        game.X.Focus();
        Thread.Sleep(500);
        Assert.Contains("PAUSED", game.Read(game.Snap(), 440, 140, 400, 90));
        game.X.TapKey("Escape");
        Thread.Sleep(500);
        Assert.DoesNotContain("PAUSED", game.Read(game.Snap(), 440, 140, 400, 90));
    }
}
