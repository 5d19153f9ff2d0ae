using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The rig's sights: the shared flag that a reload is running.</summary>
public class Ironsights : Behaviour
{
    /// <summary>A reload is running; set and cleared by the weapon.</summary>
    public bool reloading;
}
