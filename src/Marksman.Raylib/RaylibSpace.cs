using System.Numerics;

namespace Marksman.Raylib;

/// <summary>
/// The one place where engine space (left-handed, Z forward) meets Raylib's (right-handed, Z back):
/// engine (x, y, z) is Raylib (x, y, -z). Matrices come out in Raylib's layout, the transpose of System.Numerics'.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 FlipZ(Vector3 v) => v with { Z = -v.Z };

    /// <summary>Engine-space local vertices to Raylib world space.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * Flip);

    /// <summary>Raylib world to a GL eye space looking down -Z, from an engine camera pose.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var engineView = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));
        return Matrix4x4.Transpose(Flip * engineView * Flip);
    }
}
