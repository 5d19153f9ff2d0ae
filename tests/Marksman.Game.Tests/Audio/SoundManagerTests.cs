/*
 * Tests SoundManager through its static calls and volume properties, mostly on a manager wired by
 * SoundManagerBuilder. Volumes are followed into a JournalingStore, which records writes and saves
 * in order, and playback is read from the AudioSources as the host advances time. AllSources and
 * SourceOf map the manager's fields to effects and music, so the theories can run over the enums.
 * One test mixes real samples through CapturingAudioDevice, and the last few cover absent sources
 * and an absent manager.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Audio;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the manager's
/// instance and the preferences are static.
/// </summary>
[Collection("Statics")]
public class SoundManagerTests : GameTest
{
    /// <summary>
    /// In seconds; playback moves on in whole frames, so exact times cannot be expected.
    /// </summary>
    const float TimeTolerance = 0.02f;
    readonly JournalingStore store = new();

    /// <summary>
    /// xUnit makes a new object per test, so the store starts empty and is in place before any
    /// manager reads its volumes.
    /// </summary>
    public SoundManagerTests() => Preferences.Use(store);

    /// <summary>
    /// Also checks that the new manager has become the static instance, since PlayFX, SetMusic and
    /// StopFX work through that and not through the returned object.
    /// </summary>
    static SoundManager Built()
    {
        var manager = SoundManagerBuilder.Create();
        Assert.Same(manager, SoundManager.Instance);
        return manager;
    }

    /// <summary>
    /// The order is part of the contract with the builder test at the end, which compares clip
    /// names by position.
    /// </summary>
    static AudioSource[] AllSources(SoundManager m) =>
    [
        m.mainMenu!, m.gamePlay!, m.loading!, m.buttonClick!, m.levelFail!, m.levelComplete!, m.scratch!, m.alert!,
        m.headShot!, m.bodyShot!, m.glassBreak!, m.dialogBox!, m.fire!, m.slowMo!, m.stampSound!,
        m.humanHitSounds[0]!, m.humanHitSounds[1]!, m.humanHitSounds[2]!, m.sirenAmbiance!, m.helicopterAmbiance!,
    ];

    /// <summary>
    /// HumanHit has no single source and ends in the throwing arm, which is why the theory data
    /// leaves it out.
    /// </summary>
    static AudioSource SourceOf(SoundManager m, SoundManager.FX fx) => fx switch
    {
        SoundManager.FX.ButtonClick => m.buttonClick!,
        SoundManager.FX.LevelFail => m.levelFail!,
        SoundManager.FX.LevelComplete => m.levelComplete!,
        SoundManager.FX.Scratch => m.scratch!,
        SoundManager.FX.Alert => m.alert!,
        SoundManager.FX.HeadShot => m.headShot!,
        SoundManager.FX.BodyShot => m.bodyShot!,
        SoundManager.FX.GlassBreak => m.glassBreak!,
        SoundManager.FX.DialogBox => m.dialogBox!,
        SoundManager.FX.Fire => m.fire!,
        SoundManager.FX.SlowMo => m.slowMo!,
        SoundManager.FX.Stamp => m.stampSound!,
        SoundManager.FX.SirenAmbiance => m.sirenAmbiance!,
        SoundManager.FX.HelicopterAmbiance => m.helicopterAmbiance!,
        _ => throw new ArgumentOutOfRangeException(nameof(fx)),
    };

    static AudioSource SourceOf(SoundManager m, SoundManager.Music music) => music switch
    {
        SoundManager.Music.MainMenu => m.mainMenu!,
        SoundManager.Music.GamePlay => m.gamePlay!,
        _ => m.loading!,
    };

    public static TheoryData<SoundManager.FX> SingleSourceEffects =>
        new(Enum.GetValues<SoundManager.FX>().Where(fx => fx != SoundManager.FX.HumanHit));

    /// <summary>
    /// The effects StopFX acts on. UnstoppableEffects is worked out from this list, so an effect
    /// added here moves from one theory to the other.
    /// </summary>
    public static TheoryData<SoundManager.FX> StoppableEffects =>
        [SoundManager.FX.Scratch, SoundManager.FX.Alert, SoundManager.FX.SirenAmbiance, SoundManager.FX.HelicopterAmbiance];

    public static TheoryData<SoundManager.FX> UnstoppableEffects =>
        new(Enum.GetValues<SoundManager.FX>().Where(fx => fx != SoundManager.FX.HumanHit && !StoppableEffects.Contains(fx)));

    [Fact]
    public void A_fresh_install_stores_and_saves_both_volumes_at_their_defaults_on_the_first_enable()
    {
        var manager = Built();

        // The journal fixes the order as well as the values: sound before music, with a save after
        // each write.
        Assert.Equal(["Sound=0.8", "save", "Music=0.4", "save"], store.Journal);
        Assert.Equal(0.8f, manager.SoundVolume);
        Assert.Equal(0.4f, manager.MusicVolume);
        Assert.Equal(0.4f, manager.mainMenu!.Volume);
        Assert.Equal(0.4f, manager.gamePlay!.Volume);
    }

    [Fact]
    public void Stored_volumes_are_read_and_written_back_on_every_enable()
    {
        store.SetFloat("Sound", 0.3f);
        store.SetFloat("Music", 0.7f);
        var manager = Built();
        // Clearing drops the entries from the setup and the first enable, so what remains comes
        // from switching off and on again.
        store.Journal.Clear();

        manager.Enabled = false;
        manager.Enabled = true;

        Assert.Equal(["Sound=0.3", "save", "Music=0.7", "save"], store.Journal);
        Assert.Equal(0.3f, manager.SoundVolume);
        Assert.Equal(0.7f, manager.MusicVolume);
    }

    [Fact]
    public void Each_volume_change_is_stored_and_saved_at_once()
    {
        var manager = Built();
        store.Journal.Clear();

        manager.SoundVolume = 0.5f;
        manager.MusicVolume = 0.25f;

        // There is a save after each change rather than one for both, so a volume survives even if
        // the game ends straight afterwards.
        Assert.Equal(["Sound=0.5", "save", "Music=0.25", "save"], store.Journal);
    }

    [Fact]
    public void Moving_the_music_volume_changes_the_playing_gameplay_music_at_once_and_effects_at_their_next_play()
    {
        var manager = Built();
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Play);
        SoundManager.PlayFX(SoundManager.FX.SirenAmbiance);

        manager.MusicVolume = 0.1f;
        manager.SoundVolume = 0.2f;

        Assert.Equal(0.1f, manager.gamePlay!.Volume);
        Assert.Equal(0.1f, manager.mainMenu!.Volume);
        // The siren keeps the default 0.8 it was started with, because an effect's volume is
        // applied by PlayFX and not by the property.
        Assert.Equal(0.8f, manager.sirenAmbiance!.Volume);
        SoundManager.PlayFX(SoundManager.FX.SirenAmbiance);
        Assert.Equal(0.2f, manager.sirenAmbiance.Volume);
    }

    [Fact]
    public void The_loading_music_takes_the_music_volume_when_it_is_played_and_stops()
    {
        var manager = Built();
        manager.MusicVolume = 0.3f;
        // Loading music is left out when the music volume changes, so its source is still at full
        // volume until SetMusic plays it.
        Assert.Equal(1f, manager.loading!.Volume);

        SoundManager.SetMusic(SoundManager.Music.Loading, SoundManager.MusicState.Play);
        host.RunSeconds(0.5f);
        Assert.True(manager.loading.IsPlaying);
        Assert.Equal(0.3f, manager.loading.Volume);

        SoundManager.SetMusic(SoundManager.Music.Loading, SoundManager.MusicState.Stop);
        Assert.False(manager.loading.IsPlaying);
    }

    [Theory]
    [InlineData(SoundManager.Music.MainMenu)]
    [InlineData(SoundManager.Music.GamePlay)]
    [InlineData(SoundManager.Music.Loading)]
    public void Music_plays_from_the_start_pauses_resumes_where_it_was_and_stops(SoundManager.Music music)
    {
        var manager = Built();
        var source = SourceOf(manager, music);

        SoundManager.SetMusic(music, SoundManager.MusicState.Play);
        host.RunSeconds(1f);
        SoundManager.SetMusic(music, SoundManager.MusicState.Pause);
        host.RunSeconds(1f);
        Assert.False(source.IsPlaying);
        // One second was played before the pause, and the second spent paused must not move the
        // position.
        Assert.Equal(1f, source.Time, TimeTolerance);

        SoundManager.SetMusic(music, SoundManager.MusicState.UnPause);
        host.RunSeconds(0.5f);
        Assert.True(source.IsPlaying);
        // 1 second before the pause plus 0.5 after it; a resume that started over would show 0.5.
        Assert.Equal(1.5f, source.Time, TimeTolerance);

        SoundManager.SetMusic(music, SoundManager.MusicState.Play);
        host.RunSeconds(0.25f);
        // Play on a source that is already running goes back to the start; carrying on would give
        // about 1.75.
        Assert.Equal(0.25f, source.Time, TimeTolerance);

        SoundManager.SetMusic(music, SoundManager.MusicState.Stop);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Music_and_ambiences_loop_and_nothing_plays_on_its_own()
    {
        var manager = Built();
        host.RunSeconds(0.2f);

        Assert.All(AllSources(manager), s => Assert.False(s.IsPlaying, s.Name));
        AudioSource[] looping = [manager.mainMenu!, manager.gamePlay!, manager.loading!, manager.sirenAmbiance!, manager.helicopterAmbiance!];
        // Both directions are checked: the five listed sources must loop and the remaining ones
        // must not.
        Assert.All(AllSources(manager), s => Assert.Equal(looping.Contains(s), s.Loop));

        SoundManager.PlayFX(SoundManager.FX.HelicopterAmbiance);
        // Running half a second past the clip's length tells a loop from a clip that is merely
        // long.
        host.RunSeconds(manager.helicopterAmbiance!.Clip!.Length + 0.5f);
        Assert.True(manager.helicopterAmbiance.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(SingleSourceEffects))]
    public void An_effect_plays_its_own_source_at_the_effects_volume(SoundManager.FX fx)
    {
        var manager = Built();
        // A value other than the default 0.8 shows that the volume was really taken from the
        // manager at play time.
        manager.SoundVolume = 0.55f;

        SoundManager.PlayFX(fx);

        var source = SourceOf(manager, fx);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.55f, source.Volume);
        Assert.Equal(fx.ToString(), source.Clip!.Name);
        // Exactly one source may play, so an effect wired to start a second one is caught.
        Assert.Single(AllSources(manager), s => s.IsPlaying);
    }

    [Fact]
    public void Playing_an_effect_that_already_plays_restarts_it()
    {
        var manager = Built();
        SoundManager.PlayFX(SoundManager.FX.Fire);
        host.RunSeconds(0.5f);

        SoundManager.PlayFX(SoundManager.FX.Fire);
        host.RunSeconds(0.25f);

        // Had the second request been ignored, the position would be about 0.75; had a copy been
        // layered on top, the first would not be back near 0.25.
        Assert.Equal(0.25f, manager.fire!.Time, TimeTolerance);
    }

    [Fact]
    public void What_comes_out_follows_the_effects_volume()
    {
        var device = new CapturingAudioDevice();
        // The full name is needed because plain Audio would mean this test namespace here. The
        // device is put in place before the manager is built.
        Marksman.Engine.Audio.Use(device);
        var manager = Built();
        // The clip's own peak is the yardstick, so the test does not depend on how loud the stamp
        // sound happens to be.
        float clipPeak = Dynamics.Peak(manager.stampSound!.Clip!.Samples);

        manager.SoundVolume = 0.5f;
        SoundManager.PlayFX(SoundManager.FX.Stamp);
        host.RunSeconds(0.5f);
        float half = device.Peak;
        // The peak only rises, so without a reset the quieter second play would be hidden behind
        // the first.
        device.ResetPeak();
        manager.SoundVolume = 0.25f;
        SoundManager.PlayFX(SoundManager.FX.Stamp);
        host.RunSeconds(0.5f);

        // Volume must scale the samples linearly: half the volume gives half the clip's peak, to
        // two decimals.
        Assert.Equal(0.5f * clipPeak, half, 2);
        Assert.Equal(0.25f * clipPeak, device.Peak, 2);
    }

    [Theory]
    [MemberData(nameof(StoppableEffects))]
    public void Scratch_alert_and_ambiences_can_be_stopped(SoundManager.FX fx)
    {
        var manager = Built();
        SoundManager.PlayFX(fx);

        SoundManager.StopFX(fx);

        Assert.False(SourceOf(manager, fx).IsPlaying);
    }

    [Theory]
    [MemberData(nameof(UnstoppableEffects))]
    public void Other_effects_play_on_when_asked_to_stop(SoundManager.FX fx)
    {
        var manager = Built();
        SoundManager.PlayFX(fx);

        SoundManager.StopFX(fx);

        // StopFX ignores these effects, so a short sound runs to its natural end even when a stop
        // is requested.
        Assert.True(SourceOf(manager, fx).IsPlaying);
    }

    [Fact]
    public void A_death_picks_each_of_three_grunts_a_third_of_the_time()
    {
        var manager = Built();
        // A fixed seed makes the picks the same on every run, so the test cannot fail by chance.
        manager.random = new Random(1234);
        var counts = new int[3];
        const int deaths = 3000;

        for (int i = 0; i < deaths; i++)
        {
            SoundManager.PlayFX(SoundManager.FX.HumanHit);
            int playing = Array.FindIndex(manager.humanHitSounds, s => s!.IsPlaying);
            Assert.Single(manager.humanHitSounds, s => s!.IsPlaying);
            counts[playing]++;
            // The grunt is stopped by hand because no frames run in this loop; left playing, it
            // would make the next round find two sources.
            manager.humanHitSounds[playing]!.Stop();
        }

        // An even split is 1000 of 3000. The bounds allow 900 to 1101, roughly four standard
        // deviations of about 26 either way, while a grunt picked half or a quarter of the time
        // would fall outside.
        Assert.All(counts, c => Assert.InRange(c / (double)deaths, 0.3, 0.367));
    }

    [Fact]
    public void A_death_with_no_grunts_plays_nothing()
    {
        var manager = Built();
        // Collected before the array is emptied, because AllSources reads its three entries.
        var sources = AllSources(manager);
        manager.humanHitSounds = [];

        SoundManager.PlayFX(SoundManager.FX.HumanHit);

        Assert.DoesNotContain(sources, s => s.IsPlaying);
    }

    [Fact]
    public void Requests_for_absent_sources_do_nothing_and_say_nothing()
    {
        // Made by hand instead of by the builder, so the fields not set below have no source
        // behind them.
        var manager = new SceneObject("Sound").AddComponent(new SoundManager());
        var gone = new SceneObject("gone").AddComponent<AudioSource>();
        manager.fire = gone;
        // Destroyed while the manager still refers to it, with a frame run afterwards, so this
        // covers a source that is gone as well as one that was not set.
        SceneObject.Destroy(gone.SceneObject);
        // An array with an empty slot differs from an empty array: a pick succeeds but finds null.
        manager.humanHitSounds = [null];
        host.RunFrames(1);

        foreach (var music in Enum.GetValues<SoundManager.Music>())
        foreach (var state in Enum.GetValues<SoundManager.MusicState>())
            SoundManager.SetMusic(music, state);
        foreach (var fx in Enum.GetValues<SoundManager.FX>())
        {
            SoundManager.PlayFX(fx);
            SoundManager.StopFX(fx);
        }
        // Setting the volume touches the music sources directly, so it has to cope with absent
        // ones too.
        manager.MusicVolume = 0.2f;

        // Absent sources are to be passed over silently, so a logged warning fails the test just
        // as an exception would.
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void Requests_with_no_manager_do_nothing()
    {
        var manager = Built();
        SceneObject.Destroy(manager.SceneObject);
        // The frame lets the destruction take effect, after which Instance must be null and not a
        // dead manager.
        host.RunFrames(1);
        Assert.Null(SoundManager.Instance);

        SoundManager.SetMusic(SoundManager.Music.MainMenu, SoundManager.MusicState.Play);
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        SoundManager.StopFX(SoundManager.FX.Alert);

        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void The_builder_wires_every_source_to_the_clip_named_after_it()
    {
        var manager = Built();

        // Clip names are compared in the order of AllSources, so two sources with swapped clips
        // fail even though both names are present.
        Assert.Equal(
            ["MainMenu", "GamePlay", "Loading", "ButtonClick", "LevelFail", "LevelComplete", "Scratch", "Alert", "HeadShot", "BodyShot",
             "GlassBreak", "DialogBox", "Fire", "SlowMo", "Stamp", "HumanHit1", "HumanHit2", "HumanHit3", "SirenAmbiance", "HelicopterAmbiance"],
            AllSources(manager).Select(s => s.Clip!.Name));
        // The sources sit on direct children of the manager's object, so they belong to its part
        // of the scene tree.
        Assert.All(AllSources(manager), s => Assert.Same(manager.SceneObject, s.SceneObject.Transform.Parent!.SceneObject));
        // The clip must be the very object in the shared library, not one generated again for this
        // manager.
        Assert.Same(SoundLibrary.Shared.Effect(SoundManager.FX.Fire), manager.fire!.Clip);
    }
}
