/*
 * Checks how text is broken into lines, where the lines are placed in a box and when a text
 * component measures again. A fake measurer gives each character 10 units, so a width of 100 holds
 * ten characters and expected lines can be counted by hand. The first tests call TextLayout
 * directly; the later ones go through UiText, whose measurer comes from the UiSystem service and
 * must be set before the layout is read.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

[Collection("Statics")]
public class TextLayoutTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>Every character is 10 units wide whatever the font size; counts its calls.</summary>
    sealed class TenUnitMeasurer : ITextMeasurer
    {
        /// <summary>
        /// One-line texts without wrapping cost one call per build, so this shows how often a
        /// layout was built.
        /// </summary>
        public int Calls;

        public float MeasureWidth(string text, float fontSize, bool bold)
        {
            Calls++;
            return text.Length * 10f;
        }
    }

    static string[] Lines(TextLayout layout) => layout.Lines.Select(l => l.Text).ToArray();

    /// <summary>
    /// At width 100 "Kill the" takes 80, and adding " man" would make 120, so the line breaks
    /// there. A word longer than a line is cut to fit: at width 60 it breaks after six letters, and
    /// its rest "ord" still shares a line with "ok". An empty line between breaks is kept, but an
    /// empty text has no lines at all.
    /// </summary>
    [Theory]
    [InlineData("Kill the man in blue", 100f, true, new[] { "Kill the", "man in", "blue" })]
    [InlineData("Kill the man in blue", 100f, false, new[] { "Kill the man in blue" })]
    [InlineData("two\nlines", 1000f, true, new[] { "two", "lines" })]
    [InlineData("blank\n\nline", 1000f, false, new[] { "blank", "", "line" })]
    [InlineData("Unbreakableword ok", 60f, true, new[] { "Unbrea", "kablew", "ord ok" })]
    [InlineData("", 100f, true, new string[0])]
    public void Lines_break_at_line_breaks_and_when_wrapping_at_spaces(string text, float width, bool wrap, string[] expected)
    {
        var layout = new TextLayout();

        layout.Build(text, 20f, false, wrap, width, new TenUnitMeasurer());

        Assert.Equal(expected, Lines(layout));
    }

    /// <summary>
    /// Lines are 24 apart at size 20. In MiddleCenter each line is centred by its own width, (200 -
    /// 50) / 2 = 75 and (200 - 40) / 2 = 80, while the block as a whole starts at (84 - 44) / 2 =
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f, 0f, 24f)]
    [InlineData(TextAlignment.MiddleCenter, 75f, 20f, 80f, 44f)]
    [InlineData(TextAlignment.LowerRight, 150f, 40f, 160f, 64f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 20f, 0f, 44f)]
    public void The_block_of_lines_sits_in_the_box_as_aligned(TextAlignment alignment, float x1, float y1, float x2, float y2)
    {
        // Lines 50 and 40 wide at size 20: the block is 20 + 24 = 44 high.
        var layout = new TextLayout();
        layout.Build("Scope\nZoom", 20f, false, false, 0f, new TenUnitMeasurer());
        var box = new Rect(0f, 0f, 200f, 84f);

        Assert.Equal(44f, layout.Height, 3);
        Assert.Equal(new Vector2(x1, y1), layout.LinePosition(0, box, alignment));
        Assert.Equal(new Vector2(x2, y2), layout.LinePosition(1, box, alignment));
    }

    [Fact]
    public void A_text_is_measured_again_only_when_something_that_changes_its_lines_changes()
    {
        var measurer = new TenUnitMeasurer();
        ui.Host.Runtime.Service<UiSystem>().TextMeasurer = measurer;
        var text = ui.Box("label", 0f, 0f, 200f, 50f, image: false).AddComponent<UiText>();
        text.Text = "Ammo";

        _ = text.Layout;
        _ = text.Layout;
        // Alignment moves lines without changing them, and setting an equal text changes nothing,
        // so neither may cause a new measurement.
        text.Alignment = TextAlignment.MiddleRight;
        text.Text = "Ammo";
        _ = text.Layout;
        int afterRepeats = measurer.Calls;
        text.Text = "5/10";
        _ = text.Layout;

        Assert.Equal(1, afterRepeats);
        Assert.Equal(2, measurer.Calls);
    }

    [Fact]
    public void A_wrapping_text_follows_the_width_of_its_box()
    {
        ui.Host.Runtime.Service<UiSystem>().TextMeasurer = new TenUnitMeasurer();
        var rect = ui.Box("label", 0f, 0f, 200f, 50f, image: false).GetComponent<UiRect>()!;
        var text = rect.SceneObject.AddComponent<UiText>();
        text.Wrap = true;
        text.Text = "Shoot the tire of the car";

        var wide = Lines(text.Layout);
        // Only the box changes here, so the next read of Layout has to notice the new width. At
        // 200 the first line holds 17 characters, as " the" would make 21; at 100 it holds 9.
        rect.SizeDelta = new Vector2(100f, 50f);
        var narrow = Lines(text.Layout);

        Assert.Equal(["Shoot the tire of", "the car"], wide);
        Assert.Equal(["Shoot the", "tire of", "the car"], narrow);
    }

    [Fact]
    public void Texts_let_the_pointer_through_by_default()
    {
        var text = ui.Box("label", 0f, 0f, 200f, 50f, image: false).AddComponent<UiText>();

        Assert.False(text.RaycastTarget);
        // The image is the contrast: it catches the pointer unless told otherwise.
        Assert.True(new SceneObject("i", ui.Canvas.SceneObject).AddComponent<UiImage>().RaycastTarget);
    }
}
