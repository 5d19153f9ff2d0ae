/*
 * Checks the zoom slider and what follows its value: field of view, zoomed flag, scope overlay,
 * drag sensitivity, factor text and breath sway. The value is changed by moving the handle
 * directly, by pointer drags or by the mouse wheel, and each way needs frames to run before the
 * results are read. Zero is a state of its own, the unzoomed view, and not merely the lowest scope
 * setting. Static events report the value and the text, and the constructor keeps the latest text
 * in factorText.
 */
using System.Numerics;
using DaskCustomeSlider;
using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.Aiming;

[Collection("Statics")]
public class ZoomSliderTests : AimingScene
{
    const float Unzoomed = PlayerRigBuilder.WorldFieldOfView;
    /// <summary>
    /// The scope opens 15 degrees narrower than the normal view, so the field of view jumps as the
    /// value leaves zero and then narrows evenly to FullZoom.
    /// </summary>
    const float FirstZoom = Unzoomed - 15f;
    const float FullZoom = PlayerRigBuilder.ScopeFullZoomFieldOfView;

    string? factorText;

    public ZoomSliderTests() => SliderController.OnUpdateXFactor += text => factorText = text;

    void SetValue(float value)
    {
        // Drives the handle to the bottom first because MoveHandle is relative; the second move
        // then lands on the wanted value.
        slider.MoveHandle(-10_000f);
        slider.MoveHandle(value * slider.maxYRect);
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(0.5f, FirstZoom - (FirstZoom - FullZoom) * 0.5f, 27.5f, "3x")]
    [InlineData(1f, FullZoom, 50f, "6x")]
    [InlineData(0.1f, FirstZoom - (FirstZoom - FullZoom) * 0.1f, 9.5f, "1x")]
    public void The_value_sets_the_scope_view_the_look_sensitivity_and_the_factor_text(float value, float fieldOfView, float pixelsPerDegree, string text)
    {
        // The view goes linearly from FirstZoom to FullZoom, and the drag scale is 5 + 45 * value
        // pixels per degree: 0.1 gives 9.5, 0.5 gives 27.5 and 1 gives 50.
        SetValue(value);

        Assert.Equal(value, slider.sliderValue, 4);
        Assert.True(input.zooming_now);
        Assert.Equal(fieldOfView, worldCamera.FieldOfView, 3);
        Assert.Equal(pixelsPerDegree, touchLook.ZoomedTouchDrag, 3);
        Assert.Equal(text, factorText);
    }

    [Fact]
    public void Back_at_zero_the_view_widens_the_overlay_hides_and_the_sensitivity_stays()
    {
        var overlay = manager._gamePlayUIManager.SceneObject.Transform.Find("Scope Overlay")!.SceneObject;
        SetValue(0.5f);
        Assert.True(overlay.ActiveSelf);
        Assert.False(manager.fpsPlayerScript.weaponCameraObj.ActiveSelf);

        SetValue(0f);

        Assert.False(input.zooming_now);
        Assert.Equal(Unzoomed, worldCamera.FieldOfView);
        Assert.False(overlay.ActiveSelf);
        Assert.True(manager.fpsPlayerScript.weaponCameraObj.ActiveSelf);
        // 27.5 is the scale left by the value 0.5. It is used only while zoomed, so going back to
        // zero does not reset it.
        Assert.Equal(27.5f, touchLook.ZoomedTouchDrag, 3);
        Assert.Equal("1x", factorText);
    }

    [Fact]
    public void Dragging_the_handle_up_zooms_in_and_past_the_ends_reports_exactly_one_and_zero()
    {
        var values = new List<float>();
        SliderController.onSliderValueChange += values.Add;

        // Window y falls towards the top, so a negative distance pushes the handle up, here well
        // past its end.
        Drag(SliderHandle, new Vector2(0f, -1000f));
        Assert.Equal(1f, values[^1]);
        // The handle's travel is the track's length less its own height, so that it stops inside
        // the track.
        Assert.Equal(slider.maxYRect - slider.handleRT.CanvasRect.Height, -slider.handleRT.AnchoredPosition.Y, 3);
        Assert.Equal(FullZoom, worldCamera.FieldOfView, 3);

        // Starts higher up than SliderHandle because the first drag left the handle at the top,
        // and a drag must begin on the handle.
        Drag(new Vector2(96f, 270f), new Vector2(0f, 1000f));
        Assert.Equal(0f, values[^1]);
        Assert.Equal(Unzoomed, worldCamera.FieldOfView);
    }

    [Fact]
    public void A_grabbed_handle_follows_the_pointer_off_its_track_both_ways_and_holds_at_an_end_until_it_comes_back()
    {
        var overlay = manager._gamePlayUIManager.SceneObject.Transform.Find("Scope Overlay")!.SceneObject;
        host.Input.PointerPosition = SliderHandle;
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);

        // One jump far up and to the right, off the track and past its top.
        MovePointer(new Vector2(500f, 40f));
        Assert.Equal(1f, slider.sliderValue);
        Assert.Equal("6x", factorText);
        Assert.Equal(FullZoom, worldCamera.FieldOfView, 3);

        // Still above the track's top: the handle waits for the pointer.
        MovePointer(new Vector2(700f, 120f));
        // The pointer came down by 80 pixels but is still beyond the end. A handle moved by each
        // step would have left the top already.
        Assert.Equal(1f, slider.sliderValue);

        // Back to the press height: where it started.
        MovePointer(new Vector2(700f, SliderHandle.Y - 88f));
        // The pointer is 88 pixels above the height of the press here, which gives a value of
        // about a quarter. Only the height counts, although the pointer is far to the side of the
        // track.
        Assert.InRange(slider.sliderValue, 0.2f, 0.3f);

