using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The keyboard on the objective screen, through its own buttons and the HUD's pause relay: Enter presses START,
/// Esc brings up the pause screen (whose home button leads back to the menu) and, with it up, resumes.
/// </summary>
public class ObjectiveKeys : Behaviour
{
    public UiButton startButton = null!;
    public GamePlayUIManager hud = null!;
    public UiButton resumeButton = null!;

    protected override void Update()
    {
        bool paused = resumeButton.SceneObject.ActiveInHierarchy;
        if (Input.GetKeyDown(Key.Escape))
        {
            if (paused) resumeButton.OnClick.Invoke();
            else hud.pauseButtonAction();
        }
        else if (!paused && Input.GetKeyDown(Key.Enter)) startButton.OnClick.Invoke();
    }
}
