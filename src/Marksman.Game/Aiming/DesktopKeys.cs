using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The keyboard and the gamepad's left trigger on a desktop, through the HUD's own paths: Space holds the
/// fire button, R the reload button, the left trigger the zoom button, Escape or the pad's Start presses pause
/// and, on the pause screen, resume (as does the pad's B there); the window losing the focus presses pause too.
/// Presses count only while time runs (not under the pause screen or the revive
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

    // Pulled past the first mark it holds the zoom; it lets go only below the second, so a trigger
    // resting near one mark does not flicker the scope.
    const float TriggerPulled = 0.5f, TriggerLetGo = 0.3f;
    bool triggerHeld;

    protected override void Update()
    {
        bool running = Time.TimeScale > 0f;
        Relay(Key.Space, fireButton, running);
        Relay(Key.R, reloadButton, running);
        RelayTrigger(running);
        // Another window took the focus: the level waits under the pause screen until the player resumes.
        if (Input.FocusLost && running)
        {
            hud.PauseForFocusLoss();
            return;
        }
        bool paused = resumeButton != null && resumeButton.SceneObject.ActiveInHierarchy;
        if (paused && (Input.GetButtonDown("Pause") || Input.GetButtonDown("Cancel"))) resumeButton!.OnClick.Invoke();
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

    void Relay(Key key, SceneObject button, bool running)
    {
        if (running && Input.GetKeyDown(key)) hud.ButtonDown(button);
        if (Input.GetKeyUp(key)) hud.ButtonUp(button);
    }
}
