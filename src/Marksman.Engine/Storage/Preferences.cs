using System.Collections.Concurrent;
using System.Globalization;

namespace Marksman.Engine;

/// <summary>
/// The store in use, and the ranges of keys whose values are clamped on read: a hand-edited or
/// damaged file cannot hand the game a level of 9999 or a volume of NaN.
/// </summary>
public static class Preferences
{
    static volatile IPreferenceStore store = new MemoryPreferenceStore();
    static readonly ConcurrentDictionary<string, (int Min, int Max)> intRanges = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, (float Min, float Max)> floatRanges = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, bool> warned = new(StringComparer.Ordinal);

    public static IPreferenceStore Store => store;

    /// <summary>Puts a store in use, with no ranges: whoever picks the store sets the ranges it reads with.</summary>
    public static void Use(IPreferenceStore newStore)
    {
        ArgumentNullException.ThrowIfNull(newStore);
        store = newStore;
        intRanges.Clear();
        floatRanges.Clear();
        warned.Clear();
    }

    /// <summary>Reads of the key give a value within [min, max]; a stored value of the other numeric kind is converted where exact.</summary>
    public static void SetRange(string key, int min, int max)
    {
        intRanges[key] = (min, max);
        store.ExpectType(key, typeof(int));
    }

    /// <summary>Reads of the key give a finite value within [min, max]; NaN reads as the default.</summary>
    public static void SetRange(string key, float min, float max)
    {
        floatRanges[key] = (min, max);
        store.ExpectType(key, typeof(float));
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        int value = store.GetInt(key, defaultValue);
        if (!intRanges.TryGetValue(key, out var range) || (value >= range.Min && value <= range.Max)) return value;
        int clamped = Math.Clamp(value, range.Min, range.Max);
        WarnOnce(key, value.ToString(CultureInfo.InvariantCulture), clamped.ToString(CultureInfo.InvariantCulture));
        return clamped;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        float value = store.GetFloat(key, defaultValue);
        if (!floatRanges.TryGetValue(key, out var range) || (value >= range.Min && value <= range.Max)) return value;
        float clamped = float.IsNaN(value) ? Math.Clamp(defaultValue, range.Min, range.Max) : Math.Clamp(value, range.Min, range.Max);
        WarnOnce(key, value.ToString(CultureInfo.InvariantCulture), clamped.ToString(CultureInfo.InvariantCulture));
        return clamped;
    }

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static void SetFloat(string key, float value) => store.SetFloat(key, value);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();

    public static void Save() => store.Save();

    static void WarnOnce(string key, string read, string used)
    {
        if (warned.TryAdd(key, true))
            Log.Warning($"Preference {key} = {read} is out of its range; using {used}.");
    }
}
