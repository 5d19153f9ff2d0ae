using System.Reflection;
using System.Text.RegularExpressions;

namespace Marksman.Smoke.Tests;

/// <summary>The render bench must keep running on the game as it grows: one night level, a few frames.</summary>
[Collection("Window")]
public class RenderBenchSmokeTests(VirtualDisplay display)
{
    static readonly string RenderBenchDll = typeof(RenderBenchSmokeTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "RenderBenchDll").Value!;

    [SkippableFact]
    public void The_render_bench_plays_a_level_and_prints_its_row()
    {
        display.Require();
        var run = GameProcess.RunProgram(RenderBenchDll, display.Name, ["--levels", "4", "--quality", "4", "--frames", "12"], TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        var row = Regex.Match(run.Stdout, @"^\s+4\s+4\s+(?<median>[\d.]+)\s+[\d.]+\s+(?<slow>\d+)\s+[\d.]+\s+(?<draws>\d+)\s+(?<triangles>\d+)\s+(?<lights>\d+)\s+(?<bare>[\d.]+)", RegexOptions.Multiline);
        Assert.True(row.Success, run.Stdout);
        Assert.True(double.Parse(row.Groups["median"].Value) > 0 && double.Parse(row.Groups["bare"].Value) > 0, row.Value);
        Assert.True(int.Parse(row.Groups["draws"].Value) > 0 && int.Parse(row.Groups["triangles"].Value) > 1000, row.Value);
        Assert.True(int.Parse(row.Groups["lights"].Value) > 0, $"a night level draws with its street lamps: {row.Value}");
        Assert.True(int.Parse(row.Groups["slow"].Value) <= 12, row.Value);
        Assert.Contains("worst level: 4", run.Stdout);
    }
}
