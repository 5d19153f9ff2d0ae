/*
 * Checks the poses, weights and times an animation player produces. The constructor builds Body,
 * Shoulder and Arm with the player on Body, and adds two constant clips, A and B, plus Ramp, whose
 * pose shows its own time. Tests set clip states or call Play and CrossFade, advance the headless
 * host, and read the arm's transform, which changes only when frames run. Clips last one second,
 * so normalized time and seconds are the same number.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Animation;

[Collection("Statics")]
public class AnimationPlayerTests : IDisposable
{
    // Sixteenths of a second add up exactly, so times land where the tables say.
    readonly HeadlessHost host = new(frameSeconds: 1f / 16f);
    readonly AnimationPlayer player;
    readonly Transform arm;

    public AnimationPlayerTests()
    {
        var body = new SceneObject("Body");
        var shoulder = new SceneObject("Shoulder", body);
        arm = new SceneObject("Arm", shoulder).Transform;
        // Set before the player is added, so that x = 10 is the rest pose the blend falls back on.
        arm.LocalPosition = new Vector3(10f, 0f, 0f);
        player = body.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip("A", 1f, static (pose, _) =>
        {
            // Clips address the joint by name alone, though it sits two levels below the player.
            pose.SetLocalPosition("Arm", new Vector3(1f, 0f, 0f));
            pose.SetLocalEulerAngles("Arm", Vector3.Zero);
        }).WithWrapMode(WrapMode.Loop));
        player.AddClip(new AnimationClip("B", 1f, static (pose, _) =>
        {
            pose.SetLocalPosition("Arm", new Vector3(3f, 0f, 0f));
            pose.SetLocalEulerAngles("Arm", new Vector3(0f, 90f, 0f));
        }).WithWrapMode(WrapMode.Loop));
        // The arm sits at x = clip time.
        player.AddClip(new AnimationClip("Ramp", 1f, static (pose, t) => pose.SetLocalPosition("Arm", new Vector3(t, 0f, 0f))));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With A at x = 1, B at x = 3 and rest at x = 10, weights 0.5 and 0.25 give 0.5 + 0.75 + 0.25
    /// * 10 = 3.75. With B on layer 1 at weight 0.5, A gets only the half that is left, so 1.5 +
    /// 0.5 = 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0, 1f)]
    [InlineData(0.5f, 0.5f, 0, 2f)]
    [InlineData(1f, 1f, 0, 2f)]          // weights above 1 in all are scaled down
    [InlineData(0.25f, 0f, 0, 7.75f)]    // the rest pose (x = 10) fills the missing weight
    [InlineData(0.5f, 0.25f, 0, 3.75f)]
    [InlineData(1f, 1f, 1, 3f)]          // a higher layer takes its weight first
    [InlineData(1f, 0.5f, 1, 2f)]
    public void The_pose_is_the_weighted_blend_of_the_playing_clips(float weightA, float weightB, int layerB, float x)
    {
        var a = player["A"]!;
        var b = player["B"]!;
        b.Layer = layerB;
        // Weights are set directly and Play is not called, so the blend is tested without any
        // fading.
        a.Enabled = weightA > 0f;
        a.Weight = weightA;
        b.Enabled = weightB > 0f;
        b.Weight = weightB;
        host.RunFrames(1);
        Assert.Equal(x, arm.LocalPosition.X, 4);
    }

    /// <summary>
    /// The fade lasts 0.5 s, so 0.125 s is a quarter of it: A is at 0.75 and B at 0.25. The last
    /// row runs past the end to show that the weights stay at their targets.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.75f, 0.25f)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(1f, 0f, 1f)]
    public void A_cross_fade_moves_the_weights_linearly_and_stops_the_faded_clip(float elapsed, float weightA, float weightB)
    {
        player.Play("A");
        host.RunFrames(1);
        player.CrossFade("B", 0.5f);
        host.RunSeconds(elapsed);

        Assert.Equal(weightA, player["A"]!.Weight, 4);
        Assert.Equal(weightB, player["B"]!.Weight, 4);
        Assert.Equal(weightA > 0f, player.IsPlaying("A"));
        Assert.True(player.IsPlaying("B"));
        // The two weights add up to 1 throughout, so the rest pose has no share in x.
        Assert.Equal(weightA * 1f + weightB * 3f, arm.LocalPosition.X, 4);
        // Half way between 0 and 90 degrees; checked only in the row where the weights are equal.
        if (weightA == 0.5f)
            Assert.Equal(45f, arm.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_cross_fade_reversed_half_way_brings_every_weight_to_its_target_in_the_new_fade_time()
    {
        player.Play("A");
        player.CrossFade("B", 0.5f);
        host.RunSeconds(0.25f);
        // Both clips stand at 0.5 here. The new fade covers the remaining half in its full 0.5 s,
        // so after 0.25 s A has reached 0.75, not 1.
        player.CrossFade("A", 0.5f);
        host.RunSeconds(0.25f);
        Assert.Equal(0.75f, player["A"]!.Weight, 4);
        Assert.Equal(0.25f, player["B"]!.Weight, 4);
        host.RunSeconds(0.25f);
        Assert.Equal(1f, player["A"]!.Weight, 4);
        Assert.False(player.IsPlaying("B"));
    }

    [Fact]
    public void A_clip_faded_in_and_out_within_one_frame_stops()
    {
        player.Play("A");
        host.RunFrames(1);
        player.CrossFade("B", 0.5f);
        // B is still at weight 0 when it is told to fade out, so it has no distance to travel and
        // must be stopped all the same.
        player.CrossFade("A", 0.5f);
        host.RunSeconds(1f);
        Assert.False(player.IsPlaying("B"));
        Assert.Equal(1f, player["A"]!.Weight, 4);
    }

    /// <summary>
    /// Expected times come from start + speed * seconds, folded by the mode. Loop at 0.25 - 0.5 =
    /// -0.25 wraps to 0.75, while PingPong reflects it to 0.25. PingPong at 0.5 - 1.5 = -1 reflects
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, -1f, 0.25f, 0.5f, 0.75f, true)]
    [InlineData(WrapMode.PingPong, -1f, 0.25f, 0.5f, 0.25f, true)]
    [InlineData(WrapMode.ClampForever, -1f, 0.25f, 0.5f, 0f, true)]
    [InlineData(WrapMode.Once, -1f, 0.25f, 0.5f, 0f, false)]
    [InlineData(WrapMode.Loop, -2f, 0.25f, 1f, 0.25f, true)]
    [InlineData(WrapMode.PingPong, -0.5f, 0.5f, 3f, 1f, true)]
    [InlineData(WrapMode.Loop, 1f, 0.25f, 1f, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 1f, 0.25f, 1f, 0.75f, true)]
    [InlineData(WrapMode.ClampForever, 1f, 0.25f, 1f, 1f, true)]
    [InlineData(WrapMode.Once, 1f, 0.25f, 1f, 1f, false)]
    public void Time_wraps_turns_or_clamps_by_wrap_mode_in_either_direction(WrapMode mode, float speed, float start, float seconds, float poseTime, bool playing)
    {
        var ramp = player["Ramp"]!;
        ramp.WrapMode = mode;
        ramp.Speed = speed;
        ramp.NormalizedTime = start;
        player.Play("Ramp");
        host.RunSeconds(seconds);

        Assert.Equal(playing, ramp.IsPlaying);
        Assert.Equal(playing, player.IsPlaying());
        // A Once clip rewinds when it ends; its joints stay where its last frame put them.
        Assert.Equal(playing ? poseTime : 0f, ramp.NormalizedTime, 4);
        Assert.Equal(poseTime, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void Speed_zero_freezes_the_pose_and_restoring_it_plays_on()
    {
        player["Ramp"]!.WrapMode = WrapMode.Loop;
        player.Play("Ramp");
        host.RunSeconds(0.25f);
        player["Ramp"]!.Speed = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0.25f, arm.LocalPosition.X, 4);
        Assert.True(player.IsPlaying("Ramp"));

        player["Ramp"]!.Speed = 1f;
        host.RunSeconds(0.25f);
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
    }

    /// <summary>
    /// The joint is moved to 5 after the player is added but before the root is activated, and to
    /// 100 afterwards. The result 5 + 1 = 6 shows that the rest pose was read on activation:
    /// reading it earlier would give 1, later 101.
    /// </summary>
    [Fact]
    public void Rest_poses_are_taken_when_the_player_wakes_and_unknown_clips_are_refused()
    {
        var root = new SceneObject("Root", active: false);
        var joint = new SceneObject("Joint", new SceneObject("Mid", root)).Transform;
        var late = root.AddComponent<AnimationPlayer>();
        late.Clip = new AnimationClip("Nod", 1f, static (pose, t) => pose.OffsetFromRest("Joint", new Vector3(0f, t, 0f)))
            .WithWrapMode(WrapMode.ClampForever);
        joint.LocalPosition = new Vector3(0f, 5f, 0f);
        root.SetActive(true);

        // Play was not called: activating the object started the clip assigned to Clip.
        Assert.True(late.IsPlaying("Nod"));
        joint.LocalPosition = new Vector3(0f, 100f, 0f);
        host.RunSeconds(2f);
        Assert.Equal(6f, joint.LocalPosition.Y, 4);
        Assert.False(late.Play("Missing"));
    }
}
