/*
 * Sends batches of raw presses and releases through a fixture canvas and checks what the UI and
 * the key state make of them. The constructor places two boxes that write to one shared journal.
 * Play turns a script into batches, handing each one over before the single frame that consumes
 * it, and the assertions then read the journal. The slider and key tests feed the input directly
 * and check their own values.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

/// <summary>Presses and releases as a quick hand gives them: several in one frame, each where it happened.</summary>
[Collection("Statics")]
public class TapTests : IDisposable
{
    /// <summary>
    /// Each point must stay inside its box from the constructor: A covers x 100 to 300 and y 100 to
    /// 200, B covers x 600 to 800 and y 400 to 500.
    /// </summary>
    static readonly Vector2 OverA = new(150f, 150f), OverB = new(650f, 450f);

    readonly UiFixture ui = new();
    readonly List<string> journal = new();

    public TapTests()
    {
        foreach (var (name, x, y) in new[] { ("A", 100f, 100f), ("B", 600f, 400f) })
            ui.Box(name, x, y, 200f, 100f).AddComponent(new PointerJournal { Entries = journal });
    }

    public void Dispose() => ui.Dispose();

    // Frames split by '|'; in a frame "vA" presses over A and "^B" releases over B, in that order.
    void Play(string script)
    {
        // Split keeps empty pieces, so "vA||||^A" plays five frames, and the three in the middle
        // run with no events while the button stays down.
        foreach (var frame in script.Split('|'))
        {
            var raw = new List<(bool Down, Vector2 At)>();
            for (int i = 0; i + 1 < frame.Length; i += 2)
                raw.Add((frame[i] == 'v', frame[i + 1] == 'A' ? OverA : OverB));
            ui.Host.Input.Events(raw);
            ui.Host.RunFrames(1);
        }
    }

    [Theory]
    [InlineData("vA^A", "A.click", "a tap within one frame")]
    [InlineData("vA|^A", "A.click", "a press and its release a frame apart")]
    [InlineData("vA||||^A", "A.click", "a held press")]
    [InlineData("vA|^B", "", "released over another button, a frame later")]
    [InlineData("vA^B", "", "released over another button in the same frame")]
    [InlineData("vA^AvA^A", "A.click", "two taps in one frame click a button once")]
    [InlineData("vA^A|vA^A", "A.click A.click", "two taps in two frames click twice")]
    [InlineData("vA^AvB^B", "A.click B.click", "taps on two buttons in one frame click each")]
    public void Every_press_is_taken_however_short(string script, string expectedClicks, string why)
    {
        Play(script);

        // No clicks join to an empty string, which is what the rows with a release elsewhere
        // expect. The journal's order counts too: "A.click B.click" fails if B comes first.
        Assert.True(expectedClicks == string.Join(" ", journal.Where(e => e.EndsWith(".click"))), why);
    }

    [Fact]
    public void A_tap_within_one_frame_goes_down_and_up_on_what_was_under_it()
    {
        Play("vA^A");

        Assert.Equal(["A.down", "A.up", "A.click"], journal.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")));
    }

    [Fact]
    public void A_slider_follows_every_tap_of_a_frame()
    {
        var track = ui.Box("Track", 100f, 300f, 400f, 40f);
        var slider = track.AddComponent<UiSlider>();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track starts at x 100 and is 400 wide, so x 200 gives (200 - 100) / 400 = 0.25 and x
        // 400 gives 0.75. Taking only the frame's last position would lose the first value.
        ui.Host.Input.Events([(true, new Vector2(200f, 320f)), (false, new Vector2(200f, 320f)), (true, new Vector2(400f, 320f)), (false, new Vector2(400f, 320f))]);
        ui.Host.RunFrames(1);

        Assert.Equal([0.25f, 0.75f], values);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_went_down_and_up_in_it()
    {
        var raw = ui.Host.Runtime.Service<InputDevices>().Raw;
        ui.Host.Input.Tap(Key.F12);
        ui.Host.RunFrames(1);

        Assert.True(raw.WasPressed(Key.F12) && raw.WasReleased(Key.F12) && !raw.IsHeld(Key.F12));
        // A frame without input must clear both edges, or one tap would be read again in the next
        // frame.
        ui.Host.RunFrames(1);
        Assert.False(raw.WasPressed(Key.F12) || raw.WasReleased(Key.F12));
    }
}
