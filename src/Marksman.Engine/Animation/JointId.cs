using System.Collections.Concurrent;

namespace Marksman.Engine;

/// <summary>
/// A joint name turned into a small number once, so that a pose finds the joint of a sampled channel by index
/// rather than by hashing its name on every channel of every sample. The same name is the same id everywhere.
/// </summary>
public readonly record struct JointId
{
    // Looked up every frame by poses on the main thread and by warm-ups beside it: finding a known name takes no lock.
    static readonly ConcurrentDictionary<string, int> ids = new();
    static readonly object gate = new();
    static string[] names = [];

    JointId(int value) => Value = value;

    public int Value { get; }
    public string Name => Volatile.Read(ref names)[Value];

    /// <summary>The id of the name; the empty name is the player's own object.</summary>
    public static JointId Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (ids.TryGetValue(name, out int value)) return new JointId(value);
        lock (gate)
        {
            if (!ids.TryGetValue(name, out value))
            {
                value = names.Length;
                // The name is there before its id is, for a reader that finds the id.
                Volatile.Write(ref names, [.. names, name]);
                ids[name] = value;
            }
            return new JointId(value);
        }
    }

    public override string ToString() => Name;
}
