namespace Marksman.Engine;

/// <summary>
/// One row of the input table: a name and the controls behind it. Several rows may share a name;
/// then the name is held while any of them is, and its axis is the row value farthest from 0.
/// Key and pad-button rows give -1, 0 or +1 raw, and a smoothed value that moves towards it at
/// <see cref="Sensitivity"/> units per second and back to 0 at <see cref="Gravity"/>. Analog rows
/// give the device value times <see cref="Sensitivity"/>, zero inside <see cref="DeadZone"/>.
/// </summary>
public sealed class InputBinding(string name)
{
    public string Name { get; } = name;
    public Key[] Positive { get; init; } = [];
    public Key[] Negative { get; init; } = [];
    public GamepadButton[] PadPositive { get; init; } = [];
    public GamepadButton[] PadNegative { get; init; } = [];
    public AnalogSource Analog { get; init; }
    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;
    public float DeadZone { get; init; } = 0.001f;
    /// <summary>Pressing the opposite direction jumps the smoothed value to 0 first.</summary>
    public bool Snap { get; init; } = true;
    public bool Invert { get; init; }

    /// <summary>The same row driven by other keys in its positive direction: how a player's own key replaces the default one.</summary>
    public InputBinding WithPositive(Key[] keys) => new(Name)
    {
        Positive = keys,
        Negative = Negative,
        PadPositive = PadPositive,
        PadNegative = PadNegative,
        Analog = Analog,
        Sensitivity = Sensitivity,
        Gravity = Gravity,
        DeadZone = DeadZone,
        Snap = Snap,
        Invert = Invert,
    };
}
