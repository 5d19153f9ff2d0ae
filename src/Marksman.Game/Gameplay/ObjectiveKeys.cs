using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The keyboard on the objective screen, through its own buttons and the HUD's pause relay: Enter presses START,
/// Esc brings up the pause screen (whose home button leads back to the menu) and, with it up, resumes. Under the
/// pause screen the objective's panel steps aside, so the two panels do not show through each other.
/// </summary>
public class ObjectiveKeys : Behaviour
{
    public UiButton startButton = null!;
    public GamePlayUIManager hud = null!;
    public UiButton resumeButton = null!;
    public SceneObject? panel;

    protected override void Update()
    {
        bool paused = resumeButton.SceneObject.ActiveInHierarchy;
        if (Input.GetKeyDown(Key.Escape))
        {
            if (paused) resumeButton.OnClick.Invoke();
            else hud.pauseButtonAction();
            paused = resumeButton.SceneObject.ActiveInHierarchy;
        }
        else if (!paused && Input.GetKeyDown(Key.Enter)) startButton.OnClick.Invoke();
        panel?.SetActive(!paused);
    }
}
