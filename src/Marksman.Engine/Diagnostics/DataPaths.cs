using System.Globalization;

namespace Marksman.Engine;

public static class DataPaths
{
    const string Folder = "marksman";
    const string DataDirVariable = "MARKSMAN_DATA_DIR";

    static volatile string? overriddenDataDir;

    public static string DataDir =>
        ExplicitDataDir() ?? Path.Combine(XdgBase("XDG_DATA_HOME", ".local/share"), Folder);

    // An explicit data folder holds the whole run, logs included, so a test or a
    // portable install leaves nothing behind in the user's state folder.
    public static string StateDir =>
        ExplicitDataDir() ?? Path.Combine(XdgBase("XDG_STATE_HOME", ".local/state"), Folder);

    public static void OverrideDataDir(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        overriddenDataDir = Path.GetFullPath(dir);
    }

    public static string NewLogFilePath()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return Path.Combine(StateDir, "logs", $"marksman-{stamp}-{Environment.ProcessId}.log");
    }

    internal static void ResetForTests() => overriddenDataDir = null;

    static string? ExplicitDataDir()
    {
        if (overriddenDataDir is { } dir)
        {
            return dir;
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        return string.IsNullOrEmpty(fromEnvironment) ? null : Path.GetFullPath(fromEnvironment);
    }

    static string XdgBase(string variable, string homeRelativeFallback)
    {
        // The XDG rules say relative values are invalid and must be ignored.
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelativeFallback);
    }
}
