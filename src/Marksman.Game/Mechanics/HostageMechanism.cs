using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A hostage situation on a level root.</summary>
/// <remarks>The hostage's and the taker's reactions are added with the scripted scenarios.</remarks>
public class HostageMechanism : Behaviour
{
    /// <summary>The hostage taker died: the hostage reacts and the level stops being a hostage level.</summary>
    public void AlertHostage()
    {
    }

    /// <summary>An innocent died: the hostage taker opens fire.</summary>
    public void AlertEnemy()
    {
    }
}
