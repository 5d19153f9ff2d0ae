using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// What game code reads: named buttons and axes (see <see cref="InputMap"/>), keys, mouse buttons
/// (0 left, 1 right, 2 middle), the pointer in window pixels with y down, and touches, of which a
/// desktop has at most one: the left mouse button while it is down and in the frame it comes up.
/// </summary>
public static class Input
{
    static InputMap Map => Runtime.Require().Service<InputMap>();
    static RawInput Raw => Map.Raw;

    public static bool GetButton(string name) => Map.GetButton(name);
    public static bool GetButtonDown(string name) => Map.GetButtonDown(name);
    public static bool GetButtonUp(string name) => Map.GetButtonUp(name);
    public static float GetAxis(string name) => Map.GetAxis(name);
    public static float GetAxisRaw(string name) => Map.GetAxisRaw(name);

    public static bool GetKey(Key key) => Raw.IsHeld(key);
    public static bool GetKeyDown(Key key) => Raw.WasPressed(key);
    public static bool GetKeyUp(Key key) => Raw.WasReleased(key);

    public static bool GetMouseButton(int button) => IsPointerButton(button) && Raw.IsHeld((PointerButton)button);
    public static bool GetMouseButtonDown(int button) => IsPointerButton(button) && Raw.WasPressed((PointerButton)button);
    public static bool GetMouseButtonUp(int button) => IsPointerButton(button) && Raw.WasReleased((PointerButton)button);

    public static Vector2 MousePosition => Raw.PointerPosition;
    /// <summary>The mouse's motion this frame in device counts, captured or not (see <see cref="RawInput.MouseMotion"/>).</summary>
    public static Vector2 MouseMotion => Raw.MouseMotion;

    /// <summary>
    /// Hides the cursor and holds it in the window while set, from the next frame on; the pointer then
    /// stands still and <see cref="MouseMotion"/> carries the mouse. Whoever sets it must clear it.
    /// </summary>
    public static bool CursorCaptured
    {
        get => Raw.CursorCaptured;
        set => Raw.CursorCaptured = value;
    }

    /// <summary>The first gamepad this frame; all released while none is connected.</summary>
    public static GamepadState Gamepad => Raw.Gamepad;

    /// <summary>The window has the focus and is not minimised.</summary>
    public static bool HasFocus => Raw.Focused;

    /// <summary>The window lost the focus, or was minimised, this frame.</summary>
    public static bool FocusLost => Raw.FocusLost;

    /// <summary>Wheel steps this frame.</summary>
    public static float MouseScrollDelta => Raw.Wheel;

    /// <summary>The platform back key (Escape on a desktop) went down this frame.</summary>
    public static bool BackKeyPressed => Raw.WasPressed(Key.Escape);

    public static int TouchCount
    {
        get
        {
            var raw = Raw;
            return raw.IsHeld(PointerButton.Left) || raw.WasReleased(PointerButton.Left) ? 1 : 0;
        }
    }

    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches");
        var raw = Raw;
        var phase = raw.WasPressed(PointerButton.Left) ? TouchPhase.Began
            : raw.WasReleased(PointerButton.Left) ? TouchPhase.Ended
            : raw.PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, raw.PointerPosition, raw.PointerDelta, phase);
    }

    static bool IsPointerButton(int button) => (uint)button < 3;
}
