/*
 * Runs the render bench as a separate program on the shared display and judges it by its printed
 * tables, picked apart with regular expressions. One test measures a single level and checks that
 * the numbers are plausible, not fast. The other chains two runs through a temporary folder: the
 * first photographs a scene, the second reports the contrast of what it finds there.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Marksman.Smoke.Tests;

/// <summary>The render bench must keep running on the game as it grows: one night level, a few frames.</summary>
[Collection("Window")]
public class RenderBenchSmokeTests(VirtualDisplay display)
{
    /// <summary>
    /// Looked up once, when the class is first used; a missing key then fails both tests.
    /// </summary>
    static readonly string RenderBenchDll = typeof(RenderBenchSmokeTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "RenderBenchDll").Value!;

    [SkippableFact]
    public void The_render_bench_plays_a_level_and_prints_its_row()
    {
        display.Require();
        // Level 4 at quality 4 for 12 frames; the row pattern below begins with the same two 4s,
        // so change them together.
        var run = GameProcess.RunProgram(RenderBenchDll, display.Name, ["--levels", "4", "--quality", "4", "--frames", "12"], TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        // Columns are matched by position and only the named ones are checked, so a column added
        // or moved in the bench's table must be followed here.
        var row = Regex.Match(run.Stdout, @"^\s+4\s+4\s+(?<median>[\d.]+)\s+[\d.]+\s+(?<slow>\d+)\s+[\d.]+\s+(?<draws>\d+)\s+(?<triangles>\d+)\s+(?<lights>\d+)\s+(?<bare>[\d.]+)", RegexOptions.Multiline);
        Assert.True(row.Success, run.Stdout);
        Assert.True(double.Parse(row.Groups["median"].Value) > 0 && double.Parse(row.Groups["bare"].Value) > 0, row.Value);
        Assert.True(int.Parse(row.Groups["draws"].Value) > 0 && int.Parse(row.Groups["triangles"].Value) > 1000, row.Value);
        Assert.True(int.Parse(row.Groups["lights"].Value) > 0, $"a night level draws with its street lamps: {row.Value}");
        // Only 12 frames were asked for, so a higher count of slow ones would mean the row was
        // misread or miscounted.
        Assert.True(int.Parse(row.Groups["slow"].Value) <= 12, row.Value);
        Assert.Contains("worst level: 4", run.Stdout);
    }

    [SkippableFact]
    public void The_night_sniper_reads_through_the_scope_at_three_to_one_or_better()
    {
        // Level 8: the enemy sniper on a far roof against the night sky, once he was only his laser.
        display.Require();
        using var tmp = new TempFolder();
        var shot = Path.Combine(tmp.Path, "level-08-scope.png");
        var take = GameProcess.RunProgram(RenderBenchDll, display.Name, ["--scene", "level-08-scope", "--frames", "30", "--screenshot", shot], TimeSpan.FromSeconds(120));
        Assert.True(take.ExitCode == 0, take.Stdout + take.Stderr);
        Assert.Contains("in clear sight", take.Stdout);
        // The second run is given only the folder, so the first run's output goes beside the
        // picture under the same base name: level-08-scope.png and level-08-scope.txt.
        File.WriteAllText(Path.ChangeExtension(shot, ".txt"), take.Stdout);

        var report = GameProcess.RunProgram(RenderBenchDll, display.Name, ["--contrast", tmp.Path], TimeSpan.FromSeconds(60));
        var row = Regex.Match(report.Stdout, @"^\s+8\s+sniper\s+\d+\s+6x\s+(?<pixels>\d+)\s+[\d.]+\s+[\d.]+\s+(?<ratio>[\d.]+):1", RegexOptions.Multiline);
        Assert.True(row.Success, report.Stdout + report.Stderr);
        Assert.True(int.Parse(row.Groups["pixels"].Value) > 200, row.Value);
        Assert.True(double.Parse(row.Groups["ratio"].Value) >= 3.0, row.Value);
        // Checked last, so that a contrast too low fails above with its row in the message.
        Assert.Equal(0, report.ExitCode);
    }
}
