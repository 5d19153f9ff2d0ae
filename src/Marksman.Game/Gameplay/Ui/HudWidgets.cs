using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Small builders for the gameplay screens' parts. Placement is by one anchor that is also the pivot:
/// anchor (0,0) with position (24,20) puts the box's top-left corner 24 right of and 20 below the
/// parent's; anchor (1,1) with (-40,-40) puts its bottom-right corner 40 inside the parent's.
/// </summary>
internal static class HudWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    // How far full-screen layers reach past the 16:9 canvas, so letterbox bars are covered too.
    const float Bleed = 1200f;

    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return o;
    }

    /// <summary>A box filling its parent, inset by <paramref name="inset"/> on every side (negative reaches out).</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.StretchToParent();
        rect.SizeDelta = new Vector2(-2f * inset);
        return o;
    }

    /// <summary>A screen's root: fills the canvas and starts hidden.</summary>
    public static SceneObject Screen(SceneObject parent, string name)
    {
        var o = Fill(parent, name);
        o.SetActive(false);
        return o;
    }

    /// <summary>A dark layer over the whole window that also keeps the pointer off what is under it.</summary>
    /// <summary>The dimmed window behind a popup; the popup keeps the keyboard's focus while it is up.</summary>
    public static UiImage Backdrop(SceneObject parent, Color color)
    {
        if (parent.GetComponent<UiFocusScope>() == null) parent.AddComponent(new UiFocusScope());
        return WindowLayer(parent, "Backdrop", color, blocksPointer: true);
    }

    /// <summary>A plain colour over the whole window, letterbox bars included.</summary>
    public static UiImage WindowLayer(SceneObject parent, string name, Color color, bool blocksPointer) =>
        Fill(parent, name, -Bleed).AddComponent(new UiImage { Color = color, RaycastTarget = blocksPointer });

    public static UiImage Panel(SceneObject o, Color color, float radius, float outline = 0f, Color outlineColor = default) =>
        o.AddComponent(new UiImage
        {
            Shape = UiShape.RoundedRectangle,
            Color = color,
            CornerRadius = radius,
            OutlineWidth = outline,
            OutlineColor = outlineColor,
        });

    /// <summary>A dialog panel with the game's edge, placed in the middle of its parent.</summary>
    public static SceneObject DialogPanel(SceneObject parent, string name, Vector2 size, float offsetY = 0f)
    {
        var panel = Box(parent, name, Center, new Vector2(0f, offsetY), size);
        Panel(panel, HudPalette.Panel, 28f, 3f, HudPalette.PanelEdge);
        return panel;
    }

    public static UiImage Icon(SceneObject parent, string name, UiShape shape, Color color, Vector2 anchor, Vector2 position, float size) =>
        Box(parent, name, anchor, position, new Vector2(size)).AddComponent(new UiImage { Shape = shape, Color = color, RaycastTarget = false });

    public static UiText Label(SceneObject parent, string name, string text, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Box(parent, name, anchor, position, size).AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Bold = bold,
        });

    /// <summary>A bold, centred text filling its parent.</summary>
    public static UiText FillLabel(SceneObject parent, string name, string text, float fontSize, Color color) =>
        Fill(parent, name).AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = TextAlignment.MiddleCenter,
            Bold = true,
        });

    /// <summary>
    /// A rounded button with a darker lip under its face and a bold label, with an optional icon before it.
    /// The button object carries the tag the screens' handlers compare.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string tag, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, UiShape? icon, string label, float fontSize = 30f)
    {
        var o = Box(parent, name, anchor, position, size);
        o.Tag = tag;
        float radius = MathF.Min(22f, size.Y * 0.3f);
        const float lip = 6f;
        var lipBox = Box(o, "Lip", TopLeft, new Vector2(0f, lip), size);
        Panel(lipBox, HudPalette.Lip(color), radius);
        var face = Fill(o, "Face");
        var faceImage = Panel(face, color, radius);

        if (icon is { } leading)
        {
            // Icon and label are centred together; the label's width is estimated from its length, which is
            // close enough for the short capitals on buttons.
            const float gap = 14f;
            float iconSize = size.Y * 0.5f;
            float labelWidth = label.Length * fontSize * ApproximateTextMeasurer.BoldCharacterWidth;
            float left = MathF.Max(size.Y * 0.2f, (size.X - iconSize - gap - labelWidth) * 0.5f);
            Icon(face, "Icon", leading, HudPalette.Text, TopLeft, new Vector2(left, (size.Y - iconSize) * 0.5f), iconSize);
            float labelLeft = left + iconSize + gap;
            Label(face, "Label", label, fontSize, HudPalette.Text, TopLeft, new Vector2(labelLeft, 0f),
                new Vector2(size.X - labelLeft, size.Y), TextAlignment.MiddleLeft, bold: true);
        }
        else
            FillLabel(face, "Label", label, fontSize, HudPalette.Text);
        var button = o.AddComponent<UiButton>();
        button.TargetGraphic = faceImage;
        return button;
    }

    /// <summary>A round button of one icon, such as pause or close.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, string tag, Color color, UiShape icon,
        Vector2 anchor, Vector2 position, float size)
    {
        var o = Box(parent, name, anchor, position, new Vector2(size));
        o.Tag = tag;
        var face = o.AddComponent(new UiImage { Shape = UiShape.Circle, Color = color, OutlineWidth = 3f, OutlineColor = HudPalette.ChipEdge });
        Icon(o, "Icon", icon, HudPalette.Text, Center, Vector2.Zero, size * 0.46f);
        var button = o.AddComponent<UiButton>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A disc centred on a point of the parent's box.</summary>
    public static UiImage Disc(SceneObject parent, string name, Vector2 center, float diameter, Color color)
    {
        var o = Box(parent, name, TopLeft, center, new Vector2(diameter));
        o.GetComponent<UiRect>()!.Pivot = Center;
        return o.AddComponent(new UiImage { Shape = UiShape.Circle, Color = color, RaycastTarget = false });
    }

    /// <summary>A straight bar from one canvas point to another: cracks, drips, handles.</summary>
    public static UiImage Bar(SceneObject parent, string name, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var delta = to - from;
        float length = delta.Length();
        var o = Box(parent, name, TopLeft, Vector2.Zero, new Vector2(length + thickness, thickness));
        var rect = o.GetComponent<UiRect>()!;
        rect.Pivot = Center;
        rect.AnchoredPosition = (from + to) * 0.5f;
        return o.AddComponent(new UiImage
        {
            Color = color,
            Rotation = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI,
            RaycastTarget = false,
        });
    }
}
