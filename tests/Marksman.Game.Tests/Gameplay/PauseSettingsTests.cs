/*
 * Drives the settings screen through keys and pointer clicks while the first level is paused, then
 * checks the effect on the camera and the rifle. OpenFromPause pauses with Escape and clicks the
 * gear, so from there one Escape closes the settings and a second resumes play. Tests that need
 * the running level must press it twice before they zoom or fire.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Aiming;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>The settings reached from the pause screen of the real first level, and what they change in the level at once.</summary>
[Collection("Statics")]
public class PauseSettingsTests : AimingScene
{
    MySettings Settings
    {
        get
        {
            var found = new List<MySettings>();
            // Inactive objects are searched too, because the screen must also be found while it is
            // closed. Single fails the test if the scene holds none or several.
            Scenes.Active.FindComponents(found, includeInactive: true);
            return found.Single();
        }
    }

    /// <summary>
    /// Down for one frame and up for one, so the game sees both edges and a second Press of the
    /// same key counts as a new one.
    /// </summary>
    void Press(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    void Click(Vector2 point)
    {
        host.Input.PointerPosition = point;
        // The pointer rests on the point for a frame before the button goes down.
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    static Vector2 CentreOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect.Center;

    void OpenFromPause()
    {
        Press(Key.Escape);
        Assert.True(manager._pauseScript.SceneObject.ActiveSelf);
        var gear = manager._pauseScript.SceneObject.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "SettingsButton");
        Click(CentreOf(gear));
        Assert.True(Settings.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_the_settings_over_the_pause_screen_then_resumes()
    {
        OpenFromPause();
        Press(Key.Escape);
        Assert.False(Settings.SceneObject.ActiveSelf);
        Assert.True(manager._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Press(Key.Escape);
        Assert.False(manager._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_wider_field_of_view_shows_at_once_and_every_zoom_step_keeps_its_share_of_it()
    {
        // Measured before the settings are opened, at the default field of view, as the base for
        // the comparison at the end.
        float fullZoomBefore = ZoomedFully();
        OpenFromPause();
        var track = Settings.fieldOfViewSlider!.GetComponent<UiRect>()!.ScreenRect;
        // One unit inside the right end, so that the click still lands on the track.
        Click(new Vector2(track.Right - 1f, track.Center.Y));
        Assert.Equal(90f, DesktopPreferences.FieldOfView);
        // The setting is the horizontal angle and the camera takes the vertical one. On a 16:9
        // picture 90 degrees across gives 2 * atan(tan(45°) * 9 / 16) = 58.7155 degrees in height.
        Assert.Equal(58.7155f, worldCamera.FieldOfView, 0.001f);

        Press(Key.Escape);
        Press(Key.Escape);
        // Zoom must scale with the chosen view: if full zoom showed a quarter of the world view
        // before, it must now show a quarter of 58.7155, about 14.68 degrees.
        Assert.Equal(fullZoomBefore * 58.7155f / PlayerRigBuilder.WorldFieldOfView, ZoomedFully(), 0.001f);
    }

    /// <summary>
    /// Drags the zoom slider to its far end, reads the camera there, and drags it back. The second
    /// drag starts maxYRect away from the resting handle, where the first one left it. The check
    /// before returning proves the zoom is fully undone, so the method can be called again.
    /// </summary>
    float ZoomedFully()
    {
        Drag(SliderHandle, new Vector2(0f, -1000f));
        host.RunFrames(1);
        float zoomed = worldCamera.FieldOfView;
        Drag(SliderHandle + new Vector2(0f, -slider.maxYRect), new Vector2(0f, 1000f));
        host.RunFrames(1);
        Assert.Equal(DesktopPreferences.VerticalFieldOfView, worldCamera.FieldOfView, 0.001f);
        return zoomed;
    }

    [Fact]
    public void A_fire_key_chosen_on_the_pause_screen_fires_the_rifle_once_play_resumes_and_space_no_longer_does()
    {
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        OpenFromPause();
        // The parent's name is part of the match because "Key" alone doesn't say which action's
        // row the button belongs to.
        Click(CentreOf(Settings.SceneObject.GetComponentsInChildren<UiButton>()
            .Single(b => b.SceneObject.Name == "Key" && b.Transform.Parent!.SceneObject.Name == "FIRE Row")));
        // This press answers the click on the row and becomes the fire key; the two Escapes then
        // close the settings and the pause screen.
        Press(Key.F);
        Press(Key.Escape);
        Press(Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        host.RunSeconds(1f);

        int before = weapon.bulletsLeft;
        Press(Key.Space);
        host.RunSeconds(1.5f);
        // Space has 1.5 seconds to fire before the count is compared, so a delayed shot would be
        // noticed too.
        Assert.Equal(before, weapon.bulletsLeft);
        Press(Key.F);
        host.RunSeconds(0.5f);
        Assert.Equal(before - 1, weapon.bulletsLeft);
    }
}
