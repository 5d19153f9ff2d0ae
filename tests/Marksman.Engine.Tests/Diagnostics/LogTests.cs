/*
 * Tests how the static Log passes messages to a capture and to the console. Messages carry a
 * level, and the tests check that a capture keeps it and that the console sink uses it to decide
 * what reaches stderr.
 */
namespace Marksman.Engine.Tests.Diagnostics;

[Collection("Statics")]
public class LogTests
{
    static readonly Dictionary<LogLevel, Action<string>> Writers = new()
    {
        [LogLevel.Debug] = Log.Debug,
        [LogLevel.Info] = Log.Info,
        [LogLevel.Warning] = Log.Warning,
        [LogLevel.Error] = Log.Error,
    };

    [Theory]
    [InlineData(LogLevel.Debug)]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Error)]
    public void A_capture_sees_each_level_until_disposed(LogLevel level)
    {
        // Log is shared by the whole process, so a fresh GUID keeps these messages apart from
        // others.
        var message = $"probe {Guid.NewGuid():N}";
        var late = $"late {Guid.NewGuid():N}";
        var capture = new LogCapture();
        using (capture)
        {
            Writers[level](message);
        }

        Writers[level](late);

        Assert.Contains(new LogEntry(level, message), capture.Entries);
        // Drops the six characters of "probe " to show that part of a message is enough for a
        // match.
        Assert.True(capture.Contains(message[6..]));
        Assert.All(Enum.GetValues<LogLevel>(), l => Assert.Equal(l == level, capture.Messages(l).Contains(message)));
        Assert.False(capture.Contains(late));
    }

    [Fact]
    public void The_console_sink_writes_warnings_and_errors_to_stderr_only()
    {
        var stderr = new StringWriter();
        var original = Console.Error;
        Console.SetError(stderr);
        try
        {
            Log.Info("quiet-info-line");
            Log.Warning("loud-warning-line");
            Log.Error("loud-error-line");
        }
        finally
        {
            // Console.Error is process-wide and must be put back even when a write throws.
            Console.SetError(original);
        }

        var text = stderr.ToString();
        Assert.DoesNotContain("quiet-info-line", text);
        Assert.Contains("[Warning] loud-warning-line", text);
        Assert.Contains("[Error] loud-error-line", text);
    }
}
