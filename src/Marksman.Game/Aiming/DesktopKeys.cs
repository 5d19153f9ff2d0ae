using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The keyboard and the gamepad's left trigger on a desktop, through the HUD's own paths: the fire key (Space
/// unless the player chose another) holds the fire button, the reload key (R) the reload button, the left trigger
/// the zoom button, Escape or the pad's Start presses pause and, on the pause screen, resume (as does the pad's B
/// there; with the settings open over it, they close the settings first); the window losing the focus presses
/// pause too. Presses count only while time runs (not under the pause screen or the revive
/// offer); releases always count, so no button stays held.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hand)]
public class DesktopKeys : Behaviour
{
    public GamePlayUIManager hud = null!;
    public SceneObject fireButton = null!;
    public SceneObject reloadButton = null!;
    public SceneObject zoomButton = null!;
    /// <summary>The pause screen's resume button; Escape presses it while the screen is up. May be absent.</summary>
    public UiButton? resumeButton;
    /// <summary>The settings popup opened from the pause screen; while it is up Escape closes it. May be absent.</summary>
    public SingleSceneTemplate.MySettings? settingsPopup;

    // Pulled past the first mark it holds the zoom; it lets go only below the second, so a trigger
    // resting near one mark does not flicker the scope.
    const float TriggerPulled = 0.5f, TriggerLetGo = 0.3f;
    // The input rows of the player's fire and reload keys.
    const string FireRow = "Fire", ReloadRow = "Reload";
    bool triggerHeld;

    protected override void Update()
    {
        bool running = Time.TimeScale > 0f;
        Relay(FireRow, fireButton, running);
        Relay(ReloadRow, reloadButton, running);
        RelayTrigger(running);
        // Another window took the focus: the level waits under the pause screen until the player resumes.
        if (Input.FocusLost && running)
        {
            hud.PauseForFocusLoss();
            return;
        }
        bool back = Input.GetButtonDown("Pause") || Input.GetButtonDown("Cancel");
        bool paused = resumeButton != null && resumeButton.SceneObject.ActiveInHierarchy;
        if (back && settingsPopup != null && settingsPopup.SceneObject.ActiveSelf) settingsPopup.CrossButtonClicked();
        else if (paused && back) resumeButton!.OnClick.Invoke();
        else if (!paused && running && Input.GetButtonDown("Pause")) hud.pauseButtonAction();
    }

    protected override void OnDisable()
    {
        // Hidden while a key is held (the level ended): let go of both buttons.
        hud.ButtonUp(fireButton);
        hud.ButtonUp(reloadButton);
        if (triggerHeld) hud.ButtonUp(zoomButton);
        triggerHeld = false;
    }

    void RelayTrigger(bool running)
    {
        float pull = Input.Gamepad.Axis(GamepadAxis.LeftTrigger);
        if (!triggerHeld && running && pull > TriggerPulled)
        {
            triggerHeld = true;
            hud.ButtonDown(zoomButton);
        }
        else if (triggerHeld && pull < TriggerLetGo)
        {
            triggerHeld = false;
            hud.ButtonUp(zoomButton);
        }
    }

    void Relay(string row, SceneObject button, bool running)
    {
        if (running && Input.GetButtonDown(row)) hud.ButtonDown(button);
        if (Input.GetButtonUp(row)) hud.ButtonUp(button);
    }
}
