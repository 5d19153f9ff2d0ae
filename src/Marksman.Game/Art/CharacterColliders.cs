using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HumanoidJoints;

namespace Marksman.Game;

/// <summary>
/// Hit volumes on a built body. They sit on the joints, so they follow the clips: a dead body's
/// volumes lie on the ground with it, a driver's sit in the seat.
/// </summary>
public static class CharacterColliders
{
    public const string HeadTag = "Head";
    public const string BodyTag = "Flesh";

    /// <summary>
    /// One capsule from the soles to the shoulders on "Hips" and one sphere round the head on "Head",
    /// both on <see cref="PhysicsLayers.ScriptedCharacter"/>; the head's object is tagged "Head", the hips' "Flesh".
    /// </summary>
    public static (CapsuleCollider Body, SphereCollider Head) AddScripted(SceneObject root)
    {
        var body = Joint(root, Hips);
        body.Layer = PhysicsLayers.ScriptedCharacter;
        body.Tag = BodyTag;
        var capsule = body.AddComponent(new CapsuleCollider { Center = new Vector3(0f, -0.19f, 0f), Radius = 0.22f, Height = 1.5f, Direction = 1 });
        return (capsule, AddHead(root, PhysicsLayers.ScriptedCharacter));
    }

    /// <summary>
    /// A volume per body part on <see cref="PhysicsLayers.BodyPartCharacter"/>: head, chest, belly, hips, upper and lower arms
    /// (with the hands) and legs. <paramref name="onPart"/> is called for each with whether it is the head,
    /// so the caller can attach what takes the part's damage.
    /// </summary>
    public static IReadOnlyList<Collider> AddArmed(SceneObject root, Action<Collider, bool>? onPart = null)
    {
        var parts = new List<Collider>(12)
        {
            AddHead(root, PhysicsLayers.BodyPartCharacter),
            Box(root, Chest, new Vector3(0f, 0.13f, 0f), new Vector3(0.42f, 0.3f, 0.25f)),
            Box(root, Spine, new Vector3(0f, 0.09f, 0f), new Vector3(0.32f, 0.22f, 0.21f)),
            Box(root, Hips, new Vector3(0f, -0.02f, 0f), new Vector3(0.34f, 0.24f, 0.22f)),
        };
        foreach (var side in new[] { (UpperArmL, LowerArmL, UpperLegL, LowerLegL), (UpperArmR, LowerArmR, UpperLegR, LowerLegR) })
        {
            parts.Add(Limb(root, side.Item1, -0.135f, 0.065f, 0.36f));
            parts.Add(Limb(root, side.Item2, -0.17f, 0.06f, 0.42f));
            parts.Add(Limb(root, side.Item3, -0.21f, 0.09f, 0.54f));
            parts.Add(Limb(root, side.Item4, -0.23f, 0.075f, 0.54f));
        }

        if (onPart != null)
            foreach (var part in parts) onPart(part, part.SceneObject.CompareTag(HeadTag));
        return parts;
    }

    static SphereCollider AddHead(SceneObject root, int layer)
    {
        var head = Joint(root, Head);
        head.Layer = layer;
        head.Tag = HeadTag;
        return head.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.11f, 0.01f), Radius = 0.13f });
    }

    static BoxCollider Box(SceneObject root, string joint, Vector3 center, Vector3 size)
    {
        var part = Flesh(root, joint);
        return part.AddComponent(new BoxCollider { Center = center, Size = size });
    }

    static CapsuleCollider Limb(SceneObject root, string joint, float centreY, float radius, float height)
    {
        var part = Flesh(root, joint);
        return part.AddComponent(new CapsuleCollider { Center = new Vector3(0f, centreY, 0f), Radius = radius, Height = height, Direction = 1 });
    }

    static SceneObject Flesh(SceneObject root, string joint)
    {
        var part = Joint(root, joint);
        part.Layer = PhysicsLayers.BodyPartCharacter;
        part.Tag = BodyTag;
        return part;
    }

    static SceneObject Joint(SceneObject root, string name) =>
        (root.Transform.FindDeep(name) ?? throw new InvalidOperationException($"{root.Name} has no joint {name}: build its body first")).SceneObject;
}
