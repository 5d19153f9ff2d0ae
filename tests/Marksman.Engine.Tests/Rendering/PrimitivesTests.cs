/*
 * Checks that the built-in shapes are centred, correctly sized, closed and wound outward, by
 * comparing each mesh with exact formulas. A row in Shapes names a shape, Build turns the name
 * into a mesh, and MeshAssert measures its volume and winding. The box gets a further test of its
 * per-face normals and texture coordinates.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

public class PrimitivesTests
{
    private const float R = 0.75f;

    // Expected bounds and volume; curved shapes are fine enough at 64 segments to be within 1 %.
    public static TheoryData<string, Vector3, float> Shapes => new()
    {
        { "box", new Vector3(1f, 2f, 3f), 6f },
        { "sphere", new Vector3(2f * R), 4f / 3f * MathF.PI * R * R * R },
        { "cylinder", new Vector3(2f * R, 3f, 2f * R), MathF.PI * R * R * 3f },
        { "capsule", new Vector3(2f * R, 4f, 2f * R), MathF.PI * R * R * (4f - 2f * R) + 4f / 3f * MathF.PI * R * R * R },
        { "sphere-like capsule", new Vector3(2f * R), 4f / 3f * MathF.PI * R * R * R },
        { "plane", new Vector3(4f, 0f, 5f), 0f },
    };

    /// <summary>
    /// Each name in Shapes needs an arm here, or its row fails with the exception. The sphere-like
    /// capsule is 2R tall in all, which leaves no straight middle and must give a plain sphere.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => Primitives.Sphere(R, 64, 48),
        "cylinder" => Primitives.Cylinder(R, 3f, 64),
        "capsule" => Primitives.Capsule(R, 4f, 64),
        "sphere-like capsule" => Primitives.Capsule(R, 2f * R, 64),
        "plane" => Primitives.Plane(4f, 5f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_is_centred_closed_and_wound_outward(string shape, Vector3 size, float volume)
    {
        var mesh = Build(shape);

        Assert.Equal(Vector3.Zero, mesh.Bounds.Center);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-4f, $"{shape}: size {mesh.Bounds.Size}");
        // The tolerance is 1 % of the volume plus a small constant, since the flat plane has
        // volume 0 and would otherwise get no tolerance.
        Assert.Equal(volume, MeshAssert.Volume(mesh), volume * 0.01f + 1e-5f);
        MeshAssert.WindingAgreesWithNormals(mesh);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 1e-4f);
            // The solids are convex and centred on the origin, so a vertex's own position points
            // outward. The plane passes through the origin, where that product would be 0, so up
            // is used instead.
            var outward = shape == "plane" ? Vector3.UnitY : mesh.Vertices[i];
            Assert.True(Vector3.Dot(mesh.Normals[i], outward) > 0f, $"{shape}: normal {i} points inward");
        }
    }

    [Fact]
    public void Box_faces_have_their_own_normals_and_full_uvs()
    {
        var box = Primitives.Box();

        Assert.Equal(24, box.Vertices.Length);
        Assert.Equal(36, box.Triangles.Length);
        Assert.Equal(6, box.Normals.Distinct().Count());
        // Grouping by normal gives one group per face, with corners kept in index order, so the
        // texture coordinates are checked in order too.
        foreach (var group in Enumerable.Range(0, 24).GroupBy(i => box.Normals[i]))
        {
            Assert.Equal(4, group.Count());
            // The unit box has each face 0.5 from the centre, so this puts every corner on the
            // face its normal belongs to.
            Assert.All(group, i => Assert.Equal(0.5f, Vector3.Dot(box.Vertices[i], group.Key), 1e-6f));
            Assert.Equal(
                [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
                group.Select(i => box.UVs[i]).ToArray());
        }
    }
}
