/*
 * Checks two things a release ships beside the game. The first test runs the icon writer into a
 * temporary folder and judges each picture by its pixels, because rendered colours are tested by
 * range and not byte for byte. The second works out the expected version line on its own, from the
 * props file and from git, and compares it with what the game prints. Neither test asks for a
 * display, and both take their paths from metadata stamped into the test assembly.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Marksman.Smoke.Tests;

/// <summary>What the release ships beside the game: its icon files, and the version the game names itself by.</summary>
public class ReleaseFileTests
{
    /// <summary>
    /// Single throws when the key is absent or stamped twice, so a broken build setup fails here
    /// and not later on a wrong path.
    /// </summary>
    static string Metadata(string key) => typeof(ReleaseFileTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    [Fact]
    public void The_icon_files_decode_at_their_sizes_and_show_the_reticle_over_the_skyline()
    {
        using var tmp = new TempFolder();
        var run = GameProcess.RunProgram(Metadata("IconWriterDll"), null, [tmp.Path], TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0, run.Stderr);

        foreach (int size in new[] { 16, 32, 48, 128, 256 })
        {
            var png = PngImage.Load(Path.Combine(tmp.Path, $"marksman-{size}.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            int half = size / 2;
            var dot = png.Pixel(half, half);
            Assert.True(dot.R > 180 && dot.G < 120, $"{size} px: the centre is {dot}, not the red dot");
            // Not blank: white strokes, blue sky and dark towers all there.
            Assert.True(png.CountPixels(0, 0, size, size, p => p.R > 200 && p.G > 200 && p.B > 200) >= size, $"{size} px: no reticle");
            Assert.True(png.CountPixels(0, 0, size, half, p => p.B > p.R + 30) >= size, $"{size} px: no sky");
            Assert.True(png.CountPixels(0, half, size, size, p => p.R < 30 && p.G < 30 && p.B < 50) >= size, $"{size} px: no skyline");
        }
    }

    [Fact]
    public void Version_prints_the_props_version_and_the_commit_it_was_built_from()
    {
        string root = Metadata("RepositoryRoot");
        var props = File.ReadAllText(Path.Combine(root, "Directory.Build.props"));
        string version = Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
        Assert.NotEqual("", version);

        var run = GameProcess.Run(null, ["--version"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Marksman {version} (commit {CheckoutCommit(root)})", run.Stdout.Trim());
    }

    // The commit the build stamps: the checkout's, or none outside a git checkout.
    static string CheckoutCommit(string root)
    {
        // The length 7 is a minimum: git prints more digits when seven would be ambiguous.
        var start = new ProcessStartInfo("git", ["-C", root, "rev-parse", "--short=7", "HEAD"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var git = Process.Start(start)!;
            string commit = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? commit : "unknown";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when git cannot be started, which counts the same as a
            // folder that is no checkout.
            return "unknown";
        }
    }
}
