using System.Text.Json;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The remote settings, kept on this machine: <see cref="FileName"/> in the data folder holds whole numbers by
/// key, e.g. {"Mid1": 1}. Read once per run; a missing key, file or a bad file reads as 0.
/// </summary>
public static class RemoteConfig
{
    public const string FileName = "remote-config.json";

    static Dictionary<string, long>? values;

    public static long GetLong(string key) => (values ??= Load()).GetValueOrDefault(key);

    internal static void ResetForTests() => values = null;

    static Dictionary<string, long> Load()
    {
        var found = new Dictionary<string, long>(StringComparer.Ordinal);
        if (DataPaths.DataDir is not { } folder) return found;
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return found;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var property in document.RootElement.EnumerateObject())
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt64(out long value)) found[property.Name] = value;
                else Log.Warning($"{path}: '{property.Name}' is not a whole number; it reads as 0");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: cannot be read ({e.Message}); every remote setting reads as 0");
        }
        return found;
    }
}
