using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>Small drawing helpers in window pixels that do not care which way their corners are listed.</summary>
internal static class Primitives2D
{
    /// <summary>Raylib only draws triangles listed counter-clockwise on screen; this puts them in that order.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) DrawTriangle(a, c, b, color);
        else DrawTriangle(a, b, c, color);
    }

    /// <summary>A convex four-cornered shape, corners in order around it.</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A filled disc, with as many segments as its size needs to look round.</summary>
    public static void Disc(Vector2 center, float radius, Color color) => DrawCircleSector(center, radius, 0f, 360f, 0, color);

    public static void Ring(Vector2 center, float inner, float outer, float fromDegrees, float toDegrees, Color color) =>
        DrawRing(center, MathF.Max(0f, inner), outer, fromDegrees, toDegrees, 0, color);

    /// <summary>A thick line with round ends.</summary>
    public static void RoundLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        DrawLineEx(from, to, thickness, color);
        Disc(from, thickness * 0.5f, color);
        Disc(to, thickness * 0.5f, color);
    }

    public static Color Shade(Color color, float factor) =>
        new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);

    public static Rectangle ToRaylib(this Engine.Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
