/*
 * Pins hex parsing and blending of colours: six digits give an opaque colour, eight carry alpha
 * last, and lower-case digits are read too.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("#336699cc", 0.2f, 0.4f, 0.6f, 0.8f)]
    public void FromHex_reads_channels(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);

        Assert.Equal(r, c.R, 1e-6f);
        Assert.Equal(g, c.G, 1e-6f);
        Assert.Equal(b, c.B, 1e-6f);
        Assert.Equal(a, c.A, 1e-6f);
    }

    /// <summary>
    /// The rows fail in turn for a missing #, five digits, a letter outside hex, and a sign where a
    /// digit belongs.
    /// </summary>
    [Theory]
    [InlineData("FF8000")]
    [InlineData("#FF800")]
    [InlineData("#GG8000")]
    [InlineData("#+F8000")]
    public void FromHex_rejects_malformed_text(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Lerp_clamps_t(float t, float expected)
    {
        // From Clear to White all four channels equal the clamped t, so one expected number covers
        // them.
        var c = Color.Lerp(Color.Clear, Color.White, t);

        Assert.Equal(new Color(expected, expected, expected, expected), c);
        Assert.Equal(0.5f, c.WithAlpha(0.5f).A);
    }
}
