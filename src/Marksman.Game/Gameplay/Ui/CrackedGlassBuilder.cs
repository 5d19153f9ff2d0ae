/*
 * Draws a hidden cracked-glass layer that GamePlayUIManager receives as its mirrorImage. Build
 * first grows all the cracks as point lists with Wander, drawing each through Polyline and
 * sometimes adding a Branch, then joins neighbouring lists into web rings with PointAt. Every
 * stroke ends up in Crack, which lays the bars. One seeded Random is passed through all of it, so
 * the pattern depends on the exact order of draws.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Builds the cracked-glass overlay from thin turned bars: cracks that wander out from an impact
/// point, a few branches, and the rings of short cracks between them that make the spider web.
/// </summary>
internal static class CrackedGlassBuilder
{
    const int CrackCount = 13;
    const float Reach = 1500f;

    /// <summary>
    /// Measured from the root's top-left corner with y growing downwards, as Bar and Disc place
    /// things.
    /// </summary>
    static readonly Vector2 impact = new(790f, 300f);
    static readonly float[] webRadii = [50f, 110f, 190f, 300f];
    static readonly Color crack = Color.White.WithAlpha(0.85f);
    static readonly Color shade = Color.Black.WithAlpha(0.35f);
    static readonly Vector2 shadeOffset = new(1.5f, 1.5f);

    public static SceneObject Build(SceneObject parent)
    {
        var root = Fill(parent, "MirrorImage");
        WindowLayer(root, "Glass", new Color(0.85f, 0.92f, 1f, 0.08f), blocksPointer: false);
        // The fixed seed gives the same pattern on each build; adding, removing or reordering a
        // draw changes everything drawn after it.
        var random = new Random(5);

        var cracks = new List<Vector2>[CrackCount];
        for (int i = 0; i < CrackCount; i++)
        {
            // Each crack starts within the first 60% of its own 1/13 turn (about 28 degrees), so
            // neighbours set out at least 11 degrees apart and stay in order for the web.
            float angle = (i + (float)random.NextDouble() * 0.6f) / CrackCount * MathF.Tau;
            cracks[i] = Wander(random, impact, angle, Reach);
            Polyline(root, cracks[i], 3.4f, 1.4f);
            if (random.NextDouble() < 0.6) Branch(root, random, cracks[i]);
        }
        // Needs the finished crack lists, because the last crack is joined back to the first.
        for (int ring = 0; ring < webRadii.Length; ring++)
        {
            for (int i = 0; i < CrackCount; i++)
            {
                // Outer rings have more gaps: the chance of skipping a piece is 0.2, 0.32, 0.44,
                // then 0.56.
                if (random.NextDouble() < 0.2 + ring * 0.12) continue;
                float r = webRadii[ring] * (0.9f + (float)random.NextDouble() * 0.2f);
                var from = PointAt(cracks[i], r);
                var to = PointAt(cracks[(i + 1) % CrackCount], r);
                // Web cracks sag a little towards the impact.
                var middle = Vector2.Lerp(from, to, 0.5f);
                middle += Vector2.Normalize(impact - middle) * r * 0.08f;
                Crack(root, from, middle, 1.6f, withShade: false);
                Crack(root, middle, to, 1.6f, withShade: false);
            }
        }

        Disc(root, "Impact", impact, 34f, Color.White.WithAlpha(0.25f));
        Disc(root, "Impact Core", impact, 14f, Color.White.WithAlpha(0.7f));
        root.SetActive(false);
        return root;
    }

    // A crack from the start point in roughly one direction, turning a little at every step.
    static List<Vector2> Wander(Random random, Vector2 start, float angle, float reach)
    {
        var points = new List<Vector2> { start };
        var at = start;
        float travelled = 0f;
        // The test comes before the step, so the last point may overshoot the reach or the bounds;
        // that carries cracks past the canvas edge.
        while (travelled < reach && Inside(at))
        {
            float step = 50f + (float)random.NextDouble() * 90f;
            // Turns at most 0.225 radians, about 13 degrees, either way.
            angle += ((float)random.NextDouble() - 0.5f) * 0.45f;
            at += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step;
            travelled += step;
            points.Add(at);
        }
        return points;
    }

    static bool Inside(Vector2 p) => p.X > -40f && p.X < 1320f && p.Y > -40f && p.Y < 760f;

    static void Branch(SceneObject parent, Random random, List<Vector2> trunk)
    {
        if (trunk.Count < 4) return;
        // Picks 1 to Count - 3, so a branch never leaves from the impact itself and trunk[from +
        // 1] exists; with 4 points only index 1 is possible, and fewer would give Next a bad
        // range.
        int from = 1 + random.Next(trunk.Count - 3);
        var direction = trunk[from + 1] - trunk[from];
        float angle = MathF.Atan2(direction.Y, direction.X) + (random.NextDouble() < 0.5 ? -0.6f : 0.6f);
        Polyline(parent, Wander(random, trunk[from], angle, 160f + (float)random.NextDouble() * 200f), 1.8f, 1.1f);
    }

    // Thinner the further it gets from where it starts.
    static void Polyline(SceneObject parent, List<Vector2> points, float startWidth, float endWidth)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            // Reaches 1 on the last segment: 5 points make 4 segments with t = 0, 1/3, 2/3, 1. Two
            // points make one segment, where the division would be by zero.
            float t = points.Count <= 2 ? 0f : i / (float)(points.Count - 2);
            Crack(parent, points[i], points[i + 1], startWidth + (endWidth - startWidth) * t, withShade: true);
        }
    }

    static void Crack(SceneObject parent, Vector2 from, Vector2 to, float width, bool withShade)
    {
        // Laid before the crack so that it lies beneath, showing as a dark edge.
        if (withShade) Bar(parent, "Shade", from + shadeOffset, to + shadeOffset, width + 1f, shade);
        Bar(parent, "Crack", from, to, width, crack);
    }

    // The point this far along the polyline; its end when it is shorter.
    static Vector2 PointAt(List<Vector2> points, float distance)
    {
        // Distance is walked along the bends: with segments of 60 and 100, a distance of 110
        // leaves 50 for the second and lands halfway along it.
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float length = Vector2.Distance(points[i], points[i + 1]);
            if (distance <= length) return Vector2.Lerp(points[i], points[i + 1], distance / length);
            distance -= length;
        }
        return points[^1];
    }
}
