namespace Marksman.Engine;

public static class Log
{
    static readonly object Gate = new();

    // Replaced, never mutated, so a write can run its sinks outside the lock
    // and a sink may log (or unregister itself) without deadlocking.
    static ILogSink[] sinks = [new ConsoleLogSink()];

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            if (Array.IndexOf(sinks, sink) < 0)
            {
                Volatile.Write(ref sinks, [.. sinks, sink]);
            }
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Volatile.Write(ref sinks, Array.FindAll(sinks, s => !ReferenceEquals(s, sink)));
        }
    }

    static void Write(LogLevel level, string message)
    {
        // The array is never mutated: reading the reference needs no lock, so hot paths that log never wait.
        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink.Write(level, message);
        }
    }
}
