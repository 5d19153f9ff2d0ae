using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A breakable object with a person behind it.</summary>
public class BreakableWithPerson : BreakableObject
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

    /// <summary>The person behind the object.</summary>
    public Transform enemy = null!;

    public BreakableWithPerson() => hitPoints = 150f;

    /// <summary>Reports a body hit on the person, then damages the object. Not reached by the weapon, which uses the breakable's own damage.</summary>
    public new void ApplyDamage(float damage)
    {
        OnEnemyHitHandlers?.Invoke(enemy, false, true, Vector3.Zero, Vector3.Zero);
        base.ApplyDamage(damage);
    }
}
