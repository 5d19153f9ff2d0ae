using System.Numerics;
using Marksman.Engine;
using Raylib_cs;

namespace Marksman.Raylib;

/// <summary>
/// Draws the UI of a scene over the 3D picture: every enabled canvas in sort order, each tree
/// parent first and children in sibling order, the same order the pointer hits them in reverse.
/// Installs its own text measurer in the runtime, so text is laid out with the fonts it is drawn
/// with. Create it and call <see cref="Draw"/> only while the window exists.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly FontLibrary regular;
    readonly FontLibrary bold;
    readonly RaylibTextMeasurer measurer;
    readonly ShapePainter shapes = new();
    readonly UiAtlas? atlas;
    readonly UiPicture picture = new();
    UiDrawList drawing = new();
    UiDrawList shown = new();

    public UiRenderer() : this(new FontLibrary(), new FontLibrary(FontLibrary.FindSystemFont("sans:bold") ?? FontLibrary.FindSystemFont()))
    {
    }

    public UiRenderer(FontLibrary regular, FontLibrary bold)
    {
        this.regular = regular;
        this.bold = bold;
        measurer = new RaylibTextMeasurer(regular, bold);
        // Raylib's built-in font carries a white patch of its own, which shapes already share.
        if (regular.FontPath != null || bold.FontPath != null)
        {
            atlas = new UiAtlas();
            regular.Atlas = bold.Atlas = atlas;
        }
    }

    /// <summary>
    /// Draws the scene's UI; a frame that draws exactly what the last one drew shows the picture kept of it.
    /// </summary>
    public void Draw(Scene scene)
    {
        if (!Collect(scene)) return;
        if (drawing.SameAs(shown))
        {
            // Kept from the second frame alike on, so a UI that changes every frame never pays for keeping it.
            if (picture.Holds) picture.Show();
            else if (picture.BeginKeeping())
            {
                DrawItems(drawing);
                picture.EndKeeping(drawing);
                picture.Show();
            }
            else DrawItems(drawing);
        }
        else
        {
            DrawItems(drawing);
            picture.Forget();
        }
        (drawing, shown) = (shown, drawing);
        // Send what is still batched to the screen, so a screenshot taken next sees all of the UI.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Draws the scene's UI as it is, keeping nothing; for drawing into a texture of the caller's.</summary>
    public void DrawUncached(Scene scene)
    {
        if (!Collect(scene)) return;
        DrawItems(drawing);
        Rlgl.DrawRenderBatchActive();
    }

    bool Collect(Scene scene)
    {
        var runtime = Runtime.Current;
        if (runtime == null) return false;
        var ui = runtime.Service<UiSystem>();
        if (!ReferenceEquals(ui.TextMeasurer, measurer)) ui.TextMeasurer = measurer;
        drawing.Clear();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.SceneObject.Scene == scene) CollectTree(canvas.SceneObject, canvas);
        }
        return true;
    }

    void CollectTree(SceneObject obj, Canvas canvas)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj != canvas.SceneObject && obj.GetComponent<Canvas>() != null) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic) drawing.Add(graphic, canvas);
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectTree(t.GetChild(i).SceneObject, canvas);
    }

    void DrawItems(UiDrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            switch (item.Graphic)
            {
                case UiImage image:
                    shapes.Draw(image, item.Box, item.Scale);
                    break;
                case UiText text:
                    DrawText(text, item.Canvas);
                    break;
                case UiRawImage { Texture: { } handle } raw:
                    DrawPicture(raw, handle, item.Box);
                    break;
            }
        }
    }

    static void DrawPicture(UiRawImage raw, Marksman.Engine.RenderTexture handle, Engine.Rect box)
    {
        if (!RenderTargets.TryGet(handle, out var texture)) return;
        // Render textures are stored upside down.
        Raylib_cs.Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, raw.DrawColor.ToRaylib());
    }

    void DrawText(UiText text, Canvas canvas)
    {
        var color = text.DrawColor;
        if (color.A <= 0f || text.Text.Length == 0) return;
        var layout = text.Layout;
        var box = text.UiRect.CanvasRect;
        var fonts = text.Bold ? bold : regular;
        float size = canvas.TextPixels(text.FontSize);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Text.Length == 0) continue;
            var at = canvas.CanvasToScreen(layout.LinePosition(i, box, text.Alignment));
            // Whole pixels keep the glyphs sharp.
            fonts.DrawText(line.Text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, color);
        }
    }

    public void Dispose()
    {
        regular.Dispose();
        if (!ReferenceEquals(bold, regular)) bold.Dispose();
        atlas?.Dispose();
        picture.Dispose();
    }
}
