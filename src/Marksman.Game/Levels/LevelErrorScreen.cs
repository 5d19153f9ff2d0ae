/*
 * Builds a dialog under the given canvas that lists a level's problems and offers one button,
 * whose click resets the session's static fields and loads the game scene.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>What the player sees instead of a level whose file is bad: the reasons, and the way home.</summary>
public static class LevelErrorScreen
{
    /// <summary>The reasons shown; the log has them all.</summary>
    const int ShownProblems = 6;

    public static SceneObject Build(SceneObject canvas, IReadOnlyList<LevelProblem> problems)
    {
        var root = Screen(canvas, "LevelErrorScreen");
        Backdrop(root, HudPalette.Backdrop.WithAlpha(0.85f));
        var panel = DialogPanel(root, "Panel", new Vector2(1100f, 560f));
        Icon(panel, "Icon", UiShape.Crosshair, HudPalette.Danger, TopLeft, new Vector2(40f, 28f), 48f);
        Label(panel, "Title", "THIS LEVEL CANNOT BE PLAYED", 36f, HudPalette.Text, TopLeft, new Vector2(104f, 26f), new Vector2(900f, 52f), TextAlignment.MiddleLeft, bold: true);
        var text = Label(panel, "Reasons", Reasons(problems), 20f, HudPalette.Text, TopCenter, new Vector2(0f, 100f), new Vector2(1020f, 320f), TextAlignment.UpperLeft);
        // Problem texts can be any length, so long ones wrap within the 1020-wide label.
        text.Wrap = true;
        var home = Button(panel, "HomeButton", Constants.TAG_BTN_PAUSE_HOME, HudPalette.Neutral, BottomCenter,
            new Vector2(0f, -30f), new Vector2(280f, 84f), UiShape.Home, "HOME", 30f);
        home.OnClick.AddListener(GoHome);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Caps the list so it stays short: 8 problems give six lines plus "... and 2 more in the
    /// log.", exactly 6 give no extra line, and an empty list gives an empty string.
    /// </summary>
    static string Reasons(IReadOnlyList<LevelProblem> problems)
    {
        var lines = problems.Take(ShownProblems).Select(p => "- " + p).ToList();
        if (problems.Count > ShownProblems) lines.Add($"... and {problems.Count - ShownProblems} more in the log.");
        return string.Join('\n', lines);
    }

    static void GoHome()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        // These statics are written before the load, so the incoming scene finds them already set;
        // loadingSceneIndex and the loaded name must refer to the same scene.
        SessionManager.LEVEL_END = false;
        SessionManager.screenNo = 0;
        SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GameScene;
        Scenes.Load(nameof(Constants.SceneNameEnum.GameScene));
    }
}
