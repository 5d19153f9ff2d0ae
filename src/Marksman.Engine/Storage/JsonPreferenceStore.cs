using System.Globalization;
using System.Text.Json;

namespace Marksman.Engine;

// File shape: {"Coins":{"int":12},"Music":{"float":0.4},"Name":{"string":"x"}}.
// The tag keeps int and float apart, which JSON numbers alone cannot.
public sealed class JsonPreferenceStore : IPreferenceStore
{
    const string IntTag = "int";
    const string FloatTag = "float";
    const string StringTag = "string";

    readonly string filePath;
    readonly MemoryPreferenceStore values;

    public JsonPreferenceStore(string filePath)
    {
        this.filePath = Path.GetFullPath(filePath);
        values = Load();
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    public void Save()
    {
        var tmp = filePath + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Written aside, forced to disk, then renamed over the old file:
            // a process killed at any point leaves either the old or the new file whole.
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(writer, values.Snapshot());
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(tmp, filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save preferences to {filePath} ({e.Message}); keeping them in memory.");
        }
    }

    MemoryPreferenceStore Load()
    {
        if (!File.Exists(filePath))
        {
            return new MemoryPreferenceStore();
        }

        try
        {
            using var stream = File.OpenRead(filePath);
            using var document = JsonDocument.Parse(stream);
            return Read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            MoveAside(e.Message);
            return new MemoryPreferenceStore();
        }
    }

    void MoveAside(string reason)
    {
        var aside = $"{filePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(filePath, aside);
            Log.Warning($"Preferences file {filePath} is unreadable ({reason}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {filePath} is unreadable ({reason}) and could not be moved aside ({e.Message}); started from defaults.");
        }
    }

    static void Write(Utf8JsonWriter writer, KeyValuePair<string, object>[] entries)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (value)
            {
                case int i:
                    writer.WriteNumber(IntTag, i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteNumber(FloatTag, f);
                    break;
                case float f:
                    // JSON has no NaN or infinity literal.
                    writer.WriteString(FloatTag, f.ToString(CultureInfo.InvariantCulture));
                    break;
                case string s:
                    writer.WriteString(StringTag, s);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    static MemoryPreferenceStore Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"expected an object at the top, found {root.ValueKind}");
        }

        var store = new MemoryPreferenceStore();
        foreach (var property in root.EnumerateObject())
        {
            ReadEntry(store, property);
        }

        return store;
    }

    static void ReadEntry(MemoryPreferenceStore store, JsonProperty property)
    {
        var key = property.Name;
        var tagged = property.Value;
        if (tagged.ValueKind == JsonValueKind.Object && tagged.EnumerateObject().Count() == 1)
        {
            var field = tagged.EnumerateObject().First();
            var value = field.Value;
            switch (field.Name, value.ValueKind)
            {
                case (IntTag, JsonValueKind.Number) when value.TryGetInt32(out var i):
                    store.SetInt(key, i);
                    return;
                case (FloatTag, JsonValueKind.Number) when value.TryGetSingle(out var f):
                    store.SetFloat(key, f);
                    return;
                case (FloatTag, JsonValueKind.String) when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                    store.SetFloat(key, f);
                    return;
                case (StringTag, JsonValueKind.String):
                    store.SetString(key, value.GetString()!);
                    return;
            }
        }

        throw new InvalidDataException($"key \"{key}\" is not a single int, float or string value");
    }
}
