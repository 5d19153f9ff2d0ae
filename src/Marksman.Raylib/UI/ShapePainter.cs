/*
 * Draw picks one of three ways to paint the body from the fill amount and method: whole, as a
 * radial slice, or whole under a scissor rectangle. It then adds the outline on top, whatever the
 * fill. The box is already in window pixels, so scale is applied only to the image's own lengths:
 * ring width, corner radius and outline width. Icon shapes go on to IconPainter, and they have no
 * outline.
 */
using System.Numerics;
using Marksman.Engine;
using static Raylib_cs.Raylib;
using static Marksman.Raylib.Primitives2D;
using RaylibColor = Raylib_cs.Color;

namespace Marksman.Raylib;

/// <summary>
/// Draws an image's shape in its box in window pixels: a horizontal or vertical fill clips the
/// shape to the filled part; a radial fill draws a slice of a rectangle, circle or ring (icons show
/// whole while any of them is filled); the outline follows rectangles, circles and rings.
/// </summary>
internal sealed class ShapePainter
{
    const float Deg2Rad = MathF.PI / 180f;

    // Corners of a rectangle slice: its two edge points and up to four corners between them.
    readonly Vector2[] slice = new Vector2[6];

    /// <summary>
    /// An empty fill or a fully transparent colour skips the body but not the outline. A full fill
    /// takes the whole path for either method, which avoids the scissor and the slice.
    /// </summary>
    public void Draw(UiImage image, Engine.Rect box, float scale)
    {
        var color = image.DrawColor.ToRaylib();
        float fill = image.FillAmount;
        if (fill > 0f && color.A > 0)
        {
            bool radial = image.FillMethod == FillMethod.Radial360;
            if (fill >= 1f || (radial && IsIcon(image.Shape))) DrawWhole(image, box, scale, color);
            else if (radial) DrawSlice(image, box, scale, color);
            else DrawClipped(image, box, scale, color);
        }
        if (image.OutlineWidth > 0f) DrawOutline(image, box, scale);
    }

    /// <summary>
    /// Relies on the enum's order: a value above Ring counts as an icon, so a new plain shape must
    /// not be placed after it.
    /// </summary>
    static bool IsIcon(UiShape shape) => shape > UiShape.Ring;

    void DrawWhole(UiImage image, Engine.Rect box, float scale, RaylibColor color)
    {
        switch (image.Shape)
        {
            // The guarded case has to stand before the plain one. Raylib places the origin at the
            // given position and turns around it, so passing the centre with half the size as
            // origin spins the box in place.
            case UiShape.Rectangle when image.Rotation != 0f:
                var center = box.Center;
                DrawRectanglePro(new Raylib_cs.Rectangle(center.X, center.Y, box.Width, box.Height), box.Size * 0.5f, image.Rotation, color);
                break;
            case UiShape.Rectangle:
                DrawRectangleRec(box.ToRaylib(), color);
                break;
            case UiShape.RoundedRectangle:
                DrawRectangleRounded(box.ToRaylib(), Roundness(image, box, scale), 0, color);
                break;
            case UiShape.Circle:
                Disc(box.Center, Radius(box), color);
                break;
            case UiShape.Ring:
                Ring(box.Center, Radius(box) - image.RingWidth * scale, Radius(box), 0f, 360f, color);
                break;
            default:
                IconPainter.Draw(image.Shape, box, color);
                break;
        }
    }

    void DrawClipped(UiImage image, Engine.Rect box, float scale, RaylibColor color)
    {
        var part = image.FilledPart(box);
        // The edges are rounded, not the width, so the clip ends at the pixel nearest the true
        // edge. From 10.4 to 20.6 gives left 10 and width 21 - 10 = 11, where rounding the width
        // of 10.2 would give 10. A part that rounds to nothing is not drawn.
        int left = (int)MathF.Round(part.X), top = (int)MathF.Round(part.Y);
        int width = (int)MathF.Round(part.Right) - left, height = (int)MathF.Round(part.Bottom) - top;
        if (width <= 0 || height <= 0) return;
        BeginScissorMode(left, top, width, height);
        DrawWhole(image, box, scale, color);
        EndScissorMode();
    }

