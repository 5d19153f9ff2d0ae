/*
 * Checks that the HUD's held buttons report a press and a release through static events. The
 * constructor subscribes to both events and then activates the HUD, so each test simply moves the
 * pointer and compares the recorded reports in order.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class HudHoldButtonTests : ScreenTest
{
    readonly List<string> reports = [];

    public HudHoldButtonTests()
    {
        // Both handlers write to one list, so a comparison checks the order and the number of
        // reports as well as the tags.
        GamePlayUIManager.OnButtonDown += obj => reports.Add("down " + obj.Tag);
        GamePlayUIManager.OnButtonUp += obj => reports.Add("up " + obj.Tag);
        ui.Hud.Manager.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Any tag other than the first two gives the zoom button, so a misspelt tag would quietly test
    /// that one.
    /// </summary>
    SceneObject Button(string tag) => tag switch
    {
        "FireButton" => ui.Hud.FireButton,
        "ReloadButton" => ui.Hud.ReloadButton,
        _ => ui.Hud.ZoomButton,
    };

    [Theory]
    [InlineData("FireButton")]
    [InlineData("ReloadButton")]
    [InlineData("ZoomButton")]
    public void Pressing_and_releasing_reports_the_button_object_down_while_held_and_up_on_release(string tag)
    {
        SceneObject? pressed = null;
        // The list holds only tags, so a second handler keeps the object itself to show that it is
        // the very button pressed.
        GamePlayUIManager.OnButtonDown += obj => pressed = obj;

        PressAndHold(Button(tag));
        // Holding over several frames shows that a press is reported once and not again on each
        // frame.
        host.RunFrames(3);
        Assert.Equal(["down " + tag], reports);
        Assert.Same(Button(tag), pressed);

        Release();
        Assert.Equal(["down " + tag, "up " + tag], reports);
    }

    [Fact]
    public void Sliding_off_the_fire_button_before_letting_go_still_reports_the_release()
    {
        PressAndHold(ui.Hud.FireButton);
        // Moves the pointer away while it is still held, so the release happens outside the button
        // and must still reach it; otherwise the weapon would keep firing.
        host.Input.PointerPosition = new System.Numerics.Vector2(300f, 400f);
        host.RunFrames(2);
        Release();

        Assert.Equal(["down FireButton", "up FireButton"], reports);
    }

    [Fact]
    public void Held_buttons_make_no_click_sound()
    {
        var sound = SilentSoundManager();

        PressAndHold(ui.Hud.FireButton);
        Release();

        Assert.False(sound.buttonClick!.IsPlaying);
    }

    [Fact]
    public void Only_the_primary_pointer_presses_the_hud_buttons()
    {
        PressAndHold(ui.Hud.FireButton, PointerButton.Right);
        Release(PointerButton.Right);

        Assert.Empty(reports);
    }
}
