using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// The scope's reticle, drawn over the scope picture: a fine crosshair across the whole glass, heavy
/// posts from the rim that lead the eye in, and range marks along the lower and side arms for
/// holding over and leading a walker.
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
    const float CentreDot = 5f;
    static readonly Color dot = new(0.95f, 0.15f, 0.1f, 1f);
    static readonly Color ink = new(0.03f, 0.03f, 0.03f, 0.95f);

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

        // A small lit dot where the round goes, seen at night too.
        Box(reticle, "Centre Dot", Center, Vector2.Zero, new Vector2(CentreDot)).AddComponent(new UiImage { Shape = UiShape.Circle, Color = dot, RaycastTarget = false });
        overlay.AddComponent(new ScopeReticle { hudCrosshair = hudCrosshair });
    }

    static void Line(SceneObject parent, string name, Vector2 centre, Vector2 size) =>
        Box(parent, name, Center, centre, size).AddComponent(new UiImage { Color = ink, RaycastTarget = false });
}
