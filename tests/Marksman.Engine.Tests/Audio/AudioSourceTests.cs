/*
 * Checks audio sources against devices that make no sound. Time is moved by the headless host at
 * 60 frames a second, so positions and clip ends can be worked out from frame counts. Tests on
 * playback state read the source itself; tests on volume, pitch and voices first install a
 * recording device with Audio.Use and read what reached it. Most settings need a frame to run
 * before the device shows them.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Audio;

[Collection("Statics")]
public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// In seconds, and much less than a frame of about 0.0167, so a position that is one frame off
    /// fails.
    /// </summary>
    const double Tolerance = 0.002;
    readonly HeadlessHost host = new(frameSeconds: 1f / 60f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The samples are all zero; only the length matters to these tests.
    /// </summary>
    static AudioClip Silence(float seconds, string name = "clip") =>
        AudioClip.FromSamples(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip ?? Silence(2f);
        return source;
    }

    /// <summary>
    /// 30 frames are 0.5 s. The 30 paused frames add nothing, and 15 more after resuming bring the
    /// time to 0.75.
    /// </summary>
    [Fact]
    public void Play_pause_resume_and_stop_move_time_on_the_running_clock()
    {
        var source = Source();

        source.Play();
        host.RunFrames(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5, source.Time, Tolerance);

        source.Pause();
        host.RunFrames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5, source.Time, Tolerance);

        source.UnPause();
        host.RunFrames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75, source.Time, Tolerance);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        // Stop discards the position, so there is nothing left for UnPause to resume.
        source.UnPause();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_stopped_clock_holds_time_and_scheduled_starts_still()
    {
        var device = new NullAudioDevice(clockRuns: true);
        // Written as Engine.Audio because a plain Audio here would mean this test namespace.
        Engine.Audio.Use(device);
        var playing = Source();
        var scheduled = Source();
        playing.Play();
        host.RunFrames(12);
        scheduled.PlayScheduled(Engine.Audio.Clock + 0.1);

        device.ClockRuns = false;
        double clock = Engine.Audio.Clock;
        float time = playing.Time;
        // 60 frames are a full second, ten times the delay of the scheduled start, so a source
        // that counted frames instead of the clock would have begun.
        host.RunFrames(60);

        Assert.Equal(clock, Engine.Audio.Clock);
        Assert.Equal(time, playing.Time);
        Assert.True(playing.IsPlaying);
        // A source waiting for its scheduled time already counts as playing, with its time at 0.
        Assert.True(scheduled.IsPlaying);
        Assert.Equal(0, scheduled.Time);

        device.ClockRuns = true;
        host.RunFrames(12);
        // The 12 frames move the clock by 0.2 s: 0.1 s of waiting, then 0.1 s of sound.
        Assert.Equal(0.1, scheduled.Time, Tolerance);
    }

    [Fact]
    public void A_scheduled_sound_waits_for_its_clock_time_then_plays_from_the_start()
    {
        var source = Source();
        host.RunFrames(3);
        double start = Engine.Audio.Clock + 0.5;

        source.PlayScheduled(start);
        // The start is 30 frames away, so this stops one frame short of it.
        host.RunFrames(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.Time);

        host.RunFrames(31);
        Assert.Equal(Engine.Audio.Clock - start, source.Time, Tolerance);
        // 60 frames have run since scheduling, 30 of them after the start. This fixed bound also
        // fails if the clock itself stood still, which the comparison above would not notice.
        Assert.True(source.Time > 0.45);
    }

    /// <summary>
    /// One second at pitch 2 lasts 0.5 s, or 30 frames. The test looks two frames before the end
    /// and one frame after it, which leaves room for rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void A_clip_that_does_not_loop_ends_after_its_length_over_pitch(float pitch, int frames)
    {
        var source = Source(Silence(1f));
        source.Pitch = pitch;

        source.Play();
        host.RunFrames(frames - 2);
        Assert.True(source.IsPlaying);
        host.RunFrames(3);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    /// <summary>
    /// 90 frames are 1.5 s, so the one-second clip is half way through its second round.
    /// </summary>
    [Fact]
    public void A_looping_clip_goes_round_and_keeps_playing()
    {
        var source = Source(Silence(1f));
        source.Loop = true;

        source.Play();
        host.RunFrames(90);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5, source.Time, Tolerance);
    }

    [Fact]
    public void Pitch_set_every_frame_reaches_the_main_voice_and_the_one_shots()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Use(device);
        var source = Source();
        // The helper sets the pitch during the frame, and the device must have it by the end of
        // that same frame, for the main voice and the one-shot alike.
        source.SceneObject.AddComponent<PitchFollowsTimeScale>().Source = source;
        source.Play();
        source.PlayOneShot(Silence(1f, "shot"));

        foreach (var scale in new[] { 1f, 0.25f, 0.1f, 1f })
        {
            Engine.Time.TimeScale = scale;
            host.RunFrames(1);
            Assert.All(device.Voices, v => Assert.Equal(scale, device.Pitch[v]));
        }
    }

    [Theory]
    [InlineData(0.5f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(1f, 1f, true, 0f)]
    public void Volume_master_volume_and_mute_reach_the_device_each_frame(float volume, float master, bool mute, float expected)
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Use(device);
        var source = Source();
        source.Play();
        // The voice is already running when the settings change, so they must reach a live voice
        // and not just a new one.
        host.RunFrames(1);

        source.Volume = volume;
        source.Mute = mute;
        Engine.Audio.MasterVolume = master;
        host.RunFrames(1);

        // The device gets volume times master volume, 0.5 * 0.5 = 0.25 in the second row, and 0
        // when muted.
        Assert.Equal(expected, device.Volume[device.Voices.Single()], 5);
    }

    [Fact]
    public void A_one_shot_plays_over_the_main_clip_without_stopping_it()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Use(device);
        var source = Source();
        source.Volume = 0.8f;
        source.Play();
        host.RunFrames(6);

        source.PlayOneShot(Silence(0.25f, "shot"), 0.5f);
        source.PlayOneShot(Silence(0.25f, "shot"), 0.5f);
        host.RunFrames(1);
        Assert.Equal(3, device.PlayingVoices);
        // A one-shot's own volume is multiplied by the source's: 0.8 * 0.5 = 0.4. Sorting the
        // voices puts the main one, started first, at the front.
        Assert.Equal([0.8f, 0.4f, 0.4f], device.Voices.Order().Select(v => device.Volume[v]));

        // The shots last 15 frames and are over by now, while the main clip has run 6 + 1 + 20 =
        // 27 frames.
        host.RunFrames(20);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, device.PlayingVoices);
        Assert.Equal(27 / 60.0, source.Time, Tolerance);
    }

    [Fact]
    public void Stop_silences_the_one_shots_too_and_their_voices_are_reused()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Use(device);
        var source = Source();
        source.Play();
        source.PlayOneShot(Silence(1f, "shot"));

        source.Stop();
        Assert.Equal(0, device.PlayingVoices);
        source.PlayOneShot(Silence(1f, "shot"));

        // The new shot takes one of the two silenced voices; a third would mean they are not
        // reused.
        Assert.Equal(2, device.Voices.Count);
    }

    /// <summary>
    /// The shot lasts 30 frames. 15 run before the pause and 13 after it, so at 28 it still sounds
    /// and at 31 it has ended; the 60 paused frames do not count.
    /// </summary>
    [Fact]
    public void Pause_holds_the_one_shots_where_they_were()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Use(device);
        var source = Source();
        source.PlayOneShot(Silence(0.5f, "shot"));
        host.RunFrames(15);

        source.Pause();
        host.RunFrames(60);
        Assert.Equal(0, device.PlayingVoices);

        source.UnPause();
        host.RunFrames(13);
        Assert.Equal(1, device.PlayingVoices);
        host.RunFrames(3);
        Assert.Equal(0, device.PlayingVoices);
    }

    [Fact]
    public void Play_on_awake_plays_the_first_time_the_source_is_enabled_only()
    {
        AudioSource source;
        // Activation is held until the block ends, so the clip is in place when the source first
        // becomes enabled.
        using (SceneObject.HoldActivation())
        {
            source = new SceneObject("speaker").AddComponent<AudioSource>();
            source.Clip = Silence(2f);
        }
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Disabling stopped the source, and enabling it again does not count as waking, so it
        // stays silent.
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_with_a_warning()
    {
        var source = Source();
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(Silence(1f));

        Assert.False(source.IsPlaying);
        // The warning must name the scene object, so that the source can be found.
        Assert.Contains(host.Log.Messages(LogLevel.Warning), m => m.Contains("speaker"));
    }

    [Fact]
    public void Changing_the_clip_stops_the_one_playing()
    {
        var source = Source();
        source.Play();

        source.Clip = Silence(1f, "other");

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_new_device_takes_over_and_sources_play_on_it()
    {
        var source = Source();
        source.Play();
        var old = Engine.Audio.Device;
        var device = new RecordingAudioDevice();

        // Use closes the old device and opens the new one. The source is played again afterwards
        // and must get its voice from the new device.
        Engine.Audio.Use(device);
        source.Play();
        host.RunFrames(1);

        Assert.False(old.IsOpen);
        Assert.True(device.IsOpen);
        Assert.Equal(1, device.PlayingVoices);
        Assert.True(source.IsPlaying);
    }
}
