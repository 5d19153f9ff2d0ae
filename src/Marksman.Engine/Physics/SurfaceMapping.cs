using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Face indices and texture coordinates of hit points, laid out like the primitive meshes so a
/// hit's coordinate lands where the drawn box, sphere or capsule has the same texel.
/// Box faces: 0 top (+Y), 1 bottom (-Y), 2 +X, 3 -X, 4 front (+Z), 5 back (-Z).
/// </summary>
internal static class SurfaceMapping
{
    static readonly Vector3[] FaceNormals = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
    // Texture u grows along "right" and v along "up", as seen from outside the face.
    static readonly Vector3[] FaceRights = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX];
    static readonly Vector3[] FaceUps = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];

    public static Vector3 BoxFaceNormal(int face) => FaceNormals[face];

    /// <summary>The face whose normal is nearest to a local direction.</summary>
    public static int BoxFace(Vector3 localNormal)
    {
        var a = Vector3.Abs(localNormal);
        if (a.Y >= a.X && a.Y >= a.Z) return localNormal.Y >= 0f ? 0 : 1;
        if (a.X >= a.Z) return localNormal.X >= 0f ? 2 : 3;
        return localNormal.Z >= 0f ? 4 : 5;
    }

    public static Vector2 BoxCoord(int face, Vector3 localPoint, Vector3 halfExtents)
    {
        var right = FaceRights[face];
        var up = FaceUps[face];
        float halfWidth = MathF.Max(Vector3.Dot(Vector3.Abs(right), halfExtents), 1e-12f);
        float halfHeight = MathF.Max(Vector3.Dot(Vector3.Abs(up), halfExtents), 1e-12f);
        return new Vector2(
            Math.Clamp(Vector3.Dot(localPoint, right) / (2f * halfWidth) + 0.5f, 0f, 1f),
            Math.Clamp(Vector3.Dot(localPoint, up) / (2f * halfHeight) + 0.5f, 0f, 1f));
    }

    /// <summary>Longitude from +X towards +Z as u, latitude as v (1 at the top pole).</summary>
    public static Vector2 SphereCoord(Vector3 localNormal)
    {
        float u = MathF.Atan2(localNormal.Z, localNormal.X) / MathF.Tau;
        if (u < 0f) u += 1f;
        float v = 1f - MathF.Acos(Math.Clamp(localNormal.Y, -1f, 1f)) / MathF.PI;
        return new Vector2(u, v);
    }

    /// <summary>Angle around the axis as u, height along it as v (0 at the bottom tip, 1 at the top).</summary>
    public static Vector2 CapsuleCoord(Vector3 localPoint, int axis, float totalHeight)
    {
        float along = Component(localPoint, axis);
        float first = Component(localPoint, (axis + 2) % 3);
        float second = Component(localPoint, (axis + 1) % 3);
        float u = MathF.Atan2(second, first) / MathF.Tau;
        if (u < 0f) u += 1f;
        float v = totalHeight > 0f ? Math.Clamp(along / totalHeight + 0.5f, 0f, 1f) : 0.5f;
        return new Vector2(u, v);
    }

    static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
