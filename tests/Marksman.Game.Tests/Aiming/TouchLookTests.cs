/*
 * Checks how drags on the view turn it: the scale, the level's limits, full zoom and the paused
 * state. Drag and LookPoint come from AimingScene and act on the look angles, which are compared
 * straight after a drag. The camera's own rotation is compared only after Settle, since the view
 * may still be catching up with those angles.
 */
using System.Numerics;
using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.Aiming;

[Collection("Statics")]
public class TouchLookTests : AimingScene
{
    [Theory]
    [InlineData(100f, 0f, 20f, 0f)]     // right turns right
    [InlineData(-100f, 0f, -20f, 0f)]   // left turns left
    [InlineData(0f, -50f, 0f, -10f)]    // up (window y falls) looks up
    [InlineData(0f, 50f, 0f, 10f)]      // down looks down
    public void An_unzoomed_drag_turns_the_view_one_degree_per_five_pixels(float dx, float dy, float yaw, float pitch)
    {
        var before = ViewAngles();

        Drag(LookPoint, new Vector2(dx, dy));
        Settle();

        // Five pixels make one degree, so a drag of 100 pixels gives 20.
        Assert.Equal(yaw, look.rotationX, 3);
        Assert.Equal(pitch, look.rotationY, 3);
        var turned = ViewAngles() - before;
        Assert.Equal(yaw, turned.X, 1);
        Assert.Equal(pitch, turned.Y, 1);
        Assert.Equal(0f, worldCamera.Transform.Right.Y, 3);   // the horizon stays level
    }

    [Fact]
    public void The_view_stops_at_the_level_limits_and_turns_back_at_once()
    {
        var limits = LevelLoader.LoadLevel(0, out _)!.Constraint;
        var before = ViewAngles();

        // 600 pixels ask for 120 degrees, enough to run into the limit on either axis.
        Drag(LookPoint, new Vector2(600f, 0f));
        Drag(LookPoint, new Vector2(0f, -600f));
        Settle();

        Assert.Equal(limits.MaxX, look.rotationX);
        Assert.Equal(limits.MinY, look.rotationY);
        Assert.Equal(limits.MaxX, (ViewAngles() - before).X, 1);

        // -50 pixels is -10 degrees, counted from the limit itself. If the overshoot were stored,
        // the angle would first have to unwind and the view would seem stuck.
        Drag(LookPoint, new Vector2(-50f, 0f));
        Assert.Equal(limits.MaxX - 10f, look.rotationX, 3);
    }

    [Fact]
    public void At_full_zoom_the_same_drag_turns_ten_times_less()
    {
        slider.MoveHandle(10_000f);
        host.RunFrames(1);

        Drag(LookPoint, new Vector2(100f, 0f));

        // Full zoom takes 50 pixels per degree in place of 5, so 100 / 50 = 2.
        Assert.Equal(2f, look.rotationX, 3);
    }

    [Fact]
    public void A_drag_on_the_paused_view_lets_time_run_and_turns_it()
    {
        Time.TimeScale = 0f;

        Drag(LookPoint, new Vector2(100f, 0f));
        Settle();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(20f, look.rotationX, 3);
    }

    [Fact]
    public void While_paused_the_view_holds_still()
    {
        look.rotationX = 30f;
        Time.TimeScale = 0f;
        // Taken after rotationX is set, so a wanted turn is pending and the view would move if it
        // followed the angles while paused.
        var before = worldCamera.Transform.Rotation;

        host.RunSeconds(1f);

        Assert.Equal(before, worldCamera.Transform.Rotation);
    }

    /// <summary>
    /// Whole turns come off first and the limits apply to what is left: 725 - 720 = 5, while -400
    /// leaves -40, which the lower limit raises to -30.
    /// </summary>
    [Theory]
    [InlineData(725f, -360f, 360f, 5f)]
    [InlineData(-725f, -360f, 360f, -5f)]
    [InlineData(50f, -30f, 30f, 30f)]
    [InlineData(-400f, -30f, 30f, -30f)]
    public void Angles_keep_their_remainder_of_a_turn_then_meet_the_limits(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, SmoothMouseLook.ClampAngle(angle, min, max), 3);
}
