/*
 * Checks how DataPaths picks the data, state and log folders from environment variables, the home
 * folder and an explicit override. Each test sets the variables first and only then reads the
 * paths. Both the environment and DataPaths hold state for the whole process, so Dispose puts the
 * variables back and resets DataPaths after each test.
 */
using System.Text.RegularExpressions;

namespace Marksman.Engine.Tests.Diagnostics;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps these
/// changes to process-wide state away from the collection's other tests.
/// </summary>
[Collection("Statics")]
public sealed class DataPathsTests : IDisposable
{
    /// <summary>
    /// A test that changes another variable must add it here, or the change outlives the test.
    /// </summary>
    static readonly string[] Variables = ["MARKSMAN_DATA_DIR", "XDG_DATA_HOME", "XDG_STATE_HOME", "HOME"];

    /// <summary>
    /// Read once, before a test can replace HOME: the initializer of saved uses Variables, so the
    /// static fields are set before a test body runs.
    /// </summary>
    static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// Null records a variable that was not set; writing null back in Dispose removes it again.
    /// </summary>
    readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (name, value) in saved)
        {
            Environment.SetEnvironmentVariable(name, value);
        }

        DataPaths.ResetForTests();
    }

    // "~" stands for the home folder in the expected paths.
    [Theory]
    [InlineData(null, null, null, "~/.local/share/marksman", "~/.local/state/marksman")]
    [InlineData(null, "/xdg/data", "/xdg/state", "/xdg/data/marksman", "/xdg/state/marksman")]
    [InlineData(null, "relative/data", "", "~/.local/share/marksman", "~/.local/state/marksman")]
    [InlineData("/games/marksman", "/xdg/data", "/xdg/state", "/games/marksman", "/games/marksman")]
    public void Folders_follow_the_environment(string? dataDir, string? xdgData, string? xdgState, string expectedData, string expectedState)
    {
        Environment.SetEnvironmentVariable("MARKSMAN_DATA_DIR", dataDir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgData);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", xdgState);

        // MARKSMAN_DATA_DIR takes both folders, ahead of the XDG variables. A relative XDG path is
        // passed over for the default under the home folder.
        Assert.Equal((Expand(expectedData), Expand(expectedState)), (DataPaths.DataDir, DataPaths.StateDir));
    }

    // Saves must never land under the folder the game was started from.
    [Theory]
    [InlineData("/nonexistent-marksman-home", null, null, null)]
    [InlineData("relative/home", null, null, null)]
    [InlineData("/nonexistent-marksman-home", "/xdg/data", null, "/xdg/data/marksman")]
    [InlineData("/nonexistent-marksman-home", null, "/xdg/state", null)]
    public void Without_a_usable_home_the_folders_are_absolute_or_none(string home, string? xdgData, string? xdgState, string? expectedData)
    {
        Environment.SetEnvironmentVariable("MARKSMAN_DATA_DIR", null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgData);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", xdgState);
        Environment.SetEnvironmentVariable("HOME", home);

        // Null means that no folder could be chosen. A state folder alone does not supply a data
        // folder, as the last case shows.
        Assert.Equal(expectedData, DataPaths.DataDir);
        Assert.Equal(xdgState != null ? "/xdg/state/marksman" : null, DataPaths.StateDir);
        // A log path exists just when there is a state folder to hold it.
        Assert.Equal(xdgState != null, DataPaths.NewLogFilePath() != null);
        Assert.Contains(home, DataPaths.NoDataDirReason);
    }

    [Fact]
    public void The_data_dir_option_wins_and_takes_the_logs_along()
    {
        Environment.SetEnvironmentVariable("MARKSMAN_DATA_DIR", "/games/marksman");
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", "/xdg/state");

        // Called with both variables already set, so the result shows that the override beats
        // them.
        DataPaths.OverrideDataDir("/portable/marksman");
        var logFile = DataPaths.NewLogFilePath();

        Assert.Equal(Path.GetFullPath("/portable/marksman"), DataPaths.DataDir);
        Assert.Equal(Path.GetFullPath("/portable/marksman/logs"), Path.GetDirectoryName(logFile));
        // The name holds eight digits, six digits and the process id, so two processes running at
        // once get different files.
        Assert.Matches(new Regex($@"^marksman-\d{{8}}-\d{{6}}-{Environment.ProcessId}\.log$"), Path.GetFileName(logFile));
    }

    /// <summary>
    /// "~/.local/share/marksman" becomes the home folder plus "/.local/share/marksman"; other paths
    /// are only normalised.
    /// </summary>
    static string Expand(string path) =>
        Path.GetFullPath(path.StartsWith('~') ? Home + path[1..] : path);
}
