/*
 * Holds the root objects of a scene and switches them on as a whole. A root can be active only
 * while IsLoaded is true, so objects built before MarkLoaded stay inactive until it refreshes the
 * roots, and activation spreads from there to children. Unload destroys the trees, and the
 * searches walk the roots in list order.
 */
namespace Marksman.Engine;

/// <summary>The objects of one loaded scene. Its roots become active once its builder has finished.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    internal void MarkLoaded()
    {
        // Must be set before the loop, as a root's RefreshHierarchy reads it; the loop goes by
        // index because an Awake may add roots.
        IsLoaded = true;
        for (int i = 0; i < roots.Count; i++) roots[i].RefreshHierarchy();
    }

    internal void Unload()
    {
        // Destroying a root removes it from the list, and its callbacks may remove others: if 5
        // roots shrink to 2, indexes 3 and 2 are skipped and the loop goes on at 1.
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) SceneObject.DestroyImmediate(roots[i]);
        roots.Clear();
        IsLoaded = false;
    }

    /// <summary>The first active object of this name, depth first over the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (!r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var t = r.Transform.FindDeep(name);
            if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var found = FindWithTag(r, tag);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Tag == tag) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindWithTag(obj.Transform.GetChild(i).SceneObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of the type on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var r in roots)
        {
            var found = r.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, so a reused list keeps its earlier entries.
    /// </summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var r in roots) r.GetComponentsInChildren(results, includeInactive);
    }
}
