using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The range's hand, as on a level: Space or the left mouse button holds the fire button, R presses reload,
/// Z holds the zoom (the held weapon put away meanwhile), the right mouse button held turns the view with the mouse; Backspace clears the targets
/// and Escape goes back to the main menu.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hand)]
public class RangeKeys : Behaviour
{
    const float DegreesPerCount = 0.08f;

    public InputControl input = null!;
    public SmoothMouseLook look = null!;
    public SceneObject fireButton = null!;
    public SceneObject reloadButton = null!;
    public SceneObject zoomButton = null!;
    public RangeTarget[] targets = [];
    /// <summary>The camera that draws the held weapon; put away while zoomed, so the target fills the view.</summary>
    public Camera weaponCamera = null!;

    bool fireHeld, reloadHeld, zoomHeld;

    protected override void Update()
    {
        // A press let go within the frame still holds the button for this frame.
        Hold(ref fireHeld, fireButton, Input.GetKey(Key.Space) || Input.GetKeyDown(Key.Space) || Input.GetMouseButton(0) || Input.GetMouseButtonDown(0));
        Hold(ref reloadHeld, reloadButton, Input.GetKey(Key.R) || Input.GetKeyDown(Key.R));
        Hold(ref zoomHeld, zoomButton, Input.GetKey(Key.Z));
        weaponCamera.Enabled = !input.zooming_now;
        bool aiming = Input.GetMouseButton(1);
        bool wasCaptured = Input.CursorCaptured;
        Input.CursorCaptured = aiming;
        if (aiming && wasCaptured)
        {
            var turn = Input.MouseMotion * DegreesPerCount * (input.zooming_now ? 0.15f : 1f);
            look.rotationX += turn.X;
            look.rotationY += turn.Y;
        }
        if (Input.GetKeyDown(Key.Backspace))
            for (int i = 0; i < targets.Length; i++) targets[i].Clear();
        if (Input.GetKeyDown(Key.Escape)) Scenes.Load(GameScenes.FrontEnd);
    }

    protected override void OnDisable()
    {
        Input.CursorCaptured = false;
        Hold(ref fireHeld, fireButton, false);
        Hold(ref reloadHeld, reloadButton, false);
        Hold(ref zoomHeld, zoomButton, false);
    }

    // A HUD button through the rig's own path, so a tap within one frame still counts.
    void Hold(ref bool held, SceneObject button, bool down)
    {
        if (down == held) return;
        held = down;
        if (down) input.ButtonDown(button);
        else input.ButtonUp(button);
    }
}
