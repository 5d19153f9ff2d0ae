/*
 * Wraps a memory store: reads pass straight through, while writes and deletes add a line to
 * Journal before they reach the values. Tests compare those lines as exact text, such as
 * "Coins=1100" or "save", so changing the format breaks them.
 */
using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game.Tests;

/// <summary>An in-memory preference store that writes down every write and save, in order.</summary>
public sealed class JournalingStore : IPreferenceStore
{
    readonly MemoryPreferenceStore values = new();

    /// <summary>
    /// The live list, so a test can clear it after seeding and see only later calls.
    /// </summary>
    public List<string> Journal { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Journal.Add(key + "=" + value.ToString(CultureInfo.InvariantCulture));
        values.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        // The invariant culture writes 0.5 with a point even where the system language uses a
        // comma.
        Journal.Add(key + "=" + value.ToString(CultureInfo.InvariantCulture));
        values.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Journal.Add(key + "=" + value);
        values.SetString(key, value);
    }

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        Journal.Add("delete " + key);
        values.DeleteKey(key);
    }

    public void DeleteAll()
    {
        Journal.Add("delete all");
        values.DeleteAll();
    }

    /// <summary>
    /// Values are held in memory, so a save has nothing to flush and only its place in the order
    /// matters.
    /// </summary>
    public void Save() => Journal.Add("save");
}
