/*
 * Checks the settings popup from its controls down to what they change: the sound volumes, the
 * renderer's quality level, the look preferences and the stored values. Each test installs its own
 * JournalingStore as the preferences before the front end opens, so what a control writes can be
 * read back by key. OpenSettings reaches the popup through the menu, and DragTo, Click and Press
 * then act on it as mouse and keys would. Opening the front end again over the same store plays
 * the part of the next run.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The settings popup: its controls reach the sound, the renderer and the look, and are kept for the next run.</summary>
[Collection("Statics")]
public class SettingsTests : FrontEndTest
{
    readonly JournalingStore store = new();

    /// <summary>
    /// C# runs the field initialiser before the base constructor and this body after it, so the
    /// store already exists and takes over from any preferences the base set up. xUnit builds a new
    /// instance for each test and data row, which gives each one a store of its own.
    /// </summary>
    public SettingsTests() => Preferences.Use(store);

    /// <summary>
    /// The rows sit close to the edges between levels: 0.167 still counts as level 0 while 0.1671
    /// is level 1, and 0.5 is level 2 while 0.502 is level 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.167f, 0)]
    [InlineData(0.1671f, 1)]
    [InlineData(0.334f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.502f, 3)]
    [InlineData(0.835f, 4)]
    [InlineData(1f, 5)]
    public void The_quality_slider_picks_the_renderer_level(float value, int level) =>
        Assert.Equal(level, MySettings.QualityLevelOf(value));

    /// <summary>
    /// Each call opens the front end anew, so a reference kept from an earlier call belongs to the
    /// previous popup.
    /// </summary>
    MySettings OpenSettings()
    {
        OpenFrontEnd();
        ClickButton("SETTINGS");
        return One<MySettings>();
    }

    /// <summary>Drags a slider's handle to a point along its track, 0 the left end and 1 the right.</summary>
    void DragTo(UiSlider slider, float along)
    {
        var track = slider.GetComponent<UiRect>()!.ScreenRect;
        // The pointer rests on the handle for a frame before the button goes down, so the drag
        // begins on the handle wherever it currently stands.
        host.Input.PointerPosition = CentreOf(slider.HandleRect!);
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            // Four equal steps measured from the track's left end, one frame each: with along at
            // 0.25 and a track 400 wide, the pointer goes to 25, 50, 75 and then 100 past the
            // edge.
            host.Input.PointerPosition = new Vector2(track.X + track.Width * along * i / 4f, track.Center.Y);
            host.RunFrames(1);
        }
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    // The top level's smoothed edges cost the software renderer more than twice the frame time of level 4.
    [Fact]
    public void A_fresh_install_plays_at_level_4_and_its_settings_show_level_4()
    {
        // Starting from level 0 means that the 4 below has to come from ApplyStoredQuality, which
        // finds no stored value here.
        QualitySettings.SetLevel(0);
        MySettings.ApplyStoredQuality();
        Assert.Equal(4, QualitySettings.Level);

        var settings = OpenSettings();

        Assert.Equal(4, MySettings.QualityLevelOf(settings.qualitySlider!.Value));
        Assert.Equal(4, QualitySettings.Level);
        Assert.Equal("VERY HIGH", settings.qualityName!.Text);
        // Showing level 4 must not write it: the key stays absent, so an untouched install keeps
        // following the default.
        Assert.False(store.HasKey(Constants.quality));
    }

    // The volumes read in percent when the popup opens and as the mouse or the keys move them.
    [Fact]
    public void The_music_and_sound_sliders_show_their_values()
    {
        var settings = OpenSettings();
        var sound = SoundManager.Instance!;
        Assert.Equal(Math.Round(sound.MusicVolume * 100f) + "%", settings.musicValueText!.Text);
        Assert.Equal(Math.Round(sound.SoundVolume * 100f) + "%", settings.soundValueText!.Text);

        DragTo(settings.musicSlider!, 0.3f);
        // The text is compared with the slider's own value, not with 0.3, since a drag lands only
        // near its target.
        Assert.Equal(Math.Round(settings.musicSlider!.Value * 100f) + "%", settings.musicValueText.Text);

        // By the keys: they start on MUSIC, Down goes to SOUND, Left takes a step of 5 %.
        settings.soundSlider!.Value = 0.5f;
        Press(Key.Down);
        Assert.Same(settings.soundSlider, Runtime.Require().Service<FocusNavigator>().Focused);
        Press(Key.Left);
        Assert.Equal("45%", settings.soundValueText.Text);
        Assert.Equal(0.45f, sound.SoundVolume, 0.001f);
    }

    [Fact]
    public void Every_setting_is_stored_on_disk_and_shown_again_in_the_next_run()
    {
        var settings = OpenSettings();
        DragTo(settings.musicSlider!, 0.25f);
        DragTo(settings.soundSlider!, 0.5f);
        DragTo(settings.qualitySlider!, 0f);
        DragTo(settings.lookSensitivitySlider!, 1f);
        DragTo(settings.scopedSensitivitySlider!, 0f);
        Click(CentreOf(settings.invertLookToggle!));
        Click(CentreOf(settings.fullScreenToggle!));
        Press(Key.Escape);

        Assert.False(settings.SceneObject.ActiveSelf);
        Assert.Equal(0, QualitySettings.Level);
        Assert.Equal(0.25f, store.GetFloat(Constants.music, -1f), 0.03f);
        Assert.Equal(0.5f, store.GetFloat(Constants.sound, -1f), 0.03f);
        // The fallback of -1 lies far outside the 0.03 tolerance, so a key that was never written
        // fails the check instead of passing as 0.
        Assert.Equal(0f, store.GetFloat(Constants.quality, -1f), 0.03f);
        Assert.Equal(DesktopPreferences.MaxSensitivity, DesktopPreferences.LookSensitivity, 0.05f);
        Assert.Equal(DesktopPreferences.MinSensitivity, DesktopPreferences.ScopedSensitivity, 0.05f);
        Assert.True(DesktopPreferences.InvertLook);
        Assert.True(DisplayPreferences.FullScreen);
        // With the save as the last journal entry, no journaled change comes after it and stays
        // unsaved.
        Assert.Equal("save", store.Journal[^1]);

        // The next run: the renderer starts at the stored level, and the popup shows what was chosen.
        QualitySettings.SetLevel(QualitySettings.DefaultLevel);
        MySettings.ApplyStoredQuality();
        Assert.Equal(0, QualitySettings.Level);
        var again = OpenSettings();
        Assert.Equal(0.25f, again.musicSlider!.Value, 0.03f);
        Assert.Equal(0.5f, again.soundSlider!.Value, 0.03f);
        Assert.Equal("LOWEST", again.qualityName!.Text);
        // The two sliders were dragged to opposite ends, so the texts show the largest multiplier
        // for the look and the smallest for the scoped look.
        Assert.Equal("5.0x", again.lookSensitivityText!.Text);
        Assert.Equal("0.1x", again.scopedSensitivityText!.Text);
        Assert.True(again.invertLookToggle!.IsOn);
        Assert.True(again.fullScreenToggle!.IsOn);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(0, 0)]
    public void Quality_buttons_set_the_level_and_highlight_theirs_without_storing(int level, int highlighted)
    {
        // The four buttons stand for levels 4, 2, 3 and 5 in that order; level 0 has no button of
        // its own and highlights the first.
        var images = Enumerable.Range(0, 4).Select(_ => new SceneObject("Quality Button").AddComponent<UiImage>()).ToArray();
        // No front end is opened and the component is given only its images, so the click has to
        // work without sliders or labels being supplied.
        var settings = new SceneObject("Settings").AddComponent(new MySettings { qualityButtonImages = images });

        settings.OnClick_SetQualityLevel(level);

        Assert.Equal(level, QualitySettings.Level);
        for (int i = 0; i < images.Length; i++) Assert.Equal(i == highlighted ? 1f : 0.7f, images[i].Color.A);
        Assert.False(store.HasKey(Constants.quality));
    }

    public override void Dispose()
    {
        // The quality level is static and would otherwise carry over into the next test.
        QualitySettings.SetLevel(QualitySettings.DefaultLevel);
        base.Dispose();
    }
}
