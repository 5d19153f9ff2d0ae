using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A scripted character's damage hook: a hit-point counter that remembers head shots.</summary>
/// <remarks>Hit points, taking damage and dying are added with the damage hooks.</remarks>
public class LumoCharacterDamage : Behaviour
{
    public delegate void OnDieEvent(SceneObject character);

    /// <summary>A hit landed on the head; never cleared.</summary>
    public bool hitHeadShot;

    OnDieEvent? onDieHandlers;

    /// <summary>Raised once when the hit points run out, with the character's scene object; bound by the scene.</summary>
    public event OnDieEvent? OnDie
    {
        add => onDieHandlers += value;
        remove => onDieHandlers -= value;
    }

    /// <summary>Takes a hit; only <paramref name="damage"/> counts.</summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker,
        bool isPlayer, bool isExplosion, Rigidbody? hitBody, float bodyForce)
    {
    }

    /// <summary>
    /// Whether the hit collider is the head (tagged "Head"). A head hit is remembered for the rest of the
    /// character's life, so a later lethal body hit still counts as a head-shot kill.
    /// </summary>
    public bool isHeadshot(Collider hitCollider)
    {
        if (!hitCollider.CompareTag("Head")) return false;
        hitHeadShot = true;
        return true;
    }
}
