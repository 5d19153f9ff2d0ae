namespace Marksman.Engine;

/// <summary>A coloured shape or icon filling its box, optionally only partly (health bars, timers).</summary>
public sealed class UiImage : UiGraphic
{
    float fillAmount = 1f;

    public UiShape Shape = UiShape.Rectangle;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public FillOrigin FillOrigin = FillOrigin.Left;
    /// <summary>Radial fills turn clockwise on the screen from their origin unless this is false.</summary>
    public bool FillClockwise = true;
    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius = 12f;
    /// <summary>Width of a ring's band, in canvas units.</summary>
    public float RingWidth = 8f;
    /// <summary>
    /// Width of the outline drawn inside the edge of rectangles, circles and rings, in canvas units; 0 draws none.
    /// The outline fades with the image's alpha; a fill amount of 0 leaves only the outline.
    /// </summary>
    public float OutlineWidth;
    public Color OutlineColor = Color.Black;
    /// <summary>
    /// Turn of a plain rectangle about its box's centre, in degrees clockwise on the screen, so thin bars
    /// can draw slanted lines such as cracks. Other shapes and outlines ignore it, a partial fill clips
    /// the turned bar to the unturned filled part, and the pointer still hits the unturned box.
    /// </summary>
    public float Rotation;

    /// <summary>How much of the image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How it draws, beyond its box and colours.</summary>
    public UiImageLook Look =>
        new(Shape, FillMethod, FillOrigin, FillClockwise, fillAmount, CornerRadius, RingWidth, OutlineWidth, OutlineColor, Rotation);

    /// <summary>The part of the box a horizontal or vertical fill shows; the whole box for radial fills.</summary>
    public Rect FilledPart(Rect box)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                float width = box.Width * fillAmount;
                float x = FillOrigin == FillOrigin.Right ? box.Right - width : box.X;
                return new Rect(x, box.Y, width, box.Height);
            case FillMethod.Vertical:
                float height = box.Height * fillAmount;
                float y = FillOrigin == FillOrigin.Top ? box.Y : box.Bottom - height;
                return new Rect(box.X, y, box.Width, height);
            default:
                return box;
        }
    }

    /// <summary>
    /// Angles of a radial fill in degrees, measured clockwise on the screen from the right (+x, y down):
    /// the slice runs from <paramref name="from"/> to <paramref name="to"/>, with from &lt;= to.
    /// </summary>
    public void RadialAngles(out float from, out float to)
    {
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => -90f,
        };
        float sweep = 360f * fillAmount;
        from = FillClockwise ? start : start - sweep;
        to = FillClockwise ? start + sweep : start;
    }
}
