namespace Marksman.Engine;

/// <summary>Fills the frame's raw input from a device, or from a script in tests.</summary>
public interface IInputSource
{
    void Poll(RawInput input);
}
