using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Aiming as a desktop player expects: with the right button held the cursor is captured and the view
/// follows the mouse's own motion, every count of it, and a left click fires. The turn per count
/// follows the field of view, so a count moves the crosshair the same few screen pixels at every zoom
/// step while the target grows; the player's sensitivities and invert scale it. The right stick turns
/// the view the same way, at a rate.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hand)]
public class MouseAim : Behaviour
{
    /// <summary>Degrees per mouse count in the unzoomed view at sensitivity 1: about one screen pixel at 720 lines.</summary>
    public const float DegreesPerCount = 0.05f;
    /// <summary>Degrees per second of the unzoomed view with the stick all the way over.</summary>
    public const float StickDegreesPerSecond = 60f;

    public GamePlayUIManager hud = null!;
    public SceneObject fireButton = null!;
    /// <summary>The look pivot; set by the rig. Without a rig (a HUD on its own) nothing turns.</summary>
    public SmoothMouseLook? look;
    /// <summary>The scope: its camera's field of view and whether it is zoomed; set by the rig.</summary>
    public ScopeView? scope;
    /// <summary>The rig's input flags, for the right stick; set by the rig.</summary>
    public InputControl? controls;

    bool firing;

    /// <summary>Degrees the view turns per mouse count now: the field of view and the player's sensitivity for it.</summary>
    public float CurrentDegreesPerCount()
    {
        if (scope == null) return 0f;
        float sensitivity = scope.vitals.zoomed ? DesktopPreferences.ScopedSensitivity : DesktopPreferences.LookSensitivity;
        return DegreesPerCount * ZoomScale() * sensitivity;
    }

    protected override void Update()
    {
        bool aiming = Time.TimeScale > 0f && Input.GetMouseButton(1);
        // The motion of the frame the button went down is the free pointer's way to where it was pressed, not aim.
        bool wasCaptured = Input.CursorCaptured;
        Input.CursorCaptured = aiming;
        if (aiming)
        {
            if (wasCaptured) Turn(Input.MouseMotion * CurrentDegreesPerCount());
            if (Input.GetMouseButtonDown(0)) PressFire();
        }
        if (firing && !Input.GetMouseButton(0)) ReleaseFire();

        var stick = controls?.lookInput ?? Vector2.Zero;
        if (stick != Vector2.Zero && Time.TimeScale > 0f)
            Turn(new Vector2(stick.X, -stick.Y) * (StickDegreesPerSecond * ZoomScale() * Time.UnscaledDeltaTime));
    }

    protected override void OnDisable()
    {
        // Hidden mid-aim (paused, the kill cam, the level's end): give the cursor back, let go of the trigger.
        Input.CursorCaptured = false;
        if (firing) ReleaseFire();
    }

    // Window y grows downwards, and so does the pitch.
    void Turn(Vector2 degrees)
    {
        if (look == null || degrees == Vector2.Zero) return;
        look.rotationX += degrees.X;
        look.rotationY += DesktopPreferences.InvertLook ? -degrees.Y : degrees.Y;
    }

    // The turn that moves the view by the same share of its height at any field of view.
    float ZoomScale()
    {
        if (scope == null) return 0f;
        float half = scope.viewCamera.FieldOfView * 0.5f * EulerMath.Deg2Rad;
        float unzoomedHalf = scope.OneTimesFieldOfView * 0.5f * EulerMath.Deg2Rad;
        return MathF.Tan(half) / MathF.Tan(unzoomedHalf);
    }

    void PressFire()
    {
        firing = true;
        hud.ButtonDown(fireButton);
    }

    void ReleaseFire()
    {
        firing = false;
        hud.ButtonUp(fireButton);
    }
}
