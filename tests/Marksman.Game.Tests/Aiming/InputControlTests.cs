/*
 * Checks how keys, the on-screen fire button and tagged buttons become the input flags the game
 * reads. The tests of held input change host.Input or call input directly, then run frames, since
 * combined flags such as fireHold are checked only after a frame. The flags ending in UI record a
 * button alone, while fireHold also answers to the space key. Time.TimeScale and the pause event
 * are static, so the class sits in the Statics collection, whose tests xUnit does not run in
 * parallel with one another.
 */
using System.Numerics;
using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.Aiming;

[Collection("Statics")]
public class InputControlTests : AimingScene
{
    SceneObject Tagged(string tag) => new("Button") { Tag = tag };

    [Fact]
    public void The_fire_button_held_keeps_fire_held_every_frame_until_it_is_let_go()
    {
        host.Input.PointerPosition = FireButtonCentre;
        host.Input.Hold(PointerButton.Left);
        for (int i = 0; i < 5; i++)
        {
            // One frame per check, so a gap of a single frame in the hold would fail the test.
            host.RunFrames(1);
            Assert.True(input.fireHoldUI);
            Assert.True(input.fireHold);
        }

        host.Input.Release(PointerButton.Left);
        host.RunFrames(2);
        Assert.False(input.fireHoldUI);
        Assert.False(input.fireHold);
    }

    [Fact]
    public void Space_holds_fire_like_the_button_and_r_reloads_while_held()
    {
        host.Input.Hold(Key.Space);
        host.Input.Hold(Key.R);
        host.RunFrames(3);
        Assert.True(input.fireHold);
        Assert.True(input.reloadPress);

        host.Input.Release(Key.Space);
        host.Input.Release(Key.R);
        host.RunFrames(2);
        Assert.False(input.fireHold);
        Assert.False(input.reloadPress);
    }

    [Fact]
    public void Escape_presses_pause()
    {
        int pauses = 0;
        GamePlayUIManager.OnPauseBtnEvent += () => pauses++;

        host.Input.Hold(Key.Escape);
        host.RunFrames(1);

        Assert.Equal(1, pauses);
    }

    [Fact]
    public void Escape_resumes_from_the_pause_screen_as_it_paused()
    {
        var pauseScreen = manager._pauseScript.SceneObject;
        // A tap takes two frames, one down and one up, so that the next Hold is a new press and
        // not the old one going on.
        void Tap()
        {
            host.Input.Hold(Key.Escape);
            host.RunFrames(1);
            host.Input.Release(Key.Escape);
            host.RunFrames(1);
        }

        Tap();
        Assert.True(pauseScreen.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Tap();
        Assert.False(pauseScreen.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        // The third tap shows that resuming leaves the key able to pause again.
        Tap();
        Assert.True(pauseScreen.ActiveSelf);
    }

    [Theory]
    [InlineData("FireButton", true, false, false)]
    [InlineData("ReloadButton", false, true, false)]
    [InlineData("ZoomButton", false, false, true)]
    [InlineData("Untagged", false, false, false)]
    public void Buttons_set_and_clear_their_flag_by_tag(string tag, bool fire, bool reload, bool zoom)
    {
        var button = Tagged(tag);

        input.ButtonDown(button);
        // ButtonDown sets the button's own flag at once, so this is compared before any frame
        // runs. The combined flags are compared after the next one.
        Assert.Equal((fire, reload, zoom), (input.fireHoldUI, input.reloadHoldUI, input.zooming_now));
        host.RunFrames(1);
        Assert.Equal((fire, reload, zoom), (input.fireHold, input.reloadPress, input.zoomHold));

        input.ButtonUp(button);
        host.RunFrames(1);
        Assert.False(input.fireHoldUI || input.reloadHoldUI || input.zooming_now);
        Assert.False(input.fireHold || input.reloadPress || input.zoomHold);
    }

    [Fact]
    public void A_restarting_player_fires_nothing_and_keeps_the_other_flags()
    {
        input.ButtonDown(Tagged("ReloadButton"));
        host.RunFrames(1);
        // Reload is already down when the restart begins and fire comes after it, so the last two
        // checks tell a block on fire alone from a reset of all input.
        manager.fpsPlayerScript.restarting = true;
        input.ButtonDown(Tagged("FireButton"));

        host.RunFrames(1);

        Assert.False(input.fireHold);
        Assert.True(input.reloadPress);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.575f, 0.5f)]
    public void Sticks_pass_through_the_dead_zone(float length, float expected)
    {
        // (3, -4) has length 5, so the direction is (0.6, -0.8) and length alone sets the stick's
        // deflection.
        var direction = Vector2.Normalize(new Vector2(3f, -4f));

        // The three cases fit a linear rescale from an inner radius of 0.15: (0.575 - 0.15) / 0.85
        // = 0.5, full deflection stays 1, and 0.1 falls inside and gives zero.
        var result = input.ApplyDeadZone(direction * length);

        Assert.Equal(expected, result.Length(), 4);
        if (expected > 0f) Assert.Equal(direction.X, Vector2.Normalize(result).X, 4);
    }

    [Fact]
    public void Names_the_input_settings_lack_read_as_released_without_warnings()
    {
        host.RunFrames(2);

        Assert.False(input.jumpHold || input.meleePress || input.selectWeap0Press);
        Assert.DoesNotContain(host.Log.Messages(LogLevel.Warning), m => m.Contains("no binding named"));
    }
}
