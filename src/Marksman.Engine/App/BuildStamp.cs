namespace Marksman.Engine;

/// <summary>
/// The version and commit a build was stamped with: the build writes "VERSION+COMMIT" into the assembly's
/// informational version, the commit being the checkout's at build time (none when built outside a git checkout).
/// </summary>
public sealed record BuildStamp(string Version, string Commit)
{
    public const string UnknownCommit = "unknown";
    const int ShortCommitLength = 7;

    /// <summary>"1.0.0 (commit 76dc72c)": what the about panel, the log and --version show.</summary>
    public string Text => $"{Version} (commit {Commit})";

    public static BuildStamp Parse(string? informationalVersion, string fallbackVersion)
    {
        if (string.IsNullOrWhiteSpace(informationalVersion)) return new BuildStamp(fallbackVersion, UnknownCommit);
        int plus = informationalVersion.IndexOf('+');
        if (plus < 0) return new BuildStamp(informationalVersion, UnknownCommit);
        string commit = informationalVersion[(plus + 1)..];
        if (commit.Length == 0) commit = UnknownCommit;
        else if (commit.Length > ShortCommitLength) commit = commit[..ShortCommitLength];
        return new BuildStamp(informationalVersion[..plus], commit);
    }
}
