/*
 * Builds labelled slider and toggle rows and the screen title from plain boxes, labels and images.
 * Each row method places a caption on the left, assembles the parts of the control, and returns
 * the control component with references to those parts already set. No initial value or listener
 * is set here; the caller does both on the returned component. The row height is public so that
 * callers can stack rows with the same measure.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>The front end's settings controls, in the look of the gameplay screens' widgets.</summary>
internal static class MenuWidgets
{
    public const float RowHeight = 56f;

    /// <summary>A labelled slider row: its caption on the left, the track, and an optional value text on the right.</summary>
    public static UiSlider SliderRow(SceneObject parent, string caption, Vector2 position, float width, float min, float max,
        out UiText value)
    {
        var row = Box(parent, caption + " Row", TopLeft, position, new Vector2(width, RowHeight));
        Label(row, "Caption", caption, 22f, HudPalette.Text, TopLeft, Vector2.Zero, new Vector2(230f, RowHeight), TextAlignment.MiddleLeft, bold: true);
        // What remains after 230 for the caption and 110 for the value text, which is 100 wide
        // plus a 10 pixel gap. A 620 wide row gets a 280 pixel track; a width of 340 or less
        // leaves no track at all.
        float trackWidth = width - 230f - 110f;
        var track = Box(row, "Track", TopLeft, new Vector2(230f, (RowHeight - 24f) * 0.5f), new Vector2(trackWidth, 24f));
        Panel(track, new Color(1f, 1f, 1f, 0.16f), 12f);
        var fill = new SceneObject("Fill", track);
        var fillRect = fill.AddComponent<UiRect>();
        // The anchors span the track's full height but no width, and the zero size adds nothing to
        // them, so the fill starts out empty at the left end. The slider receives this rectangle
        // below.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.SizeDelta = Vector2.Zero;
        // Not a raycast target, so the fill does not take the pointer from the track that carries
        // the slider.
        fill.AddComponent(new UiImage { Shape = UiShape.RoundedRectangle, CornerRadius = 12f, Color = HudPalette.Gold, RaycastTarget = false });
        var handle = new SceneObject("Handle", track);
        var handleRect = handle.AddComponent<UiRect>();
        // Both anchors are one point, halfway up the track's left end, and the pivot is the
        // handle's centre. The handle therefore keeps its 38 pixel size and stands 7 pixels above
        // and below the 24 pixel track.
        handleRect.AnchorMin = new Vector2(0f, 0.5f);
        handleRect.AnchorMax = new Vector2(0f, 0.5f);
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        handleRect.SizeDelta = new Vector2(38f, 38f);
        handle.AddComponent(new UiImage { Shape = UiShape.Circle, Color = Color.White, OutlineWidth = 3f, OutlineColor = HudPalette.PanelEdge });
        // Created empty even when the caller discards it; a row without a value text keeps the
        // same track width, so tracks line up across rows.
        value = Label(row, "Value", "", 22f, HudPalette.Gold, TopRight, Vector2.Zero, new Vector2(100f, RowHeight), TextAlignment.MiddleRight, bold: true);
        // The slider sits on the track and not on the row, because the fill and handle are
        // children of the track and are placed relative to it.
        return track.AddComponent(new UiSlider { FillRect = fillRect, HandleRect = handleRect, MinValue = min, MaxValue = max });
    }

    /// <summary>A labelled on/off box.</summary>
    public static UiToggle ToggleRow(SceneObject parent, string caption, Vector2 position, float width)
    {
        var row = Box(parent, caption + " Row", TopLeft, position, new Vector2(width, RowHeight));
        Label(row, "Caption", caption, 22f, HudPalette.Text, TopLeft, Vector2.Zero, new Vector2(width - 60f, RowHeight), TextAlignment.MiddleLeft, bold: true);
        // Centres the 44 pixel box in the 56 pixel row, 6 pixels from the top. The caption stops
        // 60 pixels before the row's end, which keeps 16 pixels clear of the box.
        var box = Box(row, "Box", TopRight, new Vector2(0f, (RowHeight - 44f) * 0.5f), new Vector2(44f));
        var face = Panel(box, new Color(1f, 1f, 1f, 0.16f), 10f, 3f, HudPalette.PanelEdge);
        // The mark is a separate child, so it can be shown and hidden without touching the box; at
        // 26 pixels it leaves a 9 pixel rim.
        var check = Box(box, "Check", Center, Vector2.Zero, new Vector2(26f)).AddComponent(new UiImage
        {
            Shape = UiShape.RoundedRectangle,
            CornerRadius = 6f,
            Color = HudPalette.Go,
            RaycastTarget = false,
        });
        var toggle = box.AddComponent(new UiToggle { Checkmark = check });
        toggle.TargetGraphic = face;
        return toggle;
    }

    /// <summary>A screen title in the header strip.</summary>
    public static UiText Title(SceneObject parent, string text) =>
        Label(parent, "Title", text, 40f, HudPalette.Text, TopCenter, new Vector2(0f, 22f), new Vector2(640f, 56f), bold: true);
}
