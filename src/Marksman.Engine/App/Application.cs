using System.Reflection;
using System.Runtime.InteropServices;

namespace Marksman.Engine;

public static class Application
{
    public const string ProductName = "Marksman";
    public const string Identifier = "games.marksman.desktop";

    static volatile bool quitRequested;

    public static string PlatformName { get; } =
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "Windows"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "macOS"
        : "Linux";

    // Every project builds with one version, so the engine's is the game's;
    // build metadata after '+' (a commit hash) is dropped from what players see.
    public static string Version { get; } = ReadVersion();

    public static bool QuitRequested => quitRequested;

    public static void Quit() => quitRequested = true;

    public static void OpenUrl(string url) => UrlOpener.Shared.Open(url);

    internal static void ResetForTests() => quitRequested = false;

    static string ReadVersion()
    {
        var assembly = typeof(Application).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? assembly.GetName().Version?.ToString() ?? "0.0.0";
    }
}
