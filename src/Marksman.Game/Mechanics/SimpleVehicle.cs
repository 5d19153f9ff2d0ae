using Marksman.Engine;

namespace Marksman.Game;

/// <summary>An enemy car on its path: spins its wheels and reports reaching the end of the path.</summary>
/// <remarks>Wheel spin, stopping and the escape report are added with the vehicles.</remarks>
public class SimpleVehicle : Behaviour
{
    public delegate void EnemyCarEscaped();

    /// <summary>The wheels turn while set.</summary>
    public bool isActive = true;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static EnemyCarEscaped? OnEnemyCarEscapedHandlers;

    /// <summary>The car reached the end of its path.</summary>
    public static event EnemyCarEscaped? OnEnemyCarEscaped
    {
        add => OnEnemyCarEscapedHandlers += value;
        remove => OnEnemyCarEscapedHandlers -= value;
    }
}
