using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// A square in window pixels in which icons are drawn from unit coordinates (0,0 top-left, 1,1
/// bottom-right), so every icon keeps its proportions and stays sharp at any size.
/// </summary>
internal readonly struct IconFrame(Vector2 origin, float side)
{
    public static IconFrame Fit(Engine.Rect box)
    {
        float side = MathF.Min(box.Width, box.Height);
        return new IconFrame(box.Center - new Vector2(side * 0.5f), side);
    }

    public Vector2 P(float x, float y) => origin + new Vector2(x, y) * side;
    public float L(float length) => length * side;

    public void Rect(float x, float y, float w, float h, Color color) => DrawRectangleV(P(x, y), new Vector2(L(w), L(h)), color);

    public void RoundedRect(float x, float y, float w, float h, float roundness, Color color) =>
        DrawRectangleRounded(new Rectangle(P(x, y).X, P(x, y).Y, L(w), L(h)), roundness, 0, color);

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        Primitives2D.Triangle(P(ax, ay), P(bx, by), P(cx, cy), color);

    public void Disc(float x, float y, float r, Color color) => Primitives2D.Disc(P(x, y), L(r), color);

    public void Ring(float x, float y, float inner, float outer, float from, float to, Color color) =>
        Primitives2D.Ring(P(x, y), L(inner), L(outer), from, to, color);

    public void Line(float ax, float ay, float bx, float by, float thickness, Color color) =>
        DrawLineEx(P(ax, ay), P(bx, by), L(thickness), color);

    public void RoundLine(float ax, float ay, float bx, float by, float thickness, Color color) =>
        Primitives2D.RoundLine(P(ax, ay), P(bx, by), L(thickness), color);

    /// <summary>A bar from radius <paramref name="from"/> to <paramref name="to"/> around (cx, cy), pointing at the angle.</summary>
    public void Spoke(float cx, float cy, float degrees, float from, float to, float halfWidth, Color color)
    {
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(-along.Y, along.X) * L(halfWidth);
        var c = P(cx, cy);
        var near = c + along * L(from);
        var far = c + along * L(to);
        Primitives2D.Quad(near - across, far - across, far + across, near + across, color);
    }
}
