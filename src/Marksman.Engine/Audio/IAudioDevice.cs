namespace Marksman.Engine;

/// <summary>
/// Where sound goes. A voice plays one clip at a time; audio sources own voices and push their
/// volume, pitch and pan to them every frame. All calls come from the main thread.
/// </summary>
public interface IAudioDevice
{
    bool IsOpen { get; }
    void Open();
    void Close();

    /// <summary>Seconds of sound the mixer has produced; stands still while the device produces none.</summary>
    double Clock { get; }

    /// <summary>Called once per frame with the frame's real seconds: moves the clock and feeds the output.</summary>
    void Update(float realDeltaSeconds);

    /// <summary>
    /// Holds the output while the window is away: no sound comes out and, as <see cref="Update"/> is not
    /// called meanwhile, the clock and every voice stand still until released.
    /// </summary>
    void SetPaused(bool paused);

    int CreateVoice();
    void DestroyVoice(int voice);

    /// <summary>Plays <paramref name="clip"/> from <paramref name="fromSeconds"/> once the clock reaches
    /// <paramref name="startClock"/>; a start already past begins at once.</summary>
    void Play(int voice, AudioClip clip, double fromSeconds, double startClock);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>-1 left, 0 centre, 1 right.</summary>
    void SetPan(int voice, float pan);
    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice plays or waits for its scheduled start.</summary>
    bool IsPlaying(int voice);
    /// <summary>Seconds into the voice's clip.</summary>
    double Position(int voice);
}
