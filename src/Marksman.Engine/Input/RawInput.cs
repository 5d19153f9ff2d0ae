using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// The devices' state for one frame: keys held, pointer position in window pixels, buttons, wheel, gamepad,
/// and the frame's presses and releases in the order they happened. A press and its release can arrive in
/// one frame (a touchpad tap, a key tapped quickly): the key or button is not held at the frame's end, yet
/// it went down and up, and <see cref="WasPressed(Key)"/> and <see cref="WasReleased(Key)"/> both say so.
/// </summary>
public sealed class RawInput
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int ButtonCount = Enum.GetValues<PointerButton>().Length;

    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] keysPressed = new bool[KeyCount];
    readonly bool[] keysReleased = new bool[KeyCount];
    readonly bool[] buttons = new bool[ButtonCount];
    readonly bool[] buttonsPressed = new bool[ButtonCount];
    readonly bool[] buttonsReleased = new bool[ButtonCount];
    readonly List<ButtonEvent> buttonEvents = new(8);
    bool wasFocused = true;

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

    /// <summary>The window has the keyboard focus and is not minimised; set by the source each frame.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The window lost the focus (or was minimised) this frame.</summary>
    public bool FocusLost => wasFocused && !Focused;

    /// <summary>This frame's pointer button presses and releases, oldest first.</summary>
    public IReadOnlyList<ButtonEvent> ButtonEvents => buttonEvents;

    public bool IsHeld(Key key) => keys[(int)key];
    public bool WasPressed(Key key) => keysPressed[(int)key];
    public bool WasReleased(Key key) => keysReleased[(int)key];
    public bool IsHeld(PointerButton b) => buttons[(int)b];
    public bool WasPressed(PointerButton b) => buttonsPressed[(int)b];
    public bool WasReleased(PointerButton b) => buttonsReleased[(int)b];

    /// <summary>Sets whether the key is held now; a change counts as a press or a release.</summary>
    public void SetKey(Key key, bool held)
    {
        if (keys[(int)key] == held) return;
        if (held) PressKey(key);
        else ReleaseKey(key);
    }

    /// <summary>Sets whether the button is held now; a change counts as a press or a release where the pointer is at the frame's end.</summary>
    public void SetButton(PointerButton b, bool held)
    {
        if (buttons[(int)b] == held) return;
        if (held) PressButton(b, null);
        else ReleaseButton(b, null);
    }

    public void PressKey(Key key)
    {
        keys[(int)key] = true;
        keysPressed[(int)key] = true;
    }

    public void ReleaseKey(Key key)
    {
        keys[(int)key] = false;
        keysReleased[(int)key] = true;
    }

    /// <summary>A press at a window point, or, without one, wherever the pointer is at the frame's end.</summary>
    public void PressButton(PointerButton b, Vector2? at)
    {
        buttons[(int)b] = true;
        buttonsPressed[(int)b] = true;
        buttonEvents.Add(new ButtonEvent(b, true, at));
    }

    public void ReleaseButton(PointerButton b, Vector2? at)
    {
        buttons[(int)b] = false;
        buttonsReleased[(int)b] = true;
        buttonEvents.Add(new ButtonEvent(b, false, at));
    }

    /// <summary>Forgets the last frame's presses, releases and motion; what is held stays held.</summary>
    internal void BeginFrame()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        buttonEvents.Clear();
        previousPointer = PointerPosition;
        wasFocused = Focused;
        Wheel = 0f;
        MouseMotion = Vector2.Zero;
        Gamepad.BeginFrame();
    }

    internal void EndPolling() => PointerDelta = PointerPosition - previousPointer;
}
