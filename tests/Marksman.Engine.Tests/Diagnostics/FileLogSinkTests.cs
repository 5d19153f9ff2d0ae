/*
 * Checks the log file sink against real files: the line format, the size cap and what happens when
 * the file cannot be written. The first two tests drive a FileLogSink directly and read the file
 * back through ReadShared. The last one registers the sink with the static Log, next to a
 * LogCapture that shows what other listeners still receive.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Marksman.Engine.Tests.Storage;

namespace Marksman.Engine.Tests.Diagnostics;

[Collection("Statics")]
public class FileLogSinkTests
{
    [Fact]
    public void Each_message_is_one_stamped_line_on_disk_before_the_sink_closes()
    {
        using var folder = new TempFolder();
        // Neither "logs" nor "run" has been created here, so the sink has to make the missing
        // folders itself.
        var path = folder.File(Path.Combine("logs", "run", "marksman.log"));
        using var sink = new FileLogSink(path);

        sink.Write(LogLevel.Info, "first");
        sink.Write(LogLevel.Warning, "second");
        sink.Write(LogLevel.Error, "third");
        // Read while the sink is still open, so lines held back in a buffer until Dispose would be
        // missing and fail the test.
        var lines = ReadShared(path);

        var parsed = lines.Select(line => Regex.Match(line, @"^(\S+) \[(\w+)\] (.*)$")).ToArray();
        Assert.All(parsed, m => Assert.True(m.Success));
        Assert.Equal(["Info first", "Warning second", "Error third"], parsed.Select(m => $"{m.Groups[2]} {m.Groups[3]}"));
        Assert.All(parsed, m =>
        {
            var stamp = DateTime.ParseExact(m.Groups[1].Value, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            // A stamp written in local time would be hours off in most time zones, and one ahead
            // of the clock gives a negative age; both fall outside the range.
            Assert.InRange(DateTime.UtcNow - stamp, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        });
    }

    [Fact]
    public void A_run_that_logs_without_end_stops_at_the_cap_and_says_so()
    {
        using var folder = new TempFolder();
        var path = folder.File("marksman.log");
        const long cap = 64 * 1024;
        using (var sink = new FileLogSink(path, cap))
        {
            // Each message is at least 88 characters, so 10,000 of them come to over 800,000 bytes
            // against a cap of 65,536.
            for (int i = 0; i < 10_000; i++) sink.Write(LogLevel.Warning, $"flood {i} " + new string('x', 80));
        }

        // The file must be at least half full, which shows that logging did not stop early, and
        // may pass the cap by 1,024 bytes, which leaves room for the closing notice.
        Assert.InRange(new FileInfo(path).Length, cap / 2, cap + 1024);
        Assert.Contains("The log is capped", ReadShared(path)[^1]);
    }

    public static TheoryData<string> UnwritableFiles()
    {
        var data = new TheoryData<string> { "folder is a file" };
        // This Linux device opens normally but fails each write as if the disk were full. Where it
        // does not exist, the case is left out.
        if (File.Exists("/dev/full"))
        {
            data.Add("disk full");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(UnwritableFiles))]
    public void An_unwritable_file_warns_once_and_the_game_carries_on(string obstacle)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The other obstacle uses an ordinary file as the parent folder, so the log's folder
        // cannot be created.
        var path = obstacle == "disk full" ? "/dev/full" : Path.Combine(WriteBlocker(folder), "marksman.log");
        // The capture is already listening, so a warning raised as early as this constructor is
        // counted too.
        var sink = new FileLogSink(path);
        Log.AddSink(sink);
        try
        {
            Log.Info("one");
            Log.Warning("two");
            Log.Error("still-heard-after-the-failure");
        }
        finally
        {
            // Log is static, so the sink must be taken out even when a call throws, and before it
            // is disposed, or later messages would reach a closed sink.
            Log.RemoveSink(sink);
            sink.Dispose();
        }

        // Filtering by path leaves out the test's own warning "two". Three messages were sent, yet
        // only one warning may name the file.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
        Assert.Contains("still-heard-after-the-failure", log.Messages(LogLevel.Error));
    }

    static string WriteBlocker(TempFolder folder)
    {
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        return blocker;
    }

    static string[] ReadShared(string path)
    {
        // The sink may still hold the file open for writing, so the reader has to share write
        // access or the open can fail on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
