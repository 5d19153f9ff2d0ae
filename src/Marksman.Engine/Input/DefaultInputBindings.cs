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
///   Fire Mode              B                         North (and Dpad up)            -
///   Melee Attack           V                         Right stick press              -
///   Throw Grenade          G                         Right bumper                   -
///   Toggle Flashlight      F                         Left bumper                    -
///   Forward / Back         W / S                     -                              -
///   Left / Right           A / D                     -                              -
///   Sprint                 Left Ctrl                 Left stick press               -
///   Crouch                 C                         -                              -
///   Toggle Camera          T                         -                              -
///   Select Weapon 1 to 7   1 to 7                    Dpad left / right steps        -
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

        // The weapon's other inputs: fire modes, melee, grenades and the flashlight, walking and weapon choice
        // on the practice range. A rooftop level reads them but its player neither walks nor switches.
        new("Fire Mode") { Positive = [Key.B], PadPositive = [GamepadButton.North] },
        new("Melee Attack") { Positive = [Key.V], PadPositive = [GamepadButton.RightStick] },
        new("Throw Grenade") { Positive = [Key.G], PadPositive = [GamepadButton.RightBumper] },
        new("Toggle Flashlight") { Positive = [Key.F], PadPositive = [GamepadButton.LeftBumper] },
        new("Forward") { Positive = [Key.W] },
        new("Back") { Positive = [Key.S] },
        new("Left") { Positive = [Key.A] },
        new("Right") { Positive = [Key.D] },
        new("Sprint") { Positive = [Key.LeftControl], PadPositive = [GamepadButton.LeftStick] },
        new("Crouch") { Positive = [Key.C] },
        new("Toggle Camera") { Positive = [Key.T] },
        new("Select Weapon 1") { Positive = [Key.Digit1] },
        new("Select Weapon 2") { Positive = [Key.Digit2] },
        new("Select Weapon 3") { Positive = [Key.Digit3] },
        new("Select Weapon 4") { Positive = [Key.Digit4] },
        new("Select Weapon 5") { Positive = [Key.Digit5] },
        new("Select Weapon 6") { Positive = [Key.Digit6] },
        new("Select Weapon 7") { Positive = [Key.Digit7] },
    ];
}
