using System.Collections;

namespace Marksman.Engine;

/// <summary>A running timed routine. Its owner's deactivation or destruction stops it.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    internal object? Waiting;
    internal float ResumeAt;

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs until the next yield that waits; false when the routine has finished.</summary>
    internal bool Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The step may have stopped the routine (say, by deactivating its own object).
                if (stack.Count > 0) stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Waiting = yielded;
            return IsRunning;
        }
        IsRunning = false;
        return false;
    }
}
