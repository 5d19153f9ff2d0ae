namespace Marksman.Engine;

/// <summary>The first gamepad's buttons and axes for one frame; all released and centred while none is connected.</summary>
public sealed class GamepadState
{
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    readonly bool[] buttons = new bool[ButtonCount];
    readonly bool[] previousButtons = new bool[ButtonCount];
    readonly float[] axes = new float[AxisCount];

    public bool Connected { get; set; }

    public bool IsHeld(GamepadButton b) => buttons[(int)b];
    public bool WasPressed(GamepadButton b) => buttons[(int)b] && !previousButtons[(int)b];
    public bool WasReleased(GamepadButton b) => !buttons[(int)b] && previousButtons[(int)b];
    public float Axis(GamepadAxis a) => axes[(int)a];

    public void SetButton(GamepadButton b, bool held) => buttons[(int)b] = held;

    /// <summary>Values are clamped to the axis's range; NaN reads as centred.</summary>
    public void SetAxis(GamepadAxis a, float value)
    {
        float low = a is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        axes[(int)a] = float.IsNaN(value) ? 0f : Math.Clamp(value, low, 1f);
    }

    /// <summary>Releases every button and centres every axis, as for a pad that is unplugged.</summary>
    public void Clear()
    {
        Connected = false;
        Array.Clear(buttons);
        Array.Clear(axes);
    }

    internal void BeginFrame() => Array.Copy(buttons, previousButtons, ButtonCount);
}
