/*
 * Adds two things to the complete screen: a small opening button on its panel, and the rating
 * dialog as a separate object under the screen root. The opening button is handled here, while the
 * stars and the other dialog buttons call methods of the LevelCompleteFail passed in. That
 * component also receives the dialog object, so it must exist before Build is called.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Builds the rating dialog of the complete screen and the small button on the panel that opens it;
/// the dialog starts hidden, so the player asks for it rather than having it block the rewards.
/// </summary>
internal static class RateUsDialogBuilder
{
    const int StarCount = 5;

    public static RateUsView Build(SceneObject screenRoot, SceneObject panel, LevelCompleteFail screen)
    {
        var dialog = Screen(screenRoot, "RateUsDialog");
        // Gives the screen component its reference to the dialog whose buttons call back into it.
        screen.RateUsDg = dialog;
        var open = RoundButton(panel, "RateUsButton", "Untagged", HudPalette.Neutral, UiShape.Star, TopRight, new Vector2(-28f, 22f), 68f);
        Label(panel, "RateUsCaption", "RATE US", 15f, HudPalette.TextMuted, TopRight, new Vector2(-12f, 94f), new Vector2(100f, 20f), bold: true);
        open.OnClick.AddListener(() =>
        {
            SoundManager.PlayFX(SoundManager.FX.ButtonClick);
            dialog.SetActive(true);
        });

        Backdrop(dialog, HudPalette.Backdrop);
        var box = DialogPanel(dialog, "Panel", new Vector2(640f, 420f));
        Label(box, "Title", "ENJOYING MARKSMAN?", 38f, HudPalette.Text, TopCenter, new Vector2(0f, 36f), new Vector2(580f, 50f), bold: true);
        Label(box, "Body", "Tap a star to rate the game.", 24f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 94f), new Vector2(560f, 34f));

        var stars = new UiButton[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // The for loop shares one i among all the handlers, so each needs its own copy.
            // Capturing i itself would make every star report 6 once the loop has ended.
            int starNumber = i + 1;
            // The offsets run from -200 to 200, with the third star at 0. The 2 is the middle
            // index of five stars, so it has to change along with StarCount to keep the row
            // centred.
            var star = Box(box, $"Star {starNumber}", TopCenter, new Vector2((i - 2) * 100f, 146f), new Vector2(88f));
            var image = star.AddComponent(new UiImage { Shape = UiShape.Star, Color = HudPalette.Gold });
            var button = star.AddComponent<UiButton>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(() => screen.RateUsStarBtnCallBack(starNumber));
            stars[i] = button;
        }

        // Both buttons are 240 wide and centred 140 either side of the middle, which leaves a gap
        // of 40 between them.
        var notNow = Button(box, "NotNowButton", "Untagged", HudPalette.Neutral, BottomCenter, new Vector2(-140f, -36f),
            new Vector2(240f, 84f), null, "NOT NOW", 28f);
        notNow.OnClick.AddListener(screen.NotNowClicked);
        var rate = Button(box, "RateButton", "Untagged", HudPalette.Go, BottomCenter, new Vector2(140f, -36f),
            new Vector2(240f, 84f), UiShape.Star, "RATE US", 28f);
        rate.OnClick.AddListener(screen.RateUsClicked);
        var close = RoundButton(box, "CloseButton", "Untagged", HudPalette.Neutral, UiShape.Close, TopRight, new Vector2(18f, -18f), 64f);
        close.OnClick.AddListener(screen.RateUsCrossBtnCallBack);
        return new RateUsView(open, dialog, stars, notNow, rate, close);
    }
}
