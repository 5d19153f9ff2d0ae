namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class BenchSmokeTests(VirtualDisplay display)
{
    static readonly string[] Mute = ["--mute"];

    [SkippableFact]
    public void Clicks_drags_and_picks_in_the_window_show_in_the_last_frame()
    {
        display.Require();
        XDo.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("bench.png");
        var x = new XDo(display.Name!);

        var run = GameProcess.Run(display.Name, [.. Mute, "--screenshot", shot, "--frames", "420", "--data-dir", tmp.Path], TimeSpan.FromSeconds(90), null, () =>
        {
            x.WaitForWindow("Marksman");
            GameProcess.WaitForLogLine(tmp.Path, "First frame shown");
            x.Click(133, 517);                 // the bench button
            x.Drag(234, 620, 410, 620);        // the slider handle, to the right end
            x.Click(1150, 560);                // a building on the right
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        // The bench panel alone: the city's windows behind it throw the reading of a whole screen off.
        var panel = tmp.File("panel.png");
        png.SaveRegion(panel, 24, 466, 420, 230, 2, whiteTextOnly: true);
        Assert.Contains("Clicked once", TextReader.Read(panel));
        Assert.True(png.CountPixels(1000, 340, 1280, 720, p => p.R > p.B * 1.3 + 40 && p.G > p.B * 1.3 + 40 && Math.Abs(p.R - p.G) < 60) > 20000, "the picked building should light up yellow");
        var fill = png.Pixel(360, 620);
        Assert.True(fill.R > 200 && fill.G > 150 && fill.B < 120, $"the slider fill should reach the right end, pixel is {fill}");
    }
}
