using Marksman.Engine;

namespace Marksman.Game;

/// <summary>On the scope overlay: while the scope's own reticle is up, the HUD's small crosshair steps aside.</summary>
public class ScopeReticle : Behaviour
{
    /// <summary>The HUD's crosshair for the unzoomed view; may be absent.</summary>
    public SceneObject? hudCrosshair;

    protected override void OnEnable() => hudCrosshair?.SetActive(false);

    protected override void OnDisable() => hudCrosshair?.SetActive(true);
}
