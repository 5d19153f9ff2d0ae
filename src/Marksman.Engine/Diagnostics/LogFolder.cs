namespace Marksman.Engine;

/// <summary>The folder of the runs' logs: old runs' files are pruned so the folder cannot grow for ever.</summary>
public static class LogFolder
{
    /// <summary>How many runs' logs are kept, this run's included.</summary>
    public const int RunsKept = 20;

    /// <summary>Deletes all but the newest <see cref="RunsKept"/> - 1 logs, making room for this run's.</summary>
    public static void Prune(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            // Named marksman-yyyyMMdd-HHmmss-pid.log, so the name order is the runs' order.
            var logs = Directory.GetFiles(folder, "marksman-*.log");
            Array.Sort(logs, StringComparer.Ordinal);
            for (int i = 0; i < logs.Length - (RunsKept - 1); i++) File.Delete(logs[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot prune old logs in {folder} ({e.Message}).");
        }
    }
}
