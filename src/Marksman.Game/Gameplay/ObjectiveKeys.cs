using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The keyboard and the pad on the objective screen, through the HUD's pause relay: Esc or Start brings up the pause
/// screen (whose home button leads back to the menu) and, with it up, Esc, Start or B resumes; the window losing the
/// focus brings it up too. Enter is the focus navigator's: START is the screen's default button. Under the
/// pause screen the objective's panel steps aside, so the two panels do not show through each other; under any
/// other screen above it (a bad level's error screen, the loading overlay) the keys are that screen's.
/// </summary>
public class ObjectiveKeys : Behaviour
{
    public GamePlayUIManager hud = null!;
    public SceneObject pauseScreen = null!;
    public UiButton resumeButton = null!;
    public SceneObject? panel;
    /// <summary>The settings popup opened from the pause screen; while it is up Escape closes it and nothing else. May be absent.</summary>
    public SingleSceneTemplate.MySettings? settingsPopup;

    protected override void Update()
    {
        if (settingsPopup != null && settingsPopup.SceneObject.ActiveSelf)
        {
            if (Input.GetKeyDown(Key.Escape)) settingsPopup.CrossButtonClicked();
            panel?.SetActive(false);
            return;
        }
        bool covered = CoveredByAnotherScreen();
        if (!covered && Input.FocusLost && !pauseScreen.ActiveSelf) hud.PauseForFocusLoss();
        else if (!covered && pauseScreen.ActiveSelf && (Input.GetButtonDown("Pause") || Input.GetButtonDown("Cancel"))) resumeButton.OnClick.Invoke();
        else if (!covered && Input.GetButtonDown("Pause")) hud.pauseButtonAction();
        panel?.SetActive(!covered && !pauseScreen.ActiveSelf);
    }

    // The screens after this one on the canvas are drawn over it.
    bool CoveredByAnotherScreen()
    {
        var canvas = Transform.Parent;
        if (canvas == null) return false;
        for (int i = Transform.SiblingIndex + 1; i < canvas.ChildCount; i++)
        {
            var screen = canvas.GetChild(i).SceneObject;
            if (screen.ActiveSelf && screen != pauseScreen) return true;
        }
        return false;
    }
}
