using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Marksman.Engine.Color;

namespace Marksman.Raylib;

/// <summary>
/// One system TTF loaded per whole pixel size on first use, so text stays sharp at every UI scale.
/// Falls back to Raylib's built-in font when no TTF is found. Needs the window to exist.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    // Printable ASCII and Latin-1, enough for names and symbols such as the degree sign.
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    private readonly Dictionary<int, FontFace> _fonts = [];

    public FontLibrary() : this(FindSystemFont())
    {
    }

    public FontLibrary(string? fontPath) => FontPath = fontPath;

    /// <summary>Null when the built-in font is used.</summary>
    public string? FontPath { get; }

    /// <summary>Where sizes loaded from now on put their glyphs, if anywhere.</summary>
    internal UiAtlas? Atlas { get; set; }

    /// <summary>Asks fontconfig for the default sans face; null unless it answers with a TTF or OTF file.</summary>
    public static string? FindSystemFont() => FindSystemFont("sans");

    /// <summary>Asks fontconfig for the face matching a pattern such as "sans:bold"; null unless it answers with a TTF or OTF file.</summary>
    public static string? FindSystemFont(string pattern)
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            var extension = Path.GetExtension(path);
            var usable = process.ExitCode == 0 && File.Exists(path) &&
                         (extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? path : null;
        }
        catch (Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
    }

    public Vector2 Measure(string text, float size)
    {
        var font = FontPath is null ? GetFontDefault() : FaceFor(size).Font;
        return MeasureTextEx(font, text, size, Spacing(size));
    }

    /// <summary>Position is the top left of the text in screen pixels; the text is one line.</summary>
    public void DrawText(string text, Vector2 position, float size, EngineColor color)
    {
        if (FontPath is null)
        {
            DrawTextEx(GetFontDefault(), text, position, size, Spacing(size), color.ToRaylib());
            return;
        }

        FaceFor(size).Draw(text, position, size, Spacing(size), color.ToRaylib());
    }

    public void Dispose()
    {
        foreach (var face in _fonts.Values)
        {
            UnloadFont(face.Font);
        }

        _fonts.Clear();
    }

    // The built-in font is a 10 px bitmap that needs a gap between glyphs; a TTF carries its own.
    private float Spacing(float size) => FontPath is null ? size / 10f : 0f;

    private FontFace FaceFor(float size)
    {
        var pixels = Math.Max(1, (int)MathF.Round(size));
        if (!_fonts.TryGetValue(pixels, out var face))
        {
            var font = LoadFontEx(FontPath!, pixels, Codepoints, Codepoints.Length);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            face = new FontFace(font, Atlas);
            _fonts[pixels] = face;
        }

        return face;
    }
}
