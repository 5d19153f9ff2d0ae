namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class WindowSmokeTests(VirtualDisplay display)
{
    [SkippableFact]
    public void The_demo_street_is_drawn_into_the_screenshot()
    {
        display.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("shot.png");

        var run = GameProcess.Run(display.Name, ["--screenshot", shot, "--frames", "30", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the picture is nearly one colour");
        var sky = png.Pixel(640, 5);
        var ground = png.Pixel(640, 715);
        Assert.True(sky.B > sky.R, $"sky at the top should be blue, is {sky}");
        Assert.NotEqual(sky, ground);
        Assert.Contains("MARKSMAN", TextReader.Read(shot));
        int blueInScope = png.CountPixels(942, 216, 1250, 404, p => p.B > p.R + 60 && p.B > p.G + 30);
        Assert.True(blueInScope > 150, $"the scope picture should show the man in blue, found {blueInScope} blue pixels");
    }

    [SkippableFact]
    public void Window_size_and_saves_follow_the_command_line()
    {
        display.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("small.png");

        var run = GameProcess.Run(display.Name, ["--windowed", "800x450", "--mute", "--screenshot", shot, "--frames", "5", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        Assert.Equal((800, 450), (png.Width, png.Height));
        Assert.True(File.Exists(tmp.File("preferences.json")), "the store is saved on the way out");
        var log = Assert.Single(Directory.GetFiles(Path.Combine(tmp.Path, "logs"), "*.log"));
        Assert.Contains("screenshot written to", File.ReadAllText(log));
    }
}
