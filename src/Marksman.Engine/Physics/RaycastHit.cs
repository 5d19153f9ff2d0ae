using System.Numerics;

namespace Marksman.Engine;

/// <summary>What a ray or a swept sphere met. Passed by value; a default record has no collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Vector3 point, Vector3 normal, int faceIndex, float distance, Vector2 textureCoord, Collider collider)
    {
        Point = point;
        Normal = normal;
        FaceIndex = faceIndex;
        Distance = distance;
        TextureCoord = textureCoord;
        Collider = collider;
    }

    /// <summary>World point on the collider's surface.</summary>
    public Vector3 Point { get; }
    /// <summary>Unit surface normal at the point, facing the caster.</summary>
    public Vector3 Normal { get; }
    /// <summary>Box face 0 top (+Y), 1 bottom (-Y), 2 +X, 3 -X, 4 front (+Z), 5 back (-Z); -1 for round shapes.</summary>
    public int FaceIndex { get; }
    /// <summary>How far the ray (or the swept sphere's centre) travelled.</summary>
    public float Distance { get; }
    /// <summary>Where the point lies on the shape's texture layout, each axis 0 to 1, as on the primitive meshes.</summary>
    public Vector2 TextureCoord { get; }
    public Collider? Collider { get; }
    public Transform? Transform => Collider?.Transform;
    public Rigidbody? Rigidbody => Collider?.AttachedBody;
}
