using Marksman;
using Marksman.Engine;

// First, before an assembly of the game is loaded: below the limit the runtime's own failures name anything but it.
if (OpenFileLimit.Problem() is { } tooFewFiles)
{
    OpenFileLimit.Say($"Marksman: {tooFewFiles}");
    return 1;
}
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
if (options.Version)
{
    Console.WriteLine($"{Application.ProductName} {Application.Build.Text}");
    return 0;
}
if (options.CheckLevelsDir != null) return LevelCheck.Run(options.CheckLevelsDir);
if (options.LevelFile != null && LevelCheck.RefuseDesignerFile(options.LevelFile) is { } refused)
{
    Console.Error.WriteLine($"Marksman: --level-file {options.LevelFile} {refused}");
    return 2;
}
return GameLauncher.Run(options);
