/*
 * Checks how stored settings are turned into usable values when the save holds something missing,
 * out of range or malformed. Most tests write a raw value under a preference key and read it
 * through the typed property of DisplayPreferences, DesktopPreferences, KillCameraPreference or
 * KeyBindings, where the correction shows. The first test instead loads a JSON file through its
 * own store, and the last also follows the keys through KeyBindings.Apply to the input buttons.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.State;

/// <summary>The display, kill camera and key settings as the save file holds them: old files, hand edits, odd values.</summary>
[Collection("Statics")]
public class DisplayAndKeyPreferencesTests : GameTest
{
    [Fact]
    public void A_save_file_from_before_these_settings_keeps_its_progress_and_reads_every_new_setting_as_its_default()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, """
            { "Coins": { "int": 250 }, "Music": { "float": 0.4 }, "FullScreen": { "int": 1 }, "LookSensitivity": { "float": 2.5 } }
            """);
        // Declared after the folder, so it is disposed before the folder is deleted.
        using var store = new JsonPreferenceStore(path);
        Preferences.Use(store);

        Assert.Equal(250, Preferences.GetInt(Constants.coins, 0));
        Assert.Equal(2.5f, DesktopPreferences.LookSensitivity);
        Assert.True(DisplayPreferences.FullScreen);
        Assert.Equal(DisplayPreferences.DefaultFrameCap, DisplayPreferences.FrameCap);
        Assert.False(DisplayPreferences.VSync);
        Assert.Null(DisplayPreferences.WindowSize);
        Assert.Equal(DesktopPreferences.DefaultFieldOfView, DesktopPreferences.FieldOfView);
        // The default width must convert to exactly the vertical angle the player rig is built
        // with, or old saves would see a different picture.
        Assert.Equal(PlayerRigBuilder.WorldFieldOfView, DesktopPreferences.VerticalFieldOfView);
        Assert.Equal(KillCameraMode.Always, KillCameraPreference.Mode);
        Assert.All(KeyBindings.Actions, a => Assert.Equal(a.DefaultKeys, KeyBindings.KeysOf(a)));
    }

    /// <summary>
    /// An unlisted cap is not rounded to the nearest choice: 75 and -1 both read as 60. Zero is a
    /// choice of its own and stays 0.
    /// </summary>
    [Theory]
    [InlineData(75, 60)]
    [InlineData(-1, 60)]
    [InlineData(144, 144)]
    [InlineData(0, 0)]
    public void A_frame_cap_that_is_not_one_of_the_choices_reads_as_60(int stored, int read)
    {
        Preferences.SetInt(DisplayPreferences.FrameCapKey, stored);
        Assert.Equal(read, DisplayPreferences.FrameCap);
    }

    /// <summary>
    /// Values are rounded as well as clamped: 72.6 becomes 73, while 59.4 ends at the lower limit.
    /// NaN needs its own handling, since it fails both comparisons of an ordinary clamp and would
    /// pass through.
    /// </summary>
    [Theory]
    [InlineData(59.4f, 60f)]
    [InlineData(200f, 90f)]
    [InlineData(72.6f, 73f)]
    [InlineData(float.NaN, 60f)]
    public void A_stored_field_of_view_is_clamped_to_60_to_90_whole_degrees(float stored, float read)
    {
        Preferences.SetFloat(DesktopPreferences.FieldOfViewKey, stored);
        Assert.Equal(read, DesktopPreferences.FieldOfView);
    }

    /// <summary>
    /// The vertical angle is 2 atan(tan(width / 2) * 9 / 16). For 90 degrees, tan 45 is 1, and 2
    /// atan(0.5625) gives 58.7155.
    /// </summary>
    [Theory]
    [InlineData(90f, 58.7155f)]
    [InlineData(75f, 46.6921f)]
    public void The_chosen_width_is_the_width_of_a_16_by_9_picture(float width, float vertical)
    {
        DesktopPreferences.FieldOfView = width;
        Assert.Equal(vertical, DesktopPreferences.VerticalFieldOfView, 0.001f);
    }

    /// <summary>
    /// Both sides must be large enough: -5 by 2000 is refused for its width alone. A refused size
    /// reads as null, the same as one never stored.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(800, 600, false)]
    [InlineData(0, 0, false)]
    [InlineData(-5, 2000, false)]
    public void A_stored_window_size_below_the_smallest_usable_one_is_none(int width, int height, bool kept)
    {
        Preferences.SetInt(DisplayPreferences.WindowWidthKey, width);
        Preferences.SetInt(DisplayPreferences.WindowHeightKey, height);
        Assert.Equal(kept ? new Resolution(width, height) : null, DisplayPreferences.WindowSize);
    }

    /// <summary>
    /// Numbers past the end are not clamped to the nearest mode: 3 reads as Always, not as Off,
    /// which is 2.
    /// </summary>
    [Theory]
    [InlineData(1, KillCameraMode.FirstKillOfALevel)]
    [InlineData(2, KillCameraMode.Off)]
    [InlineData(3, KillCameraMode.Always)]
    [InlineData(-1, KillCameraMode.Always)]
    public void A_kill_camera_number_out_of_range_reads_as_always(int stored, KillCameraMode read)
    {
        Preferences.SetInt(KillCameraPreference.Key, stored);
        Assert.Equal(read, KillCameraPreference.Mode);
    }

    /// <summary>
    /// FirstKillOfALevel compares the level with levelsUnlocked: with 3 unlocked, level 3 shows the
    /// camera and level 2, already passed, does not. The other two modes ignore progress.
    /// </summary>
    [Theory]
    [InlineData(KillCameraMode.Always, 0, 3, true)]
    [InlineData(KillCameraMode.Always, 5, 3, true)]
    [InlineData(KillCameraMode.FirstKillOfALevel, 3, 3, true)]
    [InlineData(KillCameraMode.FirstKillOfALevel, 2, 3, false)]
    [InlineData(KillCameraMode.Off, 3, 3, false)]
    public void The_kill_camera_shows_for_a_level_by_the_setting_and_whether_the_player_got_past_it(KillCameraMode mode, int level, int unlocked, bool shows)
    {
        KillCameraPreference.Mode = mode;
        Preferences.SetInt(Constants.levelsUnlocked, unlocked);
        Assert.Equal(shows, KillCameraPreference.ShowsFor(level));
    }

    /// <summary>
    /// Escape and Enter are real keys but reserved. "5" is there because Enum parsing accepts
    /// numeric text and would return whichever key has that value; the digit keys have names such
    /// as Digit5.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("Nonsense")]
    [InlineData("5")]
    [InlineData("")]
    public void A_stored_key_that_is_not_a_key_or_is_kept_for_the_menus_reads_as_the_default(string stored)
    {
        Preferences.SetString(KeyBindings.Reload.PreferenceKey, stored);
        Assert.Equal([Key.R], KeyBindings.KeysOf(KeyBindings.Reload));
    }

    [Fact]
    public void A_hand_edited_file_giving_two_actions_one_key_keeps_it_for_the_first_only()
    {
        Preferences.SetString(KeyBindings.Fire.PreferenceKey, "G");
        Preferences.SetString(KeyBindings.Screenshot.PreferenceKey, "G");
        // KeysOf reads stored keys without this call, as the test above shows; the button checks
        // below need the bindings applied to the input.
        KeyBindings.Apply();

        Assert.Equal([Key.G], KeyBindings.KeysOf(KeyBindings.Fire));
        // The action that loses the shared key falls back to its default, F12, so it stays usable.
        Assert.Equal([Key.F12], KeyBindings.KeysOf(KeyBindings.Screenshot));
        host.Input.Hold(Key.G);
        host.RunFrames(1);
        Assert.True(Input.GetButton("Fire"));
        Assert.False(Input.GetButton("Screenshot"));
    }
}
