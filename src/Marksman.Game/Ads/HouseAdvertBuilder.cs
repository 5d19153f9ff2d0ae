/*
 * Assembles the whole object tree of one house advert in a single call and returns the component
 * that runs it. Build makes a full-window root with its own canvas, then hangs the backdrop, card,
 * advert chip and close button on it, and fills the card with text, art, progress bar and end
 * card. The pieces that change later are kept in locals and handed to the HouseAdvert component,
 * whose Close both buttons call. Nothing is kept between calls, so each call makes a separate
 * tree.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds a house advert over everything in the active scene: its card, countdown, progress bar, end card and close button.</summary>
internal static class HouseAdvertBuilder
{
    /// <summary>Drawn above every screen of the game; only a toast is higher.</summary>
    public const int SortOrder = 90;

    /// <summary>
    /// The placement and network are only passed through to the returned component; nothing is
    /// loaded, shown or reported to the network here.
    /// </summary>
    public static HouseAdvert Build(HouseAdverts.Advert advert, int placement, AdNetwork network)
    {
        var root = new SceneObject("House Advert");
        root.AddComponent<UiRect>().StretchToParent();
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        // An advert takes its own keys (Esc closes it, Enter its end card); nothing under it is reachable meanwhile.
        root.AddComponent(new UiNoFocus());
        // Blocks the pointer across the backdrop, so clicks beside the card do not reach the
        // screen underneath.
        WindowLayer(root, "Backdrop", Shade(advert.Color, 0.35f), blocksPointer: true);
        var card = Box(root, "Card", Center, Vector2.Zero, new Vector2(1140f, 560f));
        Panel(card, advert.Color, 30f, 4f, HudPalette.Gold.WithAlpha(0.6f)).RaycastTarget = false;

        var chip = Box(root, "Advert Chip", TopLeft, new Vector2(24f, 20f), new Vector2(230f, 56f));
        Panel(chip, HudPalette.Chip, 28f, 2f, HudPalette.ChipEdge);
        Label(chip, "Caption", "ADVERT", 22f, HudPalette.Text, TopLeft, new Vector2(20f, 0f), new Vector2(120f, 56f), TextAlignment.MiddleLeft, bold: true);
        var countdown = Label(chip, "Countdown", "5", 26f, HudPalette.Gold, TopRight, new Vector2(-20f, 0f), new Vector2(60f, 56f), TextAlignment.MiddleRight, bold: true);
        Label(root, "Reward Note", "REWARD GRANTED - CLOSE ANY TIME", 18f, HudPalette.TextMuted, TopRight, new Vector2(-104f, 20f),
            new Vector2(440f, 64f), TextAlignment.MiddleRight, bold: true);
        var close = RoundButton(root, "Close", "Untagged", HudPalette.Danger, UiShape.Close, TopRight, new Vector2(-24f, 20f), 64f);

        Label(card, "Kicker", advert.Kicker, 26f, HudPalette.Gold, TopCenter, new Vector2(0f, 44f), new Vector2(1000f, 36f), bold: true);
        Label(card, "Headline", advert.Headline, 64f, HudPalette.Text, TopCenter, new Vector2(0f, 92f), new Vector2(1080f, 84f), bold: true);
        var art = Box(card, "Art", TopCenter, new Vector2(0f, 196f), new Vector2(300f, 96f));
        // Zero is a valid store index, so the test is >= 0; chapter adverts keep the default -1
        // and get the crosshair.
        if (advert.StoreRifle >= 0) RifleBadgeBuilder.Build(art, advert.StoreRifle);
        else Icon(art, "Crosshair", UiShape.Crosshair, HudPalette.Text.WithAlpha(0.8f), TopCenter, Vector2.Zero, 96f);
        // Starts at alpha 0, so the pitch takes up its place but stays invisible until its colour
        // is changed.
        var pitch = Label(card, "Pitch", advert.Pitch, 28f, HudPalette.Text.WithAlpha(0f), TopCenter, new Vector2(0f, 310f), new Vector2(980f, 90f));
        pitch.Wrap = true;

        var track = Box(card, "Progress", BottomCenter, new Vector2(0f, -36f), new Vector2(1000f, 14f));
        Panel(track, HudPalette.Chip, 7f).RaycastTarget = false;
        var progress = Fill(track, "Fill").AddComponent(new UiImage { Color = HudPalette.Gold, FillAmount = 0f, RaycastTarget = false });

        var end = Box(card, "End Card", BottomCenter, new Vector2(0f, -70f), new Vector2(600f, 80f));
        // Continue sits inside this inactive box, so it cannot be pressed until the end card is
        // activated; Close hangs on the root and does not depend on it.
        end.SetActive(false);
        var again = Button(end, "Continue", "Untagged", HudPalette.Go, Center, Vector2.Zero, new Vector2(300f, 76f), UiShape.Play, "CONTINUE", 30f);

        // The initializer runs before AddComponent receives the object, so these references are
        // already set when the component joins the root.
        var shown = root.AddComponent(new HouseAdvert
        {
            countdown = countdown,
            progress = progress,
            endCard = end,
            art = art.GetComponent<UiRect>()!,
            pitch = pitch,
            placement = placement,
            network = network,
        });
        close.OnClick.AddListener(shown.Close);
        again.OnClick.AddListener(shown.Close);
        return shown;
    }

    /// <summary>
    /// Scales the three channels and forces alpha to 1: at k = 0.35 a channel of 0.4 becomes 0.14,
    /// and the result is opaque whatever the input's alpha.
    /// </summary>
    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);
}
