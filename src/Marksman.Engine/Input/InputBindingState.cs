/*
 * Evaluates one input table row against the frame's RawInput. Button queries look only at the
 * positive controls, while Raw combines both directions or reads the analog source. Step must run
 * once per frame to move Smoothed towards Raw, and Value returns that smoothed number for digital
 * rows but the direct reading for analog ones.
 */
namespace Marksman.Engine;

/// <summary>A binding row with its smoothed value, read from the devices.</summary>
internal sealed class InputBindingState(InputBinding binding)
{
    public InputBinding Binding { get; } = binding;
    public float Smoothed { get; private set; }

    public bool IsDigital => Binding.Analog == AnalogSource.None;

    public bool PositiveHeld(RawInput raw) => AnyHeld(raw, Binding.Positive, Binding.PadPositive);

    /// <summary>
    /// Edges are judged per control: pressing a second bound key while the first is still held
    /// counts as a new press.
    /// </summary>
    public bool PositivePressed(RawInput raw)
    {
        foreach (var k in Binding.Positive) if (raw.WasPressed(k)) return true;
        foreach (var b in Binding.PadPositive) if (raw.Gamepad.WasPressed(b)) return true;
        return false;
    }

    public bool PositiveReleased(RawInput raw)
    {
        foreach (var k in Binding.Positive) if (raw.WasReleased(k)) return true;
        foreach (var b in Binding.PadPositive) if (raw.Gamepad.WasReleased(b)) return true;
        return false;
    }

    /// <summary>-1, 0 or 1 for key rows; the scaled device value for analog rows.</summary>
    public float Raw(RawInput raw)
    {
        float value;
        if (IsDigital)
        {
            // Opposite directions held together cancel to 0, which Step then treats as released.
            value = (PositiveHeld(raw) ? 1f : 0f) - (AnyHeld(raw, Binding.Negative, Binding.PadNegative) ? 1f : 0f);
        }
        else
        {
            value = Read(raw, Binding.Analog);
            // The dead zone tests the unscaled device value and does not rescale the rest: with a
            // zone of 0.2, 0.19 gives 0 and 0.2 passes whole.
            value = MathF.Abs(value) < Binding.DeadZone ? 0f : value * Binding.Sensitivity;
        }
        return Binding.Invert ? -value : value;
    }

    public float Value(RawInput raw) => IsDigital ? Smoothed : Raw(raw);

    /// <summary>Moves the smoothed value of a key row towards its raw value for one frame.</summary>
    public void Step(RawInput raw, float seconds)
    {
        if (!IsDigital) return;
        float target = Raw(raw);
        float value = Smoothed;
        if (target != 0f)
        {
            // With Snap, a sensitivity of 3 and a frame of 1/60 s, going from 0.6 to the opposite
            // key gives -0.05 in the same frame; without it the value would only drop to 0.55.
            if (Binding.Snap && value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
            value = MoveTowards(value, target, Binding.Sensitivity * seconds);
        }
        else
        {
            value = MoveTowards(value, 0f, Binding.Gravity * seconds);
        }
        Smoothed = value;
    }

    /// <summary>
    /// Lands exactly on the target once it is within one step, so a large rate cannot overshoot and
    /// the value comes to rest at exactly 0, -1 or 1.
    /// </summary>
    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    static bool AnyHeld(RawInput raw, Key[] keys, GamepadButton[] padButtons)
    {
        foreach (var k in keys) if (raw.IsHeld(k)) return true;
        foreach (var b in padButtons) if (raw.Gamepad.IsHeld(b)) return true;
        return false;
    }

    static float Read(RawInput raw, AnalogSource source) => source switch
    {
        AnalogSource.PointerDeltaX => raw.PointerDelta.X,
        AnalogSource.PointerDeltaY => raw.PointerDelta.Y,
        AnalogSource.Wheel => raw.Wheel,
        AnalogSource.LeftStickX => raw.Gamepad.Axis(GamepadAxis.LeftX),
        AnalogSource.LeftStickY => raw.Gamepad.Axis(GamepadAxis.LeftY),
        AnalogSource.RightStickX => raw.Gamepad.Axis(GamepadAxis.RightX),
        AnalogSource.RightStickY => raw.Gamepad.Axis(GamepadAxis.RightY),
        AnalogSource.LeftTrigger => raw.Gamepad.Axis(GamepadAxis.LeftTrigger),
        AnalogSource.RightTrigger => raw.Gamepad.Axis(GamepadAxis.RightTrigger),
        _ => 0f,
    };
}
