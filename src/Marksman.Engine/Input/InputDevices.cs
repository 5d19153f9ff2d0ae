namespace Marksman.Engine;

/// <summary>Reads the input source at the start of each frame into <see cref="Raw"/>.</summary>
public sealed class InputDevices : IRuntimeService
{
    public RawInput Raw { get; } = new();
    public IInputSource? Source { get; set; }

    public void Attach(Runtime runtime) => runtime.AddPhaseHandler(FramePhase.Input, Poll);

    void Poll()
    {
        Raw.BeginFrame();
        Source?.Poll(Raw);
        Raw.EndPolling();
    }
}
