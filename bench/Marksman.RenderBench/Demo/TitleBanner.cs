/*
 * Builds a translucent band across the top of the screen with a title and a subtitle on it. Build
 * creates the canvas and the band, and Label adds each text line as a child of the band, so moving
 * the band moves both.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>The game's name over the demo street, on a canvas of its own.</summary>
public static class TitleBanner
{
    public static void Build(string title, string subtitle)
    {
        var canvasObject = new SceneObject("Title Canvas");
        canvasObject.AddComponent<UiRect>().StretchToParent();
        canvasObject.AddComponent<Canvas>();

        var band = new SceneObject("Band", canvasObject);
        var bandRect = band.AddComponent<UiRect>();
        bandRect.AnchorMin = new Vector2(0f, 0f);
        // Anchored from left to right along the top edge, so a width of 0 in SizeDelta means the
        // full canvas width; only the height of 150 is fixed.
        bandRect.AnchorMax = new Vector2(1f, 0f);
        bandRect.Pivot = new Vector2(0.5f, 0f);
        bandRect.AnchoredPosition = new Vector2(0f, 40f);
        bandRect.SizeDelta = new Vector2(0f, 150f);
        band.AddComponent(new UiImage { Color = new Color(0.05f, 0.07f, 0.1f, 0.72f) });

        Label(band, "Title", title, 88f, new Vector2(0f, 8f), Color.White);
        Label(band, "Subtitle", subtitle, 26f, new Vector2(0f, 104f), Color.FromHex("#F2C14E"));
    }

    static void Label(SceneObject parent, string name, string text, float size, Vector2 offset, Color color)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Measured down from the band's top edge, as anchors and pivot are all at y = 0.
        rect.AnchoredPosition = offset;
        // Leaves a fifth more than the font size for the line: 88 gives a box 105.6 high.
        rect.SizeDelta = new Vector2(0f, size * 1.2f);
        o.AddComponent(new UiText { Text = text, FontSize = size, Bold = true, Color = color, Alignment = TextAlignment.MiddleCenter });
    }
}
