using System.Globalization;

namespace Marksman.Engine;

/// <summary>
/// Where saves and logs go: always absolute folders, or none at all. A relative or missing home would otherwise
/// put the player's saves under whatever folder the game was started from.
/// </summary>
public static class DataPaths
{
    const string Folder = "marksman";
    const string DataDirVariable = "MARKSMAN_DATA_DIR";

    static volatile string? overriddenDataDir;

    /// <summary>The saves' folder; null when neither XDG_DATA_HOME nor a usable HOME names one.</summary>
    public static string? DataDir =>
        ExplicitDataDir() ?? Under(XdgBase("XDG_DATA_HOME", ".local/share"));

    // An explicit data folder holds the whole run, logs included, so a test or a
    // portable install leaves nothing behind in the user's state folder.
    /// <summary>The logs' parent folder; null when neither XDG_STATE_HOME nor a usable HOME names one.</summary>
    public static string? StateDir =>
        ExplicitDataDir() ?? Under(XdgBase("XDG_STATE_HOME", ".local/state"));

    /// <summary>Why <see cref="DataDir"/> is null, for the player.</summary>
    public static string NoDataDirReason =>
        $"neither XDG_DATA_HOME nor HOME names an existing absolute folder (HOME is '{Environment.GetEnvironmentVariable("HOME")}'); give --data-dir DIR to keep saves";

    public static void OverrideDataDir(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        overriddenDataDir = Path.GetFullPath(dir);
    }

    /// <summary>A new log file's path, named by the time of the run and the process; null with no state folder.</summary>
    public static string? NewLogFilePath()
    {
        if (LogsFolder is not { } folder) return null;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"marksman-{stamp}-{Environment.ProcessId}.log");
    }

    /// <summary>The logs' folder; null with no state folder.</summary>
    public static string? LogsFolder => StateDir is { } state ? Path.Combine(state, "logs") : null;

    internal static void ResetForTests() => overriddenDataDir = null;

    static string? Under(string? baseFolder) => baseFolder != null ? Path.Combine(baseFolder, Folder) : null;

    static string? ExplicitDataDir()
    {
        if (overriddenDataDir is { } dir)
        {
            return dir;
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        return string.IsNullOrEmpty(fromEnvironment) ? null : Path.GetFullPath(fromEnvironment);
    }

    static string? XdgBase(string variable, string homeRelativeFallback)
    {
        // The XDG rules say relative values are invalid and must be ignored.
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }

        // Unverified, then checked here: the runtime's own check answers a missing home with "", a relative path.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(home) && Directory.Exists(home) ? Path.Combine(home, homeRelativeFallback) : null;
    }
}
