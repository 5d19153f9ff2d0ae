namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class AimingSmokeTests(VirtualDisplay display)
{
    [SkippableFact]
    public void With_the_right_button_held_small_mouse_moves_turn_the_view_and_a_left_click_fires()
    {
        display.Require();
        XDo.Require();
        using var tmp = new TempFolder();
        var before = tmp.File("before.png");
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
}
