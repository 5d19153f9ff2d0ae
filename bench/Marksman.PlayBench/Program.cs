using Marksman.PlayBench;

// Plays one level as a person does, through the mouse and keyboard only: a headless twin of the level
// works out the inputs (mouse counts from the game's aim formula), then the game in its window gets
// the same inputs at the same times through xdotool and its result screen is read back.
//   play-level LEVEL [win|innocent|police|wrong|body|miss|idle|die|bomb] [--plan-only] [--shots DIR] [--game Marksman.dll] [--fps N]
if (args.Length < 1 || !int.TryParse(args[0], out int level) || level is < 0 or > 29)
{
    Console.Error.WriteLine("usage: Marksman.PlayBench LEVEL [win|innocent|police|wrong|body|miss|idle|die|bomb] [--plan-only] [--shots DIR] [--game Marksman.dll] [--fps N] [--verbose]");
    return 2;
}
var mode = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? Enum.Parse<PlayMode>(args[1], ignoreCase: true) : PlayMode.Win;
bool planOnly = args.Contains("--plan-only"), verbose = args.Contains("--verbose");
int shotsAt = Array.IndexOf(args, "--shots");
string shots = shotsAt >= 0 && shotsAt + 1 < args.Length ? args[shotsAt + 1] : "play-shots";

int gameAt = Array.IndexOf(args, "--game");
string game = gameAt >= 0 && gameAt + 1 < args.Length ? args[gameAt + 1] : ReleaseBuild();
// The twin draws its frames as fast as the window does: given, or measured in the window first.
int fpsAt = Array.IndexOf(args, "--fps");
float fps = fpsAt >= 0 && fpsAt + 1 < args.Length ? float.Parse(args[fpsAt + 1], System.Globalization.CultureInfo.InvariantCulture)
    : planOnly ? 60f : WindowFrameRate.Measure(game, level);
Console.WriteLine($"  the twin plays at {fps:0.#} frames a second");

IReadOnlyList<PlanStep> plan;
string expected;
double end;
using (var twin = new LevelTwin(level, fps))
{
    twin.Play(mode);
    plan = twin.Steps;
    expected = twin.Outcome;
    end = twin.EndSeconds;
    foreach (var note in twin.Notes) Console.WriteLine($"  twin: {note}");
}
Console.WriteLine($"level {level} {mode}: the twin ends on {expected} ({plan.Count} inputs, the last at {plan[^1].Seconds:0.0} s, the result by {end:0} s)");
if (verbose) foreach (var step in plan) Console.WriteLine("  " + step);
if (planOnly) return 0;

Console.WriteLine("  " + XPointer.Unaccelerate());
var window = new WindowPlay(game, level, shots);
var seen = window.Play(plan, end, out var screenshot);
Console.WriteLine($"level {level} {mode}: the window shows \"{seen}\" ({screenshot}); inputs at most {window.Late:0.00} s late ({window.LateStep}), START by {window.StartedBy}");
Console.WriteLine(window.Warnings.Length == 0 ? "  no warning logged" : "  logged: " + string.Join(" / ", window.Warnings));
bool same = expected == "LEVEL COMPLETE" ? seen.Contains("COMPLETE", StringComparison.OrdinalIgnoreCase)
    : expected.StartsWith("FAILED: ", StringComparison.Ordinal) && seen.Contains(expected["FAILED: ".Length..].TrimEnd('.', '!'), StringComparison.OrdinalIgnoreCase);
Console.WriteLine(same ? "  as the twin" : "  NOT as the twin");
return same ? 0 : 1;

// The game's Release build in the repository this is run from.
static string ReleaseBuild()
{
    string root = Environment.CurrentDirectory;
    while (!File.Exists(Path.Combine(root, "Marksman.slnx"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("run from the repository");
    return Path.Combine(root, "src/Marksman/bin/Release/net10.0/Marksman.dll");
}
