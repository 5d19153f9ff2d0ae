/*
 * Records log entries in memory by registering as a Log sink from construction until Dispose, for
 * callers to query by text or level.
 */
namespace Marksman.Engine;

public sealed class LogCapture : ILogSink, IDisposable
{
    readonly object gate = new();
    readonly List<LogEntry> entries = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                // The copy lets callers enumerate while other threads keep logging; the list
                // itself would throw if it grew during the loop.
                return entries.ToArray();
            }
        }
    }

    public bool Contains(string substring) =>
        Entries.Any(e => e.Message.Contains(substring, StringComparison.Ordinal));

    public IReadOnlyList<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message).ToArray();

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            entries.Add(new LogEntry(level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
