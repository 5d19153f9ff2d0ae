/*
 * Measures how well each target stands out in a folder of scope pictures and prints one table row
 * for each. Run takes the pictures in order from Pictures, finds the twin without the target,
 * reads the row's labels through Caption and the figure through Measure. The count of targets
 * under the wanted ratio then decides the exit code.
 */
using System.Text.RegularExpressions;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>
/// Prints the luminance contrast of every target in a folder of level shots (bench/level-shots.sh writes them):
/// each scope picture beside its twin without the target, with the line the bench printed when it took them.
/// </summary>
internal static partial class ContrastReport
{
    /// <summary>
    /// The test takes the unrounded ratio: 2.96 prints as 3.0:1 and is still marked under, while
    /// exactly 3.0 passes.
    /// </summary>
    public const double Wanted = 3.0;

    [GeneratedRegex(@"^level-(?<level>\d\d)-scope(-(?<target>\d+))?\.png$")]
    private static partial Regex ScopePicture();

    /// <summary>
    /// Returns 0 when every measured target reaches the ratio, 1 when some do not, and 2 when the
    /// folder is missing or nothing was measured. Null levels takes all levels.
    /// </summary>
    public static int Run(string folder, IReadOnlySet<int>? levels)
    {
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"render bench: no folder {folder}");
            return 2;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        Console.WriteLine($"{"level",5} {"target",-24} {"metres",6} {"zoom",4} {"pixels",6} {"target",7} {"behind",7} {"contrast",8}");
        int measured = 0, under = 0;
        foreach (var (path, level) in Pictures(folder))
        {
            if (levels != null && !levels.Contains(level)) continue;
            var behind = LevelShotWindow.BehindPath(path);
            // A picture without its twin is left out of the table and of both counts.
            if (!File.Exists(behind)) continue;
            var (name, metres, zoom) = Caption(Path.ChangeExtension(path, ".txt"));
            var figure = Measure(path, behind);
            measured++;
            if (figure is not { } f)
            {
                // Without a figure, as when the two pictures differ in size, the target counts as
                // under and so turns the exit code to 1.
                under++;
                Console.WriteLine($"{level,5} {name,-24} {metres,6} {zoom,4} {0,6} {"-",7} {"-",7} {"not seen",8}");
                continue;
            }
            if (f.Ratio < Wanted) under++;
            Console.WriteLine($"{level,5} {name,-24} {metres,6} {zoom,4} {f.Pixels,6} {f.Target,7:0.000} {f.Background,7:0.000} {f.Ratio,7:0.0}:1{(f.Ratio < Wanted ? " under 3:1" : "")}");
        }
        Console.WriteLine($"{measured} targets, {under} under {Wanted:0}:1");
        return measured == 0 ? 2 : under == 0 ? 0 : 1;
    }

    /// <summary>The scope pictures by level, then by target.</summary>
    static IEnumerable<(string Path, int Level)> Pictures(string folder)
    {
        var found = new List<(string Path, int Level, int Target)>();
        foreach (var path in Directory.GetFiles(folder, "level-*-scope*.png"))
        {
            var match = ScopePicture().Match(Path.GetFileName(path));
            if (!match.Success) continue;
            var target = match.Groups["target"];
            found.Add((path, int.Parse(match.Groups["level"].Value), target.Success ? int.Parse(target.Value) : 1));
        }
        // Compares numbers, not names, so target 10 follows target 2; a picture with no target
        // number sorts as target 1.
        found.Sort((a, b) => a.Level != b.Level ? a.Level.CompareTo(b.Level) : a.Target.CompareTo(b.Target));
        foreach (var (path, level, _) in found) yield return (path, level);
    }

    static LuminanceContrast? Measure(string path, string behindPath)
    {
        var shot = LoadImage(path);
        var behind = LoadImage(behindPath);
        try
        {
            // Bytes counts on four bytes a pixel, so both pictures are converted before it is
            // called.
            ImageFormat(ref shot, PixelFormat.UncompressedR8G8B8A8);
            ImageFormat(ref behind, PixelFormat.UncompressedR8G8B8A8);
            if (shot.Width != behind.Width || shot.Height != behind.Height) return null;
            return LuminanceContrast.Measure(Bytes(shot), Bytes(behind));
        }
        finally
        {
            UnloadImage(shot);
            UnloadImage(behind);
        }
    }

    /// <summary>
    /// A view of the image's own memory, not a copy: it must not be used after UnloadImage.
    /// </summary>
    static unsafe ReadOnlySpan<byte> Bytes(Image image) => new(image.Data, image.Width * image.Height * 4);

    // "level-08-scope: sniper at 214 m, zoom 6x, in clear sight"
    static (string Name, string Metres, string Zoom) Caption(string path)
    {
        if (!File.Exists(path)) return ("?", "?", "?");
        // The example gives "sniper", "214" and, with the x put back, "6x". The zoom is a single
        // digit, so "zoom 10x" does not match and all three labels become "?".
        var m = Regex.Match(File.ReadAllText(path), @":\s*(?<name>.+?) at (?<metres>\d+) m, zoom (?<zoom>\d)x");
        return m.Success ? (m.Groups["name"].Value, m.Groups["metres"].Value, m.Groups["zoom"].Value + "x") : ("?", "?", "?");
    }
}
