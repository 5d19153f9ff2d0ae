namespace Marksman.Engine;

/// <summary>
/// A joint name turned into a small number once, so that a pose finds the joint of a sampled channel by index
/// rather than by hashing its name on every channel of every sample. The same name is the same id everywhere.
/// </summary>
public readonly record struct JointId
{
    static readonly Dictionary<string, int> ids = new();
    static readonly List<string> names = [];

    JointId(int value) => Value = value;

    public int Value { get; }
    public string Name
    {
        get
        {
            lock (ids) return names[Value];
        }
    }

    /// <summary>The id of the name; the empty name is the player's own object.</summary>
    public static JointId Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (ids)
        {
            if (!ids.TryGetValue(name, out int value))
            {
                value = names.Count;
                ids.Add(name, value);
                names.Add(name);
            }
            return new JointId(value);
        }
    }

    public override string ToString() => Name;
}
