/*
 * Turns a shape value into a handful of filled primitives, laid out in a unit square where y grows
 * downward. Draw fits that square to the box through IconFrame, which scales each coordinate and
 * length to pixels, so the numbers here are fractions of the square's side. Angles are in degrees
 * from the right and grow clockwise on screen, which makes 180 to 360 the upper half of a ring.
 * Details such as a keyhole are painted over the body in a darker Shade of the same colour, so
 * they must come after it.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Raylib.Primitives2D;
using RaylibColor = Raylib_cs.Color;

namespace Marksman.Raylib;

/// <summary>The icon shapes, drawn from triangles, bars, discs and rings in the largest square that fits the box.</summary>
internal static class IconPainter
{
    public static void Draw(UiShape shape, Engine.Rect box, RaylibColor c)
    {
        var f = IconFrame.Fit(box);
        // A shape without a case draws nothing.
        switch (shape)
        {
            case UiShape.Pause:
                f.RoundedRect(0.24f, 0.16f, 0.17f, 0.68f, 0.3f, c);
                f.RoundedRect(0.59f, 0.16f, 0.17f, 0.68f, 0.3f, c);
                break;
            case UiShape.Play:
                f.Tri(0.3f, 0.16f, 0.3f, 0.84f, 0.84f, 0.5f, c);
                break;
            case UiShape.Home:
                f.Tri(0.5f, 0.1f, 0.06f, 0.5f, 0.94f, 0.5f, c);
                f.Rect(0.68f, 0.16f, 0.1f, 0.22f, c);
                // Two walls and a lintel, not one block: the gap from 0.42 to 0.58 below 0.62
                // stays unpainted and forms the door.
                f.Rect(0.2f, 0.45f, 0.22f, 0.45f, c);
                f.Rect(0.58f, 0.45f, 0.22f, 0.45f, c);
                f.Rect(0.42f, 0.45f, 0.16f, 0.17f, c);
                break;
            case UiShape.Retry:
                Retry(f, c);
                break;
            case UiShape.Next:
                f.Tri(0.18f, 0.16f, 0.18f, 0.84f, 0.66f, 0.5f, c);
                f.Rect(0.68f, 0.16f, 0.13f, 0.68f, c);
                break;
            case UiShape.Crosshair:
                f.Ring(0.5f, 0.5f, 0.3f, 0.36f, 0f, 360f, c);
                f.Line(0.5f, 0.04f, 0.5f, 0.36f, 0.06f, c);
                f.Line(0.5f, 0.64f, 0.5f, 0.96f, 0.06f, c);
                f.Line(0.04f, 0.5f, 0.36f, 0.5f, 0.06f, c);
                f.Line(0.64f, 0.5f, 0.96f, 0.5f, 0.06f, c);
                f.Disc(0.5f, 0.5f, 0.04f, c);
                break;
            case UiShape.Lock:
                // The shackle is the upper half of a ring 0.09 thick (0.24 - 0.15). The two bars
                // have that same width and start at 0.5 - 0.24 = 0.26 and 0.5 + 0.15 = 0.65, so
                // they continue its ends down into the body.
                f.Ring(0.5f, 0.44f, 0.15f, 0.24f, 180f, 360f, c);
                f.Rect(0.26f, 0.43f, 0.09f, 0.1f, c);
                f.Rect(0.65f, 0.43f, 0.09f, 0.1f, c);
                f.RoundedRect(0.18f, 0.48f, 0.64f, 0.44f, 0.25f, c);
                f.Disc(0.5f, 0.65f, 0.06f, Shade(c, 0.4f));
                f.Rect(0.475f, 0.65f, 0.05f, 0.15f, Shade(c, 0.4f));
                break;
            case UiShape.Star:
                Star(f, c);
                break;
            case UiShape.Coin:
                f.Disc(0.5f, 0.5f, 0.45f, c);
                f.Ring(0.5f, 0.5f, 0.32f, 0.37f, 0f, 360f, Shade(c, 0.7f));
                f.Rect(0.44f, 0.3f, 0.12f, 0.4f, Shade(c, 0.7f));
                break;
            case UiShape.Heart:
                f.Disc(0.3f, 0.36f, 0.21f, c);
                f.Disc(0.7f, 0.36f, 0.21f, c);
                // The top corners lie almost on the discs' outer edges: at y 0.43 the left disc
                // reaches x = 0.3 - 0.198, about 0.1.
                f.Tri(0.1f, 0.43f, 0.9f, 0.43f, 0.5f, 0.9f, c);
                break;
            case UiShape.Bullet:
                f.Tri(0.36f, 0.42f, 0.64f, 0.42f, 0.5f, 0.1f, c);
                f.Ring(0.5f, 0.42f, 0f, 0.14f, 180f, 360f, c);
                f.Rect(0.36f, 0.42f, 0.28f, 0.4f, c);
                f.Rect(0.33f, 0.82f, 0.34f, 0.08f, Shade(c, 0.7f));
                break;
            case UiShape.Gear:
                f.Ring(0.5f, 0.5f, 0.13f, 0.33f, 0f, 360f, c);
                // Teeth start at 0.28, inside the ring's outer radius of 0.33, so no gap shows
                // between them and the ring.
                for (int i = 0; i < 8; i++) f.Spoke(0.5f, 0.5f, i * 45f, 0.28f, 0.46f, 0.075f, c);
                break;
            case UiShape.Close:
                f.RoundLine(0.22f, 0.22f, 0.78f, 0.78f, 0.15f, c);
                f.RoundLine(0.78f, 0.22f, 0.22f, 0.78f, 0.15f, c);
                break;
            case UiShape.Cart:
                f.RoundLine(0.06f, 0.2f, 0.2f, 0.2f, 0.06f, c);
                f.RoundLine(0.2f, 0.2f, 0.3f, 0.66f, 0.06f, c);
                Quad(f.P(0.22f, 0.28f), f.P(0.9f, 0.28f), f.P(0.8f, 0.58f), f.P(0.3f, 0.58f), c);
                f.RoundLine(0.3f, 0.68f, 0.82f, 0.68f, 0.05f, c);
                f.Disc(0.36f, 0.81f, 0.07f, c);
                f.Disc(0.74f, 0.81f, 0.07f, c);
                break;
            case UiShape.Back:
                f.Tri(0.12f, 0.5f, 0.48f, 0.16f, 0.48f, 0.84f, c);
                f.Rect(0.44f, 0.4f, 0.44f, 0.2f, c);
                break;
        }
    }

    // An open circle, its arrow head at the upper right pointing back along the circle.
    static void Retry(IconFrame f, RaylibColor c)
    {
        // The ring runs from -30 to 240 degrees, leaving a quarter open at the top. The tangent
        // points towards smaller angles, at -30 about (-0.5, -0.87), so the head's tip reaches up
        // and left into the gap. Its base is centred on the band, at radius 0.3, and sticks out on
        // both sides of it.
        const float cx = 0.5f, cy = 0.52f, inner = 0.24f, outer = 0.36f, end = -30f;
        f.Ring(cx, cy, inner, outer, end, 240f, c);
        float a = end * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var tangent = new Vector2(radial.Y, -radial.X);
        var at = f.P(cx, cy) + radial * f.L((inner + outer) * 0.5f);
        Triangle(at + tangent * f.L(0.17f), at + radial * f.L(0.14f), at - radial * f.L(0.14f), c);
    }

    /// <summary>
    /// Fans ten triangles around the centre, with points alternating between the outer radius 0.46
    /// and the inner 0.19 every 36 degrees from straight up. The loop takes eleven steps because
    /// the last point, at 270 degrees, repeats the first and closes the star. The centre sits at
    /// 0.54 because the lower tips reach down only 0.37, against 0.46 for the top one.
    /// </summary>
    static void Star(IconFrame f, RaylibColor c)
    {
        var center = f.P(0.5f, 0.54f);
        var previous = Vector2.Zero;
        for (int i = 0; i <= 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = f.L(i % 2 == 0 ? 0.46f : 0.19f);
            var point = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (i > 0) Triangle(center, previous, point, c);
            previous = point;
        }
    }
}
