using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The per-frame input flags that the weapon reads.</summary>
/// <remarks>The flags and the HUD button mapping are added with the touch controls.</remarks>
public class InputControl : Behaviour
{
    /// <summary>A HUD button went down; told apart by its tag ("FireButton", "ReloadButton", "ZoomButton").</summary>
    public void ButtonDown(SceneObject obj)
    {
    }

    /// <summary>A HUD button went up.</summary>
    public void ButtonUp(SceneObject obj)
    {
    }
}
