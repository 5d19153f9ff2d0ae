/*
 * Checks axis-aligned box maths on one shared box that spans (0, 0, 0) to (2, 4, 6). Rows on a
 * face and 0.01 past it pin the comparisons as inclusive. The Bounds constructor takes a centre
 * and half sizes, whereas FromMinMax takes two corners.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

public class BoundsTests
{
    private static readonly Bounds Box = Bounds.FromMinMax(Vector3.Zero, new Vector3(2f, 4f, 6f));

    [Theory]
    [InlineData(1f, 2f, 3f, true)]
    [InlineData(2f, 4f, 6f, true)]
    [InlineData(2.01f, 4f, 6f, false)]
    [InlineData(1f, -0.01f, 3f, false)]
    public void Contains_includes_faces(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, Box.Contains(new Vector3(x, y, z)));

    /// <summary>
    /// Vector3.One is a half size, so the box centred at x = 3 starts at x = 2 and only touches.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 3f, true)]
    [InlineData(3f, 2f, 3f, true)]
    [InlineData(3.01f, 2f, 3f, false)]
    [InlineData(1f, -2.01f, 3f, false)]
    public void Intersects_touching_boxes(float x, float y, float z, bool touching) =>
        Assert.Equal(touching, Box.Intersects(new Bounds(new Vector3(x, y, z), Vector3.One)));

    [Fact]
    public void Encapsulate_grows_to_points_and_boxes()
    {
        var grown = Box.Encapsulate(new Vector3(-1f, 2f, 10f)).Encapsulate(new Bounds(new Vector3(5f, 5f, 5f), Vector3.One));

        Assert.Equal(new Vector3(-1f, 0f, 0f), grown.Min);
        Assert.Equal(new Vector3(6f, 6f, 10f), grown.Max);
    }

    [Fact]
    public void Transformed_boxes_the_rotated_corners()
    {
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var moved = new Bounds(Vector3.Zero, new Vector3(1f, 1f, 3f)).Transformed(turn);

        // At 45 degrees the half sizes 1 and 3 both count on each horizontal axis: (1 + 3) *
        // sqrt(0.5), about 2.83.
        var half = MathF.Sqrt(0.5f) * 4f;
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), moved.Center) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(half, 1f, half), moved.Extents) < 1e-5f);
    }
}
