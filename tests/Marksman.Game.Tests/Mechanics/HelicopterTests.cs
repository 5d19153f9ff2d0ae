/*
 * Builds a bare helicopter pad in code, with no level file, to test chopperScript and
 * ChopperWingsRotator on their own. Build wires the chopper to a path, a runner, a camera and ten
 * hidden parts, and returns them in a Pad for the tests to inspect. The stored CurrentLevel
 * decides what the chopper does: with none stored the full take-off plays, while the tested levels
 * at most show the parts. The rotor test needs only a tilted parent and a rotor.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The helicopter's scripted take-off on its delays, and its rotors spinning up.</summary>
[Collection("Statics")]
public class HelicopterTests : GameTest
{
    sealed class Pad
    {
        public required chopperScript Chopper;
        public required PathFollower Follower;
        public required SceneObject Runner;
        public required SceneObject RunnerParent;
        public required SceneObject Camera;
        public required MeshRenderer[] Parts;
    }

    Pad Build()
    {
        Scenes.Register("Pad", _ => { });
        host.LoadScene("Pad");
        // Activation is held until the block is left, so the runner's clip and the chopper's
        // references are in place before the objects come alive.
        using (SceneObject.HoldActivation())
        {
            var path = new SceneObject("Take-off").AddComponent<WaypointPath>();
            // The path's children are its waypoints, from the origin up to (0, 60, 100).
            new SceneObject("Pad", path.SceneObject);
            new SceneObject("Sky", path.SceneObject).Transform.Position = new Vector3(0f, 60f, 100f);
            var heli = new SceneObject("Helicopter");
            var follower = heli.AddComponent(new PathFollower { Path = path, Speed = 8f });
            var parent = new SceneObject("Runner holder");
            // Starts at height 2 so that the later drop to 0.33 can be seen.
            parent.Transform.Position = new Vector3(4f, 2f, 5f);
            var runner = new SceneObject("Runner", parent);
            var animation = runner.AddComponent(new AnimationPlayer { PlayAutomatically = false });
            animation.AddClip(new AnimationClip(chopperScript.RunClip, 1f).WithWrapMode(WrapMode.Loop));
            var parts = new MeshRenderer[10];
            var gunMesh = new SceneObject[10];
            for (int i = 0; i < 10; i++)
            {
                gunMesh[i] = new SceneObject("Part " + i, heli);
                // Seven plain and three skinned renderers, all hidden at first, so that the
                // chopper must handle both kinds when it shows the parts.
                parts[i] = gunMesh[i].AddComponent(i < 7 ? new MeshRenderer { Enabled = false } : new SkinnedMeshRenderer { Enabled = false });
            }
            var camera = new SceneObject("Chopper camera");
            var chopper = heli.AddComponent(new chopperScript { chopperCamera = camera, tpc_Player = runner, tpc_Parent = parent, gunMesh = gunMesh });
            return new Pad { Chopper = chopper, Follower = follower, Runner = runner, RunnerParent = parent, Camera = camera, Parts = parts };
        }
    }

    [Fact]
    public void With_no_level_stored_the_run_starts_at_2_2_s_the_runner_drops_at_5_2_s_and_the_helicopter_leaves_at_9_2_s()
    {
        var pad = Build();
        var run = pad.Runner.GetComponent<AnimationPlayer>()!;
        // The waits add up to pairs around each step: 2.15 and 2.25 s for the run, 5.15 and 5.25 s
        // for the drop, 9.15 and 9.25 s for the take-off.
        host.RunSeconds(2.15f);
        Assert.False(run.IsPlaying(chopperScript.RunClip));
        host.RunSeconds(0.1f);
        Assert.True(run.IsPlaying(chopperScript.RunClip));

        host.RunSeconds(2.9f);
        Assert.Equal(2f, pad.RunnerParent.Transform.Position.Y);
        host.RunSeconds(0.1f);
        Assert.Equal(new Vector3(4f, 0.33f, 5f), pad.RunnerParent.Transform.Position);

        host.RunSeconds(3.9f);
        Assert.False(pad.Follower.IsMoving);
        Assert.All(pad.Parts, p => Assert.False(p.Enabled));
        host.RunSeconds(0.1f);
        Assert.True(pad.Follower.IsMoving);
        Assert.False(pad.Runner.ActiveSelf);
        Assert.False(pad.Camera.ActiveSelf);
        Assert.All(pad.Parts, p => Assert.True(p.Enabled));
        host.RunSeconds(2f);
        // The path is about 116.6 m long and rises 60 m, so at 8 m/s the climb is about 4.1 m/s,
        // or some 8 m after 2 s.
        Assert.True(pad.Chopper.Transform.Position.Y > 5f, "it climbs along its path");
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(15, true)]
    [InlineData(3, false)]
    [InlineData(16, false)]
    public void Other_stored_levels_show_the_parts_at_once_or_leave_everything_alone_and_never_take_off(int level, bool partsShown)
    {
        // Stored before Build, so the value is there when the chopper reads it.
        host.Store.SetInt("CurrentLevel", level);
        var pad = Build();
        host.RunFrames(1);
        Assert.All(pad.Parts, p => Assert.Equal(partsShown, p.Enabled));
        // Goes past 9.2 s, when the take-off would have come.
        host.RunSeconds(12f);
        Assert.False(pad.Follower.IsMoving);
        Assert.True(pad.Runner.ActiveSelf);
        Assert.False(pad.Runner.GetComponent<AnimationPlayer>()!.IsPlaying(chopperScript.RunClip));
    }

    [Fact]
    public void A_rotor_gains_one_degree_per_second_each_frame_up_to_its_top_speed_turning_about_the_world_vertical()
    {
        Scenes.Register("Pad", _ => { });
        host.LoadScene("Pad");
        var tilted = new SceneObject("Helicopter");
        // The tilt sets the rotor's own axis apart from the world vertical; without it the two
        // could not be told apart below.
        tilted.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
        var rotor = new SceneObject("Rotor", tilted).AddComponent(new ChopperWingsRotator { maxSpeed = 600f });
        host.RunFrames(599);
        Assert.Equal(599f, rotor.speed);
        // Five more frames would make 604, so this shows the cap at 600.
        host.RunFrames(5);
        Assert.Equal(600f, rotor.speed);
        var before = rotor.Transform.Rotation;
        host.RunFrames(3);
        // The turn in world axes, since the earlier rotation is undone first. Spinning about the
        // tilted axis instead would leave a Z part of about sin 15° × sin 20° = 0.09.
        var turn = rotor.Transform.Rotation * Quaternion.Inverse(before);
        Assert.Equal(0f, turn.X, 4);
        Assert.Equal(0f, turn.Z, 4);
        // At 600 degrees per second three frames of 1/60 s turn 30 degrees, so Y is sin 15° =
        // 0.259 in size. Abs drops the sign, so the direction of the spin is not tested.
        Assert.Equal(30f, 2f * MathF.Asin(MathF.Abs(turn.Y)) * EulerMath.Rad2Deg, 1f);
    }
}