    void DrawSlice(UiImage image, Engine.Rect box, float scale, RaylibColor color)
    {
        image.RadialAngles(out float from, out float to);
        switch (image.Shape)
        {
            case UiShape.Circle:
                DrawCircleSector(box.Center, Radius(box), from, to, 0, color);
                break;
            case UiShape.Ring:
                Ring(box.Center, Radius(box) - image.RingWidth * scale, Radius(box), from, to, color);
                break;
            // Only rectangles and rounded rectangles get here, as Draw sends radial icons to
            // DrawWhole; both are cut with square corners.
            default:
                DrawRectangleSlice(box, from, to, color);
                break;
        }
    }

    // The part of the rectangle swept from the centre between the two angles.
    void DrawRectangleSlice(Engine.Rect box, float from, float to, RaylibColor color)
    {
        var center = box.Center;
        var half = box.Size * 0.5f;
        // The angle from the centre to the lower right corner, 45 degrees for a square; the other
        // three corners mirror it.
        float corner = MathF.Atan2(half.Y, half.X) / Deg2Rad;
        int count = 0;
        slice[count++] = EdgePoint(center, half, from);
        // Corners are tried one turn back and one ahead because the range may run below 0 or past
        // 360. They come up in rising order, which the fan below needs. For a square from -90 to
        // 90, the corners at -45 and 45 join the two edge points, giving three triangles. The
        // strict comparison keeps a corner from repeating an end point, and the last slot stays
        // free for the end.
        for (int turn = -1; turn <= 1; turn++)
        {
            for (int k = 0; k < 4; k++)
            {
                float angle = turn * 360f + (k switch { 0 => corner, 1 => 180f - corner, 2 => 180f + corner, _ => 360f - corner });
                if (angle > from && angle < to && count < slice.Length - 1) slice[count++] = EdgePoint(center, half, angle);
            }
        }
        slice[count++] = EdgePoint(center, half, to);
        for (int i = 0; i + 1 < count; i++) Triangle(center, slice[i], slice[i + 1], color);
    }

    /// <summary>
    /// Follows the ray from the centre until it meets the nearer of the vertical and horizontal
    /// sides. With half sizes 100 and 50, 45 degrees reaches them after 141 and 71, so the point is
    /// (50, 50) from the centre. A ray almost parallel to a side never meets it, hence the huge
    /// value instead of a division by nearly zero.
    /// </summary>
    static Vector2 EdgePoint(Vector2 center, Vector2 half, float degrees)
    {
        var direction = new Vector2(MathF.Cos(degrees * Deg2Rad), MathF.Sin(degrees * Deg2Rad));
        float reachX = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        float reachY = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return center + direction * MathF.Min(reachX, reachY);
    }

    static void DrawOutline(UiImage image, Engine.Rect box, float scale)
    {
        // The outline fades with the image.
        var outline = image.OutlineColor;
        var color = outline.WithAlpha(outline.A * image.Tint.A * Math.Clamp(image.Color.A, 0f, 1f)).ToRaylib();
        float width = image.OutlineWidth * scale;
        switch (image.Shape)
        {
            case UiShape.Rectangle:
                DrawRectangleLinesEx(box.ToRaylib(), width, color);
                break;
            case UiShape.RoundedRectangle:
                DrawRectangleRoundedLinesEx(box.ToRaylib(), Roundness(image, box, scale), 0, width, color);
                break;
            case UiShape.Circle:
                Ring(box.Center, Radius(box) - width, Radius(box), 0f, 360f, color);
                break;
            case UiShape.Ring:
                // A ring has two edges, and both lines are kept within its band: with radius 50,
                // ring width 10 and line width 2 they cover 48 to 50 and 40 to 42.
                float inner = Radius(box) - image.RingWidth * scale;
                Ring(box.Center, Radius(box) - width, Radius(box), 0f, 360f, color);
                Ring(box.Center, inner, inner + width, 0f, 360f, color);
                break;
        }
    }

    static float Radius(Engine.Rect box) => MathF.Min(box.Width, box.Height) * 0.5f;

    // Raylib's roundness is the corner radius as a fraction of half the shorter side.
    static float Roundness(UiImage image, Engine.Rect box, float scale)
    {
        // A corner radius of 8 at scale 2 in a 100 by 40 box gives 16 / 20 = 0.8. An empty box
        // returns 0 before the division.
        float shortHalf = MathF.Min(box.Width, box.Height) * 0.5f;
        return shortHalf <= 0f ? 0f : Math.Clamp(image.CornerRadius * scale / shortHalf, 0f, 1f);
    }
}
