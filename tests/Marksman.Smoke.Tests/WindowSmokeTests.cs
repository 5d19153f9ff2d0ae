/*
 * Tests the game's window from outside, in two ways. Two tests run the game for a fixed number of
 * frames and inspect the picture and files it leaves once it has exited. The other two keep it
 * running through RunningGame, send it keys or a new size, and poll until the result shows or a
 * deadline passes. Each run has its own data folder, so no preferences, logs or screenshots carry
 * over between tests.
 */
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
        // Reading the text skips the test on a machine without tesseract, so the checks that need
        // no such tool come first.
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
        // The folder was new, so this one run must have left exactly one log; Single returns its
        // path.
        var log = Assert.Single(Directory.GetFiles(Path.Combine(tmp.Path, "logs"), "*.log"));
        Assert.Contains("screenshot written to", File.ReadAllText(log));
    }

    // Another program may resize the window to anything the X server takes, with no window manager to stop it.
    [SkippableTheory]
    [InlineData(32767, 32767, 1280, 720)]
    [InlineData(50, 50, 960, 540)]
    public void A_window_resized_by_another_program_comes_back_within_bounds_and_plays_on(int width, int height, int backWidth, int backHeight)
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);

        game.X.Resize(width, height);
        // The loop ends on the right size, on the game's exit or after 20 seconds; the asserts
        // after it tell these apart.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (game.X.Size() != (backWidth, backHeight) && !game.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(100);

        Assert.False(game.HasExited, "the game died of the resize");
        Assert.Equal((backWidth, backHeight), game.X.Size());
        // Snap needs the game to take F12 and write a new picture, so this shows it still runs at
        // the corrected size: 50x50 comes back as 960x540.
        var png = game.Snap();
        Assert.Equal((backWidth, backHeight), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the picture is nearly one colour");
        Assert.Contains(game.LoggedWarnings(), w => w.Contains($"The window was made {width}x{height}"));
        Assert.Empty(game.LoggedErrors());
    }

    [SkippableFact]
    public void Two_screenshots_in_one_second_are_both_kept()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);

        // Pressed directly, since Snap would wait for the first picture to be written before a
        // second press.
        game.X.Press("F12", RunningGame.HoldMilliseconds);
        game.X.Press("F12", RunningGame.HoldMilliseconds);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (game.Screenshots().Count < 2 && DateTime.UtcNow < deadline) Thread.Sleep(100);

        var shots = game.Screenshots();
        Assert.Equal(2, shots.Count);
        // The paths come from the log, so two pictures saved under one name would be listed twice
        // and fail here.
        Assert.Equal(2, shots.Distinct().Count());
        // Loading each path also proves that both files exist and can be decoded.
        Assert.All(shots, shot => Assert.True(PngImage.Load(shot).Width == 1280, shot));
    }
}
