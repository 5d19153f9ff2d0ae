using System.Numerics;

namespace Marksman.Engine;

/// <summary>The six planes of a perspective view, normals inwards, for throwing away what cannot be seen.</summary>
public readonly struct ViewFrustum
{
    readonly Plane near, far, left, right, bottom, top;

    public ViewFrustum(Vector3 position, Quaternion rotation, float fovYDegrees, float aspect, float nearClip, float farClip)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float tanY = MathF.Tan(fovYDegrees * EulerMath.Deg2Rad * 0.5f);
        float tanX = tanY * aspect;
        near = Through(forward, position + forward * nearClip);
        far = Through(-forward, position + forward * farClip);
        // A point p (from the eye) is inside the left side when p.right >= -tanX * p.forward, and so on.
        left = Through(rightAxis + forward * tanX, position);
        right = Through(forward * tanX - rightAxis, position);
        bottom = Through(up + forward * tanY, position);
        top = Through(forward * tanY - up, position);
    }

    /// <summary>False only when the box lies wholly outside one plane; boxes near corners may pass.</summary>
    public bool Intersects(Bounds box) =>
        Inside(near, box) && Inside(far, box) && Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box);

    static Plane Through(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    static bool Inside(Plane plane, Bounds box) =>
        Vector3.Dot(plane.Normal, box.Center) + plane.D + Vector3.Dot(Vector3.Abs(plane.Normal), box.Extents) >= 0f;
}
