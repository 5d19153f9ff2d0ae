/*
 * Sorts behaviours into per-callback lists and runs those callbacks for the frame loop. Register
 * looks up a type's overrides, found by reflection once per type, so a pass visits only behaviours
 * that have the callback. Runtime.Step calls RunStarts before each fixed pass and again before the
 * update pass, so Start comes ahead of the first of either.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marksman.Engine;

/// <summary>The live behaviours, split by which frame callbacks their type overrides, each list in update order (see <see cref="UpdateOrderAttribute"/>).</summary>
internal sealed class BehaviourRegistry
{
    [Flags]
    enum Callbacks { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4 }

    static readonly ConcurrentDictionary<Type, (Callbacks Callbacks, int Order)> kinds = new();

    readonly BehaviourList update = new();
    readonly BehaviourList lateUpdate = new();
    readonly BehaviourList fixedUpdate = new();
    readonly List<Behaviour> pendingStart = new();

    public void Register(Behaviour b)
    {
        if (!b.started) pendingStart.Add(b);
        var (c, order) = kinds.GetOrAdd(b.GetType(), Detect);
        if ((c & Callbacks.Update) != 0) update.Add(b, order);
        if ((c & Callbacks.LateUpdate) != 0) lateUpdate.Add(b, order);
        if ((c & Callbacks.FixedUpdate) != 0) fixedUpdate.Add(b, order);
    }

    public void Unregister(Behaviour b)
    {
        // The entry in pendingStart stays; RunStarts skips and drops it if the behaviour is still
        // not live.
        var c = kinds.GetOrAdd(b.GetType(), Detect).Callbacks;
        if ((c & Callbacks.Update) != 0) update.Remove(b);
        if ((c & Callbacks.LateUpdate) != 0) lateUpdate.Remove(b);
        if ((c & Callbacks.FixedUpdate) != 0) fixedUpdate.Remove(b);
    }

    public void RunStarts()
    {
        // Count is read afresh each turn, so a behaviour registered by another's Start is started
        // in this same loop. One queued twice is skipped the second time by its started flag.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (!b.live || b.started) continue;
            try
            {
                b.CallStart();
            }
            catch (Exception e) when (ComponentFaults.Report(b, "Start", e))
            {
            }
        }
        pendingStart.RemoveAll(static b => b.started || !b.live);
    }

    public void RunFixedUpdates() => Run(fixedUpdate, static b => b.CallFixedUpdate(), "FixedUpdate");

    public void RunUpdates() => Run(update, static b => b.CallUpdate(), "Update");

    public void RunLateUpdates() => Run(lateUpdate, static b => b.CallLateUpdate(), "LateUpdate");

    static void Run(BehaviourList list, Action<Behaviour> call, string name)
    {
        list.BeginPass();
        // The count holds for the whole pass: additions wait for EndPass and removals only leave
        // null holes.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            // Component's == also treats a destroyed behaviour as null.
            if (b == null || !b.live) continue;
            try
            {
                call(b);
            }
            catch (Exception e) when (ComponentFaults.Report(b, name, e))
            {
            }
        }
        list.EndPass();
    }

    public void Clear()
    {
        update.Clear();
        lateUpdate.Clear();
        fixedUpdate.Clear();
        pendingStart.Clear();
    }

    static (Callbacks, int) Detect(Type type)
    {
        var c = Callbacks.None;
        if (Overrides(type, "Update")) c |= Callbacks.Update;
        if (Overrides(type, "LateUpdate")) c |= Callbacks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) c |= Callbacks.FixedUpdate;
        return (c, type.GetCustomAttribute<UpdateOrderAttribute>()?.Order ?? 0);
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition check rejects a same-named method that hides Behaviour's instead of
        // overriding it; the last check rejects the inherited one.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
