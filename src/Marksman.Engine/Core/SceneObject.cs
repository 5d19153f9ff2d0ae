namespace Marksman.Engine;

/// <summary>A named node of the scene: transform, tag, physics layer, components and children.</summary>
public sealed class SceneObject
{
    static readonly List<SceneObject> heldObjects = new();
    static int holdDepth;

    readonly List<Component> components = new();
    bool activeSelf;
    bool activeInHierarchy;
    bool held;
    int layer;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Creates the object in the active scene, active unless <paramref name="active"/> is false.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null, bool active = true)
    {
        Name = name;
        activeSelf = active;
        Scene = Runtime.Require().ActiveScene;
        Transform = new Transform(this);
        if (holdDepth > 0)
        {
            held = true;
            heldObjects.Add(this);
        }
        if (parent != null) Transform.SetParent(parent.Transform, false);
        else Scene.AddRoot(this);
        RefreshHierarchy();
    }

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0 to 31");
            if (value != layer) SceneryWatch.Note();
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    internal void RefreshHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && !held && !IsDestroyed && (parent == null ? Scene.IsLoaded : parent.SceneObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (now) c.RunAwake();
            if (c is Behaviour b)
            {
                b.RefreshLive();
                if (!now) b.StopAllRoutines();
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.RefreshHierarchy();
    }

    // Components.

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built elsewhere; on an active object it is awake and enabled at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {typeof(T).Name} to destroyed {Name}");
        component.Attach(this);
        components.Add(component);
        if (activeInHierarchy)
        {
            component.RunAwake();
            if (component is Behaviour b) b.RefreshLive();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>This object's component, else the nearest parent's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth first over this object and its children; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public bool CompareTag(string tag) => Tag == tag;

    // Messages by method name.

    /// <summary>Calls the named method on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) MethodCache.Invoke(components[i], methodName, argument);
    }

    /// <summary>SendMessage to this object and all of its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (!activeInHierarchy) return;
        SendMessage(methodName, argument);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.BroadcastMessage(methodName, argument);
    }

    // Destruction.

    /// <summary>Gone at the end of this frame, or after the delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Require().Destroyer.Schedule(obj, null, delaySeconds);
    }

    public static void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component is null || component.IsDestroyed) return;
        Runtime.Require().Destroyer.Schedule(null, component, delaySeconds);
    }

    /// <summary>Disables and destroys the object and its descendants now, with their callbacks.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Transform.DetachForDestroy();
        obj.DestroyTree();
    }

    internal static void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        component.RunDestroy();
        component.SceneObject.components.Remove(component);
    }

    void DestroyTree()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].RunDestroy();
        IsDestroyed = true;
        activeInHierarchy = false;
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).SceneObject.DestroyTree();
    }

    // Creation with deferred activation, for templates.

    /// <summary>
    /// Objects created inside the scope stay inactive until it ends, so a builder can wire fields
    /// before any Awake runs; then each becomes active as its own flags say.
    /// </summary>
    public static ActivationHold HoldActivation()
    {
        holdDepth++;
        return new ActivationHold();
    }

    internal static void ReleaseHold()
    {
        if (--holdDepth > 0) return;
        var released = heldObjects.ToArray();
        heldObjects.Clear();
        foreach (var o in released) o.held = false;
        foreach (var o in released) if (!o.IsDestroyed) o.RefreshHierarchy();
    }

    internal static void ResetHolds()
    {
        holdDepth = 0;
        heldObjects.Clear();
    }

    /// <summary>A destroyed object tests equal to null, like a dropped reference.</summary>
    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);
    public override bool Equals(object? obj) => obj is SceneObject o ? this == o : obj is null && IsDestroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => Name;
}
