/*
 * Keeps preferences in memory, each value boxed under its own type. The typed getters and setters
 * go through Get and Set, and one lock guards the dictionary against concurrent calls.
 * JsonPreferenceStore reads and changes its values here and writes out a Snapshot when it saves.
 */
namespace Marksman.Engine;

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly object gate = new();

    // Boxed int, float or string; the boxed type is what keeps reads typed.
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        // A stored null would make HasKey true while GetString still returned the default.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
        }
    }

    // Nothing to persist: the values live as long as the store.
    public void Save()
    {
    }

    /// <summary>
    /// Copied under the lock, so the caller can do slow disk writes while others keep setting
    /// values.
    /// </summary>
    internal KeyValuePair<string, object>[] Snapshot()
    {
        lock (gate)
        {
            return values.ToArray();
        }
    }

    internal bool TryGetRaw(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? value)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out value);
        }
    }

    T Get<T>(string key, T defaultValue)
    {
        lock (gate)
        {
            // A boxed int never matches float: after SetInt("a", 3), GetFloat("a", 1f) gives 1, as
            // a missing key would.
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
        }
    }
}
