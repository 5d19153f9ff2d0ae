using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>Raylib's view of a picture made in code, and its PNG file.</summary>
public static class RgbaImage
{
    /// <summary>An image over the picture's pinned pixels, valid only while they stay pinned.</summary>
    public static unsafe Image Wrap(PixelImage picture, void* pinnedPixels) => new()
    {
        Data = pinnedPixels,
        Width = picture.Width,
        Height = picture.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Writes the picture as a PNG; false when the file could not be written.</summary>
    public static unsafe bool SavePng(PixelImage picture, string path)
    {
        fixed (byte* pixels = picture.Rgba) return ExportImage(Wrap(picture, pixels), path);
    }
}
