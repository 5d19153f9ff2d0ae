using System.Globalization;
using System.Text;

namespace Marksman.Engine;

/// <summary>A run's log file, flushed per line and capped in size: a flood of messages cannot fill the disk.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Far more than a run of the game logs; past it the file ends with a line saying so.</summary>
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    readonly object gate = new();
    readonly string path;
    readonly long maxBytes;
    long written;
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
            // Flushed per line so a crash keeps everything logged before it.
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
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

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    /// <summary>
    /// Write and Dispose call this with the gate held. The writer becomes null even when disposing
    /// it throws an IOException, so a second call does nothing.
    /// </summary>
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
        // Removal comes before the warning, so the warning goes only to the sinks that remain.
        Log.RemoveSink(this);
        Log.Warning($"Cannot write log file {path} ({reason.Message}); logging to the console only.");
    }
}
