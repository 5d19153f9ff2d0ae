/*
 * Builds the loading screen's object tree in one pass: a full-screen canvas, one background layer
 * per sky colour, a generated skyline, then the title, a randomly picked hint and the progress
 * bar. The last step adds a LoadingScene component that receives the backgrounds and the bar's
 * fill image, since nothing here switches a sky on or moves the bar. GameScenes registers Build
 * under Name.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// The loading screen: a sky behind a skyline of lit windows (three skies to cross-fade between), the
/// game's name, a hint and the progress bar.
/// </summary>
public static class LoadingSceneBuilder
{
    public static readonly string Name = nameof(Constants.SceneNameEnum.LoadingScene);

    /// <summary>
    /// Build makes one background per entry, so the length of this array sets how many layers
    /// LoadingScene receives.
    /// </summary>
    static readonly Color[] skies = [Color.FromHex("#1B2A44"), Color.FromHex("#3A2D4A"), Color.FromHex("#0E1626")];

    static readonly string[] hints =
    [
        "Hold the right mouse button to aim with the mouse; Shift steadies your breath.",
        "Read the objective: the wrong man, an innocent or the police fail the level.",
        "A shot alerts the street two seconds later. Make the first one count.",
    ];

    public static void Build(Scene scene)
    {
        var canvas = new SceneObject("Loading Canvas");
        canvas.AddComponent<UiRect>().StretchToParent();
        canvas.AddComponent<Canvas>();

        var backgrounds = new SceneObject[skies.Length];
        for (int i = 0; i < skies.Length; i++)
        {
            // Every sky starts inactive, so none shows until something activates one through
            // LoadingImages.
            backgrounds[i] = WindowLayer(canvas, $"Background {i}", skies[i], blocksPointer: false).SceneObject;
            backgrounds[i].SetActive(false);
        }
        Skyline(canvas);

        Label(canvas, "Title", "MARKSMAN", 72f, HudPalette.Text, TopCenter, new Vector2(0f, 150f), new Vector2(900f, 96f), bold: true);
        var band = Box(canvas, "Band", BottomCenter, new Vector2(0f, -60f), new Vector2(1160f, 136f));
        Panel(band, new Color(0.02f, 0.03f, 0.05f, 0.8f), 24f);
        Label(canvas, "Hint", hints[Random.Shared.Next(hints.Length)], 24f, HudPalette.TextMuted, BottomCenter, new Vector2(0f, -150f), new Vector2(1100f, 36f));
        var track = Box(canvas, "Progress", BottomCenter, new Vector2(0f, -90f), new Vector2(720f, 26f));
        Panel(track, HudPalette.Chip, 13f, 2f, HudPalette.ChipEdge);
        // The 4-unit inset leaves a rim of track around the fill, and its corner radius of 9 is
        // the track's 13 less that inset, which keeps the two curves parallel.
        var fill = Fill(track, "Fill", 4f).AddComponent(new UiImage
        {
            Color = HudPalette.Gold,
            Shape = UiShape.RoundedRectangle,
            CornerRadius = 9f,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        Label(canvas, "Loading", "LOADING", 22f, HudPalette.Text, BottomCenter, new Vector2(0f, -124f), new Vector2(720f, 30f), bold: true);

        canvas.AddComponent(new LoadingScene
        {
            LoadingImages = backgrounds,
            nativeAD_GB = new SceneObject("Native Advert Holder", canvas),
            progressFill = fill,
        });
    }

    /// <summary>Dark blocks along the bottom of the screen with a scatter of lit windows.</summary>
    static void Skyline(SceneObject canvas)
    {
        var city = Fill(canvas, "Skyline");
        // The fixed seed gives the same skyline on each load; adding, removing or reordering a
        // Next call reshapes the blocks and windows after it.
        var random = new Random(5);
        var block = new Color(0.03f, 0.04f, 0.07f, 1f);
        var lit = new Color(1f, 0.85f, 0.55f, 0.8f);
        // Starts left of the edge and has no step of its own: x grows by each block's width plus a
        // 4-unit gap at the end of the body.
        for (float x = -40f; x < 1320f;)
        {
            float width = 60f + random.Next(0, 80);
            float height = 120f + random.Next(0, 260);
            var building = Box(city, "Block", BottomLeft, new Vector2(x, 0f), new Vector2(width, height));
            building.AddComponent(new UiImage { Color = block, RaycastTarget = false });
            // The limits keep windows inside the block. The smallest, 60 by 120, has columns at 10
            // and 28 and rows at 20, 46, 72 and 98, each spot lit with a one in five chance.
            for (float wy = 20f; wy < height - 20f; wy += 26f)
                for (float wx = 10f; wx < width - 14f; wx += 18f)
                    if (random.Next(0, 5) == 0)
                        Box(building, "Window", TopLeft, new Vector2(wx, wy), new Vector2(8f, 12f)).AddComponent(new UiImage { Color = lit, RaycastTarget = false });
            x += width + 4f;
        }
    }
}
