using System.Numerics;

namespace Marksman.Engine;

/// <summary>The devices' state for one frame: keys held, pointer position in window pixels, buttons, wheel, gamepad.</summary>
public sealed class RawInput
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int ButtonCount = Enum.GetValues<PointerButton>().Length;

    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] previousKeys = new bool[KeyCount];
    readonly bool[] buttons = new bool[ButtonCount];
    readonly bool[] previousButtons = new bool[ButtonCount];

    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; private set; }
    public float Wheel { get; set; }
    /// <summary>
    /// The mouse's own motion this frame, in device counts, right and down positive. While the cursor
    /// is free it is the pointer's movement; while captured the pointer stands still and only this moves.
    /// </summary>
    public Vector2 MouseMotion { get; set; }
    /// <summary>Asked by the game: the cursor hidden and held in the window, so the mouse only turns things.</summary>
    public bool CursorCaptured { get; set; }
    public GamepadState Gamepad { get; } = new();
    Vector2 previousPointer;

    public bool IsHeld(Key key) => keys[(int)key];
    public bool WasPressed(Key key) => keys[(int)key] && !previousKeys[(int)key];
    public bool WasReleased(Key key) => !keys[(int)key] && previousKeys[(int)key];
    public bool IsHeld(PointerButton b) => buttons[(int)b];
    public bool WasPressed(PointerButton b) => buttons[(int)b] && !previousButtons[(int)b];
    public bool WasReleased(PointerButton b) => !buttons[(int)b] && previousButtons[(int)b];

    public void SetKey(Key key, bool held) => keys[(int)key] = held;
    public void SetButton(PointerButton b, bool held) => buttons[(int)b] = held;

    /// <summary>Remembers this frame's state so the next one can tell presses from holds.</summary>
    internal void BeginFrame()
    {
        Array.Copy(keys, previousKeys, KeyCount);
        Array.Copy(buttons, previousButtons, ButtonCount);
        previousPointer = PointerPosition;
        Wheel = 0f;
        MouseMotion = Vector2.Zero;
        Gamepad.BeginFrame();
    }

    internal void EndPolling() => PointerDelta = PointerPosition - previousPointer;
}
