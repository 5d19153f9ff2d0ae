using Marksman;
using Marksman.Engine;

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
return GameLauncher.Run(options);
