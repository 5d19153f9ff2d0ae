using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// The scope's reticle, drawn over the scope picture: a fine crosshair across the whole glass, heavy
/// posts from the rim that lead the eye in, and range marks along the lower and side arms for
/// holding over and leading a walker. Every line has a thin pale edge and the centre is a lit red dot,
/// so the reticle reads against a night street as well as against a bright wall.
/// </summary>
internal static class ScopeReticleBuilder
{
    const float FineWidth = 2f;
    const float PostWidth = 7f;
    /// <summary>Where the heavy posts end, from the centre.</summary>
    const float PostInner = 150f;
    const float MarkSpacing = 30f;
    const int MarksPerArm = 4;
    const float MinorMark = 12f;
    const float MajorMark = 22f;
    const float CentreDot = 6f;
    const float EdgeWidth = 1f;
    static readonly Color dot = new(1f, 0.2f, 0.12f, 1f);
    static readonly Color ink = new(0.03f, 0.03f, 0.03f, 0.95f);
    static readonly Color edge = new(0.9f, 0.9f, 0.85f, 0.6f);

    public static void Build(SceneObject overlay, float radius, SceneObject? hudCrosshair)
    {
        var reticle = Box(overlay, "Reticle", Center, Vector2.Zero, new Vector2(2f * radius));
        Line(reticle, "Fine Horizontal", Vector2.Zero, new Vector2(2f * radius, FineWidth));
        Line(reticle, "Fine Vertical", Vector2.Zero, new Vector2(FineWidth, 2f * radius));

        float postLength = radius - PostInner;
        float postCentre = PostInner + postLength / 2f;
        Line(reticle, "Post Left", new Vector2(-postCentre, 0f), new Vector2(postLength, PostWidth));
        Line(reticle, "Post Right", new Vector2(postCentre, 0f), new Vector2(postLength, PostWidth));
        Line(reticle, "Post Top", new Vector2(0f, -postCentre), new Vector2(PostWidth, postLength));
        Line(reticle, "Post Bottom", new Vector2(0f, postCentre), new Vector2(PostWidth, postLength));

        for (int i = 1; i <= MarksPerArm; i++)
        {
            float at = i * MarkSpacing;
            float size = i % 2 == 0 ? MajorMark : MinorMark;
            Line(reticle, $"Drop Mark {i}", new Vector2(0f, at), new Vector2(size, FineWidth));
            Line(reticle, $"Lead Mark L{i}", new Vector2(-at, 0f), new Vector2(FineWidth, size));
            Line(reticle, $"Lead Mark R{i}", new Vector2(at, 0f), new Vector2(FineWidth, size));
        }

        // A small lit dot where the round goes, ringed pale so it shows on a red coat too.
        var ring = Box(reticle, "Centre Ring", Center, Vector2.Zero, new Vector2(CentreDot + 2f * EdgeWidth));
        ring.AddComponent(new UiImage { Shape = UiShape.Circle, Color = edge, RaycastTarget = false });
        Box(ring, "Centre Dot", Center, Vector2.Zero, new Vector2(CentreDot)).AddComponent(new UiImage { Shape = UiShape.Circle, Color = dot, RaycastTarget = false });
        overlay.AddComponent(new ScopeReticle { hudCrosshair = hudCrosshair });
    }

    // The pale edge is drawn first, the dark line over it.
    static void Line(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var rim = Box(parent, name + " Edge", Center, centre, size + new Vector2(2f * EdgeWidth));
        rim.AddComponent(new UiImage { Color = edge, RaycastTarget = false });
        Box(rim, name, Center, Vector2.Zero, size).AddComponent(new UiImage { Color = ink, RaycastTarget = false });
    }
}
