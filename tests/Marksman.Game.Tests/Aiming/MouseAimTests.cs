/*
 * Checks aiming with the right mouse button, the gamepad stick and the left trigger in the real
 * level. While the right button is held the cursor is captured, raw counts turn look.rotationX and
 * look.rotationY, and a left click fires. The helpers set the zoom, press or release the button
 * and run a frame each, and AnglesAfterMoving returns the turn made by one frame of motion. Zoom
 * is set before the button is held, and preferences are written before the motion they should
 * affect, since each measurement covers just the next frame.
 */
using System.Numerics;
using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.Aiming;

/// <summary>The right button held in the real level: captured cursor, raw mouse motion, left click fires.</summary>
[Collection("Statics")]
public class MouseAimTests : AimingScene
{
    // A person about 8 px wide in the unzoomed view on a 720-line window.
    const float TargetPixelsUnzoomed = 8f;
    /// <summary>
    /// Height of the assumed window, used only to turn degrees into pixels; the scene's own window
    /// is not read.
    /// </summary>
    const float LinesHigh = 720f;

    void SetZoom(float value)
    {
        // MoveHandle moves by a distance and not to a position, so the handle is first driven to
        // the bottom. From there value * maxYRect is a known place, and for 0 the handle is left
        // where it is.
        slider.MoveHandle(-10_000f);
        if (value > 0f) slider.MoveHandle(value * slider.maxYRect);
        host.RunFrames(1);
    }

