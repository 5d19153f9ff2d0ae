/*
 * Holds process-wide state: platform and build are worked out once, when the type initialises,
 * while quitting only raises a flag that has to be polled.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Marksman.Engine;

public static class Application
{
    public const string ProductName = "Marksman";
    public const string Identifier = "games.marksman.desktop";

    /// <summary>
    /// Volatile, so a quit requested on one thread is seen by readers on another.
    /// </summary>
    static volatile bool quitRequested;

    /// <summary>
    /// UrlOpener picks its launcher by comparing these exact strings; any system that is neither
    /// Windows nor macOS counts as Linux.
    /// </summary>
    public static string PlatformName { get; } =
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "Windows"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "macOS"
        : "Linux";

    // Every project builds with one version (Directory.Build.props), so the engine's is the game's.
    public static BuildStamp Build { get; } = ReadBuild();

    public static string Version => Build.Version;

    public static bool QuitRequested => quitRequested;

    public static void Quit() => quitRequested = true;

    public static void OpenUrl(string url) => UrlOpener.Shared.Open(url);

    internal static void ResetForTests() => quitRequested = false;

    static BuildStamp ReadBuild()
    {
        var assembly = typeof(Application).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // A stamp of "1.2.0+76dc72c41" gives version 1.2.0 and commit 76dc72c; a missing stamp
        // gives the assembly version and commit "unknown".
        return BuildStamp.Parse(informational, assembly.GetName().Version?.ToString() ?? "0.0.0");
    }
}
