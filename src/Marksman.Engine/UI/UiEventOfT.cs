/*
 * Hands one value to each listener in index order, as UiEventTrigger does with pointer data.
 */
namespace Marksman.Engine;

/// <summary>A <see cref="UiEvent"/> whose calls receive a value, such as a slider's new value.</summary>
public sealed class UiEvent<T>
{
    readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var current = listeners.Current;
        for (int i = 0; i < current.Length; i++)
        {
            // The try sits inside the loop, so when Report returns true the next listener still
            // runs; false lets the exception leave Invoke.
            try
            {
                current[i](value);
            }
            catch (Exception e) when (ListenerList<Action<T>>.Report(current[i], e))
            {
            }
        }
    }
}
