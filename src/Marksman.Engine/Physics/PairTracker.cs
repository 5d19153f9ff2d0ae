namespace Marksman.Engine;

/// <summary>
/// Which collider pairs touch this step against the last one, so that enter and exit calls go out
/// once per start and end of a contact, to both colliders' sides.
/// </summary>
internal sealed class PairTracker
{
    enum Change { TriggerEnter, TriggerExit, CollisionEnter }

    readonly record struct PairChange(Change Kind, PairContact Pair);

    Dictionary<long, PairContact> current = new();
    Dictionary<long, PairContact> previous = new();
    readonly List<PairChange> changes = new();

    public bool Has(long key) => current.ContainsKey(key);

    public void Record(long key, in PairContact pair) => current.TryAdd(key, pair);

    /// <summary>Ends the step: works out what began and ended, then calls the handlers.</summary>
    public void Finish()
    {
        changes.Clear();
        foreach (var (key, pair) in previous)
        {
            if (!pair.IsTrigger) continue;
            if (!current.TryGetValue(key, out var now) || !now.IsTrigger) changes.Add(new PairChange(Change.TriggerExit, pair));
        }
        foreach (var (key, pair) in current)
        {
            if (previous.TryGetValue(key, out var before) && before.IsTrigger == pair.IsTrigger) continue;
            changes.Add(new PairChange(pair.IsTrigger ? Change.TriggerEnter : Change.CollisionEnter, pair));
        }
        (previous, current) = (current, previous);
        current.Clear();

        // Handlers may enable, disable or destroy colliders: they run once the books are closed.
        for (int i = 0; i < changes.Count; i++) Raise(changes[i]);
        changes.Clear();
    }

    public void Clear()
    {
        current.Clear();
        previous.Clear();
    }

    static void Raise(in PairChange change)
    {
        var p = change.Pair;
        switch (change.Kind)
        {
            case Change.TriggerEnter:
                ContactCallbacks.TriggerEnter(p.A, p.B);
                ContactCallbacks.TriggerEnter(p.B, p.A);
                break;
            case Change.TriggerExit:
                ContactCallbacks.TriggerExit(p.A, p.B);
                ContactCallbacks.TriggerExit(p.B, p.A);
                break;
            case Change.CollisionEnter:
                ContactCallbacks.CollisionEnter(p.A, new Collision(p.B, p.Point, p.Normal, p.RelativeVelocity));
                ContactCallbacks.CollisionEnter(p.B, new Collision(p.A, p.Point, -p.Normal, -p.RelativeVelocity));
                break;
        }
    }
}
