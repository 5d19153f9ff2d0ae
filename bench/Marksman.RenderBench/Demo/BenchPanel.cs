/*
 * Builds the demo's controls as a tree of UI objects under one canvas and returns the few
 * components that the scene must connect. Build lays out the panel and the scope picture; Box
 * places each rectangle, Label fills its parent with text, and Slider assembles a track, a fill
 * and a handle. No behaviour is attached here: the button and slider have no listeners and the
 * picture has no texture until the caller sets them.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>The bench's controls in the lower left: a button with its counter, a slider, and the pick readout.</summary>
public static class BenchPanel
{
    static readonly Color Panel = new(0.06f, 0.08f, 0.11f, 0.78f);
    static readonly Color Accent = Color.FromHex("#F2C14E");

    /// <summary>
    /// What the caller needs to wire up: events to listen to, labels to write to and the image that
    /// receives the scope camera's texture.
    /// </summary>
    public sealed record Parts(UiButton Button, UiText ClickLabel, UiSlider Slider, UiText PickLabel, UiRawImage ScopePicture);

    public static Parts Build()
    {
        var canvas = new SceneObject("Bench Canvas");
        canvas.AddComponent<UiRect>().StretchToParent();
        canvas.AddComponent(new Canvas { SortOrder = 1 });

        // Y grows downward, so anchor (0, 1) is the canvas's bottom left corner and the offset
        // (24, -24) moves the panel inward from it. Its children anchor at zero, the panel's top
        // left.
        var panel = Box(canvas, "Panel", new Vector2(24f, -24f), new Vector2(420f, 230f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        panel.AddComponent(new UiImage { Color = Panel, Shape = UiShape.RoundedRectangle, CornerRadius = 16f });

        var button = Box(panel, "Click Button", new Vector2(20f, 20f), new Vector2(180f, 64f), Vector2.Zero, Vector2.Zero);
        var face = button.AddComponent(new UiImage { Color = Accent, Shape = UiShape.RoundedRectangle, CornerRadius = 12f });
        var uiButton = button.AddComponent(new UiButton { TargetGraphic = face });
        Label(button, "Caption", "CLICK ME", 26f, Color.FromHex("#1B1B1F"), TextAlignment.MiddleCenter);
        // The text stretches over its parent, so it gets a box of its own beside the button: 20 +
        // 180 + 20 puts it at 220, and its 180 width leaves the same margin of 20 on the right.
        var clicks = Label(Box(panel, "Clicks", new Vector2(220f, 20f), new Vector2(180f, 64f), Vector2.Zero, Vector2.Zero),
            "Text", "Not clicked yet", 22f, Color.White, TextAlignment.MiddleLeft);

        Label(Box(panel, "Slider Caption", new Vector2(20f, 100f), new Vector2(380f, 30f), Vector2.Zero, Vector2.Zero),
            "Text", "Drag to move the red block", 20f, Color.White, TextAlignment.MiddleLeft);
        var slider = Slider(panel);

        var pick = Label(Box(panel, "Pick", new Vector2(20f, 186f), new Vector2(380f, 30f), Vector2.Zero, Vector2.Zero),
            "Text", "Click the street to pick something", 20f, Accent, TextAlignment.MiddleLeft);
        // Hangs from the top right corner. The title band ends 190 below the top, so 210 leaves a
        // gap of 20.
        var scope = Box(canvas, "Scope Picture", new Vector2(-24f, 210f), new Vector2(320f, 200f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        scope.AddComponent(new UiImage { Color = Panel, Shape = UiShape.RoundedRectangle, CornerRadius = 10f, OutlineWidth = 4f, OutlineColor = Accent });
        // The frame's 320 by 200 less 6 on each side gives 308 by 188, the size of the render
        // texture the demo scene puts here. Change both together, or the picture is scaled.
        var picture = Box(scope, "Picture", new Vector2(6f, 6f), new Vector2(308f, 188f), Vector2.Zero, Vector2.Zero).AddComponent(new UiRawImage());
        Label(Box(scope, "Caption", new Vector2(12f, 8f), new Vector2(200f, 24f), Vector2.Zero, Vector2.Zero), "Text", "SCOPE CAM", 16f, Accent, TextAlignment.UpperLeft);
        return new Parts(uiButton, clicks, slider, pick, picture);
    }

    static UiSlider Slider(SceneObject panel)
    {
        var track = Box(panel, "Slider", new Vector2(20f, 136f), new Vector2(380f, 36f), Vector2.Zero, Vector2.Zero);
        track.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.18f), Shape = UiShape.RoundedRectangle, CornerRadius = 18f });
        // Sized by its anchors alone: with zero offset and size it covers the left half of the
        // track, which agrees with the starting value of 0.5.
        var fill = Box(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        // Not a raycast target, so the fill does not take pointer hits meant for the slider's
        // track.
        fill.AddComponent(new UiImage { Color = Accent, Shape = UiShape.RoundedRectangle, CornerRadius = 18f, RaycastTarget = false });
        // At 44 high on a track of 36, the handle stands out by 4 above and below.
        var handle = Box(track, "Handle", Vector2.Zero, new Vector2(44f, 44f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        handle.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        handle.AddComponent(new UiImage { Color = Color.White, Shape = UiShape.Circle });
        return track.AddComponent(new UiSlider
        {
            FillRect = fill.GetComponent<UiRect>(),
            HandleRect = handle.GetComponent<UiRect>(),
            Value = 0.5f,
        });
    }

    static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 anchorMin, Vector2 anchorMax)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // With a single anchor point the pivot sits at the same relative point, so the position is
        // an inset from the matching corner or centre. With a stretched anchor the pivot is the
        // top left, and the size is added to the anchored span.
        rect.Pivot = anchorMin == anchorMax ? anchorMin : Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return o;
    }

    static UiText Label(SceneObject parent, string name, string text, float size, Color color, TextAlignment alignment)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().StretchToParent();
        return o.AddComponent(new UiText { Text = text, FontSize = size, Bold = true, Color = color, Alignment = alignment });
    }
}
