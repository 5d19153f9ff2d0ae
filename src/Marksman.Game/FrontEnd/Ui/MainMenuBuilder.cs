/*
 * Builds the title screen as two siblings under the canvas, a shade and the menu panel, and
 * returns their pieces in a Parts record. Levels, store, about and quit are wired to the MainMenu
 * here; play, settings and rate us get no listener here and are handed over for the caller to
 * wire. The column's constants feed ButtonCenter, which both places the buttons and tells other
 * code where they are.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>The title screen: the game's name over the city and a column of big buttons.</summary>
internal static class MainMenuBuilder
{
    /// <summary>
    /// Overlay is separate from the menu's panel, so hiding the panel leaves the shade up until it
    /// is hidden as well.
    /// </summary>
    public sealed record Parts(MainMenu Menu, UiButton Play, UiButton Levels, UiButton Store, UiButton Settings,
        UiButton About, UiButton Quit, UiButton RateUs, SceneObject Overlay);

    public static readonly Vector2 ButtonSize = new(340f, 58f);
    public const float ColumnLeft = 72f;
    public const float FirstButtonTop = 262f;
    public const float ButtonGap = 14f;

    /// <summary>The centre of the main menu's button of the given row, in canvas pixels.</summary>
    public static Vector2 ButtonCenter(int row) =>
        new(ColumnLeft + ButtonSize.X * 0.5f, FirstButtonTop + row * (ButtonSize.Y + ButtonGap) + ButtonSize.Y * 0.5f);

    public static Parts Build(SceneObject canvas)
    {
        // A shade down the left side keeps the title and buttons readable over any part of the city.
        var overlay = Fill(canvas, "Main Menu Overlay");
        // Starts 1200 outside the canvas and ends at x = 520, running from 1200 above to 1200
        // below a height of 720, so no edge shows when the window's shape differs from the canvas.
        var shade = Box(overlay, "Shade", TopLeft, new Vector2(-1200f, -1200f), new Vector2(1200f + 520f, 720f + 2400f));
        shade.AddComponent(new UiImage { Color = new Color(0.02f, 0.03f, 0.05f, 0.55f), RaycastTarget = false });

        var panel = Fill(canvas, "Main Menu");
        var menu = panel.AddComponent(new MainMenu());
        Label(panel, "Title", "MARKSMAN", 84f, HudPalette.Text, TopLeft, new Vector2(ColumnLeft - 6f, 70f), new Vector2(560f, 100f), TextAlignment.MiddleLeft, bold: true);
        Label(panel, "Subtitle", "One shot. One city. Thirty targets.", 26f, HudPalette.Gold, TopLeft, new Vector2(ColumnLeft, 168f), new Vector2(560f, 36f), TextAlignment.MiddleLeft);

        var play = MenuButton(panel, 0, "PLAY", HudPalette.Go, UiShape.Play);
        var levels = MenuButton(panel, 1, "LEVELS", HudPalette.Neutral, null);
        var store = MenuButton(panel, 2, "STORE", HudPalette.Neutral, null);
        var settings = MenuButton(panel, 3, "SETTINGS", HudPalette.Neutral, null);
        var about = MenuButton(panel, 4, "ABOUT", HudPalette.Neutral, null);
        var quit = MenuButton(panel, 5, "QUIT", HudPalette.Danger, null);
        var rateUs = RoundButton(panel, "Rate Us", "Untagged", HudPalette.Neutral, UiShape.Star, BottomRight, new Vector2(-40f, -96f), 72f);
        Label(panel, "Rate Us Caption", "RATE US", 16f, HudPalette.TextMuted, BottomRight, new Vector2(-26f, -70f), new Vector2(100f, 22f), bold: true);

        play.SceneObject.AddComponent(new UiDefaultFocus());
        // The numbers are MainMenu's own codes and not the rows: the store is row 2 but sends 4.
        levels.OnClick.AddListener(() => menu.buttonClick(0));
        store.OnClick.AddListener(() => menu.buttonClick(4));
        about.OnClick.AddListener(() => menu.buttonClick(1));
        quit.OnClick.AddListener(menu.QuitClicked);
        return new Parts(menu, play, levels, store, settings, about, quit, rateUs, overlay);
    }

    static UiButton MenuButton(SceneObject panel, int row, string label, Color color, UiShape? icon)
    {
        // Going through ButtonCenter keeps the public centres true to the real buttons. Row 1 has
        // its centre at (242, 363), and taking off half the size, (170, 29), gives the corner (72,
        // 334).
        var center = ButtonCenter(row);
        return Button(panel, label + " Button", "Untagged", color, TopLeft, center - ButtonSize * 0.5f, ButtonSize, icon, label, 28f);
    }
}
