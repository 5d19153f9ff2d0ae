using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The rig's scope: while the zoom input is on (slider above 0 or the zoom button held) the player
/// counts as zoomed and the view camera shows the zoomed field of view; otherwise its normal one.
/// </summary>
[UpdateOrder(GameUpdateOrder.Sights)]
public class ScopeView : Behaviour
{
    public InputControl input = null!;
    public PlayerVitals vitals = null!;
    /// <summary>The sights: a reload takes the eye off the scope for its length.</summary>
    public Ironsights sights = null!;
    /// <summary>The camera the player looks through.</summary>
    public Camera viewCamera = null!;
    /// <summary>The unzoomed field of view the zoom steps were set for.</summary>
    public float defaultFieldOfView = 60f;
    /// <summary>Field of view while zoomed, for <see cref="defaultFieldOfView"/>; written by the zoom slider.</summary>
    public float zoomFOV = 45f;
    /// <summary>The player's chosen 1x view replaces the default one, from the frame it is chosen in.</summary>
    public bool followsPreference;

    /// <summary>The unzoomed view shown: the player's choice when followed.</summary>
    public float OneTimesFieldOfView => followsPreference ? DesktopPreferences.VerticalFieldOfView : defaultFieldOfView;

    protected override void LateUpdate()
    {
        vitals.zoomed = input.zooming_now && !sights.reloading;
        float oneTimes = OneTimesFieldOfView;
        // Every zoom step keeps its share of the 1x view.
        viewCamera.FieldOfView = vitals.zoomed ? zoomFOV * (oneTimes / defaultFieldOfView) : oneTimes;
    }
}
