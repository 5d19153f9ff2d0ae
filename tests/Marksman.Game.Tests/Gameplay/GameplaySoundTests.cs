/*
 * Checks when the gameplay music and the alert play, by raising level events through the scene
 * fixture and stepping the host's clock. Each test loads the scene, usually presses start, raises
 * an event and then looks at the sources after a chosen time. The waits are measured against the
 * alert clip's length and the delay before a result, so they depend on each other.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>The gameplay music and the alert through the level: start, pause, misses and the result.</summary>
[Collection("Statics")]
public class GameplaySoundTests : GameplayTest
{
    /// <summary>
    /// A zero-based level index, used both to choose the session's level and to flag that same root
    /// as a hostage level.
    /// </summary>
    const int Hostage = 5;

    /// <summary>
    /// Read through the fixture each time, so after a reload it gives the new scene's source.
    /// </summary>
    AudioSource Music => scene.Sound.gamePlay!;
    AudioSource Alert => scene.Sound.alert!;

    [Fact]
    public void The_loading_music_stops_at_set_up_and_the_gameplay_music_starts_with_play()
    {
        scene.Load();
        Assert.False(scene.Sound.loading!.IsPlaying);
        Assert.False(Music.IsPlaying);

        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        host.RunFrames(1);

        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void Pause_pauses_the_music_and_resume_resumes_it()
    {
        scene.LoadAndPlay();
        host.RunSeconds(1f);

        GameplaySceneFixture.PressPauseButton();
        host.RunFrames(1);
        Assert.False(Music.IsPlaying);

        GameplaySceneFixture.PressPauseScreen(Constants.TAG_BTN_PAUSE_RESUME);
        host.RunFrames(1);
        Assert.True(Music.IsPlaying);
        // About one second was played before the pause, so a position near 1 shows that the music
        // went on from there; a restart would give a position near 0.
        Assert.InRange(Music.Time, 0.9f, 1.2f);
    }

    [Fact]
    public void A_miss_sounds_the_alert_and_holds_the_music_for_the_alerts_length()
    {
        scene.LoadAndPlay();

        GameplaySceneFixture.ShotMissed();
        host.RunFrames(1);
        Assert.True(Alert.IsPlaying);
        Assert.False(Music.IsPlaying);

        // Stops just short of the alert's end, and the next 0.2 seconds cross it, which pins the
        // music's return to the clip's length.
        host.RunSeconds(GameplaySceneFixture.AlertClip.Length - 0.1f);
        Assert.False(Music.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void A_miss_that_fails_a_hostage_level_leaves_the_music_off()
    {
        SessionManager.currentLevelNumber = Hostage;
        scene.ConfigureLevel = (index, level) => level.isHostageLevel = index == Hostage;
        scene.LoadAndPlay();

        GameplaySceneFixture.ShotMissed();
        host.RunSeconds(GameplaySceneFixture.AlertClip.Length + 0.2f);

        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void A_scene_without_the_alert_sound_resumes_the_music_on_the_next_frames()
    {
        scene.LoadAndPlay();
        // Removed only after play has begun, so the music is already running and the miss finds no
        // clip length to wait for.
        scene.Sound.alert = null;

        GameplaySceneFixture.ShotMissed();
        host.RunFrames(3);

        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void The_result_stops_the_music_and_the_alert()
    {
        // The miss comes 2.5 seconds after the crash. At 2.7 the alert is playing, and at 3.2 the
        // result is up. The alert is then only 0.7 seconds into its one-second clip, so the result
        // must have stopped it.
        scene.LoadAndPlay();
        GameplaySceneFixture.CarCrashes();
        host.RunSeconds(2.5f);
        GameplaySceneFixture.ShotMissed();
        host.RunSeconds(0.2f);
        Assert.True(Alert.IsPlaying);

        host.RunSeconds(0.5f);

        Assert.True(scene.CompleteShown);
        Assert.False(Alert.IsPlaying);
        Assert.False(Music.IsPlaying);
    }

    [Theory]
    [InlineData(Constants.TAG_BTN_PAUSE_HOME)]
    [InlineData(Constants.TAG_BTN_PAUSE_RESTART)]
    public void Leaving_from_the_pause_screen_stops_the_music(string button)
    {
        scene.LoadAndPlay();
        GameplaySceneFixture.PressPauseButton();
        // Kept before the press, because a restart may rebuild the scene and the property would
        // then give another source.
        var music = Music;

        GameplaySceneFixture.PressPauseScreen(button);
        // UnPause would bring back a source that was merely paused, so silence after it proves
        // that the music was really stopped.
        music.UnPause();

        Assert.False(music.IsPlaying);
    }
}
