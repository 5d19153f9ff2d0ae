using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

internal static class MeshAssert
{
    /// <summary>Clockwise from outside means cross(v1 - v0, v2 - v0) agrees with the stored normals.</summary>
    public static void WindingAgreesWithNormals(Mesh mesh)
    {
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var v0 = mesh.Vertices[t[i]];
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - v0, mesh.Vertices[t[i + 2]] - v0);
            Assert.True(face.Length() > 1e-7f, $"{mesh.Name}: triangle {i / 3} is degenerate");
            var stored = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(stored)) > 0.5f,
                $"{mesh.Name}: triangle {i / 3} winds against its normals");
        }
    }

    /// <summary>Signed volume by the divergence theorem: positive only when every face winds outward.</summary>
    public static float Volume(Mesh mesh)
    {
        var t = mesh.Triangles;
        var sum = 0f;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var b = mesh.Vertices[t[i + 1]];
            var c = mesh.Vertices[t[i + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b - a, c - a));
        }

        return sum / 6f;
    }
}
