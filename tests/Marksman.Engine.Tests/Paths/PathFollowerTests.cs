/*
 * Tests a component that walks its object along waypoints at constant speed. The constructor
 * builds the same square path and walker for each case, and the Reached event records the waypoint
 * indexes in order of arrival. The tests then start, pause or stop the follower, run simulated
 * time, and compare its position with distance = speed x moving time. Several cases use frames
 * long enough to cross a waypoint in mid-frame, where leftover travel must carry over to the next
 * side.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Engine.Tests.Animation;

namespace Marksman.Engine.Tests.Paths;

[Collection("Statics")]
public class PathFollowerTests : IDisposable
{
    // A 10 by 10 square walked at 10 units a second: one second per side.
    static readonly Vector3[] Corners = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];

    /// <summary>
    /// One sixteenth is exact in binary, so repeated frames add up without rounding error.
    /// </summary>
    readonly HeadlessHost host = new(frameSeconds: 1f / 16f);
    readonly PathFollower follower;
    readonly List<int> reached = new();

    public PathFollowerTests()
    {
        var root = new SceneObject("Path");
        for (int i = 0; i < Corners.Length; i++)
            new SceneObject($"Waypoint{i}", root).Transform.Position = Corners[i];
        var walker = new SceneObject("Walker");
        // Starts well off the path, so a follower that did not jump to the first waypoint would be
        // noticed.
        walker.Transform.Position = new Vector3(50f, 0f, 50f);
        follower = walker.AddComponent<PathFollower>();
        follower.Path = root.AddComponent<WaypointPath>();
        follower.Speed = 10f;
        follower.Reached += reached.Add;
    }

    public void Dispose() => host.Dispose();

    Vector3 Position => follower.Transform.Position;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1f / 16f)]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    [InlineData(1.25f)]
    public void The_end_comes_after_length_over_speed_seconds_at_any_frame_rate(float frame)
    {
        host.FrameSeconds = frame;
        follower.StartMove();
        // No frame has run yet, so StartMove itself must place the object.
        Near(Corners[0], Position);
        // 2.5 seconds cover 25 units: two full sides and half of the third. With frames of 1.25 s
        // that is two steps of 12.5 units, which pass the corners in mid-frame.
        host.RunFrames((int)MathF.Round(2.5f / frame));
        Near(new Vector3(5f, 0f, 10f), Position);
        Assert.Equal(2, follower.CurrentWaypointIndex);
        Assert.Equal(10f, follower.CurrentSpeed);

        // The remaining 5 units take half a second, but the longest frame cannot be split, so at
        // least one whole frame runs.
        host.RunSeconds(Math.Max(frame, 0.5f));
        Near(Corners[3], Position);
        Assert.False(follower.IsMoving);
        Assert.Equal(0f, follower.CurrentSpeed);
        Assert.Equal([0, 1, 2, 3], reached);
    }

    [Theory]
    [InlineData(PathLoopMode.Once, 4.5f, 0f, 10f, 3, "0,1,2,3")]
    [InlineData(PathLoopMode.Loop, 3.5f, 0f, 5f, 3, "0,1,2,3")]
    [InlineData(PathLoopMode.Loop, 4.5f, 5f, 0f, 0, "0,1,2,3,0")]
    [InlineData(PathLoopMode.PingPong, 4.5f, 10f, 5f, 2, "0,1,2,3,2")]
    [InlineData(PathLoopMode.PingPong, 6.5f, 5f, 0f, 0, "0,1,2,3,2,1,0")]
    public void At_the_last_waypoint_the_loop_mode_decides_where_to_go(PathLoopMode mode, float seconds, float x, float z, int index, string visits)
    {
        follower.LoopMode = mode;
        follower.StartMove();
        // In Loop, 45 units are one round of 40 plus 5 on the first side. In PingPong, 30 units
        // reach the end and the other 15 lead back past waypoint 2 to (10, 0, 5).
        host.RunSeconds(seconds);
        Near(new Vector3(x, 0f, z), Position);
        Assert.Equal(index, follower.CurrentWaypointIndex);
        Assert.Equal(visits, string.Join(",", reached));
    }

    [Fact]
    public void A_pause_until_resumed_holds_at_full_time_scale_and_resume_moves_on()
    {
        follower.StartMove();
        host.RunSeconds(1.5f);
        follower.Pause();
        host.RunSeconds(5f);
        Near(new Vector3(10f, 0f, 5f), Position);
        Assert.True(follower.IsPaused);
        Assert.Equal(0f, follower.CurrentSpeed);

        follower.Resume();
        host.RunSeconds(0.25f);
        // The five paused seconds add nothing: 15 units before and 2.5 after give 17.5, which is
        // 7.5 along the second side.
        Near(new Vector3(10f, 0f, 7.5f), Position);
        Assert.True(follower.IsMoving);
    }

    [Theory]
    [InlineData(1f / 16f, 16, 8, 1f, 1.0f)]
    [InlineData(1f / 16f, 16, 24, 1f, 1.5f)]
    [InlineData(0.4f, 3, 3, 1f, 1.4f)]     // the pause ends inside a frame; the rest of it is travelled
    [InlineData(0.4f, 3, 2, 1f, 1.2f)]
    public void A_timed_pause_resumes_by_itself(float frame, int framesBefore, int framesAfter, float pause, float secondsMoving)
    {
        host.FrameSeconds = frame;
        follower.StartMove();
        host.RunFrames(framesBefore);
        follower.Pause(pause);
        host.RunFrames(framesAfter);
        // With 0.4 s frames, three frames move for 1.2 s. Three more last 1.2 s, of which the
        // pause takes 1, leaving 0.2 s of travel and 1.4 in all. With two more, the 0.8 s fall
        // wholly within the pause.
        Assert.Equal(0f, Vector3.Distance(PointAlongSquare(secondsMoving * 10f), Position), 3);
    }

    [Fact]
    public void Waypoint_events_call_their_method_once_per_visit_with_their_argument()
    {
        var listener = new SceneObject("Listener").AddComponent<MessageRecorder>();
        for (int i = 0; i < Corners.Length; i++)
            follower.AddWaypointEvent(i, listener.SceneObject, nameof(MessageRecorder.State), i * 10);
        // The second event on waypoint 3 is expected after the first, in the order they were
        // added.
        follower.AddWaypointEvent(3, listener.SceneObject, nameof(MessageRecorder.Say), "end");
        host.FrameSeconds = 0.75f;
        follower.StartMove();
        // Far longer than the three-second walk, so an event that repeated at the end would show
        // up.
        host.RunSeconds(9f);

        Assert.Equal(
            [("State", (object?)0), ("State", 10), ("State", 20), ("State", 30), ("Say", "end")],
            listener.Calls);
    }

    [Fact]
    public void A_waypoint_event_that_pauses_the_follower_holds_it_at_that_waypoint()
    {
        var brake = new SceneObject("Brake").AddComponent<Brake>();
        brake.Follower = follower;
        follower.AddWaypointEvent(2, brake.SceneObject, nameof(Brake.StopCar));
        // The second frame covers 15 to 30 units and would end on waypoint 3. The pause raised at
        // 20 must drop the rest of that frame's travel.
        host.FrameSeconds = 1.5f;
        follower.StartMove();
        host.RunSeconds(6f);

        Near(Corners[2], Position);
        Assert.Equal([0, 1, 2], reached);
    }

    [Fact]
    public void Stop_leaves_the_object_and_the_next_start_begins_at_the_first_waypoint()
    {
        follower.StartMove();
        host.RunSeconds(1.5f);
        follower.Stop();
        host.RunSeconds(1f);
        Near(new Vector3(10f, 0f, 5f), Position);
        Assert.Equal((false, 0f, 0), (follower.IsMoving, follower.CurrentSpeed, follower.CurrentWaypointIndex));

        // Pausing a stopped follower has no effect, so the next start is not held back.
        follower.Pause(1f);
        Assert.False(follower.IsPaused);
        follower.StartMove();
        host.RunSeconds(0.5f);
        Near(new Vector3(5f, 0f, 0f), Position);
    }

    [Fact]
    public void Start_on_enable_starts_from_the_first_waypoint_and_faces_along_the_path()
    {
        // The component was enabled when it was added, so it has to be switched off first, and the
        // flag set before it is enabled again.
        follower.Enabled = false;
        follower.StartOnEnable = true;
        follower.Enabled = true;
        host.RunSeconds(1.5f);
        Near(new Vector3(10f, 0f, 5f), Position);
        Near(Vector3.UnitZ, follower.Transform.Forward);
    }

    /// <summary>
    /// Expects a distance of zero or more. For example, 14 gives side 1 and a fraction of 0.4, so
    /// (10, 0, 4); the modulo wraps longer distances round the square.
    /// </summary>
    static Vector3 PointAlongSquare(float distance)
    {
        int side = (int)(distance / 10f) % 4;
        var from = Corners[side];
        var to = Corners[(side + 1) % 4];
        return Vector3.Lerp(from, to, distance / 10f - (int)(distance / 10f));
    }

    sealed class Brake : Behaviour
    {
        public PathFollower? Follower;
        /// <summary>
        /// Called by name through the waypoint event, so Follower must be assigned before the walk
        /// starts.
        /// </summary>
        public void StopCar() => Follower!.Pause();
    }
}
