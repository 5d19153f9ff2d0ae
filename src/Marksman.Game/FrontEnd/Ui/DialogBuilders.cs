/*
 * Builds four overlays, each a full screen root with a backdrop under the given canvas. Quit sends
 * its answers to the MainMenu passed in, while the coins and rating popups carry their own
 * component on the root for closing or answering. The loading overlay has no controls. Callers get
 * the root, or for the rating popup its RateUs component, to show and hide it by.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>The front end's small popups: quit, more coins, rate us and the loading overlay.</summary>
internal static class DialogBuilders
{
    /// <summary>
    /// The menu owns both answers, so it must exist before this dialog is built.
    /// </summary>
    public static SceneObject Quit(SceneObject canvas, MainMenu menu)
    {
        var root = Screen(canvas, "Quit Dialog");
        Backdrop(root, HudPalette.Backdrop);
        var panel = DialogPanel(root, "Panel", new Vector2(560f, 300f));
        Label(panel, "Question", "QUIT MARKSMAN?", 38f, HudPalette.Text, TopCenter, new Vector2(0f, 44f), new Vector2(500f, 60f), bold: true);
        Label(panel, "Note", "Your progress is saved.", 22f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 108f), new Vector2(500f, 36f));
        // The two buttons leave a gap of 44 in the middle of the panel: QUIT spans 48 to 258 and
        // STAY 302 to 512 of its 560.
        Button(panel, "Yes", "Untagged", HudPalette.Danger, BottomLeft, new Vector2(48f, -40f), new Vector2(210f, 64f), null, "QUIT")
            .OnClick.AddListener(menu.QuitConfirmed);
        var stay = Button(panel, "No", "Untagged", HudPalette.Go, BottomRight, new Vector2(-48f, -40f), new Vector2(210f, 64f), null, "STAY");
        stay.OnClick.AddListener(menu.QuitCancelled);
        // The keys start on STAY, so a stray Enter does not quit the game.
        stay.SceneObject.AddComponent(new UiDefaultFocus());
        return root;
    }

    /// <summary>The more-coins dialog: how coins are earned, and a video that pays <see cref="KeldAdSdkHelper.CoinsReward"/> at once.</summary>
    public static SceneObject Coins(SceneObject canvas, KeldAdSdkHelper adHelper)
    {
        var root = Screen(canvas, "Coin Dialog");
        Backdrop(root, HudPalette.Backdrop);
        // Sits on the root and takes the cross button's click; the video button goes to the ad
        // helper instead.
        var close = root.AddComponent<CoinScript>();
        var panel = DialogPanel(root, "Panel", new Vector2(620f, 410f));
        Icon(panel, "Coin", UiShape.Coin, HudPalette.Gold, TopCenter, new Vector2(0f, 30f), 64f);
        Label(panel, "Title", "MORE COINS", 36f, HudPalette.Text, TopCenter, new Vector2(0f, 104f), new Vector2(560f, 50f), bold: true);
        Label(panel, "Text", "Every completed level pays its coins.\nLater levels pay more: spend them in the store.", 22f,
            HudPalette.TextMuted, TopCenter, new Vector2(0f, 162f), new Vector2(560f, 80f));
        // The caption reads the reward from the helper's own constant, so the promised number
        // follows when that changes.
        var video = Button(panel, "WatchVideoButton", "Untagged", HudPalette.Go, BottomCenter, new Vector2(0f, -32f), new Vector2(400f, 76f),
            UiShape.Play, $"WATCH AD: +{KeldAdSdkHelper.CoinsReward} COINS", 26f);
        video.OnClick.AddListener(() => adHelper.WatchVideoButtonClicked(0));
        RewardedVideoReadiness.Attach(video);
        video.SceneObject.AddComponent(new UiDefaultFocus());
        var cross = RoundButton(panel, "Close", "Untagged", HudPalette.Danger, UiShape.Close, TopRight, new Vector2(-18f, 18f), 56f);
        cross.OnClick.AddListener(close.CrossButtonClicked);
        // The close button shows after a moment, as on the game's other offers; Esc closes at once.
        root.AddComponent(new DelayActive { crossButton = cross.SceneObject, delayTime = 0.8f });
        return root;
    }

    /// <summary>
    /// Every button ends in a RateUs method, so this code keeps no rating state of its own.
    /// </summary>
    public static RateUs RateUsPopup(SceneObject canvas)
    {
        var root = Screen(canvas, "Rate Us");
        Backdrop(root, HudPalette.Backdrop);
        var rate = root.AddComponent<RateUs>();
        var panel = DialogPanel(root, "Panel", new Vector2(640f, 400f));
        Label(panel, "Title", "ENJOYING MARKSMAN?", 34f, HudPalette.Text, TopCenter, new Vector2(0f, 34f), new Vector2(600f, 50f), bold: true);
        Label(panel, "Text", "Tell us with a few stars.", 22f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 88f), new Vector2(600f, 34f));
        for (int i = 0; i < 5; i++)
        {
            // Copied for each pass because the listener runs after the loop; it hands over 1 to 5,
            // not the index from 0.
            int stars = i + 1;
            // Subtracting 2 centres the row on the middle star: the offsets run -184, -92, 0, 92,
            // 184, and stars 76 wide leave gaps of 16.
            RoundButton(panel, $"Star {stars}", "Untagged", HudPalette.Neutral, UiShape.Star, TopCenter, new Vector2((i - 2) * 92f, 136f), 76f)
                .OnClick.AddListener(() => rate.RateUsStarBtnCallBack(stars));
        }
        // Three buttons of 180 share the panel's 640: they span 32 to 212, 230 to 410 and 428 to
        // 608, with gaps of 18, so a longer caption needs smaller type rather than a wider button.
        Button(panel, "Rate", "Untagged", HudPalette.Go, BottomLeft, new Vector2(32f, -32f), new Vector2(180f, 60f), null, "RATE NOW", 24f)
            .OnClick.AddListener(rate.RateUsClicked);
        Button(panel, "Not Now", "Untagged", HudPalette.Neutral, BottomCenter, new Vector2(0f, -32f), new Vector2(180f, 60f), null, "NOT NOW", 24f)
            .OnClick.AddListener(rate.NotNowClicked);
        Button(panel, "Never", "Untagged", HudPalette.Neutral, BottomRight, new Vector2(-32f, -32f), new Vector2(180f, 60f), null, "NEVER", 24f)
            .OnClick.AddListener(rate.NeverClicked);
        RoundButton(panel, "Close", "Untagged", HudPalette.Danger, UiShape.Close, TopRight, new Vector2(-18f, 18f), 52f)
            .OnClick.AddListener(rate.RateUsCrossBtnCallBack);
        return rate;
    }

    /// <summary>
    /// Carries no component or button, so it cannot close itself: whoever shows it must also hide
    /// it or leave the scene.
    /// </summary>
    public static SceneObject Loading(SceneObject canvas)
    {
        var root = Screen(canvas, "Loading Screen");
        Backdrop(root, new Color(0.02f, 0.03f, 0.05f, 0.92f));
        FillLabel(root, "Text", "LOADING...", 44f, HudPalette.Text);
        return root;
    }
}
