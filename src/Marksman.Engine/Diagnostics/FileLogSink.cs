using System.Globalization;
using System.Text;

namespace Marksman.Engine;

/// <summary>
/// A run's log file, capped in size so a flood of messages cannot fill the disk. A line of information or worse is
/// on disk at once; debug lines (some come every frame of a drag) wait in the buffer for at most a second.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Far more than a run of the game logs; past it the file ends with a line saying so.</summary>
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    readonly object gate = new();
    readonly string path;
    readonly long maxBytes;
    readonly Timer flushTimer;
    long written;
    bool unflushed;
    StreamWriter? writer;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
        flushTimer = new Timer(_ => FlushWaiting(), null, 1000, 1000);
    }

    public void Write(LogLevel level, string message)
    {
        Exception failure;
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            try
            {
                var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
                written += Encoding.UTF8.GetByteCount(message) + 40;
                if (written > maxBytes)
                {
                    writer.WriteLine($"{stamp} [{LogLevel.Warning}] The log is capped at {maxBytes} bytes a run; later messages go to the console only.");
                    Close();
                    return;
                }

                writer.WriteLine($"{stamp} [{level}] {message}");
                if (level >= LogLevel.Info) writer.Flush();
                unflushed = level < LogLevel.Info;
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
                Close();
            }
        }

        // Outside the lock: the warning comes back through Log, and this sink is already closed.
        GiveUp(failure);
    }

    void FlushWaiting()
    {
        Exception failure;
        lock (gate)
        {
            if (!unflushed || writer is null) return;
            try
            {
                writer.Flush();
                unflushed = false;
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
                Close();
            }
        }
        GiveUp(failure);
    }

    public void Dispose()
    {
        flushTimer.Dispose();
        lock (gate)
        {
            Close();
        }
    }

    void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The file is already failing; closing it cannot report anything useful.
        }

        writer = null;
    }

    void GiveUp(Exception reason)
    {
        Log.RemoveSink(this);
        Log.Warning($"Cannot write log file {path} ({reason.Message}); logging to the console only.");
    }
}
