/*
 * Pins down the hit volumes that CharacterColliders puts on a built character: their layers, the
 * Head tag, and where rays meet them. The tests build a preset with CharacterFactory, then add
 * scripted or armed volumes. Those that cast rays run frames between adding the volumes and
 * casting.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Art;

[Collection("Statics")]
public class CharacterCollidersTests : GameTest
{
    [Fact]
    public void A_scripted_character_has_a_body_and_a_tagged_head_on_layer_15()
    {
        var root = CharacterFactory.Build("target_blue");

        var (body, head) = CharacterColliders.AddScripted(root);

        Assert.Equal(15, body.Layer);
        Assert.Equal(15, head.Layer);
        Assert.Equal("Head", head.SceneObject.Tag);
        Assert.NotEqual("Head", body.SceneObject.Tag);
        Assert.Equal(HumanoidJoints.Head, head.SceneObject.Name);
        Assert.Equal(2, root.GetComponentsInChildren<Collider>().Count);
    }

    [Fact]
    public void Every_part_of_an_armed_character_is_on_layer_13_and_only_the_head_is_tagged_head()
    {
        var root = CharacterFactory.Build("gangster_rifle");
        var seen = new List<(Collider Part, bool IsHead)>();

        var parts = CharacterColliders.AddArmed(root, (part, isHead) => seen.Add((part, isHead)));

        Assert.Equal(parts.Count, seen.Count);
        Assert.All(parts, part => Assert.Equal(13, part.Layer));
        var head = Assert.Single(seen, s => s.IsHead);
        Assert.Equal("Head", head.Part.SceneObject.Tag);
        Assert.All(seen, s => Assert.Equal(s.IsHead, s.Part.SceneObject.Tag == "Head"));
        // HashSet.Add returns false for an object already seen, so a second part on one joint
        // fails with that joint's name.
        var owners = new HashSet<SceneObject>();
        foreach (var part in parts) Assert.True(owners.Add(part.SceneObject), $"two parts on {part.SceneObject.Name}");
    }

    /// <summary>
    /// The ray runs level along +Z from z = -10, so height alone decides what it meets. At 0.3, leg
    /// height, it still reports the hips, because the single body volume sits on that joint.
    /// </summary>
    [Theory]
    [InlineData(1.72f, "Head")]
    [InlineData(1.25f, HumanoidJoints.Hips)]
    [InlineData(0.3f, HumanoidJoints.Hips)]
    public void A_shot_at_a_standing_scripted_character_strikes_the_part_at_that_height(float height, string struck)
    {
        var root = CharacterFactory.Build("civilian_4");
        CharacterColliders.AddScripted(root);
        host.RunFrames(2);

        Assert.True(Physics.Raycast(new Vector3(0f, height, -10f), Vector3.UnitZ, out var hit, 20f, LayerMask.Of(PhysicsLayers.ScriptedCharacter)));
        Assert.Equal(struck, hit.Collider!.SceneObject.Name);
    }

    [Fact]
    public void The_volumes_follow_the_body_down_when_it_dies()
    {
        var root = CharacterFactory.Build("civilian_4");
        CharacterColliders.AddScripted(root);
        host.RunFrames(2);

        root.GetComponent<AnimationPlayer>()!.Play(nameof(CharacterAnimEnum.falling_back_death));
        host.RunSeconds(3f);

        // At 1.72 a standing character is struck in the head; no layer mask is given here, so
        // nothing whatever may remain at that height.
        Assert.False(Physics.Raycast(new Vector3(0f, 1.72f, -10f), Vector3.UnitZ, out _, 20f));
        // Characters face +Z, so one falling backwards comes to lie at negative Z, which is where
        // this downward ray looks.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, -0.8f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(PhysicsLayers.ScriptedCharacter, hit.Collider!.Layer);
    }

    [Fact]
    public void Colliders_need_a_built_body()
    {
        var bare = new SceneObject("Bare");

        Assert.Throws<InvalidOperationException>(() => CharacterColliders.AddScripted(bare));
    }
}
