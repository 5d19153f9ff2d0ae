namespace Marksman.Engine;

/// <summary>
/// Behaviours in registration order. Removal during iteration leaves a hole that is compacted
/// afterwards, and additions made during iteration wait for the next pass.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour?> items = new();
    int holes;

    public int Count => items.Count;
    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b) => items.Add(b);

    public void Remove(Behaviour b)
    {
        int i = items.IndexOf(b);
        if (i < 0) return;
        items[i] = null;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        items.RemoveAll(static b => b is null);
        holes = 0;
    }

    public void Clear()
    {
        items.Clear();
        holes = 0;
    }
}
