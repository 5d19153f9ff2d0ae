using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Analytics events, appended as one JSON line each to <see cref="FileName"/> in the data folder,
/// for example {"t":"2026-03-01T12:00:00.000Z","kind":"design","name":"mainmenu_open"}.
/// Nothing leaves the machine.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    // Warn once per run: a full disk or a read-only folder must not flood the log, nor stop the game.
    internal static bool warnedOfFailure;

    public static void DesignEvent(string name) => Append("design", "name", name);

    public static void LevelStarted(string levelName) => Append("level_started", "level", levelName);

    public static void LevelStarted(int level) => LevelStarted(Decimal(level));

    public static void LevelFailed(string levelName) => Append("level_failed", "level", levelName);

    public static void LevelFailed(int level) => LevelFailed(Decimal(level));

    public static void LevelCompleted(string levelName) => Append("level_completed", "level", levelName);

    public static void LevelCompleted(int level) => LevelCompleted(Decimal(level));

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Opened in append mode per event: events are rare, and each line is on disk when the call returns.
    static void Append(string kind, string field, string value)
    {
        // With no data folder the game has said once that it keeps nothing.
        if (DataPaths.DataDir is not { } folder) return;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Appending through a link would write to a file outside the data folder; a FIFO would wait for a reader.
            var facts = PathFacts.Of(path);
            if (facts.IsLink || facts.Kind is PathKind.Special or PathKind.Directory)
                throw new IOException(facts.IsLink ? "it is a link, not a file of the data folder" : "it is not a regular file");
            File.AppendAllText(path, Line(kind, field, value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (warnedOfFailure) return;
            warnedOfFailure = true;
            Log.Warning($"Analytics: cannot write {path} ({e.Message}); events are not recorded");
        }
    }

    static string Line(string kind, string field, string value)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("t", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString(field, value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }
}
