using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the pause screen: the objective as a reminder, and home, resume and restart.</summary>
internal static class PauseScreenBuilder
{
    public static PauseView Build(SceneObject parent)
    {
        var root = Screen(parent, "PauseScreen");
        var screen = root.AddComponent<PauseScrene>();
        Backdrop(root, HudPalette.Backdrop);
        var panel = DialogPanel(root, "Panel", new Vector2(760f, 470f));

        Icon(panel, "Icon", UiShape.Pause, HudPalette.Gold, TopCenter, new Vector2(-130f, 34f), 50f);
        Label(panel, "Title", "PAUSED", 54f, HudPalette.Text, TopCenter, new Vector2(30f, 28f), new Vector2(260f, 62f), bold: true);
        Label(panel, "ObjectiveCaption", "OBJECTIVE", 18f, HudPalette.Gold, TopCenter, new Vector2(0f, 116f), new Vector2(300f, 24f), bold: true);
        screen.gpText = Label(panel, "Objective", "", 26f, HudPalette.Text, TopCenter, new Vector2(0f, 146f), new Vector2(660f, 130f));
        screen.gpText.Wrap = true;

        var home = Button(panel, "HomeButton", Constants.TAG_BTN_PAUSE_HOME, HudPalette.Neutral, BottomCenter,
            new Vector2(-240f, -40f), new Vector2(200f, 96f), UiShape.Home, "HOME", 28f);
        var resume = Button(panel, "ResumeButton", Constants.TAG_BTN_PAUSE_RESUME, HudPalette.Go, BottomCenter,
            new Vector2(-5f, -40f), new Vector2(240f, 96f), UiShape.Play, "RESUME", 30f);
        var restart = Button(panel, "RestartButton", Constants.TAG_BTN_PAUSE_RESTART, HudPalette.Neutral, BottomCenter,
            new Vector2(245f, -40f), new Vector2(230f, 96f), UiShape.Retry, "RESTART", 26f);
        foreach (var button in (UiButton[])[home, resume, restart])
            button.OnClick.AddListener(() => screen.buttonClick(button));
        return new PauseView(screen, resume, restart, home);
    }
}
