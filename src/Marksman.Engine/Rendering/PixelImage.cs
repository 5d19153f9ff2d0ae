namespace Marksman.Engine;

/// <summary>A picture made in code: 8-bit RGBA, rows top to bottom, not premultiplied.</summary>
public sealed record PixelImage(int Width, int Height, byte[] Rgba)
{
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
