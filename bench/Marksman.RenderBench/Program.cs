using Marksman.RenderBench;
using Marksman.Game;

// Draws the game's levels (or a demo scene) in a window for a number of fixed frames and prints the work per frame.
var (options, error) = BenchOptions.Parse(args, SessionManager.totalLevels);
if (options == null)
{
    Console.Error.WriteLine($"render bench: {error}");
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
if (options.ContrastFolder != null) return ContrastReport.Run(options.ContrastFolder, options.Levels?.ToHashSet());
if (options.Levels != null) return LevelBench.Run(options, options.Levels);
return LevelShots.Draws(options.Scene) ? LevelShotWindow.Run(options) : BenchWindow.Run(options);
