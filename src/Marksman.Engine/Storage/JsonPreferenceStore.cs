using System.Globalization;
using System.Text.Json;

namespace Marksman.Engine;

/// <summary>
/// The preference store of a player's data folder: one JSON file, locked while a game uses it.
/// A save writes a temporary file of this writer's own, forces it to disk and renames it over the
/// old one, so a process killed at any point leaves the old or the new file whole. A second game on
/// the same folder, a file that cannot be read, a read-only file or one of another user, or a folder
/// that cannot be written turns saving off for the run, said once; the file on disk is then never
/// touched. A device, a FIFO or a file far too big is set aside without being opened.
/// </summary>
public sealed class JsonPreferenceStore : IPreferenceStore, IDisposable
{
    // Ours are a few kilobytes; anything far larger is not a preferences file.
    const long MaxFileBytes = 1024 * 1024;

    readonly string filePath;
    readonly string tempPath;
    readonly MemoryPreferenceStore values = new();
    readonly FileStream? folderLock;
    byte[] bytesRead = [];
    string? copyAside;
    bool lastSaveFailed;

    public JsonPreferenceStore(string filePath)
    {
        this.filePath = Path.GetFullPath(filePath);
        tempPath = $"{this.filePath}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}.tmp";
        folderLock = TryLock();
        SavingEnabled = folderLock != null;
        Load();
        if (SavingEnabled)
        {
            RemoveStaleTemporaries();
        }
    }

    /// <summary>False when this run keeps its changes in memory only.</summary>
    public bool SavingEnabled { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    public void ExpectType(string key, Type type)
    {
        if (WrongTagMending.Mend(values, key, type) is { } dropped)
        {
            KeepCopyAside(dropped);
        }
    }

    public void Save()
    {
        if (!SavingEnabled)
        {
            return;
        }

        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    PreferenceFileFormat.Write(writer, values.Snapshot());
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, filePath, overwrite: true);
            lastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            // Said once per run of failures, not at every coin.
            if (!lastSaveFailed)
            {
                Log.Error($"Cannot save preferences to {filePath} ({e.Message}); keeping them in memory.");
            }

            lastSaveFailed = true;
        }
    }

    public void Dispose() => folderLock?.Dispose();

    FileStream? TryLock()
    {
        var lockPath = filePath + ".lock";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            // A game's lock is a plain file; a link (dangling or not) is nobody's lock, and opening it would make or hold a file elsewhere.
            if (PathFacts.Of(lockPath).IsLink)
            {
                File.Delete(lockPath);
            }

            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(lockPath))
        {
            Log.Warning($"Preferences {filePath} are in use by another game ({e.Message}); this one plays on without saving.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write preferences next to {filePath} ({e.Message}); this run plays on without saving.");
        }

        return null;
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            var facts = PathFacts.Of(filePath);
            switch (facts.Kind)
            {
                case PathKind.Missing:
                    return;
                case PathKind.Directory:
                    throw new IOException("it is a folder");
                case PathKind.Special:
                    // Never opened: a FIFO would wait for a writer forever and a device never ends.
                    SetAside($"{(facts.IsLink ? "a link to " : "")}a device or a FIFO, not a file");
                    return;
            }

            if (facts.Size > MaxFileBytes)
            {
                SetAside($"{facts.Size} bytes, far more than preferences take");
                return;
            }

            if (!facts.OwnedByUs || !facts.Writable)
            {
                // The player's progress is still read; the file is only not ours to replace.
                Log.Warning($"Preferences file {filePath} is {(facts.OwnedByUs ? "read-only" : "owned by another user")}; it is left untouched and this run plays on without saving.");
                SavingEnabled = false;
            }

            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not corruption: the file may be fine once the player mends the folder, so it stays untouched.
            Log.Warning($"Cannot read preferences file {filePath} ({e.Message}); playing on defaults without saving.");
            SavingEnabled = false;
            return;
        }

        var dropped = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            PreferenceFileFormat.Read(document.RootElement, values, dropped);
        }
        catch (Exception e)
        {
            // Whatever the reader throws at, the file as a whole cannot be trusted, and the game must still start.
            values.DeleteAll();
            SetAside(e.Message);
            return;
        }

        bytesRead = bytes;
        if (dropped.Count > 0)
        {
            // The readable keys stay; the file is rewritten without the others at the next save.
            KeepCopyAside($"unreadable keys {string.Join(", ", dropped)}, dropped; the others are kept");
        }
    }

    /// <summary>The file is moved out of the way and the store starts from defaults.</summary>
    void SetAside(string reason)
    {
        if (!SavingEnabled)
        {
            Log.Warning($"Preferences file {filePath} is unreadable ({reason}); left as it is.");
            return;
        }

        var aside = AsidePath();
        try
        {
            File.Move(filePath, aside);
            Log.Warning($"Preferences file {filePath} is unreadable ({reason}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {filePath} is unreadable ({reason}) and could not be set aside ({e.Message}).");
        }
    }

    /// <summary>A copy of the file as it was read is kept beside it, once a run; the reason names what was dropped.</summary>
    void KeepCopyAside(string reason)
    {
        if (copyAside == null && SavingEnabled)
        {
            var aside = AsidePath();
            try
            {
                // Written from the bytes read at start: by now a save may have replaced the file.
                using var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write);
                stream.Write(bytesRead);
                copyAside = aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preferences file {filePath} has {reason}; a copy could not be kept ({e.Message}).");
                return;
            }
        }

        Log.Warning(copyAside != null ? $"Preferences file {filePath} has {reason}; a copy of it is at {copyAside}." : $"Preferences file {filePath} has {reason}.");
    }

    string AsidePath() => $"{filePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";

    // Left by writers killed mid-save; only the holder of the lock may clear them.
    void RemoveStaleTemporaries()
    {
        try
        {
            var folder = Path.GetDirectoryName(filePath)!;
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(filePath) + ".*tmp"))
            {
                TryDelete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot clear old temporary files next to {filePath} ({e.Message}).");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the next holder of the lock clears it.
        }
    }
}
