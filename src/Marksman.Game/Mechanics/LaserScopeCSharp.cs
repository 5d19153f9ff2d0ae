using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The enemy sniper's laser: its aim and the test that it has reached the player.</summary>
/// <remarks>Aiming, sweeping and the kill test are added with the enemy sniper.</remarks>
public class LaserScopeCSharp : Behaviour
{
    public delegate void CharacterDied();

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static CharacterDied? OnCharacterDiedHandlers;

    /// <summary>The laser has killed the player; raised every frame while that holds.</summary>
    public static event CharacterDied? OnCharacterDied
    {
        add => OnCharacterDiedHandlers += value;
        remove => OnCharacterDiedHandlers -= value;
    }
}
