/*
 * Tests the clip recipes as functions of time, without playing them through an AnimationPlayer.
 * Joint angles are compared directly on HumanoidPose for cycles; heights and foot reach need a
 * real body, so PosedHeights and FootReach build one, apply the pose to its joints, measure it and
 * destroy it. Deaths, one-off motions and cycles each have their own idea of a proper end.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Art;

[Collection("Statics")]
public class CharacterPoseTests : GameTest
{
    /// <summary>
    /// States whose recipe must loop; a state added here has to return to its first pose at Length.
    /// </summary>
    public static TheoryData<CharacterAnimEnum> Cycles => new()
    {
        CharacterAnimEnum.walking_inPlace, CharacterAnimEnum.Girl_walk_inPlace, CharacterAnimEnum.Suitcase_walk,
        CharacterAnimEnum.standard_run_inPlace, CharacterAnimEnum.Girl_normal_run_inPlace, CharacterAnimEnum.fast_run_inPlace_Girl,
        CharacterAnimEnum.Suitcase_Run, CharacterAnimEnum.unarmed_idle_01, CharacterAnimEnum.texting_while_standing,
        CharacterAnimEnum.Alert_02, CharacterAnimEnum.Driving, CharacterAnimEnum.hostage_idle,
    };

    /// <summary>
    /// DrivingDeath is absent because that body stays in the seat instead of reaching the ground,
    /// and it has a test of its own.
    /// </summary>
    public static TheoryData<CharacterAnimEnum> Deaths => new()
    {
        CharacterAnimEnum.standing_death_forward_01, CharacterAnimEnum.death_from_back_headshot, CharacterAnimEnum.Suitcase_death,
        CharacterAnimEnum.front_death, CharacterAnimEnum.right_death, CharacterAnimEnum.left_death,
        CharacterAnimEnum.flying_back_death, CharacterAnimEnum.falling_back_death,
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void A_cycle_ends_in_the_pose_it_starts_with(CharacterAnimEnum state)
    {
        var recipe = Recipe(state);
        var start = new HumanoidPose();
        var end = new HumanoidPose();

        // Pose is called directly with both ends of the cycle, so the pose at Length itself is
        // compared rather than one that has wrapped round to the start.
        recipe.Pose(start, 0f);
        recipe.Pose(end, recipe.Length);

        Assert.True(recipe.Loops);
        // A gap between the two ends would show as a jerk each time the clip starts over. The
        // failing joint is named in the message.
        for (int i = 0; i < HumanoidPose.JointCount; i++)
            Assert.True(Vector3.Distance(start.Angles[i], end.Angles[i]) < 0.01f, $"{HumanoidJoints.All[i].Name}: {start.Angles[i]} vs {end.Angles[i]}");
        Assert.True(Vector3.Distance(start.HipsShift, end.HipsShift) < 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_ends_lying_on_the_ground_and_stays_there(CharacterAnimEnum state)
    {
        var recipe = Recipe(state);
        var (hips, lowest) = PosedHeights(recipe, recipe.Length);
        // Five seconds past the end the hips must agree to four decimals, which shows that the
        // last pose is held rather than looped or carried further.
        var (later, _) = PosedHeights(recipe, recipe.Length + 5f);

        Assert.False(recipe.Loops);
        Assert.InRange(hips, 0.05f, 0.3f);
        // The range reaches a little below zero because joints are points inside the limbs, and a
        // pose may sink one slightly into the ground.
        Assert.InRange(lowest, -0.08f, 0.15f);
        Assert.Equal(hips, later, 4);
    }

    [Fact]
    public void A_driver_dies_slumped_in_the_seat()
    {
        var (hips, _) = PosedHeights(Recipe(CharacterAnimEnum.DrivingDeath), 10f);

        // The seated hips are the standing hip height less the seat's drop, so dying must not let
        // the driver sink through the seat.
        Assert.Equal(HumanoidJoints.HipHeight - VehiclePoses.SeatDrop, hips, 2);
    }

    [Theory]
    [InlineData(CharacterAnimEnum.ExitCar)]
    [InlineData(CharacterAnimEnum.hostage_action)]
    [InlineData(CharacterAnimEnum.bag_exchange)]
    [InlineData(CharacterAnimEnum.bage_exchange_L)]
    public void A_one_off_motion_ends_standing(CharacterAnimEnum state)
    {
        var (hips, lowest) = PosedHeights(Recipe(state), 10f);

        // Hips between 0.9 and 1.0 with the lowest point near zero mean upright legs and feet on
        // the ground, so the switch to a standing clip starts from a similar height.
        Assert.InRange(hips, 0.9f, 1.0f);
        Assert.InRange(lowest, -0.03f, 0.08f);
    }

    [Theory]
    [InlineData(CharacterAnimEnum.walking_inPlace, 1.2f, 1.6f)]
    [InlineData(CharacterAnimEnum.standard_run_inPlace, 3.5f, 4.5f)]
    public void Steps_are_made_for_walking_and_running_speeds(CharacterAnimEnum state, float slowest, float fastest)
    {
        var recipe = Recipe(state);

        Assert.InRange(recipe.GroundSpeed, slowest, fastest);
        // The feet's reach over one cycle covers about the ground that speed crosses in it.
        float reach = FootReach(recipe);
        // A cycle holds two steps, hence the doubled reach. For example, a reach of 0.6 at 1.4 m/s
        // over a one-second cycle gives 1.2 / 1.4, about 0.86; a ratio far from 1 would look like
        // sliding feet.
        Assert.InRange(reach * 2f / (recipe.GroundSpeed * recipe.Length), 0.5f, 1.3f);
    }

    /// <summary>
    /// A missing recipe fails the test with the state's name instead of a null reference further
    /// on.
    /// </summary>
    static ClipRecipe Recipe(CharacterAnimEnum state) => CharacterClipRecipes.Find(state) ?? throw new Xunit.Sdk.XunitException($"no recipe for {state}");

    /// <summary>World height of the hips and of the lowest joint of a body posed at a time.</summary>
    static (float Hips, float Lowest) PosedHeights(ClipRecipe recipe, float time)
    {
        var root = new SceneObject("Posed");
        var joints = HumanoidBuilder.Build(root, new CharacterLook());
        var pose = new HumanoidPose();
        // Evaluate fills the pose for the given time, and ApplyTo then moves the joints; heights
        // read before ApplyTo would be those of the rest pose.
        recipe.Evaluate(pose, time);
        pose.ApplyTo(joints);
        float lowest = float.MaxValue;
        foreach (var joint in joints) lowest = MathF.Min(lowest, joint.Position.Y);
        // The soles are below the ankles.
        lowest = MathF.Min(lowest, MathF.Min(joints[HumanoidPose.FootL].Position.Y, joints[HumanoidPose.FootR].Position.Y) - HumanoidJoints.AnkleHeight);
        SceneObject.DestroyImmediate(root);
        return (joints[HumanoidPose.Hips].Position.Y, lowest);
    }

    /// <summary>The furthest the left ankle gets in front of the hips minus the furthest behind, over a cycle.</summary>
    static float FootReach(ClipRecipe recipe)
    {
        var root = new SceneObject("Stepping");
        var joints = HumanoidBuilder.Build(root, new CharacterLook());
        var pose = new HumanoidPose();
        // Starting from the opposite extremes lets the first sample set both values.
        float front = float.MinValue, back = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            // Forty samples run from 0 to 39/40 of Length. The end is left out because a cycle
            // ends in its starting pose.
            recipe.Evaluate(pose, recipe.Length * i / 40f);
            pose.ApplyTo(joints);
            // Measuring from the hips removes any forward sway of the body from the foot's reach.
            float z = joints[HumanoidPose.FootL].Position.Z - joints[HumanoidPose.Hips].Position.Z;
            front = MathF.Max(front, z);
            back = MathF.Min(back, z);
        }
        SceneObject.DestroyImmediate(root);
        return front - back;
    }
}
