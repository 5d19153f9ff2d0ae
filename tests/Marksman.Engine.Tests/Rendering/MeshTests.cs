/*
 * Checks merging, in-place editing and validation of meshes. The merge test joins a mirrored box
 * and a stretched, turned sphere, then compares vertices, indices, normals, winding, volume and
 * bounds with values worked out independently. MeshAssert supplies the winding and volume checks,
 * and both rely on triangles that face outward.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Merge_bakes_transforms_and_keeps_faces_outward()
    {
        var box = Primitives.Box();
        var sphere = Primitives.Sphere(1f, 16, 12);
        var stretch = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        // A negative scale on one axis turns triangles inside out, so Merge has to reverse their
        // order for the winding check below to pass.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 5f, 0f);

        var merged = Mesh.Merge([box, sphere], [mirror, stretch]);

        Assert.Equal(box.Vertices.Length + sphere.Vertices.Length, merged.Vertices.Length);
        Assert.Equal(box.Triangles.Length + sphere.Triangles.Length, merged.Triangles.Length);
        // Indices of the second mesh must be shifted by the vertex count of the first, or they
        // would point into the box.
        Assert.All(merged.Triangles[box.Triangles.Length..], i => Assert.True(i >= box.Vertices.Length));
        Assert.Equal(Vector3.Transform(box.Vertices[7], mirror), merged.Vertices[7]);
        MeshAssert.WindingAgreesWithNormals(merged);
        // Mirroring keeps the box's volume and the scale of 2 along x doubles the sphere's; an
        // inside-out box would subtract its volume instead.
        Assert.Equal(MeshAssert.Volume(box) + 2f * MeshAssert.Volume(sphere), MeshAssert.Volume(merged), 1e-3f);

        // A stretched sphere's normal follows the ellipsoid's gradient (x/4, y, z) before rotation, not the stretched radius.
        var rotation = Matrix4x4.CreateRotationY(0.5f);
        for (var i = 0; i < sphere.Vertices.Length; i++)
        {
            var stretched = sphere.Vertices[i] * new Vector3(2f, 1f, 1f);
            var expected = Vector3.Normalize(Vector3.TransformNormal(stretched * new Vector3(0.25f, 1f, 1f), rotation));
            var j = box.Vertices.Length + i;
            Assert.True(Vector3.Distance(expected, merged.Normals[j]) < 1e-4f, $"normal {i}: {merged.Normals[j]} != {expected}");
            Assert.True(Vector3.Distance(Vector3.Transform(sphere.Vertices[i], stretch), merged.Vertices[j]) < 1e-5f);
        }

        // The mirrored box gives the least x (-0.5) and the greatest y (5 + 0.5), the sphere the
        // least y (-1).
        Assert.Equal(-0.5f, merged.Bounds.Min.X, 1e-5f);
        Assert.Equal(-1f, merged.Bounds.Min.Y, 1e-5f);
        Assert.Equal(5.5f, merged.Bounds.Max.Y, 1e-5f);
        // An ellipsoid with half axes 2 and 1 turned by 0.5 rad reaches sqrt(4cos² + sin²), about
        // 1.82, along x. The tolerance is wide because a sphere of 16 segments may have no vertex
        // exactly there.
        Assert.Equal(10f + MathF.Sqrt(4f * MathF.Cos(0.5f) * MathF.Cos(0.5f) + MathF.Sin(0.5f) * MathF.Sin(0.5f)), merged.Bounds.Max.X, 0.05f);
    }

    [Fact]
    public void MarkChanged_bumps_version_and_refreshes_bounds()
    {
        var plane = Primitives.Plane(2f, 2f);

        // The array is edited in place, so MarkChanged has to follow for the new height of 3 to
        // count in Bounds.
        plane.Vertices[0] = new Vector3(-1f, 3f, -1f);
        plane.MarkChanged();

        Assert.Equal(1, plane.Version);
        Assert.Equal(new Vector3(1f, 3f, 1f), plane.Bounds.Max);
    }

    [Theory]
    [InlineData(3, 3, 2, 3, "as many normals")]
    [InlineData(3, 2, 3, 3, "as many normals")]
    [InlineData(3, 3, 3, 4, "multiple of 3")]
    [InlineData(2, 2, 2, 3, "outside 0..1")]
    public void Constructor_rejects_inconsistent_arrays(int vertices, int normals, int uvs, int indices, string reason)
    {
        // Indices run from 0 up, so three of them over two vertices reach index 2, past the last
        // vertex. The row with four indices also goes out of range, yet the length rule must be
        // the one reported.
        var error = Assert.Throws<ArgumentException>(() => new Mesh(
            "bad", new Vector3[vertices], new Vector3[normals], new Vector2[uvs], Enumerable.Range(0, indices).ToArray()));
        Assert.Contains(reason, error.Message);
        Assert.Contains("'bad'", error.Message);
    }
}
