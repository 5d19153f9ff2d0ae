/*
 * Replaces the positive key of a fully filled-in axis row, then checks the new row twice: field by
 * field against the old one, and by pressing keys on a headless host. The row must be in the input
 * map, and a frame must run after each key change, before the static Input is asked.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Input;

/// <summary>A player's own key in place of a default one: the row keeps everything else it does.</summary>
[Collection("Statics")]
public class InputBindingTests : IDisposable
{
    readonly HeadlessHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_row_given_other_keys_keeps_its_name_pad_buttons_opposite_keys_and_smoothing()
    {
        var row = new InputBinding("Horizontal")
        {
            Positive = [Key.D], Negative = [Key.A], PadPositive = [GamepadButton.DpadRight], PadNegative = [GamepadButton.DpadLeft],
            Sensitivity = 7f, Gravity = 2f, DeadZone = 0.3f, Snap = false, Invert = true,
        };

        var mine = row.WithPositive([Key.L]);

        Assert.Equal([Key.L], mine.Positive);
        Assert.Equal(
            (row.Name, row.Negative, row.PadPositive, row.PadNegative, row.Analog, row.Sensitivity, row.Gravity, row.DeadZone, row.Snap, row.Invert),
            (mine.Name, mine.Negative, mine.PadPositive, mine.PadNegative, mine.Analog, mine.Sensitivity, mine.Gravity, mine.DeadZone, mine.Snap, mine.Invert));
        var map = host.Runtime.Service<InputMap>();
        map.SetBindings([mine]);
        host.Input.Hold(Key.L);
        host.RunFrames(1);
        Assert.True(Engine.Input.GetButton("Horizontal"));
        // Invert carries over to the new row, so its positive key reads as -1.
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        // L is let go first, so that D, the replaced key, is the only one held and a true answer
        // could come from nothing else.
        host.Input.Release(Key.L);
        host.Input.Hold(Key.D);
        host.RunFrames(1);
        Assert.False(Engine.Input.GetButton("Horizontal"));
    }
}
