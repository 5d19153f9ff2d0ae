/*
 * Turns the arguments into an exit code: parsing comes first, then help, the level check or the
 * game, and the first branch that applies ends the run. A rejected command line or level file
 * gives 2.
 */
using Marksman.Game;

namespace Marksman;

/// <summary>The command line's choice: help, the level check, or the game.</summary>
internal static class Launch
{
    public static int Run(string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Marksman: {error}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.CheckLevelsDir != null) return LevelCheck.Run(options.CheckLevelsDir);
        // Refusal gives null for a file that may be read, so only a refused one stops here.
        if (options.LevelFile != null && LevelFiles.Refusal(options.LevelFile) is { } refused)
        {
            Console.Error.WriteLine($"Marksman: --level-file {options.LevelFile} {refused}");
            return 2;
        }
        return GameLauncher.Run(options);
    }
}