        // One jump to the bottom of the window, off to the side.
        MovePointer(new Vector2(600f, 715f));
        Assert.Equal(0f, slider.sliderValue);
        Assert.Equal("1x", factorText);
        Assert.False(input.zooming_now);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(Unzoomed, worldCamera.FieldOfView);

        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    void MovePointer(Vector2 to)
    {
        // Leaves the button as it is, so a drag that is under way goes on with this one jump.
        host.Input.PointerPosition = to;
        host.RunFrames(1);
    }

    [Fact]
    public void A_slider_drag_while_paused_lets_time_run()
    {
        Time.TimeScale = 0f;

        Drag(SliderHandle, new Vector2(0f, -100f));

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(slider.sliderValue > 0f);
    }

    [Fact]
    public void Each_wheel_notch_moves_the_zoom_one_factor_of_the_text_and_the_lowest_is_the_unzoomed_view()
    {
        var values = new List<float>();
        SliderController.onSliderValueChange += values.Add;

        // From the unzoomed view, which reads 1x, one notch gives 2x and three more give 5x.
        host.Input.Scroll(1f);
        host.RunFrames(2);
        Assert.Equal("2x", factorText);
        Assert.True(input.zooming_now);

        host.Input.Scroll(3f);
        host.RunFrames(2);
        Assert.Equal("5x", factorText);
        // The wheel must raise the same value event as a drag, or listeners would miss the change.
        Assert.Equal(slider.sliderValue, values[^1]);

        // Nine notches go far past the end and must stop at exactly 1. Five notches down from 6x
        // then reach zero, which shows that the surplus was not stored.
        host.Input.Scroll(9f);
        host.RunFrames(2);
        Assert.Equal(1f, slider.sliderValue);
        Assert.Equal(FullZoom, worldCamera.FieldOfView, 3);

        host.Input.Scroll(-5f);
        host.RunFrames(2);
        Assert.Equal(0f, slider.sliderValue);
        Assert.Equal("1x", factorText);
        Assert.Equal(Unzoomed, worldCamera.FieldOfView);
    }

    [Fact]
    public void A_notch_down_from_a_scope_dragged_to_1x_puts_the_scope_away_and_touchpad_fractions_add_up_to_notches()
    {
        // At 0.1 the text reads 1x although the scope is up, the same text as at zero, so
        // zooming_now is what tells the two apart.
        SetValue(0.1f);
        Assert.Equal("1x", factorText);
        Assert.True(input.zooming_now);

        host.Input.Scroll(-1f);
        host.RunFrames(2);
        Assert.False(input.zooming_now);

        // Half a notch changes nothing by itself but has to be kept, since the second half
        // completes a notch and brings up 2x.
        host.Input.Scroll(0.5f);
        host.RunFrames(2);
        Assert.False(input.zooming_now);
        host.Input.Scroll(0.5f);
        host.RunFrames(2);
        Assert.Equal("2x", factorText);
    }

    [Fact]
    public void The_wheel_does_nothing_under_the_pause_screen()
    {
        Time.TimeScale = 0f;

        host.Input.Scroll(3f);
        host.RunFrames(2);

        Assert.Equal(0f, slider.sliderValue);
        // Unlike a drag on the slider, the wheel must not set time running again.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_reload_hides_the_overlay_for_its_length_only_while_still_zoomed()
    {
        var overlay = manager._gamePlayUIManager.SceneObject.Transform.Find("Scope Overlay")!.SceneObject;
        SetValue(0.5f);

        // Raises the reload event by hand, true for its start and false for its end, so no real
        // reload has to be played.
        WeaponBehavior.onReloadingWeaponHandlers!.Invoke(true);
        Assert.False(overlay.ActiveSelf);
        WeaponBehavior.onReloadingWeaponHandlers!.Invoke(false);
        Assert.True(overlay.ActiveSelf);

        WeaponBehavior.onReloadingWeaponHandlers!.Invoke(true);
        // The zoom ends in the middle of the reload, so the end of the reload must look at the
        // current zoom and not restore the overlay it hid.
        SetValue(0f);
        WeaponBehavior.onReloadingWeaponHandlers!.Invoke(false);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Zoomed_in_the_view_sways_with_breath_and_back_at_zero_it_stops()
    {
        // The sway is played on the camera's parent, which leaves the camera's own rotation to the
        // other code that sets it.
        var holder = worldCamera.Transform.Parent!;
        var breathing = holder.SceneObject.GetComponent<AnimationPlayer>()!;

        SetValue(0.5f);
        var first = holder.LocalRotation;
        host.RunSeconds(1f);
        Assert.True(breathing.IsPlaying(BreathEffect.ClipName));
        Assert.NotEqual(first, holder.LocalRotation);

        SetValue(0f);
        // Without a clip name this asks whether anything at all is playing, which is stricter than
        // asking for the breath clip.
        Assert.False(breathing.IsPlaying());

        SetValue(0.2f);
        Assert.True(breathing.IsPlaying(BreathEffect.ClipName));
    }

    [Fact]
    public void The_demo_display_shows_every_value_until_it_is_gone()
    {
        // The label sits on an object of its own, so its text can still be read after the demo
        // object is destroyed.
        var label = new SceneObject("Demo Label").AddComponent<UiText>();
        var demo = new SceneObject("Demo").AddComponent(new DemoSlider { sliderValueLabel = label });
        host.RunFrames(1);

        SetValue(0.5f);
        Assert.Equal("0.5", label.Text);

        SceneObject.DestroyImmediate(demo.SceneObject);
        // The value changes once more after the destruction. The old text shows that the display
        // no longer reacts to the static event.
        SetValue(1f);
        Assert.Equal("0.5", label.Text);
    }
}
