using System.Runtime.InteropServices;

namespace Marksman.Engine;

/// <summary>
/// What one frame's UI draws, in drawing order, with everything that decides its pixels, so that a renderer can tell
/// a frame that draws exactly what the last one drew and show the picture it kept instead of drawing it again.
/// </summary>
public sealed class UiDrawList
{
    // Room for the gameplay HUD with the scope's marks, so play never grows it.
    readonly List<UiDrawItem> items = new(128);

    public int Count => items.Count;

    public UiDrawItem this[int index] => items[index];

    /// <summary>A raw image is drawn: its texture can change from frame to frame while nothing here does.</summary>
    public bool HasLivePicture { get; private set; }

    public void Clear()
    {
        items.Clear();
        HasLivePicture = false;
    }

    /// <summary>Adds a graphic where its canvas puts it on the screen, unless it would draw nothing.</summary>
    public void Add(UiGraphic graphic, Canvas canvas)
    {
        if (!Shows(graphic)) return;
        if (graphic is UiRawImage) HasLivePicture = true;
        var image = (graphic as UiImage)?.Look ?? default;
        var text = (graphic as UiText)?.Look ?? default;
        var box = canvas.CanvasToScreen(graphic.UiRect.CanvasRect);
        items.Add(new UiDrawItem(graphic, canvas, box, canvas.ScaleFactor, graphic.Color, graphic.Tint, image, text));
    }

    // Invisible boxes (a drag area, a faded-out screen) leave nothing to keep or show.
    static bool Shows(UiGraphic graphic)
    {
        float alpha = graphic.DrawColor.A;
        return graphic switch
        {
            UiImage image => (alpha > 0f && image.FillAmount > 0f) || (image.OutlineWidth > 0f && image.OutlineColor.A * graphic.Tint.A * graphic.Color.A > 0f),
            UiText text => alpha > 0f && text.Text.Length > 0,
            UiRawImage raw => alpha > 0f && raw.Texture != null,
            _ => false,
        };
    }

    /// <summary>Whether this list draws exactly what <paramref name="other"/> draws.</summary>
    public bool SameAs(UiDrawList other)
    {
        if (HasLivePicture || other.HasLivePicture) return false;
        var mine = CollectionsMarshal.AsSpan(items);
        var theirs = CollectionsMarshal.AsSpan(other.items);
        if (mine.Length != theirs.Length) return false;
        for (int i = 0; i < mine.Length; i++)
            if (!mine[i].Equals(theirs[i])) return false;
        return true;
    }
}
