using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The game's icon, drawn here rather than kept as a file: a scope reticle over the city's skyline at dusk, in the
/// colours of the skies and the HUD. The window shows it, and the release ships it as PNGs of <see cref="Sizes"/>.
/// </summary>
public static class GameIcon
{
    public static readonly IReadOnlyList<int> Sizes = [16, 32, 48, 128, 256];

    static readonly Color SkyTop = Color.FromHex("#070B1A");
    static readonly Color SkyHorizon = Color.FromHex("#4A78B8");
    static readonly Color Skyline = Color.FromHex("#0B1020");
    static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);
    static readonly Color Reticle = Color.FromHex("#F2F5F8");

    // Left, right and roof of each building, in unit coordinates; the ground is the bottom edge.
    static readonly (float Left, float Right, float Roof)[] Buildings =
    [
        (0.00f, 0.14f, 0.72f), (0.12f, 0.24f, 0.60f), (0.22f, 0.35f, 0.68f), (0.33f, 0.45f, 0.50f),
        (0.43f, 0.58f, 0.64f), (0.56f, 0.67f, 0.55f), (0.65f, 0.80f, 0.70f), (0.78f, 0.89f, 0.58f),
        (0.87f, 1.00f, 0.74f),
    ];

    public static IReadOnlyList<PixelImage> PaintAll()
    {
        var images = new PixelImage[Sizes.Count];
        for (int i = 0; i < images.Length; i++) images[i] = Paint(Sizes[i]);
        return images;
    }

    public static PixelImage Paint(int size)
    {
        var canvas = new IconCanvas(size);
        canvas.FillVerticalGradient(SkyTop, SkyHorizon, 0.05f, 0.8f);
        PaintSkyline(canvas);
        PaintReticle(canvas);
        canvas.ClipToRoundedSquare(0.18f);
        return canvas.ToImage();
    }

    static void PaintSkyline(IconCanvas canvas)
    {
        foreach (var (left, right, roof) in Buildings) canvas.FillBox(left, roof, right, 1f, Skyline);
        // The tallest tower's mast.
        canvas.FillBox(0.385f, 0.40f, 0.385f + canvas.AtLeastPixels(0.012f, 1f), 0.50f, Skyline);
        // Lit windows only where they are more than a speck.
        if (canvas.Size < 48) return;
        float width = 0.016f, height = 0.022f;
        foreach (var (left, right, roof) in Buildings)
            for (float y = roof + 0.035f; y + height < 0.98f; y += 0.05f)
                for (float x = left + 0.022f; x + width < right - 0.015f; x += 0.032f)
                    if (IsLit(x, y)) canvas.FillBox(x, y, x + width, y + height, HudPalette.Gold);
    }

    static void PaintReticle(IconCanvas canvas)
    {
        // On a pixel's centre and a whole number of pixels round, so the thin strokes of the small sizes stay sharp.
        float size = canvas.Size;
        var centre = new Vector2((MathF.Floor(size * 0.5f) + 0.5f) / size);
        float radius = MathF.Round(0.30f * size) / size;
        float ring = canvas.AtLeastPixels(0.04f, 1f);
        float line = canvas.AtLeastPixels(0.028f, 1f);
        float shadow = canvas.AtLeastPixels(0.02f, 0.5f);
        // A dark edge under the white strokes keeps them readable over the lit sky and the dark towers alike.
        canvas.StrokeCircle(centre, radius, ring + 2f * shadow, Shadow);
        Crosshair(canvas, centre, line + 2f * shadow, Shadow);
        canvas.StrokeCircle(centre, radius, ring, Reticle);
        Crosshair(canvas, centre, line, Reticle);
        canvas.FillDisc(centre, canvas.AtLeastPixels(0.05f, 1.2f), HudPalette.Danger);
    }

    // Four arms from just outside the centre dot to beyond the ring.
    static void Crosshair(IconCanvas canvas, Vector2 centre, float thickness, Color colour)
    {
        float inner = canvas.AtLeastPixels(0.10f, 2f), outer = 0.42f, half = thickness * 0.5f;
        canvas.FillBox(centre.X - outer, centre.Y - half, centre.X - inner, centre.Y + half, colour);
        canvas.FillBox(centre.X + inner, centre.Y - half, centre.X + outer, centre.Y + half, colour);
        canvas.FillBox(centre.X - half, centre.Y - outer, centre.X + half, centre.Y - inner, colour);
        canvas.FillBox(centre.X - half, centre.Y + inner, centre.X + half, centre.Y + outer, colour);
    }

    // About one window in three, scattered the same way at every size.
    static bool IsLit(float x, float y)
    {
        uint h = (uint)(x * 1000f) * 73856093u ^ (uint)(y * 1000f) * 19349663u;
        return h % 3u == 0u;
    }
}
