namespace Marksman.Engine;

/// <summary>Finds the object that handles a pointer event and calls its live handlers.</summary>
internal static class PointerHandlers
{
    /// <summary>The object itself or its nearest ancestor with a live handler of the kind.</summary>
    public static SceneObject? Find<T>(SceneObject? from) where T : class
    {
        if (from is null) return null;
        for (var t = from.Transform; t != null; t = t.Parent)
            if (HasLive<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    /// <summary>The nearest object handling any part of a drag.</summary>
    public static SceneObject? FindDrag(SceneObject? from)
    {
        if (from is null) return null;
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IBeginDragHandler or IDragHandler or IEndDragHandler && IsLive(components[i]))
                    return t.SceneObject;
        }
        return null;
    }

    /// <summary>Calls every live handler of the kind on the object; a handler's exception is logged and the others still run.</summary>
    public static void Deliver<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e) when (ComponentFaults.Report(handler, typeof(T).Name, e))
            {
            }
        }
    }

    static bool HasLive<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    static bool IsLive(Component c) =>
        !c.IsDestroyed && (c is Behaviour b ? b.IsActiveAndEnabled : c.SceneObject.ActiveInHierarchy);
}
