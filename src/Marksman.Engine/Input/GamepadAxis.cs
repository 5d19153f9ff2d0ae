namespace Marksman.Engine;

/// <summary>Gamepad axes: sticks from -1 to 1 with right and up positive, triggers from 0 (released) to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
