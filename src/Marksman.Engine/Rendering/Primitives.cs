using System.Numerics;
using LatheRow = (float Y, float Radius, float NormalRadial, float NormalY, float V);

namespace Marksman.Engine;

/// <summary>Basic shapes centred on the origin, built on the CPU.</summary>
public static class Primitives
{
    public static Mesh Box() => Box(Vector3.One);

    /// <summary>Flat-shaded box: four vertices per face so each face keeps its own normal and UVs.</summary>
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        // (outward normal, right, up) as a viewer outside the face sees them.
        Face(builder, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(builder, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(builder, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(builder, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(builder, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(builder, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return builder.ToMesh("Box");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var rows = new LatheRow[rings + 1];
        for (var j = 0; j <= rings; j++)
        {
            rows[j] = SphereRow(MathF.PI * j / rings, 0f, radius, 1f - (float)j / rings);
        }

        var builder = new MeshBuilder();
        Lathe(builder, rows, segments);
        return builder.ToMesh("Sphere");
    }

    /// <summary>Along Y, centred, with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var top = height * 0.5f;
        var builder = new MeshBuilder();
        Lathe(builder, [(top, radius, 1f, 0f, 1f), (-top, radius, 1f, 0f, 0f)], segments);
        Cap(builder, top, radius, segments, up: true);
        Cap(builder, -top, radius, segments, up: false);
        return builder.ToMesh("Cylinder");
    }

    /// <summary>On XZ, facing +Y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        var builder = new MeshBuilder();
        Face(builder, new Vector3(width * 0.5f, 0f, depth * 0.5f), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        return builder.ToMesh("Plane");
    }

    /// <summary>Along Y; height is the total from tip to tip and is at least the diameter.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 2f * radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var halfBody = height * 0.5f - radius;
        var hemisphereRings = Math.Max(2, segments / 4);
        var rows = new List<LatheRow>(2 * hemisphereRings + 2);
        for (var j = 0; j <= hemisphereRings; j++)
        {
            AddRow(MathF.PI * 0.5f * j / hemisphereRings, halfBody);
        }

        // With no straight part the two equators coincide, so only one is kept.
        for (var j = halfBody > 0f ? 0 : 1; j <= hemisphereRings; j++)
        {
            AddRow(MathF.PI * 0.5f * (1f + (float)j / hemisphereRings), -halfBody);
        }

        var builder = new MeshBuilder();
        Lathe(builder, rows.ToArray(), segments);
        return builder.ToMesh("Capsule");

        void AddRow(float theta, float centreY)
        {
            var row = SphereRow(theta, centreY, radius, 0f);
            row.V = row.Y / height + 0.5f;
            rows.Add(row);
        }
    }

    private static void Face(MeshBuilder builder, Vector3 half, Vector3 normal, Vector3 right, Vector3 up)
    {
        var c = normal * half;
        var r = right * half;
        var u = up * half;
        builder.AddQuad(c - r - u, c - r + u, c + r + u, c + r - u, normal);
    }

    /// <summary>Sweeps rows around Y. Angle 0 is +X and grows towards +Z, which is "right" seen from +X.</summary>
    private static void Lathe(MeshBuilder builder, ReadOnlySpan<LatheRow> rows, int segments)
    {
        var first = builder.VertexCount;
        var stride = segments + 1;
        foreach (var row in rows)
        {
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var (sin, cos) = MathF.SinCos(angle);
                builder.AddVertex(
                    new Vector3(row.Radius * cos, row.Y, row.Radius * sin),
                    Vector3.Normalize(new Vector3(row.NormalRadial * cos, row.NormalY, row.NormalRadial * sin)),
                    new Vector2((float)i / segments, row.V));
            }
        }

        for (var k = 0; k + 1 < rows.Length; k++)
        {
            for (var i = 0; i < segments; i++)
            {
                // a b on the upper row, d c below it: a-b-c and a-c-d are clockwise from outside.
                var a = first + k * stride + i;
                var b = a + 1;
                var c = b + stride;
                var d = a + stride;
                if (rows[k].Radius > 0f)
                {
                    builder.AddTriangle(a, b, c);
                }

                if (rows[k + 1].Radius > 0f)
                {
                    builder.AddTriangle(a, c, d);
                }
            }
        }
    }

    private static void Cap(MeshBuilder builder, float y, float radius, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            builder.AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }

        for (var i = 0; i < segments; i++)
        {
            // Seen from above the angle runs anticlockwise, so the top cap takes the ring backwards.
            var a = centre + 1 + i;
            if (up)
            {
                builder.AddTriangle(centre, a + 1, a);
            }
            else
            {
                builder.AddTriangle(centre, a, a + 1);
            }
        }
    }

    /// <summary>A ring at polar angle theta (0 at the top) of a sphere whose centre is raised by centreY.</summary>
    private static LatheRow SphereRow(float theta, float centreY, float radius, float v)
    {
        var (sin, cos) = MathF.SinCos(theta);
        // Poles get an exact zero radius so the lathe can drop their degenerate triangles.
        var ringRadius = sin < 1e-6f ? 0f : radius * sin;
        return (centreY + radius * cos, ringRadius, sin, cos, v);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be greater than zero.");
        }
    }
}
