namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class FrontEndSmokeTests(VirtualDisplay display)
{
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
}
