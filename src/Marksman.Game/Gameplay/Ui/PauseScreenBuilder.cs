/*
 * Lays out the pause menu as a hidden screen with a title, the objective text, a centred row of
 * three buttons and a settings button in the corner. The row's buttons all report to the
 * PauseScrene component's buttonClick, while settings gets no listener here and is handed out in
 * the PauseView.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the pause screen: the objective as a reminder, home, resume and restart, and the settings in its corner.</summary>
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
        // Starts empty and is handed to the screen component, which holds the reference for
        // writing the objective.
        screen.gpText = Label(panel, "Objective", "", 26f, HudPalette.Text, TopCenter, new Vector2(0f, 146f), new Vector2(660f, 130f));
        screen.gpText.Wrap = true;

        // One row centred in the panel with even gaps, so the margins on both sides match.
        const float homeWidth = 200f, resumeWidth = 240f, restartWidth = 230f, gap = 20f;
        // The row is 200 + 240 + 230 + 2 × 20 = 710 wide, so it starts at -355 from the panel's
        // middle and leaves 25 on each side.
        float left = -(homeWidth + resumeWidth + restartWidth + 2f * gap) * 0.5f;
        // BottomCenter makes x the middle of a button, hence the half widths: home lands at -255,
        // resume at -15 and restart at 240.
        float homeX = left + homeWidth * 0.5f;
        float resumeX = left + homeWidth + gap + resumeWidth * 0.5f;
        float restartX = left + homeWidth + resumeWidth + 2f * gap + restartWidth * 0.5f;
        var home = Button(panel, "HomeButton", Constants.TAG_BTN_PAUSE_HOME, HudPalette.Neutral, BottomCenter,
            new Vector2(homeX, -40f), new Vector2(homeWidth, 96f), UiShape.Home, "HOME", 28f);
        var resume = Button(panel, "ResumeButton", Constants.TAG_BTN_PAUSE_RESUME, HudPalette.Go, BottomCenter,
            new Vector2(resumeX, -40f), new Vector2(resumeWidth, 96f), UiShape.Play, "RESUME", 30f);
        var restart = Button(panel, "RestartButton", Constants.TAG_BTN_PAUSE_RESTART, HudPalette.Neutral, BottomCenter,
            new Vector2(restartX, -40f), new Vector2(restartWidth, 96f), UiShape.Retry, "RESTART", 26f);
        // Each pass has its own loop variable, so every listener passes the button it was added
        // to.
        foreach (var button in (UiButton[])[home, resume, restart])
            button.OnClick.AddListener(() => screen.buttonClick(button));
        // Opens the settings popup over the pause screen; the scene wires it.
        var settings = RoundButton(panel, "SettingsButton", "Untagged", HudPalette.Neutral, UiShape.Gear, TopRight, new Vector2(-18f, 18f), 64f);
        // Resume takes the default focus, not home or restart, which would leave the level's
        // current run.
        resume.SceneObject.AddComponent(new UiDefaultFocus());
        return new PauseView(screen, resume, restart, home, settings);
    }
}
