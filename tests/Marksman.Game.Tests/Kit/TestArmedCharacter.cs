/*
 * Gives tests one armed enemy and a player to drive without loading a level. Build wires the
 * objects and returns them as handles; a test then sends hits through a body part with
 * PlayerShoots and reads the outcome from the handles or FlashShowing.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests;

/// <summary>
/// An armed character as a level builds one, at the origin facing +Z: receiver, AI and alert on the root,
/// a head and a leg that each pass their hits on, and the player standing <c>distance</c> metres to its left.
/// </summary>
internal sealed class TestArmedCharacter
{
    public required SceneObject Root { get; init; }
    public required CharacterAI AI { get; init; }
    public required CharacterDamageReceiver Receiver { get; init; }
    public required NPCCharacterBehaviour Alert { get; init; }
    public required LocationDamageModified Head { get; init; }
    public required LocationDamageModified Leg { get; init; }
    public required AnimationPlayer Animation { get; init; }
    public required PlayerVitals Player { get; init; }

    public static TestArmedCharacter Build(float distance = 30f, int shootRange = 50, int attackRange = 60, Action<CharacterAI>? configure = null)
    {
        // The returned object is built inside this block, so the head and leg also exist before
        // anything activates.
        using (SceneObject.HoldActivation())
        {
            var player = new SceneObject("Player").AddComponent(new PlayerVitals());
            player.Transform.Position = new Vector3(-distance, 0f, 0f);
            var root = new SceneObject("Gangster");
            var animation = new AnimationPlayer { PlayAutomatically = false };
            // The clips take their names from the enum through nameof, so renaming a member breaks
            // the build here and not a lookup at run time.
            foreach (var name in new[] { nameof(CharacterAnimEnum.unarmed_idle_01), nameof(CharacterAnimEnum.Shoot), nameof(CharacterAnimEnum.falling_back_death) })
                animation.AddClip(new AnimationClip(name, 1f).WithWrapMode(WrapMode.Loop));
            root.AddComponent(animation);
            var receiver = root.AddComponent(new CharacterDamageReceiver());
            // A certain hit and equal interval limits take chance out of the enemy's fire, so
            // tests can count on shots by time.
            var ai = root.AddComponent(new CharacterAI { hitChance = 1f, minShotInterval = 2f, maxShotInterval = 2f });
            // Runs after the defaults above, so a test can override them, but before the alert,
            // head and leg are added.
            configure?.Invoke(ai);
            var alert = root.AddComponent(new NPCCharacterBehaviour { ShootRange = shootRange, AttackRange = attackRange });
            return new TestArmedCharacter
            {
                Root = root, AI = ai, Receiver = receiver, Alert = alert, Animation = animation, Player = player,
                Head = Part(root, ai, "Head", isHead: true),
                Leg = Part(root, ai, "LegL", isHead: false),
            };
        }
    }

    static LocationDamageModified Part(SceneObject root, CharacterAI ai, string name, bool isHead)
    {
        var part = new SceneObject(name, root) { Layer = PhysicsLayers.BodyPartCharacter, Tag = isHead ? "Head" : "Flesh" };
        part.AddComponent(new BoxCollider());
        return part.AddComponent(new LocationDamageModified { AIComponent = ai, isHeadShot = isHead });
    }

    /// <summary>
    /// The hit travels along +X because Build puts the player on the -X side; move the player and
    /// this direction must change too.
    /// </summary>
    public void PlayerShoots(LocationDamageModified part, float damage) =>
        part.ApplyDamage(damage, Vector3.UnitX, Player.Transform.Position, Player.Transform, true, false);

    /// <summary>
    /// Searched anew on each read. Build itself makes no MuzzleFlash, so reading this before a
    /// component has added one throws.
    /// </summary>
    public bool FlashShowing => Root.Transform.FindDeep("MuzzleFlash")!.SceneObject.ActiveSelf;
}
