using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A car's tire that a shot can burst.</summary>
/// <remarks>The crash and what leaves the car are added with the vehicles.</remarks>
public class BurstTire : Behaviour
{
    public delegate void EnemyCarAccident();

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static EnemyCarAccident? OnEnemyCarAccidentHandlers;

    /// <summary>The car crashed with nobody to escape.</summary>
    public static event EnemyCarAccident? OnEnemyCarAccident
    {
        add => OnEnemyCarAccidentHandlers += value;
        remove => OnEnemyCarAccidentHandlers -= value;
    }

    /// <summary>A shot hit this tire.</summary>
    public void HitTire()
    {
    }
}
