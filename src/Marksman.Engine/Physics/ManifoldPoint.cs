using System.Numerics;

namespace Marksman.Engine;

/// <summary>One point where two shapes touch or nearly touch.</summary>
internal struct ManifoldPoint
{
    public Vector3 Point;
    /// <summary>Unit normal pointing from the second shape towards the first.</summary>
    public Vector3 Normal;
    /// <summary>Overlap along the normal; negative is the gap between them.</summary>
    public float Depth;

    public ManifoldPoint(Vector3 point, Vector3 normal, float depth)
    {
        Point = point;
        Normal = normal;
        Depth = depth;
    }
}
