/*
 * Calls a named method on one object's components, logging a warning when no live component has it
 * and passing handler exceptions to ComponentFaults.
 */
namespace Marksman.Engine;

/// <summary>Sends the named calls of animation and waypoint events, one failing handler at a time.</summary>
internal static class EventMessage
{
    public static void Send(SceneObject? target, string methodName, object? argument, Component source)
    {
        if (target == null) return;
        if (!HasReceiver(target, methodName))
        {
            Log.Warning($"{source.GetType().Name} on {source.Name}: nothing on {target.Name} receives {methodName}");
            return;
        }
        try
        {
            // The exception is swallowed only if Report returns true; otherwise it leaves Send and
            // ends the caller's loop over events.
            target.SendMessage(methodName, argument);
        }
        catch (Exception e) when (ComponentFaults.Report(target, methodName, e))
        {
        }
    }

    static bool HasReceiver(SceneObject target, string methodName)
    {
        var components = target.Components;
        // Destroyed components don't count as receivers.
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed && MethodCache.Has(components[i], methodName)) return true;
        return false;
    }
}
