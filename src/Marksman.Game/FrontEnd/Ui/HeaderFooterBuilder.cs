/*
 * Builds the wallet bar and one header and one footer strip for each screen number. The two text
 * arrays are read with the same index, and the strips are created in that order, so a strip's
 * child index under its root equals its screen number. The wallet component receives the first
 * three pairs by that index, and the returned record exposes both roots so that the caller can
 * reach all of them. Strips start hidden, and the more-coins button is returned without a listener
 * for the caller to connect.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// The wallet bar (coins, experience, more coins) and the strips of each screen: a header with its title,
/// a footer with its keys. Strip <i>n</i> belongs to screen <i>n</i>; the screens carry their own back buttons.
/// </summary>
internal static class HeaderFooterBuilder
{
    public sealed record Parts(HeaderFooter Wallet, UiButton MoreCoins, Transform Headers, Transform Footers);

    /// <summary>
    /// The index is the screen number, and the length sets how many strip pairs are built. Screen 0
    /// has an empty entry because it gets no title label.
    /// </summary>
    static readonly string[] titles = ["", "SELECT LEVEL", "WEAPON STORE", "ABOUT"];
    /// <summary>
    /// Must have at least as many entries as the titles, since the build loop counts by those; a
    /// missing one throws an index error while the menu is being built.
    /// </summary>
    static readonly string[] footers =
    [
        "ESC  QUIT        F11  FULL SCREEN",
        "LEFT / RIGHT  LEVEL        ENTER  PLAY        ESC  BACK",
        "LEFT / RIGHT  RIFLE        ESC  BACK",
        "ESC  BACK",
    ];

    public static Parts Build(SceneObject canvas)
    {
        var headers = Fill(canvas, "Screen Headers");
        var footerRoot = Fill(canvas, "Screen Footers");
        for (int screen = 0; screen < titles.Length; screen++)
        {
            // Nothing else may be added under this root before the GetChild calls below, or the
            // wallet would be handed the wrong strips.
            var header = Fill(headers, $"Header {screen}");
            header.SetActive(false);
            if (screen > 0) MenuWidgets.Title(header, titles[screen]);
            var footer = Fill(footerRoot, $"Footer {screen}");
            footer.SetActive(false);
            Label(footer, "Keys", footers[screen], 18f, HudPalette.TextMuted, BottomLeft, new Vector2(28f, -16f), new Vector2(700f, 28f), TextAlignment.MiddleLeft, bold: true);
        }

        // The 420 pixels are nearly used up: the chips cover 0 to 170 and 190 to 360, and the
        // round button 362 to 420. A wider chip would run into its neighbour.
        var bar = Box(canvas, "Wallet Bar", TopRight, new Vector2(-24f, 20f), new Vector2(420f, 58f));
        var coins = Chip(bar, "Coins", UiShape.Coin, HudPalette.Gold, new Vector2(0f, 0f));
        var xp = Chip(bar, "XP", UiShape.Star, HudPalette.TextMuted, new Vector2(190f, 0f));
        var more = RoundButton(bar, "More Coins", "Untagged", HudPalette.Go, UiShape.Coin, TopRight, Vector2.Zero, 58f);
        var wallet = bar.AddComponent(new HeaderFooter
        {
            coinsText = coins,
            xpText = xp,
            HeaderMM = headers.Transform.GetChild(0).SceneObject,
            HeaderLS = headers.Transform.GetChild(1).SceneObject,
            HeaderWS = headers.Transform.GetChild(2).SceneObject,
            FooterMM = footerRoot.Transform.GetChild(0).SceneObject,
            FooterLS = footerRoot.Transform.GetChild(1).SceneObject,
            FooterWS = footerRoot.Transform.GetChild(2).SceneObject,
            nativeAD_GB_MainMenu = new SceneObject("Native Advert Holder", bar),
        });
        return new Parts(wallet, more, headers.Transform, footerRoot.Transform);
    }

    /// <summary>
    /// Returns the value label and not the chip, so the wallet can write its numbers straight into
    /// it. The corner radius of 29 is half the height of 58, which rounds the ends fully. The text
    /// starts at 56, 10 pixels after the icon's right edge at 46.
    /// </summary>
    static UiText Chip(SceneObject bar, string name, UiShape icon, Color iconColor, Vector2 position)
    {
        var chip = Box(bar, name, TopLeft, position, new Vector2(170f, 58f));
        Panel(chip, HudPalette.Chip, 29f, 2f, HudPalette.ChipEdge);
        Icon(chip, "Icon", icon, iconColor, TopLeft, new Vector2(12f, 12f), 34f);
        return Label(chip, "Value", "0", 26f, HudPalette.Text, TopLeft, new Vector2(56f, 0f), new Vector2(104f, 58f), TextAlignment.MiddleLeft, bold: true);
    }
}
