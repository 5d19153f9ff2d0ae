using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A square picture drawn in unit coordinates (0 to 1, y down) with shapes whose edges are anti-aliased by their
/// distance to the pixel's centre, so the same drawing reads at 16 px and at 256 px.
/// </summary>
public sealed class IconCanvas
{
    // Premultiplied by alpha, so shapes compose with "over" without colour fringes.
    readonly Vector4[] pixels;

    public IconCanvas(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is at least one pixel");
        Size = size;
        pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>A length in unit coordinates, but never thinner than the given number of pixels.</summary>
    public float AtLeastPixels(float length, float pixelCount) => MathF.Max(length, pixelCount / Size);

    /// <summary>Fills the whole canvas from <paramref name="top"/> at height <paramref name="fromY"/> to <paramref name="bottom"/> at <paramref name="toY"/>.</summary>
    public void FillVerticalGradient(Color top, Color bottom, float fromY, float toY)
    {
        for (int y = 0; y < Size; y++)
        {
            float t = ((y + 0.5f) / Size - fromY) / (toY - fromY);
            var colour = Color.Lerp(top, bottom, t);
            for (int x = 0; x < Size; x++) Blend(x, y, colour, 1f);
        }
    }

    public void FillBox(float left, float top, float right, float bottom, Color colour)
    {
        var centre = new Vector2(left + right, top + bottom) * 0.5f;
        var half = new Vector2(right - left, bottom - top) * 0.5f;
        Fill(left, top, right, bottom, colour, p => BoxDistance(p - centre, half));
    }

    public void FillDisc(Vector2 centre, float radius, Color colour) =>
        Fill(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, colour,
            p => Vector2.Distance(p, centre) - radius);

    public void StrokeCircle(Vector2 centre, float radius, float thickness, Color colour)
    {
        float outer = radius + thickness * 0.5f;
        Fill(centre.X - outer, centre.Y - outer, centre.X + outer, centre.Y + outer, colour,
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f);
    }

    /// <summary>Keeps only what lies inside the canvas's square with rounded corners; the rest turns transparent.</summary>
    public void ClipToRoundedSquare(float cornerRadius)
    {
        var centre = new Vector2(0.5f);
        var half = new Vector2(0.5f - cornerRadius);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] *= Coverage(BoxDistance(PixelCentre(x, y) - centre, half) - cornerRadius);
    }

    public PixelImage ToImage()
    {
        var rgba = new byte[Size * Size * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            float unpremultiply = p.W > 0f ? 1f / p.W : 0f;
            rgba[i * 4] = ToByte(p.X * unpremultiply);
            rgba[i * 4 + 1] = ToByte(p.Y * unpremultiply);
            rgba[i * 4 + 2] = ToByte(p.Z * unpremultiply);
            rgba[i * 4 + 3] = ToByte(p.W);
        }
        return new PixelImage(Size, Size, rgba);
    }

    void Fill(float left, float top, float right, float bottom, Color colour, Func<Vector2, float> distance)
    {
        // One pixel of margin for the anti-aliased edge.
        int x0 = Math.Max(0, (int)MathF.Floor(left * Size) - 1), x1 = Math.Min(Size - 1, (int)MathF.Ceiling(right * Size) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top * Size) - 1), y1 = Math.Min(Size - 1, (int)MathF.Ceiling(bottom * Size) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Coverage(distance(PixelCentre(x, y)));
                if (coverage > 0f) Blend(x, y, colour, coverage);
            }
    }

    void Blend(int x, int y, Color colour, float coverage)
    {
        float a = colour.A * coverage;
        ref var p = ref pixels[y * Size + x];
        p = new Vector4(colour.R * a, colour.G * a, colour.B * a, a) + p * (1f - a);
    }

    Vector2 PixelCentre(int x, int y) => new((x + 0.5f) / Size, (y + 0.5f) / Size);

    // A distance in unit coordinates to the share of a pixel the shape covers: full half a pixel inside its edge.
    float Coverage(float distance) => Math.Clamp(0.5f - distance * Size, 0f, 1f);

    static float BoxDistance(Vector2 p, Vector2 half)
    {
        var q = Vector2.Abs(p) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
