using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Builds the gameplay scene's interface on one canvas: the HUD (with its blood, cracked-glass and
/// revive layers), then the objective, pause and result screens above it, and the settings popup on top. Everything starts hidden;
/// the gameplay manager shows the objective screen at set-up and the rest as play goes on.
/// The scene binds the revive offer's buttons and fills the zoom slider holder.
/// </summary>
public static class GamePlayUiBuilder
{
    public static GamePlayUi Build(SceneObject? parent = null)
    {
        var root = new SceneObject("GamePlay Canvas", parent);
        root.AddComponent<UiRect>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();

        var hud = HudBuilder.Build(root);
        var objective = ObjectiveScreenBuilder.Build(root);
        var pause = PauseScreenBuilder.Build(root);
        hud.Aiming.Keys.resumeButton = pause.ResumeButton;
        objective.Screen.SceneObject.AddComponent(new ObjectiveKeys
        {
            hud = hud.Manager,
            pauseScreen = pause.Screen.SceneObject,
            resumeButton = pause.ResumeButton,
            panel = objective.Screen.Transform.Find("Panel")?.SceneObject,
        });
        var complete = ResultScreenBuilder.BuildComplete(root);
        var fail = ResultScreenBuilder.BuildFail(root);
        // Reached from the pause screen, drawn over everything; Esc closes it before it does anything else.
        var settings = SettingsPopupBuilder.Build(root);
        pause.SettingsButton.OnClick.AddListener(() =>
        {
            SoundManager.PlayFX(SoundManager.FX.ButtonClick);
            settings.SceneObject.SetActive(true);
        });
        hud.Aiming.Keys.settingsPopup = settings;
        objective.Screen.SceneObject.GetComponent<ObjectiveKeys>()!.settingsPopup = settings;
        return new GamePlayUi(canvas, hud, objective, pause, complete, fail, settings);
    }
}
