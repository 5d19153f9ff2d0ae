namespace Marksman.Engine;

/// <summary>
/// Plays nothing. Its clock either stands still (no sound output at all) or runs with the frames'
/// real time, and its voices start, advance and end by that clock as they would on a real device.
/// </summary>
public sealed class NullAudioDevice : MixingAudioDevice
{
    bool open;

    public NullAudioDevice(bool clockRuns = true, int sampleRate = AudioClip.DefaultSampleRate) : base(sampleRate)
    {
        ClockRuns = clockRuns;
    }

    public bool ClockRuns { get; set; }

    public override bool IsOpen => open;
    public override void Open() => open = true;
    public override void Close() => open = false;

    public override void Update(float realDeltaSeconds)
    {
        if (open && ClockRuns) AdvanceSilently(realDeltaSeconds);
    }
}
