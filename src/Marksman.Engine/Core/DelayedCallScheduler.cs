/*
 * Add queues a call, Cancel marks it, and Step makes the due ones, then drops the marked. Marking
 * instead of removing lets a called method cancel or add calls while Step walks the list.
 */
namespace Marksman.Engine;

/// <summary>Calls of a method by name after a delay in scaled time, optionally repeating.</summary>
internal sealed class DelayedCallScheduler
{
    sealed class Call
    {
        public required Behaviour Target;
        public required string Method;
        public float DueAt;
        public float Repeat;
        public bool Cancelled;
    }

    readonly List<Call> calls = new();

    public void Add(Behaviour target, string method, float delay, float repeat)
    {
        // Only a warning: the call is queued anyway and does nothing when due.
        if (!MethodCache.Has(target, method))
            Log.Warning($"{target.GetType().Name} has no method {method} to call later");
        calls.Add(new Call { Target = target, Method = method, DueAt = Time.GameTime + Math.Max(0f, delay), Repeat = repeat });
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var c in calls)
            if (ReferenceEquals(c.Target, target) && (method == null || c.Method == method)) c.Cancelled = true;
    }

    public bool IsPending(Behaviour target, string method)
    {
        foreach (var c in calls)
            if (!c.Cancelled && ReferenceEquals(c.Target, target) && c.Method == method) return true;
        return false;
    }

    public void Step()
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || Time.GameTime < c.DueAt) continue;
            if (c.Target.IsDestroyed) { c.Cancelled = true; continue; }
            // The next due time counts from the last one, with one call per Step: due at 1 with
            // repeat 0.5, a Step at 1.75 calls once and leaves 1.5, so the next Step calls again.
            if (c.Repeat > 0f) c.DueAt += c.Repeat;
            else c.Cancelled = true;
            // A call due while the object is inactive is dropped, not postponed; a repeating one
            // waits for its next due time.
            if (!c.Target.SceneObject.ActiveInHierarchy) continue;
            try
            {
                MethodCache.Invoke(c.Target, c.Method, null);
            }
            catch (Exception e) when (ComponentFaults.Report(c.Target, c.Method, e))
            {
            }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    public void Clear() => calls.Clear();
}
