using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The slow-motion round, turned on a lathe along +Y with its base at 0: a brass case with its rim,
/// extractor groove, shoulder and neck, and the copper bullet seated in the neck with a pointed ogive.
/// Twice life size, so it reads at the kill cam's distance.
/// </summary>
internal static class RoundMeshes
{
    const int Segments = 20;
    const int OgiveSteps = 8;

    public const float CaseLength = 0.102f;
    public const float Length = 0.142f;

    /// <summary>(radius, height) from the base up.</summary>
    static readonly Vector2[] caseProfile =
    [
        new(0.0120f, 0.000f), new(0.0120f, 0.003f),   // rim
        new(0.0100f, 0.004f), new(0.0100f, 0.007f),   // extractor groove
        new(0.0118f, 0.008f), new(0.0116f, 0.078f),   // body, tapering a little
        new(0.0088f, 0.086f),                         // shoulder
        new(0.0088f, CaseLength),                     // neck
    ];

    public static readonly Mesh Case = Turned("Round case", caseProfile);
    public static readonly Mesh Bullet = Turned("Round bullet", BulletProfile());

    // From the case mouth: a short straight shank, then a tangent ogive closing to a point.
    static Vector2[] BulletProfile()
    {
        const float radius = 0.0078f;
        const float shank = 0.012f;
        const float ogive = Length - CaseLength - shank;
        var points = new Vector2[OgiveSteps + 2];
        points[0] = new Vector2(radius, CaseLength - 0.004f);
        for (int i = 0; i <= OgiveSteps; i++)
        {
            float t = (float)i / OgiveSteps;
            points[i + 1] = new Vector2(radius * (1f - t * t), CaseLength + shank + ogive * t);
        }
        return points;
    }

    static Mesh Turned(string name, Vector2[] profile)
    {
        var builder = new MeshBuilder();
        int stride = Segments + 1;
        for (int k = 0; k < profile.Length; k++)
        {
            var along = profile[Math.Min(k + 1, profile.Length - 1)] - profile[Math.Max(k - 1, 0)];
            var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
            for (int i = 0; i <= Segments; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Segments);
                var p = profile[k];
                builder.AddVertex(new Vector3(p.X * cos, p.Y, p.X * sin), Vector3.Normalize(new Vector3(normal.X * cos, normal.Y, normal.X * sin)),
                    new Vector2((float)i / Segments, (float)k / (profile.Length - 1)));
            }
        }
        // Rows run upwards here: b above a, so a-b-c and a-c-d turn the way the engine's own lathe does.
        for (int k = 0; k + 1 < profile.Length; k++)
            for (int i = 0; i < Segments; i++)
            {
                int a = (k + 1) * stride + i, b = a + 1, c = b - stride, d = a - stride;
                builder.AddTriangle(a, b, c);
                builder.AddTriangle(a, c, d);
            }
        AddBase(builder, profile[0].X);
        return builder.ToMesh(name);
    }

    static void AddBase(MeshBuilder builder, float radius)
    {
        var down = -Vector3.UnitY;
        int centre = builder.AddVertex(Vector3.Zero, down, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Segments);
            builder.AddVertex(new Vector3(radius * cos, 0f, radius * sin), down, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        for (int i = 0; i < Segments; i++) builder.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
    }
}
