/*
 * Prunes a folder of thirty run logs and checks that just the newest stay, next to an untouched
 * text file.
 */
using Marksman.Engine.Tests.Storage;

namespace Marksman.Engine.Tests.Diagnostics;

public class LogFolderTests
{
    [Fact]
    public void Only_the_latest_runs_logs_are_kept_and_other_files_are_left()
    {
        using var folder = new TempFolder();
        // The last number falls as the time rises: i = 29 gives 20260103-120009-871, so ranking by
        // it would keep the oldest.
        var runs = Enumerable.Range(0, 30).Select(i => folder.File($"marksman-202601{1 + i / 10:00}-1200{i % 10:00}-{900 - i}.log")).ToArray();
        foreach (var run in runs) File.WriteAllText(run, "");
        File.WriteAllText(folder.File("notes.txt"), "mine");

        LogFolder.Prune(folder.Path);

        // Room for this run's file makes the twentieth.
        Assert.Equal(runs[^(LogFolder.RunsKept - 1)..], Directory.GetFiles(folder.Path, "marksman-*.log").Order(StringComparer.Ordinal));
        Assert.Equal("mine", File.ReadAllText(folder.File("notes.txt")));
    }
}
