/*
 * Builds the win and loss screens from shared pieces, both driven by a LevelCompleteFail
 * component. Frame makes the backdrop, panel and ribbon, and Buttons adds the same three actions
 * with a different one emphasised. The win screen adds stars, rewards and the rating dialog; the
 * loss screen adds a hint text. Both roots start hidden.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the two result screens: level complete with its rewards and rating dialog, and level fail with its hint.</summary>
internal static class ResultScreenBuilder
{
    static readonly Vector2 panelSize = new(780f, 500f);

    public static ResultView BuildComplete(SceneObject parent)
    {
        var root = Screen(parent, "LevelCompleteScreen");
        var screen = root.AddComponent<LevelCompleteFail>();
        var panel = Frame(root, "LEVEL COMPLETE", HudPalette.Go);

        // The middle star is bigger and starts higher, but 96 + 88 and 112 + 72 both give 184, so
        // all three share a bottom line.
        for (int i = 0; i < 3; i++)
            Icon(panel, $"Star {i}", UiShape.Star, HudPalette.Gold, TopCenter, new Vector2((i - 1) * 96f, i == 1 ? 96f : 112f), i == 1 ? 88f : 72f);
        Label(panel, "RewardCaption", "REWARDS", 18f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 208f), new Vector2(300f, 24f), bold: true);
        screen.txt_coins = Reward(panel, "Coins", UiShape.Coin, new Vector2(-125f, 242f), "");
        screen.txt_xp = Reward(panel, "XP", UiShape.Star, new Vector2(125f, 242f), "XP");

        var (next, home, retry) = Buttons(panel, screen, primaryIsNext: true);
        // Built before the key component, which needs the dialog and its close button.
        var rateUs = RateUsDialogBuilder.Build(root, panel, screen);
        root.AddComponent(new ResultScreenKeys { home = home, popupClose = rateUs.CloseButton, popup = rateUs.Dialog });
        return new ResultView(screen, next, home, retry, rateUs);
    }

    /// <summary>
    /// Only the hint text is assigned on this component; the coin and XP texts belong to the win
    /// screen. The view's rating dialog is null, so callers must check it.
    /// </summary>
    public static ResultView BuildFail(SceneObject parent)
    {
        var root = Screen(parent, "LevelFailScreen");
        var screen = root.AddComponent<LevelCompleteFail>();
        var panel = Frame(root, "MISSION FAILED", HudPalette.Danger);

        Icon(panel, "Icon", UiShape.Close, HudPalette.Danger, TopCenter, new Vector2(0f, 100f), 72f);
        Label(panel, "HintCaption", "WHAT WENT WRONG", 18f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 190f), new Vector2(400f, 24f), bold: true);
        screen.txt_failHint = Label(panel, "Hint", "", 32f, HudPalette.Text, TopCenter, new Vector2(0f, 220f), new Vector2(680f, 100f), bold: true);
        screen.txt_failHint.Wrap = true;

        var (next, home, retry) = Buttons(panel, screen, primaryIsNext: false);
        root.AddComponent(new ResultScreenKeys { home = home });
        return new ResultView(screen, next, home, retry, null);
    }

    // The dimmed window, the panel and its coloured ribbon with the title.
    static SceneObject Frame(SceneObject root, string title, Color ribbonColor)
    {
        Backdrop(root, HudPalette.Backdrop);
        var panel = DialogPanel(root, "Panel", panelSize, 10f);
        // The negative offset lifts the ribbon 34 above the panel's top edge, with the other 50
        // lying over it.
        var ribbon = Box(panel, "Ribbon", TopCenter, new Vector2(0f, -34f), new Vector2(520f, 84f));
        // Created before the face, so only its lowest 6 show beneath.
        Panel(Box(ribbon, "Lip", TopLeft, new Vector2(0f, 6f), ribbon.GetComponent<UiRect>()!.SizeDelta), HudPalette.Lip(ribbonColor), 24f);
        Panel(Fill(ribbon, "Face"), ribbonColor, 24f);
        FillLabel(ribbon, "Title", title, 44f, HudPalette.Text);
        return panel;
    }

    static UiText Reward(SceneObject parent, string name, UiShape icon, Vector2 position, string unit)
    {
        var chip = Box(parent, name, TopCenter, position, new Vector2(220f, 68f));
        Panel(chip, HudPalette.Chip, 18f, 2f, HudPalette.ChipEdge);
        Icon(chip, "Icon", icon, HudPalette.Gold, TopLeft, new Vector2(14f, 12f), 44f);
        // The plus is a label of its own, so the amount text holds just the number.
        Label(chip, "Plus", "+", 30f, HudPalette.Gold, TopLeft, new Vector2(64f, 0f), new Vector2(22f, 68f), TextAlignment.MiddleLeft, bold: true);
        var amount = Label(chip, "Amount", "0", 34f, HudPalette.Text, TopLeft, new Vector2(86f, 0f), new Vector2(90f, 68f), TextAlignment.MiddleLeft, bold: true);
        if (unit.Length > 0)
            Label(chip, "Unit", unit, 20f, HudPalette.TextMuted, TopRight, new Vector2(-14f, 0f), new Vector2(44f, 68f), TextAlignment.MiddleRight, bold: true);
        return amount;
    }

    // Home, retry and next in a row, the main action wider and green: next after a win, retry after a loss.
    static (UiButton Next, UiButton Home, UiButton Retry) Buttons(SceneObject panel, LevelCompleteFail screen, bool primaryIsNext)
    {
        const float narrow = 210f, wide = 250f, gap = 24f, height = 96f;
        float retryWidth = primaryIsNext ? narrow : wide;
        float nextWidth = primaryIsNext ? wide : narrow;
        // One of retry and next is wide and the other narrow, so the row is 718 wide either way
        // and starts at -359.
        float left = -(narrow + retryWidth + nextWidth + 2f * gap) * 0.5f;

        // Each call places its button at left and then moves left on, so the order of calls is the
        // order on screen. After a win the centres fall at -254, -20 and 234.
        UiButton Add(string name, string tag, float width, bool primary, UiShape icon, string label)
        {
            var button = Button(panel, name, tag, primary ? HudPalette.Go : HudPalette.Neutral, BottomCenter,
                new Vector2(left + width * 0.5f, -40f), new Vector2(width, height), icon, label, primary ? 32f : 28f);
            left += width + gap;
            button.OnClick.AddListener(() => screen.LevelCompleteFail_ButtonAction(button));
            // Exactly one button per screen is primary, so just one gets the default focus.
            if (primary) button.SceneObject.AddComponent(new UiDefaultFocus());
            return button;
        }

        var home = Add("HomeButton", Constants.TAG_BTN_LVLEND_HOME, narrow, false, UiShape.Home, "HOME");
        var retry = Add("RetryButton", Constants.TAG_BTN_LVLEND_RETRY, retryWidth, !primaryIsNext, UiShape.Retry, "RETRY");
        var next = Add("NextButton", Constants.TAG_BTN_LVLEND_NEXT, nextWidth, primaryIsNext, UiShape.Next, "NEXT");
        // The tuple's order differs from the row's. All three have the same type, so a swap would
        // compile unnoticed.
        return (next, home, retry);
    }
}
