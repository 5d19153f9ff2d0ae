using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The slow-motion round, turned on a lathe along +Y with its base at 0: a brass case with its rim,
/// extractor groove, shoulder and neck, and the copper bullet seated in the neck with a pointed ogive.
/// Twice life size, so it reads at the kill cam's distance. <see cref="Shaded"/> paints a studio light into a
/// copy's corners, so the round reads the same by day and by night.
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

    /// <summary>
    /// A copy of <paramref name="mesh"/> whose corners carry <paramref name="metal"/> as a key light from
    /// <paramref name="toKey"/> shows it to an eye towards <paramref name="toEye"/> (both in the mesh's space), with a
    /// highlight and a rim that parts it from a dark street. Drawn unlit, it ignores the level's light.
    /// </summary>
    public static Mesh Shaded(Mesh mesh, Color metal, Vector3 toKey, Vector3 toEye)
    {
        const float Ambient = 0.3f, Key = 0.85f, Highlight = 0.6f, Shininess = 30f, Rim = 0.5f;
        var key = Vector3.Normalize(toKey);
        var eye = Vector3.Normalize(toEye);
        var half = Vector3.Normalize(key + eye);
        var colors = new Color[mesh.Vertices.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            var n = mesh.Normals[i];
            float diffuse = Ambient + Key * MathF.Max(Vector3.Dot(n, key), 0f) + Rim * MathF.Pow(1f - MathF.Max(Vector3.Dot(n, eye), 0f), 3f);
            float shine = Highlight * MathF.Pow(MathF.Max(Vector3.Dot(n, half), 0f), Shininess);
            colors[i] = new Color(MathF.Min(metal.R * diffuse + shine, 1f), MathF.Min(metal.G * diffuse + shine, 1f), MathF.Min(metal.B * diffuse + shine * 0.9f, 1f), 1f);
        }
        return new Mesh(mesh.Name + " shaded", mesh.Vertices, mesh.Normals, mesh.UVs, mesh.Triangles, colors);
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
        AddBase(builder, profile[0]);
        return builder.ToMesh(name);
    }

    // At the profile's first height: the bullet's base sits inside the case, not on the case's own base where the two would fight.
    static void AddBase(MeshBuilder builder, Vector2 first)
    {
        var down = -Vector3.UnitY;
        float radius = first.X, height = first.Y;
        int centre = builder.AddVertex(new Vector3(0f, height, 0f), down, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Segments);
            builder.AddVertex(new Vector3(radius * cos, height, radius * sin), down, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        for (int i = 0; i < Segments; i++) builder.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
    }
}