    void HoldRight()
    {
        host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);
    }

    void ReleaseRight()
    {
        host.Input.Release(PointerButton.Right);
        host.RunFrames(1);
    }

    Vector2 AnglesAfterMoving(Vector2 counts)
    {
        // Returning the difference keeps earlier turns out of the result, so calls can follow one
        // another in a test.
        var before = new Vector2(look.rotationX, look.rotationY);
        host.Input.MoveMouse(counts);
        host.RunFrames(1);
        return new Vector2(look.rotationX, look.rotationY) - before;
    }

    // Screen pixels the centre of the view moves for a turn of the given degrees at the camera's field of view.
    float ScreenPixels(float degrees)
    {
        // Half the window's height corresponds to the tangent of half the field of view, so a
        // turn's tangent divided by it gives the share of that half. The same turn covers more
        // pixels as the view narrows.
        float halfView = worldCamera.FieldOfView * 0.5f * EulerMath.Deg2Rad;
        return LinesHigh * 0.5f * MathF.Tan(degrees * EulerMath.Deg2Rad) / MathF.Tan(halfView);
    }

    float TargetPixels()
    {
        // Scales the 8 pixels by the ratio of the two half-view tangents: when zoom halves the
        // tangent, the person is 16 pixels wide.
        float unzoomed = MathF.Tan(PlayerRigBuilder.WorldFieldOfView * 0.5f * EulerMath.Deg2Rad);
        return TargetPixelsUnzoomed * unzoomed / MathF.Tan(worldCamera.FieldOfView * 0.5f * EulerMath.Deg2Rad);
    }

    [Theory]
    [InlineData(0f, "unzoomed")]
    [InlineData(1f / 6f, "1x")]
    [InlineData(2f / 6f, "2x")]
    [InlineData(3f / 6f, "3x")]
    [InlineData(4f / 6f, "4x")]
    [InlineData(5f / 6f, "5x")]
    [InlineData(1f, "6x")]
    public void One_mouse_count_moves_the_crosshair_a_small_part_of_a_target_at_every_zoom_step(float sliderValue, string step)
    {
        SetZoom(sliderValue);
        HoldRight();

        // One count and ten counts are measured at the same zoom. Ten times the turn rules out
        // both acceleration and rounding away of small motion.
        var one = AnglesAfterMoving(new Vector2(1f, 0f));
        var ten = AnglesAfterMoving(new Vector2(10f, 0f));

        Assert.True(one.X > 0f, $"{step}: the first count turned nothing");
        Assert.Equal(ten.X, 10f * one.X, 4);
        // The current field of view divides both sizes and cancels out, so the share changes with
        // zoom only through the degrees turned per count. At 8 pixels unzoomed the allowed range
        // is 0.04 to 2 pixels per count.
        float share = ScreenPixels(one.X) / TargetPixels();
        Assert.InRange(share, 0.005f, 0.25f);
    }

    [Fact]
    public void The_right_button_captures_the_cursor_and_the_view_follows_every_count_until_it_is_let_go()
    {
        var pointer = host.Input.PointerPosition;
        HoldRight();
        Assert.True(Input.CursorCaptured);

        var turned = AnglesAfterMoving(new Vector2(3f, -2f));
        float perCount = MouseAim.DegreesPerCount;
        // The expected values use the unscaled degrees per count, so this also relies on the
        // default sensitivity being 1 and the view not being inverted.
        Assert.Equal(3f * perCount, turned.X, 5);
        Assert.Equal(-2f * perCount, turned.Y, 5);      // up looks up
        Assert.Equal(pointer, host.Input.PointerPosition);   // the captured pointer stays put

        ReleaseRight();
        Assert.False(Input.CursorCaptured);
        // With the button up, even 50 counts must leave both angles exactly as they were.
        Assert.Equal(Vector2.Zero, AnglesAfterMoving(new Vector2(50f, 0f)));
    }

    [Theory]
    [InlineData(2f, 1f, 0, 2f, 2f)]
    [InlineData(0.5f, 1f, 1, 0.5f, -0.5f)]
    [InlineData(99f, 1f, 0, DesktopPreferences.MaxSensitivity, DesktopPreferences.MaxSensitivity)]
    public void The_unzoomed_sensitivity_and_invert_come_from_the_preferences(float stored, float scoped, int invert, float yawScale, float pitchScale)
    {
        // The second case shows that invert flips pitch and leaves yaw alone, and the third that a
        // stored 99 is limited to the maximum when read.
        Preferences.SetFloat(DesktopPreferences.LookSensitivityKey, stored);
        Preferences.SetFloat(DesktopPreferences.ScopedSensitivityKey, scoped);
        Preferences.SetInt(DesktopPreferences.InvertLookKey, invert);
        HoldRight();

        var turned = AnglesAfterMoving(new Vector2(1f, 1f));

        Assert.Equal(yawScale * MouseAim.DegreesPerCount, turned.X, 5);
        Assert.Equal(pitchScale * MouseAim.DegreesPerCount, turned.Y, 5);
    }

    [Fact]
    public void Zoomed_in_the_scoped_sensitivity_applies()
    {
        SetZoom(0.5f);
        HoldRight();
        var normal = AnglesAfterMoving(new Vector2(10f, 0f));

        // Changed while the button is still held, so the new value has to be picked up by the next
        // frame's motion. Twice the turn follows only if the scoped sensitivity was 1 before.
        Preferences.SetFloat(DesktopPreferences.ScopedSensitivityKey, 2f);
        var faster = AnglesAfterMoving(new Vector2(10f, 0f));

        Assert.Equal(2f * normal.X, faster.X, 5);
    }

    [Fact]
    public void A_left_click_while_the_right_button_is_held_fires_one_round()
    {
        host.RunSeconds(1f);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        int before = weapon.bulletsLeft;
        HoldRight();

        host.Input.Hold(PointerButton.Left);
        // The button stays down for two frames, yet only one round may leave the magazine.
        host.RunFrames(2);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(2);

        Assert.Equal(before - 1, weapon.bulletsLeft);
        Assert.False(input.fireHoldUI);
        // A drag by the left button also turns the view, so an exact zero shows that the click was
        // taken as a shot alone.
        Assert.Equal(0f, look.rotationX);   // the click did not drag the view
    }

    [Fact]
    public void Without_the_right_button_a_left_click_on_the_view_does_not_fire()
    {
        host.RunSeconds(1f);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        int before = weapon.bulletsLeft;

        // The same click as in the test before, without the right button, which shows that the
        // held button is what lets it fire.
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(2);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(2);

        Assert.Equal(before, weapon.bulletsLeft);
    }

    [Fact]
    public void Pausing_gives_the_cursor_back_and_the_mouse_turns_nothing()
    {
        HoldRight();
        // The right button is never released here, so the cursor must come back because of the
        // pause and not because the hold ended.
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        host.Input.Release(Key.Escape);
        host.RunFrames(1);

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Input.CursorCaptured);
        Assert.Equal(Vector2.Zero, AnglesAfterMoving(new Vector2(20f, 0f)));
    }

    [Fact]
    public void The_right_stick_turns_the_view_slower_when_zoomed()
    {
        host.Input.GamepadConnected = true;
        host.Input.SetAxis(GamepadAxis.RightX, 1f);
        host.RunSeconds(0.5f);
        float unzoomed = look.rotationX;

        look.rotationX = 0f;
        SetZoom(1f);
        // Reset a second time because SetZoom runs a frame with the stick still pushed over, and
        // that turn must not count.
        look.rotationX = 0f;
        host.RunSeconds(0.5f);

        // 20 to 40 degrees in half a second is a rate of 40 to 80 degrees per second. At full zoom
        // the turn must drop to between a twentieth and a fifth of the unzoomed one measured
        // above.
        Assert.InRange(unzoomed, 20f, 40f);
        Assert.InRange(look.rotationX, 0.05f * unzoomed, 0.2f * unzoomed);
    }

    [Fact]
    public void The_left_trigger_held_zooms_the_scope_as_the_zoom_button_does_and_letting_go_unzooms()
    {
        host.Input.GamepadConnected = true;
        host.Input.SetAxis(GamepadAxis.LeftTrigger, 0.9f);
        host.RunFrames(2);
        Assert.True(manager.fpsPlayerScript.zoomed, "pulled, the trigger zooms");
        Assert.True(worldCamera.FieldOfView < PlayerRigBuilder.WorldFieldOfView);

        // 0.4 is tested only after a full pull: the zoom must survive easing off to it and end at
        // 0, so a finger that wavers does not flicker the scope.
        host.Input.SetAxis(GamepadAxis.LeftTrigger, 0.4f);
        host.RunFrames(2);
        Assert.True(manager.fpsPlayerScript.zoomed, "easing off a little keeps the zoom");

        host.Input.SetAxis(GamepadAxis.LeftTrigger, 0f);
        host.RunFrames(2);
        Assert.False(manager.fpsPlayerScript.zoomed);
        Assert.Equal(PlayerRigBuilder.WorldFieldOfView, worldCamera.FieldOfView);
    }

    [Fact]
    public void The_pointers_way_to_where_the_right_button_is_pressed_does_not_turn_the_view()
    {
        // The pointer is placed and a frame run first, so that the later jump is a movement from a
        // known position.
        host.Input.PointerPosition = new Vector2(640f, 527f);
        host.RunFrames(1);
        var before = new Vector2(look.rotationX, look.rotationY);

        // The pointer travels 230 pixels up and the button goes down in the same frame.
        host.Input.PointerPosition = new Vector2(640f, 297f);
        // Matches the pointer's jump, 297 - 527 = -230. Motion that arrives in the same frame as
        // the press belongs to the way there and must be dropped.
        host.Input.MoveMouse(new Vector2(0f, -230f));
        host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);
        Assert.Equal(before, new Vector2(look.rotationX, look.rotationY));

        // The next frame's motion counts again, and the exact value shows that none of the 230
        // dropped counts leaked into it.
        Assert.Equal(-2f * MouseAim.DegreesPerCount, AnglesAfterMoving(new Vector2(0f, -2f)).Y, 5);
    }
}
