using System.Numerics;

namespace Marksman.Engine;

/// <summary>A template: a function that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds the tree, places it, then lets it wake, so the factory's wiring is in place before Awake.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject root;
        using (SceneObject.HoldActivation())
        {
            root = build();
            if (parent != null) root.Transform.SetParent(parent, false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        return root;
    }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);
}
