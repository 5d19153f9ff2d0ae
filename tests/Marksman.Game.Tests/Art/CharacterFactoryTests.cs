/*
 * Tests what CharacterFactory.Build hands back: a body whose AnimationPlayer holds a clip for
 * every state, idles from the start and moves the joints as frames run. Poses are judged by the
 * world height of the hips joint, about 0.9 to 1 standing and below 0.3 lying. Refused input must
 * leave the scene empty.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Art;

[Collection("Statics")]
public class CharacterFactoryTests : GameTest
{
    public static TheoryData<CharacterAnimEnum> States()
    {
        var data = new TheoryData<CharacterAnimEnum>();
        // NONE is left out because it has no clip, which the test for NONE below asserts
        // separately.
        foreach (var state in Enum.GetValues<CharacterAnimEnum>())
            if (state != CharacterAnimEnum.NONE) data.Add(state);
        return data;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_animation_state_has_a_clip_of_its_exact_name(CharacterAnimEnum state)
    {
        var player = CharacterFactory.Build("civilian_1").GetComponent<AnimationPlayer>()!;

        var clip = player[state.ToString()];

        Assert.NotNull(clip);
        Assert.Contains(clip.WrapMode, new[] { WrapMode.Loop, WrapMode.ClampForever });
    }

    [Fact]
    public void No_clip_is_made_for_NONE_or_a_value_outside_the_states()
    {
        Assert.Null(CharacterClips.Create(CharacterAnimEnum.NONE));
        // A cast to an enum is not checked at run time, so an undefined value can reach Create,
        // which must answer null rather than throw.
        Assert.Null(CharacterClips.Create((CharacterAnimEnum)28));
        Assert.Equal(0f, CharacterClips.GroundSpeed(CharacterAnimEnum.NONE));
    }

    [Fact]
    public void Each_character_gets_clips_of_its_own()
    {
        var a = CharacterFactory.Build("civilian_1").GetComponent<AnimationPlayer>()!;
        var b = CharacterFactory.Build("civilian_2").GetComponent<AnimationPlayer>()!;

        // The event goes on the first character's clip; were the clip object shared, the second
        // character's list would hold it too and Assert.Empty would fail.
        a["ExitCar"]!.Clip.AddEvent(1f, "OnOutOfTheCar");

        Assert.Empty(b["ExitCar"]!.Clip.Events);
    }

    [Fact]
    public void A_new_character_idles_until_told_otherwise()
    {
        var root = CharacterFactory.Build("police");
        var hips = root.Transform.FindDeep(HumanoidJoints.Hips)!;

        host.RunFrames(3);

        var player = root.GetComponent<AnimationPlayer>()!;
        Assert.True(player.IsPlaying(nameof(CharacterAnimEnum.unarmed_idle_01)));
        Assert.InRange(hips.Position.Y, 0.9f, 1f);
    }

    [Theory]
    [InlineData(CharacterAnimEnum.falling_back_death)]
    [InlineData(CharacterAnimEnum.left_death)]
    [InlineData(CharacterAnimEnum.flying_back_death)]
    public void A_character_played_a_death_stays_down(CharacterAnimEnum death)
    {
        var root = CharacterFactory.Build("gangster");
        var hips = root.Transform.FindDeep(HumanoidJoints.Hips)!;
        var player = root.GetComponent<AnimationPlayer>()!;
        host.RunFrames(2);

        player.Play(death.ToString());
        // Four seconds leave time for the fall and a while after it, so a body that got up again
        // or went back to idling would be caught above 0.3.
        host.RunSeconds(4f);

        Assert.InRange(hips.Position.Y, 0.05f, 0.3f);
    }

    [Fact]
    public void The_body_turns_with_its_root()
    {
        var root = CharacterFactory.Build("prisoner");
        // A yaw of 90 degrees turns the forward direction from +Z to +X, so the head's Forward.X
        // should come out near 1.
        root.Transform.EulerAngles = new System.Numerics.Vector3(0f, 90f, 0f);
        host.RunFrames(2);

        var nose = root.Transform.FindDeep(HumanoidJoints.Head)!.Forward;

        Assert.True(nose.X > 0.9f, $"facing {nose}");
    }

    [Fact]
    public void A_bad_look_or_an_unknown_preset_builds_nothing()
    {
        Assert.Throws<ArgumentException>(() => CharacterFactory.Build(new CharacterLook { Hair = "#00" }));
        Assert.Throws<KeyNotFoundException>(() => CharacterFactory.Build("nobody"));
        // Both refusals have to come before any object is left in the scene, or a root would be
        // found here.
        Assert.Empty(Runtime.Require().ActiveScene.Roots);
    }
}
