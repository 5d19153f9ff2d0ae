namespace Marksman.Engine;

/// <summary>
/// The runtime's sound: owns the device, and after the LateUpdate calls pushes every live source's
/// volume, pitch and pan to its voices before the device mixes the frame. While the window is away
/// (no focus, or minimised) the device is held: the sound stops where it is and goes on when it is back.
/// </summary>
public sealed class AudioSystem : IRuntimeService, IDisposable
{
    readonly List<AudioSource> sources = new();
    float masterVolume = 1f;
    RawInput raw = new();
    bool paused;

    public IAudioDevice Device { get; private set; } = new NullAudioDevice(clockRuns: true);

    /// <summary>Bumped when the device changes, so sources know their voices belong to the old one.</summary>
    internal int Generation { get; private set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    /// <summary>True while the window is away (no focus, or minimised): the device is held and nothing plays.</summary>
    public bool Paused => paused;

    public void Attach(Runtime runtime)
    {
        raw = runtime.Service<InputDevices>().Raw;
        Device.Open();
        runtime.AddPhaseHandler(FramePhase.AfterLateUpdate, Step);
    }

    /// <summary>Switches to <paramref name="device"/>, closing the old one; what was playing stops.</summary>
    public void Use(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (ReferenceEquals(device, Device)) return;
        Device.Close();
        Device = device;
        Generation++;
        if (!device.IsOpen) device.Open();
        if (paused) device.SetPaused(true);
    }

    internal void Register(AudioSource source) => sources.Add(source);
    internal void Unregister(AudioSource source) => sources.Remove(source);

    void Step()
    {
        for (int i = 0; i < sources.Count; i++) sources[i].SyncToDevice();
        if (paused != !raw.Focused)
        {
            paused = !raw.Focused;
            Device.SetPaused(paused);
        }
        if (!paused) Device.Update(Time.UnscaledDeltaTime);
    }

    public void Dispose() => Device.Close();
}
