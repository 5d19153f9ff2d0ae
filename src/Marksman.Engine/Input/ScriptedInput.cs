using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// An input source that tests drive: the state set here is what the next frames see. A tap is a press and
/// its release that reach the next frame together, as a touchpad's or a quick hand's do.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    static readonly Key[] allKeys = Enum.GetValues<Key>();
    static readonly PointerButton[] allButtons = Enum.GetValues<PointerButton>();
    static readonly GamepadButton[] allPadButtons = Enum.GetValues<GamepadButton>();
    static readonly GamepadAxis[] allPadAxes = Enum.GetValues<GamepadAxis>();
    readonly HashSet<Key> keys = new();
    readonly HashSet<PointerButton> buttons = new();
    readonly HashSet<GamepadButton> padButtons = new();
    readonly float[] padAxes = new float[allPadAxes.Length];
    // Presses and releases for the next frame, in order: a key (when not None) or a button.
    readonly List<(Key Key, PointerButton Button, Vector2? At, bool Down)> pendingEvents = new();
    float pendingWheel;
    Vector2 pendingMotion;

    public Vector2 PointerPosition { get; set; }
    public bool GamepadConnected { get; set; }
    /// <summary>The window has the focus; clear it to act as another window taking it.</summary>
    public bool Focused { get; set; } = true;

    public void Hold(Key key) => keys.Add(key);
    public void Release(Key key) => keys.Remove(key);
    public void Hold(PointerButton b) => buttons.Add(b);
    public void Release(PointerButton b) => buttons.Remove(b);
    /// <summary>Presses and releases the key within the next frame.</summary>
    public void Tap(Key key)
    {
        pendingEvents.Add((key, default, null, true));
        pendingEvents.Add((key, default, null, false));
    }

    /// <summary>Presses and releases the button within the next frame, at a window point or where the pointer is then.</summary>
    public void Tap(PointerButton b, Vector2? at = null)
    {
        pendingEvents.Add((Key.None, b, at, true));
        pendingEvents.Add((Key.None, b, at, false));
    }

    /// <summary>Left button presses (true) and releases at window points, all within the next frame, in this order.</summary>
    public void Events(IEnumerable<(bool Down, Vector2 At)> events)
    {
        foreach (var (down, at) in events) pendingEvents.Add((Key.None, PointerButton.Left, at, down));
    }

    public void Scroll(float amount) => pendingWheel += amount;
    /// <summary>Moves the mouse by device counts: the pointer follows unless the game has captured the cursor.</summary>
    public void MoveMouse(Vector2 counts) => pendingMotion += counts;
    public void Hold(GamepadButton b) => padButtons.Add(b);
    public void Release(GamepadButton b) => padButtons.Remove(b);
    public void SetAxis(GamepadAxis a, float value) => padAxes[(int)a] = value;

    public void Poll(RawInput input)
    {
        foreach (var k in allKeys) input.SetKey(k, keys.Contains(k));
        foreach (var b in allButtons) input.SetButton(b, buttons.Contains(b));
        var previous = input.PointerPosition;
        if (!input.CursorCaptured) PointerPosition += pendingMotion;
        input.PointerPosition = PointerPosition;
        input.MouseMotion = input.CursorCaptured ? pendingMotion : PointerPosition - previous;
        input.Focused = Focused;
        foreach (var (key, button, at, down) in pendingEvents)
        {
            if (key != Key.None && down) input.PressKey(key);
            else if (key != Key.None) input.ReleaseKey(key);
            else if (down) input.PressButton(button, at);
            else input.ReleaseButton(button, at);
            // What the events leave held stays held, as a hand's would.
            if (key == Key.None && down) buttons.Add(button);
            else if (key == Key.None) buttons.Remove(button);
        }
        pendingEvents.Clear();
        pendingMotion = Vector2.Zero;
        input.Wheel = pendingWheel;
        pendingWheel = 0f;
        var pad = input.Gamepad;
        pad.Clear();
        if (!GamepadConnected) return;
        pad.Connected = true;
        foreach (var b in allPadButtons) pad.SetButton(b, padButtons.Contains(b));
        foreach (var a in allPadAxes) pad.SetAxis(a, padAxes[(int)a]);
    }
}
