/*
 * Turns the bench's arguments into one immutable set of options, or into an error text. Parse
 * reads the arguments as pairs of option and value; each accepted pair replaces the record with a
 * changed copy, so a repeated option keeps its last value. TryParseLevels and TryParseSize check
 * the values that have a form of their own. The first pair refused ends the parse with no options
 * at all.
 */
namespace Marksman.RenderBench;

/// <summary>The bench's command line.</summary>
internal sealed record BenchOptions
{
    public const string Usage = """
        Usage: Marksman.RenderBench --levels all|N[,N...] [--quality 0-5] [--frames N] [--screenshots DIR]
               Marksman.RenderBench [--scene street|night|effects|DISTRICT[-night]|level-NN[-scope[-T]|-killcam]] [--frames N] [--quality 0-5] [--screenshot PATH.png]
               Marksman.RenderBench --contrast DIR [--levels all|N[,N...]]
        Both drawing forms take [--windowed WIDTHxHEIGHT]. Levels run at the default and the top quality unless --quality names one.
        --contrast prints the luminance contrast of each target in DIR's scope pictures (bench/level-shots.sh writes them).
        """;

    /// <summary>Level indices to run, or null to draw a demo scene.</summary>
    public IReadOnlyList<int>? Levels { get; init; }
    public string Scene { get; init; } = BenchScenes.Street;
    /// <summary>
    /// Null leaves the count to the run; LevelBench then takes 240.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Null makes LevelBench measure two qualities, the default and the highest; a number runs that
    /// one alone.
    /// </summary>
    public int? Quality { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ScreenshotPath { get; init; }
    public string? ScreenshotFolder { get; init; }
    /// <summary>A folder of level shots whose targets' contrast to print, instead of drawing.</summary>
    public string? ContrastFolder { get; init; }

    public static (BenchOptions? Options, string? Error) Parse(IReadOnlyList<string> args, int levelCount)
    {
        var o = new BenchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            // The guards test the value, so a known option with a missing or out-of-range value
            // falls to the default case like an unknown one: "--frames 0" gives "bad option
            // '--frames' '0'".
            switch (args[i])
            {
                case "--levels" when TryParseLevels(value, levelCount, out var levels):
                    o = o with { Levels = levels };
                    break;
                case "--scene" when value != null && BenchScenes.Names.Contains(value):
                    o = o with { Scene = value };
                    break;
                case "--frames" when int.TryParse(value, out int n) && n >= 1:
                    o = o with { Frames = n };
                    break;
                case "--quality" when int.TryParse(value, out int q) && q is >= 0 and <= 5:
                    o = o with { Quality = q };
                    break;
                case "--windowed" when TryParseSize(value, out int w, out int h):
                    o = o with { Width = w, Height = h };
                    break;
                case "--screenshot" when value != null && value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    o = o with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                case "--contrast" when !string.IsNullOrEmpty(value):
                    o = o with { ContrastFolder = Path.GetFullPath(value) };
                    break;
                case "--screenshots" when !string.IsNullOrEmpty(value):
                    o = o with { ScreenshotFolder = Path.GetFullPath(value) };
                    break;
                default:
                    return (null, $"bad option '{args[i]}'{(value == null ? "" : $" '{value}'")}");
            }
            // Steps over the value just used; the loop's own i++ then reaches the next option.
            i++;
        }
        return (o, null);
    }

    /// <summary>
    /// Keeps the order and repeats of a list: "2,0,2" gives 2, 0, 2. One part that is no number, or
    /// not below levelCount, refuses the whole list, and a null text is refused as a single empty
    /// part.
    /// </summary>
    static bool TryParseLevels(string? text, int levelCount, out IReadOnlyList<int> levels)
    {
        levels = [];
        if (text == "all")
        {
            levels = Enumerable.Range(0, levelCount).ToArray();
            return true;
        }
        var list = new List<int>();
        foreach (var part in (text ?? "").Split(','))
        {
            if (!int.TryParse(part, out int level) || level < 0 || level >= levelCount) return false;
            list.Add(level);
        }
        levels = list;
        return list.Count > 0;
    }

    /// <summary>
    /// Wants a lower-case x between whole numbers: "1280x720" passes, "320x200" fails on its
    /// height. After a refusal the out values may be half filled, so use them only on true.
    /// </summary>
    static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x');
        return parts is { Length: 2 } && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320;
    }
}
