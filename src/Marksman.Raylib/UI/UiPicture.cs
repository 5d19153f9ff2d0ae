using System.Numerics;
using Marksman.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// A picture of the UI kept in a texture the size of the screen, shown again while the UI draws the same: software GL
/// takes far longer over the UI's thousand-odd small triangles than over copying their pixels. It is shown only
/// where the UI drew, in tiles that never overlap, so no pixel is blended twice.
/// </summary>
internal sealed class UiPicture : IDisposable
{
    const int Tile = 16;
    // A text's glyphs may reach past its line box: accents above, tails below, a bold face's overhang.
    const float TextOverhang = 0.35f;

    RenderTexture2D target;
    bool loaded;
    bool failed;
    bool[] tiles = [];
    int columns, rows;
    // Room for the scope's ring of tiles, so play never grows it.
    readonly List<Rectangle> cover = new(256);
    readonly List<(int From, int To, int Top)> open = new(64);
    readonly List<(int From, int To, int Top)> next = new(64);

    /// <summary>Whether a picture is kept.</summary>
    public bool Holds { get; private set; }

    /// <summary>Drops the kept picture; the next keeping draws a new one.</summary>
    public void Forget() => Holds = false;

    /// <summary>
    /// Starts drawing the UI into the picture: colours as always, coverage kept as alpha to blend it later. False,
    /// drawing nothing, where GL cannot make the picture: the UI is then drawn on the screen every frame.
    /// </summary>
    public bool BeginKeeping()
    {
        if (failed) return false;
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            Unload();
            if (!TryLoad(width, height, out target))
            {
                failed = true;
                Engine.Log.Warning("the UI is drawn anew every frame: no picture of it can be kept");
                return false;
            }
            loaded = true;
            columns = (width + Tile - 1) / Tile;
            rows = (height + Tile - 1) / Tile;
            tiles = new bool[columns * rows];
        }
        BeginTextureMode(target);
        ClearBackground(Color.Blank);
        // Colour blends as on the screen; alpha adds up coverage, so the picture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>Ends drawing into the picture and works out where <paramref name="list"/> drew.</summary>
    public void EndKeeping(UiDrawList list)
    {
        EndBlendMode();
        EndTextureMode();
        Array.Clear(tiles);
        for (int i = 0; i < list.Count; i++) Mark(list[i]);
        BuildCover();
        Holds = true;
    }

    /// <summary>Blends the kept picture over the screen where the UI drew.</summary>
    public void Show()
    {
        float height = target.Texture.Height;
        BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < cover.Count; i++)
        {
            var r = cover[i];
            // Render textures are stored upside down.
            DrawTextureRec(target.Texture, new Rectangle(r.X, height - r.Y - r.Height, r.Width, -r.Height), new Vector2(r.X, r.Y), Color.White);
        }
        EndBlendMode();
    }

    void Mark(UiDrawItem item)
    {
        switch (item.Graphic)
        {
            case UiText text:
                var layout = text.Layout;
                var box = text.UiRect.CanvasRect;
                float reach = item.Text.FontSize * TextOverhang;
                for (int i = 0; i < layout.Lines.Count; i++)
                {
                    var at = layout.LinePosition(i, box, item.Text.Alignment);
                    var line = new Engine.Rect(at.X - reach, at.Y - reach, layout.Lines[i].Width + 2f * reach, layout.LineHeight + 2f * reach);
                    Mark(item.Canvas.CanvasToScreen(line));
                }
                break;
            case UiImage when item.Image.Rotation != 0f:
                // A turned bar stays inside the circle through its corners.
                float half = MathF.Sqrt(item.Box.Width * item.Box.Width + item.Box.Height * item.Box.Height) * 0.5f;
                var c = item.Box.Center;
                Mark(new Engine.Rect(c.X - half, c.Y - half, 2f * half, 2f * half));
                break;
            case UiImage when item.Image.Shape == UiShape.Ring:
                // The scope's mask is a ring as wide as the screen: its hole shows the world, not the picture.
                float radius = MathF.Min(item.Box.Width, item.Box.Height) * 0.5f;
                Mark(item.Box, item.Box.Center, radius - item.Image.RingWidth * item.Scale - 1f);
                break;
            default:
                Mark(item.Box);
                break;
        }
    }

    /// <summary>Marks the tiles under a box, but for those wholly inside the circle <paramref name="hole"/> around <paramref name="center"/>.</summary>
    void Mark(Engine.Rect r, Vector2 center = default, float hole = 0f)
    {
        // A pixel of smoothing either side.
        int left = Math.Max(0, (int)MathF.Floor((r.X - 1f) / Tile));
        int top = Math.Max(0, (int)MathF.Floor((r.Y - 1f) / Tile));
        int right = Math.Min(columns - 1, (int)MathF.Floor((r.Right + 1f) / Tile));
        int bottom = Math.Min(rows - 1, (int)MathF.Floor((r.Bottom + 1f) / Tile));
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
                if (hole <= 0f || !InsideHole(x, y, center, hole)) tiles[y * columns + x] = true;
    }

    static bool InsideHole(int column, int row, Vector2 center, float hole)
    {
        // The tile's corner farthest from the centre decides.
        float dx = MathF.Max(MathF.Abs(column * Tile - center.X), MathF.Abs((column + 1) * Tile - center.X));
        float dy = MathF.Max(MathF.Abs(row * Tile - center.Y), MathF.Abs((row + 1) * Tile - center.Y));
        return dx * dx + dy * dy < hole * hole;
    }

    // Rows of marked tiles as runs; a run the row above also had grows that rectangle down instead of starting one.
    void BuildCover()
    {
        cover.Clear();
        open.Clear();
        for (int y = 0; y <= rows; y++)
        {
            next.Clear();
            for (int x = 0; y < rows && x < columns; x++)
            {
                if (!tiles[y * columns + x]) continue;
                int from = x;
                while (x < columns && tiles[y * columns + x]) x++;
                int top = y;
                foreach (var run in open)
                    if (run.From == from && run.To == x) top = run.Top;
                next.Add((from, x, top));
            }
            foreach (var run in open)
                if (!Continues(run, next)) Close(run, y);
            open.Clear();
            open.AddRange(next);
        }
    }

    static bool Continues((int From, int To, int Top) run, List<(int From, int To, int Top)> row)
    {
        foreach (var n in row)
            if (n.From == run.From && n.To == run.To) return true;
        return false;
    }

    void Close((int From, int To, int Top) run, int bottom)
    {
        float width = target.Texture.Width, height = target.Texture.Height;
        float x = run.From * Tile, y = run.Top * Tile;
        cover.Add(new Rectangle(x, y, MathF.Min(run.To * Tile, width) - x, MathF.Min(bottom * Tile, height) - y));
    }

    // Raylib's render textures carry a depth buffer as big as the picture, which the UI never uses.
    static unsafe bool TryLoad(int width, int height, out RenderTexture2D picture)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        var format = PixelFormat.UncompressedR8G8B8A8;
        uint texture = Rlgl.LoadTexture(null, width, height, format, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = framebuffer != 0 && texture != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        picture = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = format },
        };
        if (complete) return true;
        Rlgl.UnloadTexture(texture);
        Rlgl.UnloadFramebuffer(framebuffer);
        return false;
    }

    void Unload()
    {
        if (!loaded) return;
        Rlgl.UnloadTexture(target.Texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
        loaded = false;
    }

    public void Dispose() => Unload();
}
