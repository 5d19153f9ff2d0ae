/*
 * Pins down how UiImage turns its fill settings into geometry. FilledPart cuts a rectangle out of
 * a box for straight fills, and RadialAngles gives the start and end of a sweep in degrees. Both
 * work on a bare image, so no host or canvas is set up.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

public class UiImageTests
{
    static readonly Rect Box = new(100f, 50f, 200f, 40f);

    /// <summary>
    /// Y grows downwards, so the bottom half of 50 to 90 starts at 70. Amounts 7 and -1 act as 1
    /// and 0, and a radial fill keeps the whole box.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 100f, 70f, 200f, 20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 100f, 50f, 200f, 20f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 7f, 100f, 50f, 200f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -1f, 100f, 50f, 0f, 40f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.3f, 100f, 50f, 200f, 40f)]
    public void A_fill_shows_the_part_of_the_box_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var image = new UiImage { FillMethod = method, FillOrigin = origin, FillAmount = amount };

        Assert.Equal(new Rect(x, y, w, h), image.FilledPart(Box));
    }

    /// <summary>
    /// Counter-clockwise, a quarter from the top (-90) gives -180 to -90, so start stays the
    /// smaller angle; a full sweep runs past 360 unwrapped.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, -90f, 0f)]
    [InlineData(FillOrigin.Top, false, 0.25f, -180f, -90f)]
    [InlineData(FillOrigin.Bottom, true, 1f, 90f, 450f)]
    [InlineData(FillOrigin.Left, true, 0f, 180f, 180f)]
    public void A_radial_fill_sweeps_from_its_origin(FillOrigin origin, bool clockwise, float amount, float from, float to)
    {
        var image = new UiImage { FillMethod = FillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };

        image.RadialAngles(out var start, out var end);

        Assert.Equal(from, start);
        Assert.Equal(to, end);
    }
}
