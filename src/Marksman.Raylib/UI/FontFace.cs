using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// A font loaded at one pixel size, drawn glyph by glyph as raylib places them, each glyph from the UI atlas once
/// it is copied there on first use (from the font's own texture while there is no room), and without raylib's
/// per-call text conversion and glyph search.
/// </summary>
internal sealed unsafe class FontFace
{
    // Latin-1 is what the fonts are loaded with; anything else shows the fallback glyph, as raylib does.
    const int Indexed = 256;

    static readonly Rectangle Own = new(-1f, -1f, 0f, 0f);

    readonly UiAtlas? atlas;
    readonly int[] glyphIndex = new int[Indexed];
    readonly int fallback;
    // Where each glyph's padded box lies in the atlas; empty until it is first drawn, Own when it is not there.
    readonly Rectangle[] placed;

    public FontFace(Font font, UiAtlas? atlas)
    {
        Font = font;
        this.atlas = atlas;
        placed = new Rectangle[font.GlyphCount];
        for (int i = font.GlyphCount - 1; i >= 0; i--)
        {
            int value = font.Glyphs[i].Value;
            if (value == '?') fallback = i;
            if (value is >= 0 and < Indexed) glyphIndex[value] = i + 1;
        }
    }

    public Font Font { get; }

    /// <summary>Position is the top left of the text in screen pixels; the text is one line.</summary>
    public void Draw(string text, Vector2 position, float size, float spacing, Color tint)
    {
        // The sums in raylib's order, so every glyph lands on the same pixels as raylib's own text drawing.
        float scale = size / Font.BaseSize;
        float padding = Font.GlyphPadding;
        float offset = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int index = IndexOf(rune);
            var glyph = Font.Glyphs[index];
            var rec = Font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                float x = position.X + offset;
                var target = new Rectangle(x + glyph.OffsetX * scale - padding * scale, position.Y + glyph.OffsetY * scale - padding * scale,
                    (rec.Width + 2f * padding) * scale, (rec.Height + 2f * padding) * scale);
                var source = Place(index);
                if (source.X >= 0f) DrawTexturePro(atlas!.Texture, source, target, Vector2.Zero, 0f, tint);
                else DrawTexturePro(Font.Texture, new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding),
                    target, Vector2.Zero, 0f, tint);
            }
            offset += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }

    int IndexOf(Rune rune)
    {
        int value = rune.Value;
        int slot = value < Indexed ? glyphIndex[value] : 0;
        return slot > 0 ? slot - 1 : fallback;
    }

    /// <summary>The glyph's padded box in the atlas, copied there now if it is new; <see cref="Own"/> when it stays in the font's texture.</summary>
    Rectangle Place(int index)
    {
        var box = placed[index];
        if (box.Width > 0f || box.X < 0f) return box;
        var image = Font.Glyphs[index].Image;
        int padding = Font.GlyphPadding;
        int width = image.Width + 2 * padding, height = image.Height + 2 * padding;
        bool gray = image.Format == PixelFormat.UncompressedGrayscale;
        if (atlas == null || image.Width <= 0 || image.Height <= 0 || (!gray && image.Format != PixelFormat.UncompressedGrayAlpha) ||
            !atlas.TryPlace(width, height, out int x, out int y))
            return placed[index] = Own;
        // Sampled as the font's own texture is, gray to every colour channel, inside a clear border as wide as its padding.
        var rgba = atlas.Pixels(width, height);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = 0;
        }
        var source = (byte*)image.Data;
        for (int row = 0; row < image.Height; row++)
            for (int col = 0; col < image.Width; col++)
            {
                int from = row * image.Width + col, to = ((row + padding) * width + col + padding) * 4;
                byte level = gray ? (byte)255 : source[from * 2];
                rgba[to] = rgba[to + 1] = rgba[to + 2] = level;
                rgba[to + 3] = gray ? source[from] : source[from * 2 + 1];
            }
        atlas.Write(x, y, width, height, rgba);
        return placed[index] = new Rectangle(x, y, width, height);
    }
}
