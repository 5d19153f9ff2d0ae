/*
 * Tests the named buttons, axes and touches that game code reads from the static Input. A test
 * changes the simulated devices on the host, runs frames so that the engine samples them, and then
 * reads the result. A device change has no visible effect until the next frame runs, so the order
 * of change, frame and read matters throughout.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Input;

[Collection("Statics")]
public class InputMapTests : IDisposable
{
    /// <summary>
    /// Frames of 0.1 s make the smoothing easy to follow: a rate of 3 per second moves an axis by
    /// 0.3 a frame.
    /// </summary>
    readonly HeadlessHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs one frame and then packs down, held and up into three characters, so "DH-" means
    /// pressed in this frame and held.
    /// </summary>
    string Frame(string name)
    {
        host.RunFrames(1);
        return $"{(Engine.Input.GetButtonDown(name) ? "D" : "-")}{(Engine.Input.GetButton(name) ? "H" : "-")}{(Engine.Input.GetButtonUp(name) ? "U" : "-")}";
    }

    [Fact]
    public void A_named_button_goes_down_is_held_and_comes_up_on_the_right_frames()
    {
        var frames = new List<string> { Frame("Fire1") };
        host.Input.Hold(Key.Space);
        frames.Add(Frame("Fire1"));
        frames.Add(Frame("Fire1"));
        host.Input.Release(Key.Space);
        frames.Add(Frame("Fire1"));
        frames.Add(Frame("Fire1"));

        Assert.Equal(["---", "DH-", "-H-", "--U", "---"], frames);
    }

    [Fact]
    public void Any_control_of_a_name_drives_it()
    {
        host.Input.GamepadConnected = true;
        host.Input.Hold(GamepadButton.West);

        Assert.Equal("DH-", Frame("Reload"));
        host.Input.Hold(Key.R);
        // The button is already held by the gamepad, yet a second control going down reports a new
        // press.
        Assert.Equal("DH-", Frame("Reload"));
    }

    [Fact]
    public void A_key_axis_is_smoothed_towards_its_raw_value_and_snaps_on_reversal()
    {
        var values = new List<string>();
        void Note() => values.Add($"{Engine.Input.GetAxisRaw("Horizontal")}:{Engine.Input.GetAxis("Horizontal"):0.0}");

        host.Input.Hold(Key.D);
        host.RunFrames(1); Note();                // sensitivity 3 per second, 0.1 s frames
        // 0.3 plus three steps of 0.3 would be 1.2, so the cap decides the value.
        host.RunFrames(3); Note();                // capped at 1
        host.Input.Release(Key.D);
        // Two steps back from 1 give 0.4, while the raw value is 0 at once.
        host.RunFrames(2); Note();                // gravity 3 per second
        host.Input.Hold(Key.Left);
        // Without the snap the axis would go from 0.4 to 0.1; starting again from 0 it reaches
        // -0.3.
        host.RunFrames(1); Note();                // snap to 0, then towards -1

        Assert.Equal(["1:0.3", "1:1.0", "0:0.4", "-1:-0.3"], values);
    }

    [Fact]
    public void Mouse_axes_follow_the_pointer_movement_with_up_positive()
    {
        host.Input.PointerPosition = new Vector2(100f, 100f);
        // This frame fixes the starting point, so the next one sees a movement of exactly (30,
        // -20).
        host.RunFrames(1);
        host.Input.PointerPosition = new Vector2(130f, 80f);
        host.Input.Scroll(1f);
        host.RunFrames(1);

        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
        // The pointer's y fell from 100 to 80 and the axis reads +2: the sign is flipped and the
        // movement scaled by 0.1.
        Assert.Equal(2f, Engine.Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.1f, Engine.Input.GetAxis("Mouse Scroll Wheel"), 4);
        Assert.Equal(new Vector2(130f, 80f), Engine.Input.MousePosition);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.7f, -0.7f)]
    public void A_stick_axis_reads_zero_inside_its_dead_zone(float stick, float expected)
    {
        host.Input.GamepadConnected = true;
        host.Input.SetAxis(GamepadAxis.LeftX, stick);
        host.RunFrames(1);

        // The stick is not smoothed: -0.7 arrives in full after one frame, where a key would have
        // reached -0.3.
        Assert.Equal(expected, Engine.Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void The_left_mouse_button_is_the_one_touch()
    {
        var seen = new List<string>();
        void Note() => seen.Add(Engine.Input.TouchCount == 0 ? "none" : $"{Engine.Input.GetTouch(0).Phase} {Engine.Input.GetTouch(0).Position}");

        host.Input.PointerPosition = new Vector2(10f, 20f);
        host.RunFrames(1); Note();
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1); Note();
        host.RunFrames(1); Note();
        host.Input.PointerPosition = new Vector2(15f, 20f);
        host.RunFrames(1); Note();
        host.Input.Release(PointerButton.Left);
        // The release frame still counts as a touch, with phase Ended; the touch is gone one frame
        // later.
        host.RunFrames(1); Note();
        host.RunFrames(1); Note();

        Assert.Equal(["none", "Began <10, 20>", "Stationary <10, 20>", "Moved <15, 20>", "Ended <15, 20>", "none"], seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(0));
    }

    [Fact]
    public void The_back_key_is_escape_going_down()
    {
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        bool first = Engine.Input.BackKeyPressed;
        host.RunFrames(1);

        Assert.True(first);
        // True for the frame of the press alone, although the key is still held.
        Assert.False(Engine.Input.BackKeyPressed);
        Assert.True(Engine.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void An_unknown_name_reads_as_released_with_one_warning()
    {
        host.RunFrames(1);

        Assert.False(Engine.Input.GetButton("Jump"));
        Assert.Equal(0f, Engine.Input.GetAxis("Jump"));
        // Two reads of the missing name, one as a button and one as an axis, share a single
        // warning.
        Assert.Single(host.Log.Messages(LogLevel.Warning), m => m.Contains("\"Jump\""));
    }

    [Fact]
    public void The_table_can_be_replaced_and_extended()
    {
        var map = host.Runtime.Service<InputMap>();
        map.SetBindings([new InputBinding("Zoom") { Positive = [Key.Z] }]);
        // A binding without controls is a known name that stays released, so reading it gives no
        // warning. Space is held to show that it does not drive Jump.
        map.Add(new InputBinding("Jump"));
        host.Input.Hold(Key.Z);
        host.Input.Hold(Key.Space);
        host.RunFrames(1);

        Assert.True(Engine.Input.GetButton("Zoom"));
        Assert.False(Engine.Input.GetButton("Jump"));
        Assert.False(map.HasBinding("Fire1"));
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
    }
}
