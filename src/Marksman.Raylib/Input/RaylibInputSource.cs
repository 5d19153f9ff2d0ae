using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineAxis = Marksman.Engine.GamepadAxis;
using EngineButton = Marksman.Engine.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Marksman.Raylib;

/// <summary>Reads the window's keyboard, mouse and first gamepad into the engine's raw input. Needs the window.</summary>
public sealed class RaylibInputSource : IInputSource
{
    const int Pad = 0;

    /// <summary>
    /// Must stay above keysByDevice: static fields initialise in textual order, and that table is
    /// built from this one.
    /// </summary>
    static readonly KeyboardKey[] keys = BuildKeyTable();
    static readonly Dictionary<KeyboardKey, Key> keysByDevice = BuildDeviceKeyTable();

    static readonly (PointerButton Engine, MouseButton Raylib)[] mouseButtons =
    [
        (PointerButton.Left, MouseButton.Left),
        (PointerButton.Right, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    static readonly (EngineButton Engine, RaylibButton Raylib)[] padButtons =
    [
        (EngineButton.South, RaylibButton.RightFaceDown),
        (EngineButton.East, RaylibButton.RightFaceRight),
        (EngineButton.West, RaylibButton.RightFaceLeft),
        (EngineButton.North, RaylibButton.RightFaceUp),
        (EngineButton.LeftBumper, RaylibButton.LeftTrigger1),
        (EngineButton.RightBumper, RaylibButton.RightTrigger1),
        (EngineButton.Back, RaylibButton.MiddleLeft),
        (EngineButton.Start, RaylibButton.MiddleRight),
        (EngineButton.LeftStick, RaylibButton.LeftThumb),
        (EngineButton.RightStick, RaylibButton.RightThumb),
        (EngineButton.DpadUp, RaylibButton.LeftFaceUp),
        (EngineButton.DpadDown, RaylibButton.LeftFaceDown),
        (EngineButton.DpadLeft, RaylibButton.LeftFaceLeft),
        (EngineButton.DpadRight, RaylibButton.LeftFaceRight),
    ];

    // Polls after a release that put the cursor back: the window system's own recentring arrives late.
    const int RestorePolls = 3;

    bool captured;
    // Where the cursor was when it was captured; it comes back there when let go.
    System.Numerics.Vector2 freePointer;
    /// <summary>
    /// Polls left in which the cursor is still put back at freePointer; 0 when nothing is pending.
    /// </summary>
    int restoring;

    /// <summary>Opens on the window that is open now, and hooks its key and button events if it can.</summary>
    public RaylibInputSource()
    {
        if (GlfwInputHook.TryInstall()) Log.Info("Input: every press and release is taken in order");
        else Log.Info("Input: raylib's own key and button state (a press and release within one frame may be missed)");
    }

    public void Poll(RawInput input)
    {
        input.Focused = IsWindowFocused() && !IsWindowMinimized();
        if (GlfwInputHook.Installed) TakeEvents(input);
        else TakeTappedKeys(input);
        // The state at the poll's end settles anything the events did not say (none arrive for a window
        // that never had the hook); a change here counts as a press or a release of its own.
        for (int i = 1; i < keys.Length; i++) input.SetKey((Key)i, IsKeyDown(keys[i]));
        foreach (var (engine, raylib) in mouseButtons) input.SetButton(engine, IsMouseButtonDown(raylib));
        // A window without the focus gets the cursor back, whatever the game asks.
        ApplyCapture(input.CursorCaptured && input.Focused);
        if (restoring > 0)
        {
            restoring--;
            SetMousePosition((int)freePointer.X, (int)freePointer.Y);
        }
        input.MouseMotion = GetMouseDelta();
        if (!captured) input.PointerPosition = GetMousePosition();
        input.Wheel = GetMouseWheelMove();
        PollGamepad(input.Gamepad);
    }

    void TakeEvents(RawInput input)
    {
        var events = GlfwInputHook.Events;
        foreach (var e in events)
        {
            if (e.IsKey)
            {
                if (!keysByDevice.TryGetValue((KeyboardKey)e.Code, out var key)) continue;
                if (e.Down) input.PressKey(key);
                else input.ReleaseKey(key);
            }
            else
            {
                foreach (var (button, device) in mouseButtons)
                {
                    if ((int)device != e.Code) continue;
                    // A captured cursor's place is not the pointer's: the press is where the pointer was left.
                    System.Numerics.Vector2? at = captured ? null : e.Pointer;
                    if (e.Down) input.PressButton(button, at);
                    else input.ReleaseButton(button, at);
                }
            }
        }
        events.Clear();
    }

    // Without the hook raylib still queues key presses: one that is no longer down was let go in the same frame.
    static void TakeTappedKeys(RawInput input)
    {
        for (var pressed = (KeyboardKey)GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)GetKeyPressed())
        {
            if (!keysByDevice.TryGetValue(pressed, out var key) || IsKeyDown(pressed) || input.IsHeld(key)) continue;
            input.PressKey(key);
            input.ReleaseKey(key);
        }
    }

    // A captured cursor is hidden and unbounded: the device's motion keeps coming at the window's edge.
    void ApplyCapture(bool wanted)
    {
        // Acts only on a change; repeating the capture branch each poll would overwrite the saved
        // position.
        if (wanted == captured) return;
        captured = wanted;
        if (wanted)
        {
            // Saved before the cursor is disabled, while it still holds the user's own position.
            freePointer = GetMousePosition();
            DisableCursor();
        }
        else
        {
            EnableCursor();
            restoring = RestorePolls;
        }
    }

    static void PollGamepad(GamepadState pad)
    {
        // Clearing precedes the availability check, so an unplugged pad does not keep its last
        // readings.
        pad.Clear();
        if (!IsGamepadAvailable(Pad)) return;
        pad.Connected = true;
        foreach (var (engine, raylib) in padButtons) pad.SetButton(engine, IsGamepadButtonDown(Pad, raylib));
        // The device's stick y grows downwards and its triggers rest at -1.
        pad.SetAxis(EngineAxis.LeftX, GetGamepadAxisMovement(Pad, RaylibAxis.LeftX));
        pad.SetAxis(EngineAxis.LeftY, -GetGamepadAxisMovement(Pad, RaylibAxis.LeftY));
        pad.SetAxis(EngineAxis.RightX, GetGamepadAxisMovement(Pad, RaylibAxis.RightX));
        pad.SetAxis(EngineAxis.RightY, -GetGamepadAxisMovement(Pad, RaylibAxis.RightY));
        // Maps -1..1 to 0..1: at rest (-1 + 1) * 0.5 = 0, halfway 0.5, fully pressed 1.
        pad.SetAxis(EngineAxis.LeftTrigger, (GetGamepadAxisMovement(Pad, RaylibAxis.LeftTrigger) + 1f) * 0.5f);
        pad.SetAxis(EngineAxis.RightTrigger, (GetGamepadAxisMovement(Pad, RaylibAxis.RightTrigger) + 1f) * 0.5f);
    }

    static Dictionary<KeyboardKey, Key> BuildDeviceKeyTable()
    {
        var table = new Dictionary<KeyboardKey, Key>();
        // Any engine key without a device key is filed under Null, which Poll never looks up
        // because its loop stops there.
        for (int i = 1; i < keys.Length; i++) table[keys[i]] = (Key)i;
        return table;
    }

    // Indexed by Key; Key.None stays Null and is never read.
    static KeyboardKey[] BuildKeyTable()
    {
        // Sized by the number of Key values and indexed by value, so Key must run from 0 without
        // gaps.
        var table = new KeyboardKey[Enum.GetValues<Key>().Length];
        // Relies on both enums listing these keys in the same unbroken order: Key.C is 2 past
        // Key.A, giving KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++) table[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) table[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) table[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Escape] = KeyboardKey.Escape;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.Left] = KeyboardKey.Left;
        table[(int)Key.Right] = KeyboardKey.Right;
        table[(int)Key.Up] = KeyboardKey.Up;
        table[(int)Key.Down] = KeyboardKey.Down;
        table[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        table[(int)Key.RightShift] = KeyboardKey.RightShift;
        table[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        table[(int)Key.RightControl] = KeyboardKey.RightControl;
        return table;
    }
}
