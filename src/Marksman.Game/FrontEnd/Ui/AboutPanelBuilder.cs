/*
 * Lays out the about panel and sends its clicks to the AboutUS component on the same root, which
 * Build returns. Page links go in a grid of two columns, followed by two fixed buttons whose
 * places are worked out from the same grid, and the way back at the bottom.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>The about panel: what the game is, our pages, more games and the way back.</summary>
internal static class AboutPanelBuilder
{
    public static AboutUS Build(SceneObject canvas)
    {
        var root = Screen(canvas, "About");
        Backdrop(root, HudPalette.Backdrop);
        var about = root.AddComponent<AboutUS>();
        var panel = DialogPanel(root, "Panel", new Vector2(760f, 600f), 20f);
        Label(panel, "Name", $"{Application.ProductName} {Application.Build.Text}", 34f, HudPalette.Text, TopCenter, new Vector2(0f, 28f), new Vector2(700f, 50f), bold: true);
        Label(panel, "Text", "A sniper game of thirty levels above a small city.\nRead the objective, wait for the moment, take the shot.",
            21f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 82f), new Vector2(700f, 70f));
        var pages = GameLinks.AboutPages;
        for (int i = 0; i < pages.Length; i++)
        {
            // A copy for each pass, since the listener runs after the loop has ended and would
            // otherwise see the final i.
            int index = i;
            // Even links go left, odd ones right, and the whole-number division i / 2 gives the
            // row: link 3 lands at (390, 250). More Games holds slot 5 and Practice Range slot 6,
            // so the links have slots 0 to 4.
            var position = new Vector2(i % 2 == 0 ? 60f : 390f, 172f + i / 2 * 78f);
            Button(panel, pages[i].Label, "Untagged", HudPalette.Neutral, TopLeft, position, new Vector2(310f, 60f), null, pages[i].Label, 22f)
                .OnClick.AddListener(() => about.btnAction(index));
        }
        Button(panel, "More Games", "Untagged", HudPalette.Neutral, TopLeft, new Vector2(390f, 172f + 2 * 78f), new Vector2(310f, 60f), null, "MORE GAMES", 22f)
            .OnClick.AddListener(() => about.buttonClick(0));
        // Under the links: try every kind of weapon on the practice range.
        Button(panel, "Practice Range", "Untagged", HudPalette.Neutral, TopLeft, new Vector2(60f, 172f + 3 * 78f), new Vector2(310f, 60f), null, "Practice range", 22f)
            .OnClick.AddListener(() => Scenes.Load(RangeSceneBuilder.Name));
        Button(panel, "Back", Constants.TAG_BTN_ABOUTUS_BACK, HudPalette.Go, BottomCenter, new Vector2(0f, -28f), new Vector2(260f, 62f), null, "BACK")
            .OnClick.AddListener(() => about.buttonClick(1));
        return about;
    }
}
