using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Builds a whole character: the root object, its dressed body and an animation player holding every clip.</summary>
public static class CharacterFactory
{
    /// <summary>
    /// The character's root, feet at its origin and facing +Z, with an <see cref="AnimationPlayer"/> that idles
    /// until told otherwise. Hit volumes are added separately by <see cref="CharacterColliders"/>.
    /// </summary>
    public static SceneObject Build(CharacterLook look, string name = "Character", SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        var problem = look.FindProblem();
        if (problem != null) throw new ArgumentException($"Cannot build the look: {problem}", nameof(look));
        var root = new SceneObject(name, parent);
        HumanoidBuilder.Build(root, look);
        // Filled before it is attached, so it wakes with its default clip and starts idling.
        var player = new AnimationPlayer();
        CharacterClips.AddAll(player);
        root.AddComponent(player);
        return root;
    }

    /// <summary>Builds the named preset of <see cref="CharacterLooks"/>.</summary>
    public static SceneObject Build(string lookName, string? name = null, SceneObject? parent = null) =>
        Build(CharacterLooks.Get(lookName), name ?? lookName, parent);
}
