/*
 * Runs the game as a separate process and checks what a shell user would see when it cannot or
 * should not open a window: exit code, stderr, stdout and, in one case, the log file. Code 2
 * stands for rejected options, 1 for an environment or level file that fails, 0 for success. Tests
 * that start the game proper give it a fresh temporary data folder, so runs share no state. Those
 * needing a particular X server start their own and dispose of it afterwards.
 */
namespace Marksman.Smoke.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Some cases are wrong only in context: --frames is accepted beside --screenshot but not
    /// alone, and --level 3 clashes with --level-file or --range. Levels count from 0, so with 30
    /// level files 29 is the last and 30 is just out of range. /dev/zero never ends, so a loader
    /// reading to the end of the file would not return.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--windowed", "huge")]
    [InlineData("--windowed", "10x10")]
    [InlineData("--frames", "5")]
    [InlineData("--screenshot", "shot.bmp")]
    [InlineData("--screenshot", "s.png", "--frames", "-1")]
    [InlineData("--data-dir")]
    [InlineData("--level", "30")]
    [InlineData("--level", "-1")]
    [InlineData("--level-file")]
    [InlineData("--level", "3", "--level-file", "level-03.json")]
    [InlineData("--range", "--level", "3")]
    [InlineData("--windowed", "800x600")]
    [InlineData("--level-file", "/dev/zero")]
    public void Bad_options_get_one_line_and_exit_code_2(params string[] args)
    {
        var run = GameProcess.Run(null, args);
        Assert.Equal(2, run.ExitCode);
        // Splitting empty text also yields one element, so this passes on silence; the prefix
        // check below rules that out.
        Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.StartsWith("Marksman: ", run.Stderr);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var run = GameProcess.Run(null, ["--help"]);
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--screenshot", "--frames", "--data-dir", "--windowed", "--mute", "--range" })
            Assert.Contains(option, run.Stdout);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_1()
    {
        using var tmp = new TempFolder();
        var run = GameProcess.Run(null, ["--data-dir", tmp.Path]);
        Assert.Equal(1, run.ExitCode);
        Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.Contains("display", run.Stderr);
    }

    [SkippableFact]
    public void On_a_display_without_OpenGL_the_game_says_so_and_exits_1_instead_of_crashing()
    {
        // Switching GLX off affects the whole server, hence one of its own rather than a shared
        // display.
        using var display = VirtualDisplay.OwnServer("-extension", "GLX");
        display.Require();
        using var tmp = new TempFolder();
        var run = GameProcess.Run(display.Name, ["--data-dir", tmp.Path]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("has no OpenGL", run.Stderr);
    }

    // A driver too old, a bogus driver path or a bogus driver name: the window library would crash the process.
    [SkippableTheory]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    [InlineData("LIBGL_DRIVERS_PATH", "/nonexistent")]
    [InlineData("GALLIUM_DRIVER", "bogus")]
    public void Without_an_OpenGL_3_3_context_the_game_says_so_and_exits_1(string variable, string value)
    {
        using var display = VirtualDisplay.OwnServer();
        display.Require();
        using var tmp = new TempFolder();
        var run = GameProcess.Run(display.Name, ["--data-dir", tmp.Path, "--mute"], env: new Dictionary<string, string> { [variable] = value });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no OpenGL 3.3 context", run.Stderr);
        // The data folder began empty, so the single log must come from this run.
        var log = Assert.Single(Directory.GetFiles(Path.Combine(tmp.Path, "logs"), "*.log"));
        Assert.Contains("no OpenGL 3.3 context", File.ReadAllText(log));
    }

    [Fact]
    public void Too_low_an_open_file_limit_is_named_instead_of_a_crash()
    {
        using var tmp = new TempFolder();
        var start = new System.Diagnostics.ProcessStartInfo("/bin/sh") { RedirectStandardError = true, RedirectStandardOutput = true };
        // With sh -c the arguments after the script become $0 and $1, so quoting keeps paths with
        // spaces whole. A plain ulimit -n lowers both the soft and the hard limit, which is why
        // the message says "at most 32". exec puts the game in the shell's place, so the exit code
        // read below is its own.
        foreach (var a in new[] { "-c", "ulimit -n 32 && exec dotnet \"$0\" --mute --data-dir \"$1\"", GameProcess.Dll, tmp.Path }) start.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(start)!;
        // Read to the end before waiting, since a child blocked on a full stderr pipe would never
        // exit.
        var stderr = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Equal("Marksman: the open-file limit is 32 (at most 32); the game needs 256 open files. Raise it, e.g. ulimit -n 256", stderr.Trim());
    }

    [Fact]
    public void Check_levels_passes_the_shipped_files_and_names_file_field_and_reason_in_a_broken_copy()
    {
        var shipped = GameProcess.Run(null, ["--check-levels"]);
        Assert.Equal(0, shipped.ExitCode);
        Assert.Contains("30 level files", shipped.Stdout);

        using var tmp = new TempFolder();
        string levels = Path.Combine(Path.GetDirectoryName(GameProcess.Dll)!, "Levels");
        foreach (var file in Directory.GetFiles(levels, "*.json")) File.Copy(file, Path.Combine(tmp.Path, Path.GetFileName(file)));
        string broken = Path.Combine(tmp.Path, "level-07.json");
        // Replace changes nothing if the file's spacing or value differs; the copy would then stay
        // valid and the exit code check below would fail.
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("\"isDay\": true", "\"isDay\": \"noon\""));

        var run = GameProcess.Run(null, ["--check-levels", tmp.Path]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("level-07.json: $.isDay: ", run.Stdout);
        // The broken file still counts towards the 30.
        Assert.Contains("30 level files", run.Stdout);
        Assert.EndsWith("1 problem", run.Stdout.Trim());
    }
}
