using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

/// <summary>
/// The focus navigator on a small fixture: a 3x2 grid of buttons (A B C over D E F), plus what a test adds over it.
/// </summary>
[Collection("Statics")]
public class FocusNavigatorTests : IDisposable
{
    readonly UiFixture ui = new();
    readonly Dictionary<string, UiButton> buttons = new();
    readonly List<string> pressed = new();

    public FocusNavigatorTests()
    {
        string[] names = ["A", "B", "C", "D", "E", "F"];
        for (int i = 0; i < names.Length; i++)
            buttons[names[i]] = Button(names[i], 100f + i % 3 * 300f, 100f + i / 3 * 200f);
        buttons["A"].SceneObject.AddComponent(new UiDefaultFocus());
        ui.Host.RunFrames(1);
    }

    public void Dispose() => ui.Dispose();

    UiButton Button(string name, float x, float y, SceneObject? parent = null)
    {
        var button = ui.Box(name, x, y, 200f, 100f, parent).AddComponent<UiButton>();
        button.OnClick.AddListener(() => pressed.Add(name));
        return button;
    }

    static FocusNavigator Navigator => Runtime.Require().Service<FocusNavigator>();

    string? Focused => Navigator.Focused?.SceneObject.Name;

    void Press(Key key)
    {
        ui.Host.Input.Hold(key);
        ui.Host.RunFrames(1);
        ui.Host.Input.Release(key);
        ui.Host.RunFrames(1);
    }

    void Keys(string keys)
    {
        foreach (var name in keys.Split(' '))
            Press(name switch { "L" => Key.Left, "R" => Key.Right, "U" => Key.Up, "D" => Key.Down, "T" => Key.Tab, _ => throw new ArgumentException(name) });
    }

    // Keys from no focus: the first starts from the default (A) and goes on; arrows go to the nearest control that
    // way and stop at the edges; Tab walks in reading order and wraps.
    [Theory]
    [InlineData("R", "B")]
    [InlineData("R R R R", "C")]
    [InlineData("D", "D")]
    [InlineData("D R U", "B")]
    [InlineData("L U", "A")]
    [InlineData("T T T", "D")]
    [InlineData("T T T T T T", "A")]
    public void Arrows_and_tab_move_the_focus(string keys, string focused)
    {
        Keys(keys);

        Assert.Equal(focused, Focused);
    }

    [Fact]
    public void Enter_presses_the_default_then_the_focused_and_space_only_a_control_the_ring_shows()
    {
        Press(Key.Space);
        Assert.Empty(pressed);
        Press(Key.Enter);
        Keys("R");
        Press(Key.Space);

        Assert.Equal(["A", "B"], pressed);
    }

    // The ring is a child of the focused control, shown only under the keys; the mouse takes it away.
    [Fact]
    public void The_ring_shows_with_the_keys_and_goes_with_the_mouse()
    {
        Assert.Null(Focused);
        Keys("R");
        var ring = buttons["B"].SceneObject.Transform.FindDeep("Focus Ring")!.SceneObject;
        Assert.True(ring.ActiveInHierarchy);

        ui.MoveTo(5f, 5f);

        Assert.Null(Focused);
        Assert.False(ring.ActiveInHierarchy);
    }

    // A popup's scope keeps the keys to its buttons, even where the pointer still reaches others beside it.
    [Fact]
    public void A_popup_keeps_the_keys_to_its_own_buttons_and_gives_them_back_when_it_closes()
    {
        var popup = ui.Box("Popup", 350f, 250f, 500f, 300f);
        popup.AddComponent(new UiFocusScope());
        var yes = Button("Yes", 50f, 150f, popup);
        Button("No", 250f, 150f, popup);
        yes.SceneObject.AddComponent(new UiDefaultFocus());
        ui.Host.RunFrames(1);

        Keys("R");
        Assert.Equal("No", Focused);
        Keys("R D L T T");
        Assert.Contains(Focused, (string[])["Yes", "No"]);

        popup.SetActive(false);
        ui.Host.RunFrames(1);
        Assert.Equal("A", Focused);
    }

    // Covered, not interactable or under a no-focus mark: never reached.
    [Theory]
    [InlineData("covered")]
    [InlineData("not interactable")]
    [InlineData("no focus")]
    public void A_control_the_keys_cannot_reach_is_skipped(string why)
    {
        var b = buttons["B"];
        switch (why)
        {
            case "covered": ui.Box("Cover", 280f, 80f, 240f, 140f); break;
            case "not interactable": b.Interactable = false; break;
            case "no focus": b.SceneObject.AddComponent(new UiNoFocus()); break;
        }
        ui.Host.RunFrames(1);

        Keys("R");

        Assert.Equal("C", Focused);
    }

    // A focused slider takes Left and Right as steps of a twentieth; Up and Down still move on.
    [Fact]
    public void A_focused_slider_steps_with_left_and_right()
    {
        var slider = ui.Box("Slider", 100f, 500f, 400f, 40f).AddComponent(new UiSlider { MinValue = 0f, MaxValue = 1f });
        slider.Value = 0.5f;
        ui.Host.RunFrames(1);
        Navigator.Focus(slider);

        Keys("R R L R");
        Assert.Equal(0.6f, slider.Value, 4);
        Keys("U");
        Assert.Equal("D", Focused);
    }

    sealed class Walker : Behaviour, IMoveHandler, ISubmitHandler
    {
        public UiButton next = null!;
        public int submitted;

        public UiSelectable? OnMove(UiSelectable focused, System.Numerics.Vector2 direction) => direction.X > 0f ? next : null;

        public void OnSubmit() => submitted++;
    }

    // A control's own move and submit handlers come before the navigator's.
    [Fact]
    public void A_move_or_submit_handler_on_the_control_takes_the_keys_first()
    {
        var walker = buttons["A"].SceneObject.AddComponent(new Walker { next = buttons["F"] });
        ui.Host.RunFrames(1);

        Press(Key.Enter);
        Assert.Equal(1, walker.submitted);
        Assert.Empty(pressed);
        Keys("R");
        Assert.Equal("F", Focused);
    }
}
