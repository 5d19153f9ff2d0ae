using Marksman.Engine;

namespace Marksman.Game;

/// <summary>On the enemy sniper: starts and removes his laser.</summary>
/// <remarks>The laser and the pivot that faces the player are added with the enemy sniper.</remarks>
public class StartFiring : Behaviour
{
    /// <summary>The sniper starts aiming at the player.</summary>
    public void StartLaser()
    {
    }

    /// <summary>The sniper died: his laser is gone for good.</summary>
    public void TurnOffLaser()
    {
    }
}
