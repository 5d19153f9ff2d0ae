namespace Marksman.Engine;

/// <summary>
/// Behaviours sorted by their update order, then by registration. Removal during a pass leaves a hole
/// that is compacted afterwards, and additions made during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<(Behaviour? Behaviour, int Order)> items = new();
    readonly List<(Behaviour Behaviour, int Order)> waiting = new();
    int holes;
    bool passing;

    public int Count => items.Count;
    public Behaviour? this[int index] => items[index].Behaviour;

    public void Add(Behaviour b, int order)
    {
        if (passing) waiting.Add((b, order));
        else Insert(b, order);
    }

    public void Remove(Behaviour b)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (!ReferenceEquals(items[i].Behaviour, b)) continue;
            items[i] = (null, items[i].Order);
            holes++;
            return;
        }
        for (int i = 0; i < waiting.Count; i++)
        {
            if (!ReferenceEquals(waiting[i].Behaviour, b)) continue;
            waiting.RemoveAt(i);
            return;
        }
    }

    /// <summary>Additions wait until <see cref="EndPass"/>, so indices stay put while the pass runs.</summary>
    public void BeginPass() => passing = true;

    public void EndPass()
    {
        passing = false;
        if (holes > 0)
        {
            items.RemoveAll(static e => e.Behaviour is null);
            holes = 0;
        }
        for (int i = 0; i < waiting.Count; i++) Insert(waiting[i].Behaviour, waiting[i].Order);
        waiting.Clear();
    }

    public void Clear()
    {
        items.Clear();
        waiting.Clear();
        holes = 0;
    }

    // After every behaviour of the same or a lower order: most have order 0 and go to the end at once.
    void Insert(Behaviour b, int order)
    {
        int at = items.Count;
        while (at > 0 && items[at - 1].Order > order) at--;
        items.Insert(at, (b, order));
    }
}
