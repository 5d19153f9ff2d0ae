/*
 * Checks buttons, sliders and toggles as a user meets them: the fixture clicks, presses or drags
 * at canvas positions, and the tests look at values, tints and listener calls. Listeners append to
 * a list, so a missing, repeated or unwanted notification shows up as a wrong list. Slider tests
 * share one helper that builds the track, fill and handle. The fixture is disposed after each
 * test.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

[Collection("Statics")]
public class UiControlTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_button_runs_its_click_listeners_only_while_interactable()
    {
        var obj = ui.Box("button", 100f, 100f, 200f, 80f);
        obj.Tag = "TAG_BTN_RETRY";
        var button = obj.AddComponent<UiButton>();
        var clicked = new List<string>();
        // The tag is read from the button but was set on its object, so this also checks that the
        // two agree.
        button.OnClick.AddListener(() => clicked.Add(button.Tag));

        ui.Click(150f, 120f);
        button.Interactable = false;
        ui.Click(150f, 120f);

        Assert.Equal(["TAG_BTN_RETRY"], clicked);
    }

    [Fact]
    public void A_button_tints_its_graphic_for_hover_press_and_disabled()
    {
        var obj = ui.Box("button", 100f, 100f, 200f, 80f);
        var button = obj.AddComponent<UiButton>();
        var image = obj.GetComponent<UiImage>()!;
        var tints = new List<Color>();

        ui.MoveTo(150f, 120f);
        tints.Add(image.Tint);
        ui.Press(150f, 120f);
        tints.Add(image.Tint);
        ui.Release(150f, 120f);
        ui.MoveTo(900f, 600f);
        tints.Add(image.Tint);
        button.Interactable = false;
        // No frame runs after Interactable changes, so the disabled tint must show at once.
        tints.Add(image.Tint);

        Assert.Equal([button.HighlightedColor, button.PressedColor, button.NormalColor, button.DisabledColor], tints);
    }

    UiSlider Slider(SliderDirection direction, float min, float max, bool wholeNumbers)
    {
        // Track (100, 100) 400 x 400, so every 4 canvas units along it is 1 % of the range.
        var obj = ui.Box("slider", 100f, 100f, 400f, 400f);
        var fill = new SceneObject("fill", obj).AddComponent<UiRect>();
        // With no size of its own, the fill's rectangle comes from its anchors alone, which is
        // what the placement test compares.
        fill.SizeDelta = Vector2.Zero;
        var handle = new SceneObject("handle", obj).AddComponent<UiRect>();
        var slider = obj.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.Direction = direction;
        return slider;
    }

    [Fact]
    public void Dragging_a_whole_number_slider_reports_each_new_value_once()
    {
        var slider = Slider(SliderDirection.LeftToRight, 0f, 10f, wholeNumbers: true);
        var reported = new List<float>();
        // Added after the range is set, so changes made during setup are not reported.
        slider.OnValueChanged.AddListener(reported.Add);

        ui.Press(100f, 300f);     // 0: no change
        ui.MoveTo(130f, 300f);    // 0.75 rounds to 1
        ui.MoveTo(135f, 300f);    // 0.875, still 1
        ui.MoveTo(240f, 300f);    // 3.5 rounds to 4
        // The drag stays with the slider beyond its track, and the value stops at the maximum.
        ui.MoveTo(900f, 300f);    // past the end: 10
        ui.MoveTo(950f, 300f);    // still 10
        ui.Release(950f, 300f);

        Assert.Equal([1f, 4f, 10f], reported);
        Assert.Equal(10f, slider.Value);
    }

    /// <summary>
    /// Canvas y grows downwards. A press at y = 400 is 300 of 400 units from the top, which gives
    /// 0.75 from top to bottom and 0.25 from bottom to top. In the same way x = 200 is 100 of 400
    /// units from the left.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 200f, 300f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 200f, 300f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 300f, 400f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 300f, 400f, 0.75f)]
    public void Pressing_the_track_sets_the_value_along_its_direction(SliderDirection direction, float x, float y, float expected)
    {
        var slider = Slider(direction, 0f, 1f, wholeNumbers: false);

        ui.Press(x, y);

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void The_slider_places_its_fill_and_handle_at_the_value()
    {
        var slider = Slider(SliderDirection.BottomToTop, 0f, 1f, wholeNumbers: false);

        slider.Value = 0.25f;

        // The track spans y from 100 to 500, so a quarter filled from the bottom is 100 high and
        // begins at 400.
        Assert.Equal(new Rect(100f, 400f, 400f, 100f), slider.FillRect!.CanvasRect);
        // Anchors count from the top, so a value of 0.25 from the bottom is 1 - 0.25 = 0.75.
        // Across the direction the handle spans the whole track, from 0 to 1.
        Assert.Equal(new Vector2(0f, 0.75f), slider.HandleRect!.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.75f), slider.HandleRect!.AnchorMax);
    }

    [Fact]
    public void Setting_a_slider_value_clamps_and_notifies_only_on_change()
    {
        var slider = Slider(SliderDirection.LeftToRight, 1f, 5f, wholeNumbers: false);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        slider.Value = 9f;
        // The 9 was clamped to 5 and reported, so setting 5 is no change.
        slider.Value = 5f;
        slider.SetValueWithoutNotify(2f);
        // NaN is ignored: the value stays 2 and no listener runs.
        slider.Value = float.NaN;

        Assert.Equal([5f], reported);
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        var obj = ui.Box("toggle", 100f, 100f, 60f, 60f);
        var check = ui.Box("check", 10f, 10f, 40f, 40f, obj).GetComponent<UiImage>()!;
        var toggle = obj.AddComponent<UiToggle>();
        toggle.Checkmark = check;
        // Gives a known starting state before the listener is added, so the first click must turn
        // it on.
        toggle.SetIsOnWithoutNotify(false);
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);

        ui.Click(120f, 120f);
        // Read between the clicks, because the second one hides the checkmark again.
        bool shownWhenOn = check.Enabled;
        ui.Click(120f, 120f);

        Assert.Equal([true, false], reported);
        Assert.True(shownWhenOn);
        Assert.False(check.Enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_a_group_one_toggle_is_on_and_clicking_it_again_keeps_it_on_unless_allowed(bool allowSwitchOff, bool stillOn)
    {
        var group = new SceneObject("group").AddComponent<UiToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = ui.Box("a", 0f, 0f, 60f, 60f).AddComponent<UiToggle>();
        var b = ui.Box("b", 100f, 0f, 60f, 60f).AddComponent<UiToggle>();
        a.Group = group;
        b.Group = group;
        // Turned on first, so that the click on b has something to switch off.
        a.IsOn = true;

        ui.Click(120f, 20f);
        // Kept now because the next click may turn b off.
        bool aTurnedOff = !a.IsOn && b.IsOn;
        ui.Click(120f, 20f);

        Assert.True(aTurnedOff);
        Assert.Equal(stillOn, b.IsOn);
        // With switching off allowed, the second click leaves the group with no active toggle, so
        // null is expected.
        Assert.Equal(stillOn ? b : null, group.ActiveToggle);
    }
}
