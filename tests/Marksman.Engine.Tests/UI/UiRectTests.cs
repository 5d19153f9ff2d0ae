/*
 * Checks where a UiRect lands in canvas units, where that falls in window pixels, and how a window
 * point maps back. The expected numbers rest on a 1280 x 720 reference canvas with y growing
 * downwards. Tests build boxes through the fixture, set anchors or window size, and only then read
 * the computed rectangle. Screen.SetSize changes static state, so the class belongs to the
 * "Statics" collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

[Collection("Statics")]
public class UiRectTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    // Parent box: (100, 50) 400 x 200 on the canvas.
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { "centred fixed size", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 40f), new Rect(250f, 130f, 100f, 40f) },
        { "top-left corner, pivot top-left, offset", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(50f, 30f), new Rect(110f, 70f, 50f, 30f) },
        { "bottom-right corner, pivot bottom-right", Vector2.One, Vector2.One, Vector2.One, new(-5f, -5f), new(60f, 20f), new Rect(435f, 225f, 60f, 20f) },
        { "stretched with a margin of 10", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20f, -20f), new Rect(110f, 60f, 380f, 180f) },
        { "bottom strip a quarter high", new(0f, 0.75f), Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new Rect(100f, 200f, 400f, 50f) },
        { "pivot off centre moves the box around the anchor", new(0.5f), new(0.5f), new(0.25f, 1f), Vector2.Zero, new(40f, 40f), new Rect(290f, 110f, 40f, 40f) },
    };

    /// <summary>
    /// The size is the anchor span times the parent's size plus SizeDelta, and the pivot's share of
    /// that size is taken off the anchor point. In the last row the anchor is at (300, 150) and the
    /// pivot takes (0.25 * 40, 1 * 40), which leaves (290, 110). In the stretched row the width is
    /// 400 - 20 = 380.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_box_in_its_parent(
        string layout, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var parent = ui.Box("parent", 100f, 50f, 400f, 200f, image: false);
        var rect = new SceneObject(layout, parent).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;

        Assert.Equal(expected, rect.CanvasRect);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the space left over is split
    /// into two equal bars. For 1000 x 1000 the scale is 0.78125, the canvas is 562.5 high, and
    /// each bar is (1000 - 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    [InlineData(2000, 720, 1f, 360f, 0f)]
    public void The_canvas_is_scaled_uniformly_and_centred_in_the_window(int width, int height, float scale, float barX, float barY)
    {
        var box = ui.Box("box", 100f, 100f, 200f, 80f).GetComponent<UiRect>()!;
        Screen.SetSize(width, height);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        // Canvas units must not react to the window's size; only ScreenRect carries the scale and
        // the bars.
        Assert.Equal(new Rect(100f, 100f, 200f, 80f), box.CanvasRect);
        var screen = box.ScreenRect;
        Assert.Equal(barX + 100f * scale, screen.X, 3);
        Assert.Equal(barY + 100f * scale, screen.Y, 3);
        Assert.Equal(200f * scale, screen.Width, 3);
        Assert.Equal(80f * scale, screen.Height, 3);
    }

    // Text scales with the canvas in whole pixels, but a small window never draws it below 13 pixels.
    [Theory]
    [InlineData(1280, 720, 18f, 18f)]
    [InlineData(1920, 1080, 14f, 21f)]
    [InlineData(960, 540, 40f, 30f)]
    [InlineData(960, 540, 18f, 14f)]
    [InlineData(960, 540, 16f, 13f)]
    [InlineData(800, 600, 18f, 13f)]
    [InlineData(800, 600, 28f, 18f)]
    [InlineData(800, 600, 10f, 10f)]
    public void Text_is_drawn_in_whole_pixels_and_stays_readable_in_a_small_window(int width, int height, float fontSize, float pixels)
    {
        Screen.SetSize(width, height);

        // At 960 x 540 the scale is 0.75, so 18 gives 13.5 and is drawn at 14, while 16 gives 12
        // and is raised to 13. A font already smaller than 13 is not enlarged by that floor: at
        // 800 x 600, 10 would shrink to 6.25 but stays 10.
        Assert.Equal(pixels, ui.Canvas.TextPixels(fontSize));
    }

    /// <summary>
    /// The rectangle is read after each step on purpose: a value remembered from the step before
    /// would fail the next assertion.
    /// </summary>
    [Fact]
    public void A_child_follows_when_its_parent_changes_or_it_moves_to_another_parent()
    {
        var parent = ui.Box("parent", 0f, 0f, 400f, 200f, image: false).GetComponent<UiRect>()!;
        var other = ui.Box("other", 600f, 300f, 100f, 100f, image: false);
        var child = new SceneObject("child", parent.SceneObject).AddComponent<UiRect>();
        child.StretchToParent();
        Assert.Equal(new Rect(0f, 0f, 400f, 200f), child.CanvasRect);

        parent.SizeDelta = new Vector2(300f, 100f);
        Assert.Equal(new Rect(0f, 0f, 300f, 100f), child.CanvasRect);

        // The stretched child takes its size as well as its place from the new parent, hence 100 x
        // 100 at (600, 300).
        child.Transform.SetParent(other.Transform, false);
        Assert.Equal(new Rect(600f, 300f, 100f, 100f), child.CanvasRect);
    }

    /// <summary>
    /// Neither a SizeDelta of its own nor a square window may alter the root's rectangle, since the
    /// boxes below are laid out against it.
    /// </summary>
    [Fact]
    public void A_root_canvas_box_is_always_the_whole_reference_canvas()
    {
        var rect = ui.Canvas.SceneObject.GetComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(10f, 10f);
        Screen.SetSize(800, 800);

        Assert.Equal(new Rect(0f, 0f, 1280f, 720f), rect.CanvasRect);
    }

    [Fact]
    public void A_screen_point_becomes_canvas_units_from_the_pivot_even_in_a_letterboxed_window()
    {
        var rect = ui.Box("box", 100f, 100f, 200f, 100f).GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 1f); // the box is now (0, 0) 200 x 100 with its pivot at (100, 100)
        Screen.SetSize(640, 720); // scale 0.5, bars of 180 px above and below

        // Canvas point (150, 50) sits 50 right of and 50 above the pivot.
        Assert.True(rect.ScreenPointToLocalPoint(new Vector2(75f, 180f + 25f), out var local));
        // Window point (75, 205) loses the 180 px bar and is divided by 0.5, giving canvas (150,
        // 50). Minus the pivot at (100, 100) that is (50, -50), negative because y grows
        // downwards.
        Assert.Equal(new Vector2(50f, -50f), local);
        Assert.True(rect.Contains(new Vector2(75f, 205f)));
        // This point is canvas (250, 150), outside the box now but inside where it lay before the
        // pivot changed, so a stale rectangle would be caught.
        Assert.False(rect.Contains(new Vector2(125f, 255f)));
    }

    /// <summary>
    /// With no canvas there is no scale to convert by, so both calls answer false instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Without_a_canvas_above_there_is_no_local_point()
    {
        var rect = new SceneObject("loose").AddComponent<UiRect>();

        Assert.False(rect.ScreenPointToLocalPoint(new Vector2(10f, 10f), out _));
        Assert.False(rect.Contains(new Vector2(10f, 10f)));
    }
}
