namespace Marksman.Engine;

/// <summary>
/// Listeners in the order they were added. Changes copy the array, so an invocation keeps
/// walking the array it started with whatever its listeners add or remove.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    T[] listeners = [];

    public T[] Current => listeners;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new T[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes the last added copy of the listener, if any.</summary>
    public void Remove(T listener)
    {
        int index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        var shrunk = new T[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, shrunk.Length - index);
        listeners = shrunk;
    }

    public void Clear() => listeners = [];

    /// <summary>A listener's exception is logged and the others still run, unless tests ask to see it thrown.</summary>
    public static bool Report(T listener, Exception e) =>
        ComponentFaults.Report(listener.Target ?? listener.Method, listener.Method.Name, e);
}
