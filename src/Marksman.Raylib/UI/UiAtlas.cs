using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// One texture for the UI's shapes (a white patch, made raylib's shapes texture) and the glyphs its text has shown,
/// so a frame's UI reaches the GPU in a few draws: software GL pays for every draw, and each change of texture
/// starts one. Once full, glyphs keep to their font's own texture. Needs the window to exist.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    const int Width = 1024;
    // Every screen's texts so far fill about 300 rows; half the square leaves room and keeps 2 MB off the window.
    const int Height = 512;
    const int WhiteSize = 8;

    readonly Texture2D previousShapes;
    // Room to convert a glyph of up to 128 px square without allocating in the middle of play.
    byte[] scratch = new byte[128 * 128 * 4];
    readonly Rectangle previousShapesRect;
    int shelfX = WhiteSize, shelfY, shelfHeight = WhiteSize;

    public UiAtlas()
    {
        // Clear white, as around the glyphs in a font's own texture.
        var image = GenImageColor(Width, Height, new Color(255, 255, 255, 0));
        ImageDrawRectangle(ref image, 0, 0, WhiteSize, WhiteSize, Color.White);
        Texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
        previousShapes = GetShapesTexture();
        previousShapesRect = GetShapesTextureRectangle();
        // Inside the patch, so smoothing never reaches past its edge.
        SetShapesTexture(Texture, new Rectangle(2f, 2f, WhiteSize - 4f, WhiteSize - 4f));
    }

    public Texture2D Texture { get; }

    /// <summary>Finds room for a box on the shelves; false once the texture is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Width) return false;
        if (shelfX + width > Width)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > Height) return false;
        x = shelfX;
        y = shelfY;
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    /// <summary>A buffer for the RGBA pixels of a box about to be written, shared by every font.</summary>
    public Span<byte> Pixels(int width, int height)
    {
        int bytes = width * height * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        return scratch.AsSpan(0, bytes);
    }

    /// <summary>Writes RGBA pixels into a placed box.</summary>
    public unsafe void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba) UpdateTextureRec(Texture, new Rectangle(x, y, width, height), pixels);
    }

    public void Dispose()
    {
        SetShapesTexture(previousShapes, previousShapesRect);
        UnloadTexture(Texture);
    }
}
