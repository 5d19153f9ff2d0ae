/*
 * Appends timestamped log lines to one file, and takes itself out of Log once that file fails. The
 * constructor opens the writer, Write uses it, and an IO or access error in either ends in GiveUp.
 * A null writer marks the sink as closed, and later writes then return silently.
 */
using System.Globalization;

namespace Marksman.Engine;

public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly object gate = new();
    readonly string path;
    StreamWriter? writer;

    public FileLogSink(string path)
    {
        this.path = path;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Append keeps what the file already holds, and FileShare.Read lets another process
            // read the log while it is being written.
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
            // Log runs its sinks from a snapshot of the array, so a call can still arrive after
            // this sink was closed and removed.
            if (writer is null)
            {
                return;
            }

            try
            {
                var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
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
