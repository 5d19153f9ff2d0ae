/*
 * Checks which UI element receives a pointer event, and in what order events arrive. The fixture
 * lays out boxes on a canvas and feeds presses, moves and releases to the host, and handler
 * components write what they receive into one shared journal. Comparing the journal with an
 * expected list therefore checks both the receivers and the order across objects. Tests that need
 * the event data itself listen through UiEventTrigger instead.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

[Collection("Statics")]
public class EventSystemTests : IDisposable
{
    readonly UiFixture ui = new();
    readonly List<string> journal = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Makes a box whose journal component writes to the shared list. A child's x and y count from
    /// its parent's corner.
    /// </summary>
    SceneObject Journaled(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = ui.Box(name, x, y, width, height, parent);
        obj.AddComponent(new PointerJournal { Entries = journal });
        return obj;
    }

    /// <summary>
    /// Keeps only the clicks, so enter, down and up entries don't matter to the caller. Without a
    /// click the result is an empty string.
    /// </summary>
    string Clicks() => string.Join(" ", journal.Where(e => e.EndsWith(".click")));

    [Theory]
    [InlineData(true, "top.click")]
    [InlineData(false, "bottom.click")]
    public void The_later_sibling_is_on_top_and_a_graphic_without_raycast_target_lets_clicks_through(bool topIsTarget, string expected)
    {
        Journaled("bottom", 100f, 100f, 200f, 200f);
        var top = Journaled("top", 150f, 150f, 200f, 200f);
        top.GetComponent<UiImage>()!.RaycastTarget = topIsTarget;

        // The point lies in the overlap of the two boxes, which runs from 150 to 300 on both axes.
        ui.Click(200f, 200f);

        Assert.Equal(expected, Clicks());
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_hit_first_whatever_the_creation_order()
    {
        var popup = new SceneObject("Popup").AddComponent<Canvas>();
        // The popup canvas is created first, so only its sort order can put it ahead of the later
        // one.
        popup.SortOrder = 5;
        Journaled("over", 0f, 0f, 400f, 400f, popup.SceneObject);
        var later = new SceneObject("Later").AddComponent<Canvas>();
        Journaled("under", 0f, 0f, 400f, 400f, later.SceneObject);

        ui.Click(100f, 100f);

        Assert.Equal("over.click", Clicks());
    }

    [Fact]
    public void An_element_without_a_handler_passes_events_to_its_nearest_handling_parent()
    {
        var button = Journaled("button", 100f, 100f, 200f, 100f);
        ui.Box("icon", 10f, 10f, 50f, 50f, button);

        // The icon covers 110 to 160 on the canvas, so it is what the pointer hits. It has no
        // handler, and the button gets the events under its own name.
        ui.Click(120f, 120f);

        Assert.Equal(["button.enter", "button.down", "button.up", "button.click"], journal);
    }

    [Fact]
    public void Inactive_or_disabled_elements_are_not_hit()
    {
        Journaled("bottom", 100f, 100f, 200f, 200f);
        // Both of these come after the bottom box and cover it completely, so either one would
        // take the click if it were still hit.
        var hidden = Journaled("hidden", 100f, 100f, 200f, 200f);
        var disabled = Journaled("disabled", 100f, 100f, 200f, 200f);
        hidden.SetActive(false);
        disabled.GetComponent<UiImage>()!.Enabled = false;

        ui.Click(150f, 150f);

        Assert.Equal("bottom.click", Clicks());
    }

    [Fact]
    public void A_drag_goes_to_the_element_it_started_on_after_the_pointer_leaves_it()
    {
        Journaled("area", 0f, 0f, 200f, 200f);
        Journaled("elsewhere", 400f, 0f, 200f, 200f);

        ui.Press(100f, 100f);
        ui.MoveTo(102f, 100f); // below the threshold: no drag yet
        ui.MoveTo(150f, 100f);
        ui.MoveTo(500f, 100f); // over the other element
        ui.MoveTo(500f, 100f); // no movement, no drag event
        ui.Release(520f, 100f);

        var events = journal.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit"));
        // The move to 150 gives both the begin and the first drag, and the move to 500 gives the
        // second. The release at 520 adds no drag, and up comes before end.
        Assert.Equal(["area.down", "area.begin", "area.drag", "area.drag", "area.up", "area.end"], events);
    }

    [Fact]
    public void Drag_events_carry_the_press_position_and_the_movement()
    {
        var area = ui.Box("area", 0f, 0f, 400f, 400f);
        var seen = new List<string>();
        var trigger = area.AddComponent<UiEventTrigger>();
        trigger.BeginDrag.AddListener(d => seen.Add($"begin {d.PressPosition} {d.Position} {d.Dragging}"));
        trigger.Drag.AddListener(d => seen.Add($"drag {d.Delta} {d.PointerDragTarget?.Name}"));

        ui.Press(100f, 100f);
        ui.MoveTo(110f, 100f);
        ui.MoveTo(110f, 130f);

        // Delta is the movement since the previous frame, not since the press: going from (110,
        // 100) to (110, 130) gives (0, 30). The move that begins the drag also delivers its own
        // delta.
        Assert.Equal(["begin <100, 100> <110, 100> True", "drag <10, 0> area", "drag <0, 30> area"], seen);
    }

    [Theory]
    [InlineData(350f, "")] // released over another element
    [InlineData(600f, "")] // released over nothing
    [InlineData(150f, "a.click")] // left and came back
    public void A_click_needs_the_release_over_the_element_pressed(float releaseX, string expected)
    {
        var a = ui.Box("a", 100f, 100f, 100f, 100f);
        // This component handles no drag events, so the 200 unit move starts no drag that could
        // cancel the click.
        a.AddComponent(new ClickOnly { Entries = journal });
        var b = ui.Box("b", 300f, 100f, 100f, 100f);
        b.AddComponent(new ClickOnly { Entries = journal });

        ui.Press(150f, 150f);
        ui.MoveTo(350f, 150f);
        ui.Release(releaseX, 150f);

        Assert.Equal(expected, Clicks());
    }

    [Theory]
    [InlineData(false, "a.click")] // let go and moved off within one frame: the window saw both at once
    [InlineData(true, "")] // moved off while held, then let go
    public void A_release_counts_where_the_pointer_was_last_seen_held(bool movedOffHeld, string expected)
    {
        var a = ui.Box("a", 100f, 100f, 100f, 100f);
        a.AddComponent(new ClickOnly { Entries = journal });

        ui.Press(150f, 150f);
        ui.MoveTo(160f, 150f);
        if (movedOffHeld) ui.MoveTo(600f, 150f);
        // In the first case the pointer was held at 160, still on the box, in the frame before it
        // was let go at 600, and that is enough for a click. The last row of the test above shows
        // that coming back for the release is enough too.
        ui.Release(600f, 150f);

        Assert.Equal(expected, Clicks());
    }

    [Fact]
    public void Dragging_a_button_inside_a_drag_area_releases_the_button_without_a_click()
    {
        var area = Journaled("area", 0f, 0f, 600f, 600f);
        var button = ui.Box("button", 100f, 100f, 100f, 100f, area);
        button.AddComponent(new ClickOnly { Entries = journal });

        ui.Press(150f, 150f);
        ui.MoveTo(170f, 150f);
        ui.Release(150f, 150f);

        var events = journal.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit"));
        // The button doesn't handle drags, so the area takes the drag over. The button gets its up
        // at that moment, between begin and the first drag, and the later release over it gives no
        // click.
        Assert.Equal(["button.down", "area.begin", "button.up", "area.drag", "area.end"], events);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_between_elements()
    {
        var panel = Journaled("panel", 0f, 0f, 400f, 400f);
        Journaled("child", 0f, 0f, 100f, 100f, panel);

        ui.MoveTo(200f, 200f);
        ui.MoveTo(50f, 50f);
        ui.MoveTo(200f, 200f);
        ui.MoveTo(800f, 600f);

        // Moving onto the child doesn't leave the panel, because the child is inside it. So there
        // is no panel.exit on the way in and no second panel.enter on the way back.
        Assert.Equal(["panel.enter", "child.enter", "child.exit", "panel.exit"], journal);
    }

    [Fact]
    public void The_wheel_scrolls_the_element_under_the_pointer()
    {
        Journaled("list", 0f, 0f, 400f, 400f);
        ui.MoveTo(100f, 100f);
        // Drops the enter entry caused by the move.
        journal.Clear();

        ui.Host.Input.Scroll(-2f);
        // The wheel input is only queued until a frame runs.
        ui.Host.RunFrames(1);

        Assert.Equal(["list.scroll -2"], journal);
    }

    [Fact]
    public void Pressing_the_same_element_again_quickly_counts_a_double_click()
    {
        var counts = new List<int>();
        var trigger = ui.Box("b", 0f, 0f, 100f, 100f).AddComponent<UiEventTrigger>();
        trigger.PointerClick.AddListener(d => counts.Add(d.ClickCount));

        ui.Click(50f, 50f);
        ui.Click(50f, 50f);
        // The pause is long enough for the next click to count as a first one again.
        ui.Host.RunSeconds(1f);
        ui.Click(50f, 50f);

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void Pointer_events_are_delivered_before_this_frame_s_updates()
    {
        var button = ui.Box("button", 0f, 0f, 100f, 100f);
        button.AddComponent(new ClickOnly { Entries = journal });
        button.AddComponent(new UpdateNote { Entries = journal });
        // Lets the new components have a first frame, whose entries are then cleared.
        ui.Host.RunFrames(1);
        journal.Clear();

        ui.Press(50f, 50f);
        ui.Release(50f, 50f);

        // Press and release take one frame each, hence two updates. In both frames the pointer
        // events come before the update.
        Assert.Equal(["button.down", "button.update", "button.up", "button.click", "button.update"], journal);
    }

    [Fact]
    public void Steady_pointer_handling_allocates_nothing()
    {
        var counter = ui.Box("area", 0f, 0f, 600f, 600f).AddComponent<DragCounter>();
        for (int i = 0; i < 20; i++) ui.Box($"box {i}", i * 20f, 0f, 20f, 20f);
        ui.Press(100f, 100f);
        // Starts the drag before measuring, so what is allocated for the press and the begin isn't
        // counted.
        ui.MoveTo(200f, 200f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) ui.MoveTo(200f + i, 200f + (i % 2) * 30f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The move that began the drag counts 1. The first loop step repeats the position (200,
        // 200) and counts none, and the other 49 steps each count 1.
        Assert.Equal(50, counter.Drags);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Leaves out the drag, enter, exit and scroll interfaces, so those events can pass to a parent
    /// that handles them.
    /// </summary>
    sealed class ClickOnly : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Entries = new();
        public void OnPointerDown(PointerEventData eventData) => Entries.Add($"{Name}.down");
        public void OnPointerUp(PointerEventData eventData) => Entries.Add($"{Name}.up");
        public void OnPointerClick(PointerEventData eventData) => Entries.Add($"{Name}.click");
    }

    sealed class DragCounter : Behaviour, IDragHandler
    {
        public int Drags;
        public void OnDrag(PointerEventData eventData) => Drags++;
    }

    sealed class UpdateNote : Behaviour
    {
        public List<string> Entries = new();
        protected override void Update() => Entries.Add($"{Name}.update");
    }
}
