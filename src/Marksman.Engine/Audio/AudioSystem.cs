namespace Marksman.Engine;

/// <summary>
/// The runtime's sound: owns the device, and after the LateUpdate calls pushes every live source's
/// volume, pitch and pan to its voices before the device mixes the frame.
/// </summary>
public sealed class AudioSystem : IRuntimeService, IDisposable
{
    readonly List<AudioSource> sources = new();
    float masterVolume = 1f;

    public IAudioDevice Device { get; private set; } = new NullAudioDevice(clockRuns: true);

    /// <summary>Bumped when the device changes, so sources know their voices belong to the old one.</summary>
    internal int Generation { get; private set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    public void Attach(Runtime runtime)
    {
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
    }

    internal void Register(AudioSource source) => sources.Add(source);
    internal void Unregister(AudioSource source) => sources.Remove(source);

    void Step()
    {
        for (int i = 0; i < sources.Count; i++) sources[i].SyncToDevice();
        Device.Update(Time.UnscaledDeltaTime);
    }

    public void Dispose() => Device.Close();
}
