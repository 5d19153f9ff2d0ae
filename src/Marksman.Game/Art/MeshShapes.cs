using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Shapes the engine's primitives lack, and baking of placed primitives into one mesh.</summary>
internal static class MeshShapes
{
    /// <summary>A primitive scaled, turned (degrees, engine Euler order) and moved: one part of a combined mesh.</summary>
    public static (Mesh Mesh, Matrix4x4 Transform) Part(Mesh mesh, Vector3 scale, Vector3 offset, Vector3 eulerDegrees = default) =>
        (mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(offset));

    public static Mesh Combine(string name, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        var meshes = new Mesh[parts.Length];
        var transforms = new Matrix4x4[parts.Length];
        for (int i = 0; i < parts.Length; i++) (meshes[i], transforms[i]) = parts[i];
        return Mesh.Merge(meshes, transforms, name);
    }

    /// <summary>A flat-shaded box from <paramref name="bottomY"/> to <paramref name="topY"/> whose half sizes in X and Z differ at the two ends.</summary>
    public static Mesh TaperedBox(Vector2 bottomHalf, Vector2 topHalf, float bottomY, float topY, float topShiftZ = 0f)
    {
        Vector3 B(float sx, float sz) => new(sx * bottomHalf.X, bottomY, sz * bottomHalf.Y);
        Vector3 T(float sx, float sz) => new(sx * topHalf.X, topY, sz * topHalf.Y + topShiftZ);
        var builder = new MeshBuilder();
        Quad(builder, B(1, 1), T(1, 1), T(-1, 1), B(-1, 1));
        Quad(builder, B(-1, -1), T(-1, -1), T(1, -1), B(1, -1));
        Quad(builder, B(1, -1), T(1, -1), T(1, 1), B(1, 1));
        Quad(builder, B(-1, 1), T(-1, 1), T(-1, -1), B(-1, -1));
        Quad(builder, T(-1, -1), T(-1, 1), T(1, 1), T(1, -1));
        Quad(builder, B(-1, 1), B(-1, -1), B(1, -1), B(1, 1));
        return builder.ToMesh("TaperedBox");
    }

    /// <summary>The top of a sphere down to <paramref name="openingDegrees"/> from its pole, open below: hair and hat crowns.</summary>
    public static Mesh Dome(float radius, float openingDegrees, int segments = 16, int rings = 6)
    {
        var builder = new MeshBuilder();
        int stride = segments + 1;
        for (int j = 0; j <= rings; j++)
        {
            float theta = openingDegrees * EulerMath.Deg2Rad * j / rings;
            var (sinT, cosT) = MathF.SinCos(theta);
            float ring = j == 0 ? 0f : radius * sinT;
            for (int i = 0; i <= segments; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
                var normal = new Vector3(sinT * cos, cosT, sinT * sin);
                builder.AddVertex(new Vector3(ring * cos, radius * cosT, ring * sin), normal, new Vector2((float)i / segments, 1f - (float)j / rings));
            }
        }

        // Same winding as the engine's lathed primitives: clockwise seen from outside.
        for (int k = 0; k < rings; k++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = k * stride + i, b = a + 1, c = b + stride, d = a + stride;
                if (k > 0) builder.AddTriangle(a, b, c);
                builder.AddTriangle(a, c, d);
            }
        }

        return builder.ToMesh("Dome");
    }

    /// <summary>Corners clockwise seen from outside; the face normal follows from them.</summary>
    static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        builder.AddQuad(a, b, c, d, Vector3.Normalize(Vector3.Cross(b - a, c - a)));
}
