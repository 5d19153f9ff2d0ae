/*
 * Checks that BuildStamp.Parse cuts the text at the plus sign, keeps at most seven characters of
 * the commit, and takes the second argument as the version when the first is null or blank.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.App;

public class BuildStampTests
{
    [Theory]
    [InlineData("1.0.0+76dc72cee1b63490a7bca4334ba5f5b1fa120d5d", "1.0.0", "76dc72c")]
    [InlineData("2.3.1-beta+abc", "2.3.1-beta", "abc")]
    [InlineData("1.0.0", "1.0.0", BuildStamp.UnknownCommit)]
    [InlineData("1.0.0+", "1.0.0", BuildStamp.UnknownCommit)]
    [InlineData(null, "9.9.9.0", BuildStamp.UnknownCommit)]
    [InlineData("  ", "9.9.9.0", BuildStamp.UnknownCommit)]
    public void The_informational_version_splits_into_the_version_and_a_short_commit(string? informational, string version, string commit)
    {
        var stamp = BuildStamp.Parse(informational, "9.9.9.0");

        // The 40-character commit comes out as "76dc72c", while "abc" is already short and stays
        // whole.
        Assert.Equal(version, stamp.Version);
        Assert.Equal(commit, stamp.Commit);
        Assert.Equal($"{version} (commit {commit})", stamp.Text);
    }
}
