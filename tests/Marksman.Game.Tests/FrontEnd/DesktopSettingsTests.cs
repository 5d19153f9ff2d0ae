/*
 * Drives the settings popup by clicks and key presses, then compares three things: the text on
 * screen, the preference in effect and what the store holds. OpenSettings brings the popup up, and
 * the row helpers find controls by object name, so they depend on each row being called by its
 * caption plus " Row". The monitor's sizes are set before any popup opens and cleared again in
 * Dispose.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// The desktop player's settings in the front end's popup, clicked as a player clicks them: keys, field of view,
/// window, frame cap, vsync and kill camera, kept with the other preferences and in effect at once.
/// </summary>
[Collection("Statics")]
public class DesktopSettingsTests : FrontEndTest
{
    /// <summary>
    /// Deliberately out of order and with 800 x 600 among them: the WINDOW rows below expect the
    /// sizes sorted and that one left out.
    /// </summary>
    static readonly Resolution[] monitor = [new(800, 600), new(1920, 1080), new(1280, 720), new(960, 540)];

    public DesktopSettingsTests() => Screen.SetResolutions(monitor);

    MySettings OpenSettings()
    {
        OpenFrontEnd();
        ClickButton("SETTINGS");
        return One<MySettings>();
    }

    static UiButton RowButton(string caption, string button) =>
        All<UiButton>().Single(b => b.SceneObject.Name == button && b.Transform.Parent!.SceneObject.Name == caption + " Row");

    static string RowText(string caption, string child) =>
        All<UiText>().Single(t => t.SceneObject.Name == child && t.Transform.Parent!.SceneObject.Name == caption + " Row").Text;

    static string KeyShown(string action) => RowButton(action, "Key").SceneObject.GetComponentInChildren<UiText>()!.Text;

    static string Message => All<KeyBindingPanel>().Single().message!.Text;

    /// <summary>
    /// Each list starts one step after the row's starting value and ends back on it, so it proves a
    /// full turn with the wrap at the end. FRAME CAP starts at 60 FPS, WINDOW at 1280 x 720 and
    /// KILL CAMERA at ALWAYS.
    /// </summary>
    public static TheoryData<string, string, string[]> Choices => new()
    {
        { "FRAME CAP", "Next", ["120 FPS", "144 FPS", "UNLIMITED", "30 FPS", "60 FPS"] },
        { "FRAME CAP", "Previous", ["30 FPS", "UNLIMITED", "144 FPS", "120 FPS", "60 FPS"] },
        // The monitor's sizes the interface is readable at, smallest first, then full screen.
        { "WINDOW", "Next", ["1920 x 1080", "FULL SCREEN", "960 x 540", "1280 x 720"] },
        { "WINDOW", "Previous", ["960 x 540", "FULL SCREEN", "1920 x 1080", "1280 x 720"] },
        { "KILL CAMERA", "Next", ["FIRST KILL OF A LEVEL ONLY", "OFF", "ALWAYS"] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_steps_through_its_values_shows_each_and_keeps_it(string row, string button, string[] shown)
    {
        OpenSettings();
        foreach (var value in shown)
        {
            Click(CentreOf(RowButton(row, button)));
            Assert.Equal(value, RowText(row, "Value"));
            // The label alone could change without the preference following, so both are compared
            // after every click.
            Assert.Equal(value, Stored(row));
        }
    }

    // What the preferences say now, in the row's own words.
    static string Stored(string row) => row switch
    {
        "FRAME CAP" => DisplayPreferences.FrameCapCaption(DisplayPreferences.FrameCap),
        "KILL CAMERA" => KillCameraPreference.Caption(KillCameraPreference.Mode),
        _ => DisplayPreferences.FullScreen ? WindowModes.FullScreenCaption
            : DisplayPreferences.WindowSize is { } size ? $"{size.Width} x {size.Height}" : "none",
    };

    [Fact]
    public void The_field_of_view_slider_runs_from_60_to_90_whole_degrees_and_vsync_toggles()
    {
        var settings = OpenSettings();
        Assert.Equal("60\u00B0", settings.fieldOfViewText!.Text);
        var track = settings.fieldOfViewSlider!.GetComponent<UiRect>()!.ScreenRect;
        // The middle of the track is 60 + 0.5 * 30 = 75 degrees.
        Click(new Vector2(track.X + track.Width * 0.5f, track.Center.Y));
        Assert.Equal(75f, DesktopPreferences.FieldOfView);
        Assert.Equal("75\u00B0", settings.fieldOfViewText.Text);
        // One pixel inside the right edge keeps the click on the track, and rounding to whole
        // degrees still gives 90.
        Click(new Vector2(track.Right - 1f, track.Center.Y));
        Assert.Equal(90f, DesktopPreferences.FieldOfView);

        Click(CentreOf(settings.vSyncToggle!));
        Assert.True(DisplayPreferences.VSync);
        Press(Key.Escape);
        // The fallbacks of 0 here and below differ from the expected values, so a key that was
        // never written fails the test.
        Assert.Equal(90f, host.Store.GetFloat(DesktopPreferences.FieldOfViewKey, 0f));
        Assert.Equal(1, host.Store.GetInt(DisplayPreferences.VSyncKey, 0));
    }

    [Fact]
    public void A_key_given_to_an_action_drives_it_at_once_and_a_clash_or_a_menu_key_is_refused_with_a_message()
    {
        OpenSettings();
        Click(CentreOf(RowButton("FIRE", "Key")));
        Assert.Equal(KeyBindingPanel.WaitingCaption, KeyShown("FIRE"));
        Press(Key.F);
        Assert.Equal("F", KeyShown("FIRE"));
        Assert.Equal("F", host.Store.GetString(KeyBindings.Fire.PreferenceKey, ""));
        host.Input.Hold(Key.F);
        host.RunFrames(1);
        // One binding feeds both button names, so a new key has to reach the two together.
        Assert.True(Input.GetButton("Fire") && Input.GetButton("Fire1"));
        host.Input.Release(Key.F);
        host.Input.Hold(Key.Space);
        host.RunFrames(1);
        // The new key replaces the old one instead of joining it.
        Assert.False(Input.GetButton("Fire"), "Space still fires");
        host.Input.Release(Key.Space);
        // The pad keeps its own button.
        host.Input.GamepadConnected = true;
        host.Input.Hold(GamepadButton.South);
        host.RunFrames(1);
        Assert.True(Input.GetButton("Fire"), "the pad's A no longer fires");
        host.Input.Release(GamepadButton.South);
        host.RunFrames(1);

        // Both refusals must leave RELOAD on R, and the store is checked after the loop to show
        // that neither wrote anything.
        foreach (var (key, refusal) in new[] { (Key.F, "F IS ALREADY FIRE"), (Key.Enter, "ENTER IS KEPT FOR THE MENUS") })
        {
            Click(CentreOf(RowButton("RELOAD", "Key")));
            Press(key);
            Assert.Equal(refusal, Message);
            Assert.Equal("R", KeyShown("RELOAD"));
        }
        Assert.False(host.Store.HasKey(KeyBindings.Reload.PreferenceKey));

        // Esc, or the button pressed again, stops waiting and keeps the key.
        Click(CentreOf(RowButton("SCREENSHOT", "Key")));
        // The second click ends the wait, so the G that follows finds no action to bind and F12
        // stays.
        Click(CentreOf(RowButton("SCREENSHOT", "Key")));
        Press(Key.G);
        Assert.Equal("F12", KeyShown("SCREENSHOT"));
    }

    [Fact]
    public void Reset_to_defaults_gives_every_action_its_keys_back()
    {
        host.Store.SetString(KeyBindings.Fire.PreferenceKey, "F");
        host.Store.SetString(KeyBindings.HoldBreath.PreferenceKey, "C");
        // The keys were written straight to the store, past the panel, so they must be loaded
        // before the popup shows them.
        KeyBindings.Apply();
        OpenSettings();
        Assert.Equal("C", KeyShown("HOLD BREATH"));

        ClickButton("RESET TO DEFAULTS");

        Assert.Equal(["SPACE", "R", "SHIFT", "F11", "F12"], KeyBindings.Actions.Select(a => KeyShown(a.Caption)));
        Assert.Equal("KEYS RESET TO DEFAULTS", Message);
        // Reset removes the stored keys rather than saving the defaults over them.
        Assert.DoesNotContain(KeyBindings.Actions, a => host.Store.HasKey(a.PreferenceKey));
        // The labels alone would not show that input follows, so the default key is also pressed;
        // the C stored earlier had taken its place.
        host.Input.Hold(Key.LeftShift);
        host.RunFrames(1);
        Assert.True(Input.GetButton("Hold Breath"));
    }

    public override void Dispose()
    {
        // The list is static and would carry over into the next test in the collection.
        Screen.SetResolutions([]);
        base.Dispose();
    }
}
