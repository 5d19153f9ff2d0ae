namespace Marksman.Engine;

/// <summary>A device value that drives an input axis directly, without smoothing.</summary>
public enum AnalogSource
{
    None,
    /// <summary>Pointer movement this frame in window pixels, right positive.</summary>
    PointerDeltaX,
    /// <summary>Pointer movement this frame in window pixels, down positive (the window's y).</summary>
    PointerDeltaY,
    /// <summary>Mouse wheel steps this frame, away from the player positive.</summary>
    Wheel,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
