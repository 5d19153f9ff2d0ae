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
    /// <summary>Which corner or end of the shapes this is, so a contact can be told again next step.</summary>
    public int Feature;

    public ManifoldPoint(Vector3 point, Vector3 normal, float depth, int feature = 0)
    {
        Point = point;
        Normal = normal;
        Depth = depth;
        Feature = feature;
    }
}
