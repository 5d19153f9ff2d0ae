using System.Numerics;

namespace Marksman.Engine;

/// <summary>A template: a function that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string name, Func<SceneObject> build)
{
    // Copies built ahead, asleep, with whether the factory left each root active.
    readonly Queue<(SceneObject Root, bool Active)> builtAhead = new();

    public string Name { get; } = name;

    /// <summary>Copies built ahead and not yet handed out.</summary>
    public int BuiltAhead => builtAhead.Count;

    /// <summary>
    /// Builds copies now, asleep, for later instantiations to hand out, so a template used in the middle of
    /// play builds (and allocates) nothing then. Once they are gone, copies are built as they are asked for.
    /// </summary>
    public void BuildAhead(int count)
    {
        for (int i = 0; i < count; i++)
        {
            using (SceneObject.HoldActivation())
            {
                var root = build();
                builtAhead.Enqueue((root, root.ActiveSelf));
                root.SetActive(false);
            }
        }
    }

    /// <summary>Builds the tree (or takes one built ahead), places it, then lets it wake, so the factory's wiring is in place before Awake.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (TakeBuiltAhead() is { } ready)
        {
            Place(ready.Root, position, rotation, parent);
            ready.Root.SetActive(ready.Active);
            return ready.Root;
        }
        SceneObject root;
        using (SceneObject.HoldActivation())
        {
            root = build();
            Place(root, position, rotation, parent);
        }
        return root;
    }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    static void Place(SceneObject root, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.SetPositionAndRotation(position, rotation);
    }

    // A copy whose scene has gone with it is skipped.
    (SceneObject Root, bool Active)? TakeBuiltAhead()
    {
        while (builtAhead.TryDequeue(out var copy))
            if (!copy.Root.IsDestroyed) return copy;
        return null;
    }
}
