using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The player's health in the first-person rig.</summary>
/// <remarks>Hit points, taking damage, the revive offer and death are added with the player rig.</remarks>
public class PlayerVitals : Behaviour
{
    public delegate void PlayerHit(float healthFraction);
    public delegate void PlayerDied();

    /// <summary>The object of the camera that draws the rifle; hidden until play starts.</summary>
    public SceneObject weaponCameraObj = null!;

    /// <summary>The rig's weapon switcher, which holds the current weapon.</summary>
    public WeaponSwitcher playerWeaponsComponent = null!;

    /// <summary>The revive offer has been shown in this run of the game; kept across levels.</summary>
    public static bool isRevivedShownPreviously;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static PlayerHit? OnPlayerHitHandlers;

    PlayerDied? diedHandlers;

    /// <summary>The player was hit; the argument is the health left as hit points / 100.</summary>
    public static event PlayerHit? OnPlayerHit
    {
        add => OnPlayerHitHandlers += value;
        remove => OnPlayerHitHandlers -= value;
    }

    /// <summary>The player's health ran out; bound by the scene.</summary>
    public event PlayerDied? Died
    {
        add => diedHandlers += value;
        remove => diedHandlers -= value;
    }
}
