/*
 * Parses the command line into an immutable record, or into one line saying why it is refused.
 * Parse walks the arguments once from left to right, and each recognised option replaces the
 * record with a changed copy, so a repeated option keeps its last value. Values are checked as
 * they are read, while conflicts between options wait until the loop has ended, so the order they
 * were typed in does not matter. No file is opened here: paths are only made absolute, and the
 * caller acts on the result.
 */
using Marksman.Raylib;

namespace Marksman;

/// <summary>The command line, parsed: every option is checked before the game starts.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// The ranges and defaults are repeated here as plain text, so a change to Width, Height,
    /// Frames or the limits in Parse has to be made here too.
    /// </summary>
    public const string Usage = """
        Usage: Marksman [options]
          --help                     show this help and exit
          --version                  print the version and the commit it was built from, and exit
          --windowed WIDTHxHEIGHT    open a window of this size (default 1280x720)
          --data-dir DIR             keep saves in DIR instead of the user's data folder
          --mute                     play no sound
          --level N                  open the level of index N (0 to 29) straight away
          --level-file PATH          play the level file at PATH (for level designers)
          --range                    open the practice range straight away
          --check-levels [DIR]       check the level files in DIR (default: the shipped ones), print the report, exit 0 or 1
          --screenshot PATH          write the last frame to PATH as a PNG, then exit
          --frames N                 with --screenshot: run N frames first (default 30)
        """;

    public bool Help { get; init; }
    public bool Version { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? DataDir { get; init; }
    public bool Mute { get; init; }
    /// <summary>
    /// Null when no level was asked for, since 0 is itself a valid index.
    /// </summary>
    public int? LevelIndex { get; init; }
    public string? LevelFile { get; init; }
    public bool Range { get; init; }
    /// <summary>The folder of level files to check, or null when not checking.</summary>
    public string? CheckLevelsDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 30;

    /// <summary>The options, or a one-line reason why the command line is not valid.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Frames is 30 both by default and after "--frames 30", so a separate flag has to record
        // that the option was given.
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Consumes the following argument by moving the loop's own index, so the loop does not
            // read it again as an option. With "--level 3" at index 0, i becomes 1 and the next
            // pass starts at 2. At the end of the command line it returns null and leaves i alone;
            // the check in each calling case rejects that null.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--version":
                    o = o with { Version = true };
                    break;
                case "--mute":
                    o = o with { Mute = true };
                    break;
                case "--range":
                    o = o with { Range = true };
                    break;
                case "--windowed":
                {
                    var v = Value();
                    if (!TryParseSize(v, out int w, out int h)) return (null, $"--windowed needs WIDTHxHEIGHT between 960x540 and 7680x4320, got '{v}'");
                    o = o with { Width = w, Height = h };
                    break;
                }
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--data-dir needs a folder");
                    // Resolved against the current directory now, so a later change of directory
                    // cannot move the folder.
                    o = o with { DataDir = Path.GetFullPath(v) };
                    break;
                }
                case "--level":
                {
                    var v = Value();
                    // A missing value arrives as null, which TryParse turns down, so it gets the
                    // same message as a word or 30.
                    if (!int.TryParse(v, out int n) || n < 0 || n > 29) return (null, $"--level needs a level index from 0 to 29, got '{v}'");
                    o = o with { LevelIndex = n };
                    break;
                }
                case "--level-file":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--level-file needs the path of a level file");
                    o = o with { LevelFile = Path.GetFullPath(v) };
                    break;
                }
                case "--check-levels":
                {
                    // The folder is optional: the next argument is it unless it is another option.
                    string? v = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                    // Null already means that no check was asked for, so an omitted folder is
                    // stored as a non-null marker, which LevelCheck.Run replaces with the shipped
                    // folder.
                    o = o with { CheckLevelsDir = v != null ? Path.GetFullPath(v) : "" };
                    break;
                }
                case "--screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--screenshot needs a file path");
                    if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return (null, $"--screenshot writes a PNG: the path must end in .png, got '{v}'");
                    o = o with { ScreenshotPath = Path.GetFullPath(v) };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    if (!int.TryParse(v, out int n) || n < 1 || n > 100_000) return (null, $"--frames needs a whole number from 1 to 100000, got '{v}'");
                    o = o with { Frames = n };
                    framesGiven = true;
                    break;
                }
                default:
                    return (null, $"unknown option '{arg}' (try --help)");
            }
        }
        if (framesGiven && o.ScreenshotPath == null) return (null, "--frames only goes with --screenshot");
        if (o.LevelFile != null && o.LevelIndex != null) return (null, "--level and --level-file choose the level both; give one");
        if (o.Range && (o.LevelFile != null || o.LevelIndex != null)) return (null, "--range opens the practice range instead of a level; give one of them");
        // One half of the pair is null on every return: the error here, the options on each
        // failure. Callers can therefore test the options alone.
        return (o, null);
    }

    /// <summary>
    /// Accepts two whole numbers around a single x of either case: "1280X720" splits into 1280 and
    /// 720, while "1280x720x2" makes three parts and fails. A null text gives null parts, which the
    /// pattern refuses as well. After false the outputs may hold 0 or a number out of range, so use
    /// them only after true.
    /// </summary>
    static bool TryParseSize(string? text, out int width, out int height)
    {
        // The && chain can stop before either TryParse runs, so both outputs need a value first.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= WindowLimit.MinWidth and <= 7680 && height is >= WindowLimit.MinHeight and <= 4320;
    }
}
