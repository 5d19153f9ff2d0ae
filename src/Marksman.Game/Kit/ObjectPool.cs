using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Keeps spent objects (shells, projectiles) for reuse: an entry per prefab, spawned by index.</summary>
public class ObjectPool : Behaviour
{
    /// <summary>The prefabs by pool index; set in the scene.</summary>
    public Prefab[] entries = [];

    readonly List<List<SceneObject>> instances = new();

    /// <summary>An inactive instance of entry <paramref name="index"/> woken at the pose, or a new one when all are in use.</summary>
    public SceneObject Spawn(int index, Vector3 position, Quaternion rotation)
    {
        while (instances.Count < entries.Length) instances.Add(new List<SceneObject>());
        var kept = instances[index];
        for (int i = 0; i < kept.Count; i++)
        {
            var spare = kept[i];
            if (spare == null || spare.ActiveSelf) continue;
            spare.Transform.SetParent(null, keepWorldPose: false);
            spare.Transform.Position = position;
            spare.Transform.Rotation = rotation;
            spare.SetActive(true);
            return spare;
        }
        var made = entries[index].Instantiate(position, rotation);
        kept.Add(made);
        return made;
    }
}
