namespace Marksman.Engine;

/// <summary>
/// Plays a clip on one voice of the audio device, plus one-shots on extra voices. Volume, pitch,
/// pan and mute reach the device every frame, so a pitch that follows the time scale slows the
/// sound down with the game. Sounds are mixed flat: <see cref="SpatialBlend"/> is kept as scene
/// data but there is no listener to place them against.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaxPitch = 3f;

    readonly List<OneShotVoice> oneShots = new();
    readonly Stack<int> spareVoices = new();
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    float panStereo;
    AudioSystem? system;
    int generation = -1;
    int voice = -1;
    bool mainPaused;
    double mainPausedAt;
    bool everEnabled;

    public bool Loop;
    public bool Mute;
    /// <summary>0 flat, 1 fully positional.</summary>
    public float SpatialBlend;
    /// <summary>Plays the clip when the source is enabled the first time.</summary>
    public bool PlayOnAwake = true;

    /// <summary>Changing the clip stops the one playing (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback speed, 0 (frozen) to <see cref="MaxPitch"/>; clips never play backwards.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxPitch) : pitch;
    }

    public float PanStereo
    {
        get => panStereo;
        set => panStereo = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : panStereo;
    }

    /// <summary>The main clip plays or waits for its scheduled start; one-shots and a pause don't count.</summary>
    public bool IsPlaying => HasMainVoice && Device.IsPlaying(voice);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => mainPaused ? (float)mainPausedAt : HasMainVoice ? (float)Device.Position(voice) : 0f;

    IAudioDevice Device => system!.Device;
    bool OnCurrentDevice => system != null && generation == system.Generation;
    bool HasMainVoice => OnCurrentDevice && voice >= 0;

    public void Play() => StartMain(scheduledClock: null);

    /// <summary>Starts the clip when <see cref="Audio.Clock"/> reaches <paramref name="audioClockTime"/>.</summary>
    public void PlayScheduled(double audioClockTime) => StartMain(audioClockTime);

    public void Pause()
    {
        if (!OnCurrentDevice) return;
        if (voice >= 0 && Device.IsPlaying(voice))
        {
            mainPausedAt = Device.Position(voice);
            mainPaused = true;
            Device.Stop(voice);
        }
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if (shot.Paused || !Device.IsPlaying(shot.Voice)) continue;
            shot.PausedAt = Device.Position(shot.Voice);
            shot.Paused = true;
            Device.Stop(shot.Voice);
            oneShots[i] = shot;
        }
    }

    public void UnPause()
    {
        if (!OnCurrentDevice) return;
        double now = Device.Clock;
        if (mainPaused && clip != null)
        {
            mainPaused = false;
            Push(voice, 1f);
            Device.Play(voice, clip, mainPausedAt, now);
        }
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if (!shot.Paused) continue;
            shot.Paused = false;
            Push(shot.Voice, shot.VolumeScale);
            Device.Play(shot.Voice, shot.Clip, shot.PausedAt, now);
            oneShots[i] = shot;
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (!OnCurrentDevice) return;
        for (int i = 0; i < oneShots.Count; i++)
        {
            Device.Stop(oneShots[i].Voice);
            spareVoices.Push(oneShots[i].Voice);
        }
        oneShots.Clear();
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null || !CanPlay()) return;
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        int shotVoice = spareVoices.Count > 0 ? spareVoices.Pop() : Device.CreateVoice();
        Push(shotVoice, scale);
        Device.SetLoop(shotVoice, false);
        Device.Play(shotVoice, oneShotClip, 0, Device.Clock);
        oneShots.Add(new OneShotVoice { Voice = shotVoice, Clip = oneShotClip, VolumeScale = scale });
    }

    protected override void OnEnable()
    {
        system = Runtime.Require().Service<AudioSystem>();
        system.Register(this);
        if (everEnabled) return;
        everEnabled = true;
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        system?.Unregister(this);
    }

    protected override void OnDestroy()
    {
        if (!OnCurrentDevice) return;
        if (voice >= 0) Device.DestroyVoice(voice);
        while (spareVoices.Count > 0) Device.DestroyVoice(spareVoices.Pop());
        voice = -1;
    }

    /// <summary>Pushes this frame's settings to the voices and hands back one-shots that ended.</summary>
    internal void SyncToDevice()
    {
        if (!OnCurrentDevice) return;
        if (voice >= 0)
        {
            Push(voice, 1f);
            Device.SetLoop(voice, Loop);
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (!shot.Paused && !Device.IsPlaying(shot.Voice))
            {
                spareVoices.Push(shot.Voice);
                oneShots.RemoveAt(i);
                continue;
            }
            Push(shot.Voice, shot.VolumeScale);
        }
    }

    void StartMain(double? scheduledClock)
    {
        if (clip == null || !CanPlay()) return;
        if (voice < 0) voice = Device.CreateVoice();
        mainPaused = false;
        Push(voice, 1f);
        Device.SetLoop(voice, Loop);
        Device.Play(voice, clip, 0, scheduledClock ?? Device.Clock);
    }

    void StopMain()
    {
        mainPaused = false;
        if (HasMainVoice) Device.Stop(voice);
    }

    bool CanPlay()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source '{Name}' is disabled and cannot play");
            return false;
        }
        if (!OnCurrentDevice) AdoptCurrentDevice();
        return true;
    }

    // Voices of a replaced device are gone with it.
    void AdoptCurrentDevice()
    {
        voice = -1;
        mainPaused = false;
        oneShots.Clear();
        spareVoices.Clear();
        generation = system!.Generation;
    }

    void Push(int target, float volumeScale)
    {
        Device.SetVolume(target, Mute ? 0f : volume * volumeScale * system!.MasterVolume);
        Device.SetPitch(target, pitch);
        Device.SetPan(target, panStereo);
    }
}
