/*
 * Checks how a line stores its points, places them in the world and blends width and colour along
 * its length. Each test gets its own headless host, whose RenderWorld service lists the lines to
 * draw. The Statics collection keeps these tests from running in parallel with others that share
 * global engine state.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Statics")]
public class LineRendererTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static LineRenderer LineOn(SceneObject o, bool worldSpace)
    {
        var line = o.AddComponent(new LineRenderer { UseWorldSpace = worldSpace });
        line.SetPositions([new Vector3(0f, 0f, 1f), new Vector3(0f, 2f, 3f)]);
        return line;
    }

    [Theory]
    [InlineData(true, 0f, 2f, 3f)]
    [InlineData(false, 13f, 2f, 0f)]
    public void Points_are_world_positions_or_follow_their_object(bool worldSpace, float x, float y, float z)
    {
        var o = new SceneObject("Laser");
        var line = LineOn(o, worldSpace);

        // The object moves after the points are set. Yaw 90 turns the local (0, 2, 3) into (3, 2,
        // 0), and the position adds 10 to x, giving (13, 2, 0); a world-space line ignores both.
        o.Transform.Position = new Vector3(10f, 0f, 0f);
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        var end = line.GetWorldPosition(1);
        Assert.Equal(x, end.X, 1e-4f);
        Assert.Equal(y, end.Y, 1e-4f);
        Assert.Equal(z, end.Z, 1e-4f);
        // GetPosition returns the point as it was set, whichever space the line uses.
        Assert.Equal(new Vector3(0f, 2f, 3f), line.GetPosition(1));
    }

    [Fact]
    public void Changing_the_point_count_keeps_the_first_points_and_checks_indices()
    {
        var line = LineOn(new SceneObject("Beam"), worldSpace: true);

        // Growing to 50 and cutting to 10 must keep the two points set first, while index 9, never
        // assigned, reads as zero.
        line.PositionCount = 50;
        line.SetPosition(49, Vector3.One);
        line.PositionCount = 10;

        Assert.Equal(10, line.Positions.Length);
        Assert.Equal(new Vector3(0f, 2f, 3f), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(9));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }

    [Fact]
    public void Width_and_colour_run_from_the_first_point_to_the_last()
    {
        var line = LineOn(new SceneObject("Beam"), worldSpace: true);
        line.SetWidth(1f, 0f);
        line.SetColors(Color.Red, Color.Blue);

        Assert.Equal(0.75f, line.WidthAt(0.25f), 1e-5f);
        Assert.Equal(new Color(0.5f, 0f, 0.5f), line.ColorAt(0.5f));
    }

    [Fact]
    public void Only_enabled_lines_are_listed_for_drawing()
    {
        var line = LineOn(new SceneObject("Beam"), worldSpace: true);
        var world = host.Runtime.Service<RenderWorld>();
        Assert.Contains(line, world.Lines);

        // No frame runs before the next check, so disabling must take the line off the list at
        // once.
        line.Enabled = false;

        Assert.DoesNotContain(line, world.Lines);
    }
}
