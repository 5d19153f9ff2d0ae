/*
 * Lays out the mission briefing as a hidden screen: a backdrop, a centred panel, the objective
 * text, two reward chips and a start button. Build gives the ObjectiveScreen component the three
 * texts it fills in later, and Reward makes each chip and returns only its amount text. A click on
 * start goes to the component's buttonClick with the button itself, whose tag tells the handler
 * which one it was.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the objective screen: the mission, its rewards and the start button.</summary>
internal static class ObjectiveScreenBuilder
{
    public static ObjectiveView Build(SceneObject parent)
    {
        var root = Screen(parent, "ObjectiveScreen");
        var screen = root.AddComponent<ObjectiveScreen>();
        // Goes in before the panel so that it lies under it; it also puts the focus scope on the
        // root and blocks the pointer.
        Backdrop(root, HudPalette.Backdrop.WithAlpha(0.45f));
        var panel = DialogPanel(root, "Panel", new Vector2(820f, 500f));

        Icon(panel, "Icon", UiShape.Crosshair, HudPalette.Gold, TopLeft, new Vector2(40f, 28f), 48f);
        Label(panel, "Title", "YOUR MISSION", 40f, HudPalette.Text, TopLeft, new Vector2(104f, 26f), new Vector2(600f, 52f), TextAlignment.MiddleLeft, bold: true);
        Box(panel, "Rule", TopCenter, new Vector2(0f, 94f), new Vector2(740f, 3f)).AddComponent(new UiImage { Color = HudPalette.Gold.WithAlpha(0.8f) });

        screen.objectiveText = Label(panel, "Objective", "", 28f, HudPalette.Text, TopCenter, new Vector2(0f, 112f), new Vector2(740f, 118f));
        // The mission can run over several lines; the box ends at 112 + 118 = 230, ten above the
        // reward caption.
        screen.objectiveText.Wrap = true;

        Label(panel, "RewardCaption", "REWARD", 18f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 240f), new Vector2(300f, 24f), bold: true);
        // Chips are 200 wide and centred 112 either side of the middle, which leaves 24 between
        // them.
        screen.coinsText = Reward(panel, "Coins", UiShape.Coin, HudPalette.Gold, new Vector2(-112f, 270f), "");
        screen.xpText = Reward(panel, "XP", UiShape.Star, HudPalette.Gold, new Vector2(112f, 270f), "XP");

        var start = Button(panel, "StartButton", Constants.TAG_BTN_OBJECTIVE_START, HudPalette.Go, BottomCenter,
            new Vector2(0f, -36f), new Vector2(340f, 92f), UiShape.Play, "START", 38f);
        start.OnClick.AddListener(() => screen.buttonClick(start));
        start.SceneObject.AddComponent(new UiDefaultFocus());
        return new ObjectiveView(screen, start);
    }

    // An icon, the amount the screen writes, and an optional unit after it.
    static UiText Reward(SceneObject parent, string name, UiShape icon, Color color, Vector2 position, string unit)
    {
        var chip = Box(parent, name, TopCenter, position, new Vector2(200f, 60f));
        Panel(chip, HudPalette.Chip, 18f, 2f, HudPalette.ChipEdge);
        Icon(chip, "Icon", icon, color, TopLeft, new Vector2(14f, 10f), 40f);
        var amount = Label(chip, "Amount", "0", 32f, HudPalette.Text, TopLeft, new Vector2(64f, 0f), new Vector2(90f, 60f), TextAlignment.MiddleLeft, bold: true);
        // An empty unit, as for coins, adds no label object at all.
        if (unit.Length > 0)
            Label(chip, "Unit", unit, 20f, HudPalette.TextMuted, TopRight, new Vector2(-14f, 0f), new Vector2(44f, 60f), TextAlignment.MiddleRight, bold: true);
        return amount;
    }
}
