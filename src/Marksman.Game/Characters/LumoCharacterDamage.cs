using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A scripted character's damage hook: a hit-point counter that remembers head shots.</summary>
public class LumoCharacterDamage : Behaviour
{
    public delegate void OnDieEvent(SceneObject character);

    const string HeadTag = "Head";
    const float RemoveBodyDelay = 5f;

    OnDieEvent? onDieHandlers;

    /// <summary>Raised once when the hit points run out, with the character's scene object; bound by the scene.</summary>
    public event OnDieEvent? OnDie
    {
        add => onDieHandlers += value;
        remove => onDieHandlers -= value;
    }

    /// <summary>A hit landed on the head; never cleared.</summary>
    public bool hitHeadShot;
    /// <summary>The object's second capsule, when it has two; declared with the hook, nothing reads it.</summary>
    public CapsuleCollider? headCollider;
    public float hitPoints = 100f;

    // The second capsule is the head's. Looked up without a list: prisoners wake in the middle of play.
    protected override void Start()
    {
        var components = SceneObject.Components;
        int capsules = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CapsuleCollider capsule || capsule.IsDestroyed || ++capsules < 2) continue;
            headCollider = capsule;
            return;
        }
    }

    /// <summary>Takes the damage off the hit points; the hit that empties them kills. Only the damage is used.</summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody? hitBody, float bodyForce)
    {
        if (hitPoints <= 0f) return;
        if (hitPoints - damage > 0f)
        {
            hitPoints -= damage;
            return;
        }
        hitPoints = 0f;
        onDieHandlers?.Invoke(SceneObject);
        SceneObject.Destroy(SceneObject, RemoveBodyDelay);
    }

    /// <summary>
    /// Whether the hit collider is the head (tagged "Head"). A head hit is remembered for the rest of the
    /// character's life, so a later lethal body hit still counts as a head-shot kill.
    /// </summary>
    public bool isHeadshot(Collider hitCollider)
    {
        if (!hitCollider.CompareTag(HeadTag)) return false;
        hitHeadShot = true;
        return true;
    }
}
