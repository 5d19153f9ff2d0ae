namespace Marksman.Engine;

/// <summary>
/// A list of calls set in the scene (a button's click, for example), run in the order they were
/// added. A listener added or removed while the list runs takes effect from the next run.
/// </summary>
public sealed class UiEvent
{
    readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var current = listeners.Current;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e) when (ListenerList<Action>.Report(current[i], e))
            {
            }
        }
    }
}
