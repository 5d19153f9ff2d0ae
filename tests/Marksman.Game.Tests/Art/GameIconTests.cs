/*
 * Paints the game icon at each of its sizes and samples single pixels to prove that the picture
 * survives scaling. Positions are given as fractions of the size, so one set of checks serves 16
 * px and 256 px alike.
 */
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.Game.Tests.Art;

public class GameIconTests
{
    public static TheoryData<int> Sizes() => [.. GameIcon.Sizes];

    [Fact]
    public void The_icon_comes_in_the_sizes_desktops_ask_for()
    {
        Assert.Equal([16, 32, 48, 128, 256], GameIcon.PaintAll().Select(i => i.Width));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_size_shows_the_red_dot_the_sky_and_the_dark_skyline_inside_rounded_corners(int size)
    {
        var icon = GameIcon.Paint(size);

        // Four bytes a pixel: 16 px gives 1024.
        Assert.Equal((size, size, size * size * 4), (icon.Width, icon.Height, icon.Rgba.Length));
        // The rounded corners: at 16 px the corner pixel keeps a trace of the anti-aliased edge.
        Assert.InRange(At(icon, 0f, 0f).A, 0, 16);
        Assert.InRange(At(icon, 0.995f, 0.995f).A, 0, 16);
        var dot = At(icon, 0.5f, 0.5f);
        Assert.True(dot.R > 180 && dot.G < 120 && dot.B < 120, $"centre {dot}");
        var sky = At(icon, 0.3f, 0.12f);
        Assert.True(sky.A == 255 && sky.B > sky.R + 10, $"sky {sky}");
        var tower = At(icon, 0.3f, 0.95f);
        Assert.True(tower.A == 255 && tower.R < 40 && tower.G < 40 && tower.B < 60, $"skyline {tower}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_reticle_ring_is_drawn_white_at_every_size(int size)
    {
        var icon = GameIcon.Paint(size);
        // The radius is rounded to whole pixels: at 16 px, 4.8 becomes 5, so the pixel read is (8,
        // 13).
        int ring = (int)MathF.Round(0.30f * size);
        int centre = size / 2;

        // Straight below the centre the ring and the crosshair's arm cross: the brightest pixel there is the stroke.
        var stroke = icon.Pixel(centre, centre + ring);
        Assert.True(stroke.R > 200 && stroke.G > 200 && stroke.B > 200, $"ring {stroke}");
    }

    /// <summary>
    /// The fraction is truncated to a pixel index, so u and v must stay below 1, where the index
    /// would fall one past the edge. At 16 px, 0.995 gives 15, the last pixel.
    /// </summary>
    static (byte R, byte G, byte B, byte A) At(PixelImage icon, float u, float v) =>
        icon.Pixel((int)(u * icon.Width), (int)(v * icon.Height));
}
