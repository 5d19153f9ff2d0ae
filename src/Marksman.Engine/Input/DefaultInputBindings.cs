namespace Marksman.Engine;

/// <summary>
/// The desktop input table, in one place. The left mouse button is not bound: it is the touch that
/// drags the look area and presses the HUD buttons.
///
///   Name                   Keys (+ / -)              Gamepad                        Analog
///   Fire1, Fire            Space                     South                          -
///   Reload                 R                         West                           -
///   Pause                  Escape                    Start                          -
///   Cancel                 Escape                    East                           -
///   Hold Breath            Left Shift, Right Shift   -                              -
///   Full Screen            F11                       -                              -
///   Screenshot             F12                       -                              -
///   Horizontal             D, Right / A, Left        Dpad right / left              left stick x
///   Vertical               W, Up / S, Down           Dpad up / down                 left stick y
///   Mouse X                -                         -                              pointer dx x 0.1
///   Mouse Y                -                         -                              pointer dy x 0.1, up positive
///   Mouse ScrollWheel,
///   Mouse Scroll Wheel     -                         -                              wheel x 0.1
///   Joystick Move X / Y    -                         -                              left stick x / y
///   Joystick Look X / Y    -                         -                              right stick x / y
///   Xbox R Trigger         -                         -                              right trigger
///   Xbox Dpad X / Y        -                         Dpad right / left, up / down   -
/// </summary>
public static class DefaultInputBindings
{
    const float MouseScale = 0.1f;
    const float StickDeadZone = 0.2f;
    // D-pad axes jump straight to their value, like the buttons they are.
    const float Instant = 1000f;

    public static IReadOnlyList<InputBinding> Desktop { get; } =
    [
        new("Fire1") { Positive = [Key.Space], PadPositive = [GamepadButton.South] },
        new("Fire") { Positive = [Key.Space], PadPositive = [GamepadButton.South] },
        new("Reload") { Positive = [Key.R], PadPositive = [GamepadButton.West] },
        new("Pause") { Positive = [Key.Escape], PadPositive = [GamepadButton.Start] },
        new("Cancel") { Positive = [Key.Escape], PadPositive = [GamepadButton.East] },
        new("Hold Breath") { Positive = [Key.LeftShift, Key.RightShift] },
        new("Full Screen") { Positive = [Key.F11] },
        new("Screenshot") { Positive = [Key.F12] },

        new("Horizontal")
        {
            Positive = [Key.D, Key.Right], Negative = [Key.A, Key.Left],
            PadPositive = [GamepadButton.DpadRight], PadNegative = [GamepadButton.DpadLeft],
        },
        new("Horizontal") { Analog = AnalogSource.LeftStickX, Sensitivity = 1f, DeadZone = StickDeadZone },
        new("Vertical")
        {
            Positive = [Key.W, Key.Up], Negative = [Key.S, Key.Down],
            PadPositive = [GamepadButton.DpadUp], PadNegative = [GamepadButton.DpadDown],
        },
        new("Vertical") { Analog = AnalogSource.LeftStickY, Sensitivity = 1f, DeadZone = StickDeadZone },

        new("Mouse X") { Analog = AnalogSource.PointerDeltaX, Sensitivity = MouseScale },
        new("Mouse Y") { Analog = AnalogSource.PointerDeltaY, Sensitivity = MouseScale, Invert = true },
        new("Mouse ScrollWheel") { Analog = AnalogSource.Wheel, Sensitivity = MouseScale },
        new("Mouse Scroll Wheel") { Analog = AnalogSource.Wheel, Sensitivity = MouseScale },

        new("Joystick Move X") { Analog = AnalogSource.LeftStickX, Sensitivity = 1f },
        new("Joystick Move Y") { Analog = AnalogSource.LeftStickY, Sensitivity = 1f },
        new("Joystick Look X") { Analog = AnalogSource.RightStickX, Sensitivity = 1f },
        new("Joystick Look Y") { Analog = AnalogSource.RightStickY, Sensitivity = 1f },
        new("Xbox R Trigger") { Analog = AnalogSource.RightTrigger, Sensitivity = 1f },
        new("Xbox Dpad X")
        {
            PadPositive = [GamepadButton.DpadRight], PadNegative = [GamepadButton.DpadLeft],
            Sensitivity = Instant, Gravity = Instant,
        },
        new("Xbox Dpad Y")
        {
            PadPositive = [GamepadButton.DpadUp], PadNegative = [GamepadButton.DpadDown],
            Sensitivity = Instant, Gravity = Instant,
        },
    ];
}
