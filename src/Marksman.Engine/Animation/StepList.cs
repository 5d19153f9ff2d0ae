namespace Marksman.Engine;

/// <summary>
/// The members a motion service steps each frame. Members may join or leave from inside a step
/// (a message handler enabling or destroying something): leavers are blanked and swept after it,
/// joiners are first stepped in the next frame.
/// </summary>
internal sealed class StepList<T> where T : class
{
    readonly List<T?> items = new();
    bool stepping;
    bool hasGaps;

    public int Count => items.Count;
    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item)
    {
        int i = items.IndexOf(item);
        if (i < 0) return;
        if (!stepping)
        {
            items.RemoveAt(i);
            return;
        }
        items[i] = null;
        hasGaps = true;
    }

    /// <summary>Starts a step; returns how many members it covers.</summary>
    public int BeginStep()
    {
        stepping = true;
        return items.Count;
    }

    public void EndStep()
    {
        stepping = false;
        if (!hasGaps) return;
        items.RemoveAll(static item => item is null);
        hasGaps = false;
    }
}
