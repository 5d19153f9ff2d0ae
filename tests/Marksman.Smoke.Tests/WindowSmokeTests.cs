namespace Marksman.Smoke.Tests;

[Collection("Window")]
public class WindowSmokeTests(VirtualDisplay display)
{
    [SkippableFact]
    public void The_game_opens_on_its_title()
    {
        display.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("shot.png");

        var run = GameProcess.Run(display.Name, ["--screenshot", shot, "--frames", "30", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the picture is nearly one colour");
        Assert.Contains("MARKSMAN", TextReader.Read(shot));
    }

    [SkippableFact]
    public void Window_size_and_saves_follow_the_command_line()
    {
        display.Require();
        using var tmp = new TempFolder();
        var shot = tmp.File("small.png");

        var run = GameProcess.Run(display.Name, ["--windowed", "1024x576", "--mute", "--screenshot", shot, "--frames", "5", "--data-dir", tmp.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var png = PngImage.Load(shot);
        Assert.Equal((1024, 576), (png.Width, png.Height));
        Assert.True(File.Exists(tmp.File("preferences.json")), "the store is saved on the way out");
        var log = Assert.Single(Directory.GetFiles(Path.Combine(tmp.Path, "logs"), "*.log"));
        Assert.Contains("screenshot written to", File.ReadAllText(log));
    }
}
