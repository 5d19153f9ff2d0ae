using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A breakable object with a person behind it.</summary>
/// <remarks>Breaking and the hit report are added with the kit's breakable objects.</remarks>
public class BreakableWithPerson : Behaviour
{
    public delegate void EnemyHit(Transform obj, bool isHeadShot, bool isBodyShot, Vector3 attackDir, Vector3 attackerPos);

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static EnemyHit? OnEnemyHitHandlers;

    /// <summary>The object took damage; nothing in the game listens.</summary>
    public static event EnemyHit? OnEnemyHit
    {
        add => OnEnemyHitHandlers += value;
        remove => OnEnemyHitHandlers -= value;
    }
}
