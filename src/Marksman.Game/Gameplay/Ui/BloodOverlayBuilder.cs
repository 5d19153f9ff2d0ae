using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the blood overlay: a red tint that darkens towards the edges, with splatters and drips.</summary>
internal static class BloodOverlayBuilder
{
    const int VignetteSteps = 24;

    static readonly Color blood = Color.FromHex("#8E0E0E");
    static readonly Color splash = blood.WithAlpha(0.9f);

    public static SceneObject Build(SceneObject parent)
    {
        var root = Fill(parent, "BloodImage");
        WindowLayer(root, "Tint", blood.WithAlpha(0.22f), blocksPointer: false);

        // Nested frames of the same faint red add up to a vignette without a gradient image.
        for (int i = 0; i < VignetteSteps; i++) Frame(root, i, 10f * (i + 1), blood.WithAlpha(0.04f));

        var random = new Random(11);
        Splatter(root, random, new Vector2(60f, 40f), 120f);
        Splatter(root, random, new Vector2(1230f, 90f), 100f);
        Splatter(root, random, new Vector2(40f, 660f), 110f);
        Splatter(root, random, new Vector2(1210f, 680f), 130f);
        Splatter(root, random, new Vector2(640f, -10f), 80f);
        root.SetActive(false);
        return root;
    }

    // Four strips that do not overlap, so the corners are no darker than the edges.
    static void Frame(SceneObject parent, int index, float thickness, Color color)
    {
        var size = Canvas.ReferenceResolution;
        Strip(parent, $"Top {index}", TopLeft, Vector2.Zero, new Vector2(size.X, thickness), color);
        Strip(parent, $"Bottom {index}", BottomLeft, Vector2.Zero, new Vector2(size.X, thickness), color);
        var side = new Vector2(thickness, size.Y - 2f * thickness);
        Strip(parent, $"Left {index}", TopLeft, new Vector2(0f, thickness), side, color);
        Strip(parent, $"Right {index}", TopRight, new Vector2(0f, thickness), side, color);
    }

    static void Strip(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Box(parent, name, anchor, position, size).AddComponent(new UiImage { Color = color, RaycastTarget = false });

    // A big blot with smaller drops around it and a few drips running down from it.
    static void Splatter(SceneObject parent, Random random, Vector2 center, float size)
    {
        // The blot itself: a few overlapping discs, so its edge is lumpy rather than round.
        for (int i = 0; i < 5; i++)
        {
            var shift = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * size * 0.5f;
            Blot(parent, center + shift, size * (0.5f + (float)random.NextDouble() * 0.4f));
        }
        for (int i = 0; i < 9; i++)
        {
            float angle = (float)(random.NextDouble() * Math.Tau);
            float distance = size * (0.45f + (float)random.NextDouble() * 0.6f);
            var at = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            Blot(parent, at, size * (0.1f + (float)random.NextDouble() * 0.25f));
        }
        for (int i = 0; i < 3; i++)
        {
            var top = center + new Vector2((float)(random.NextDouble() - 0.5) * size * 0.8f, size * 0.25f);
            float length = size * (0.4f + (float)random.NextDouble() * 0.7f);
            var bottom = top + new Vector2(0f, length);
            float width = 6f + (float)random.NextDouble() * 6f;
            Bar(parent, "Drip", top, bottom, width, splash);
            Blot(parent, bottom, width * 1.6f);
        }
    }

    static void Blot(SceneObject parent, Vector2 center, float diameter) => Disc(parent, "Blot", center, diameter, splash);
}
