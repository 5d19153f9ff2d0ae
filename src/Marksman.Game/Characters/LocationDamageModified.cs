using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// On each body-part collider of an armed character: passes a hit to the character's damage receiver
/// and, for the player's hits, plays the hit sound and reports the first-kill achievements.
/// </summary>
public class LocationDamageModified : Behaviour, ICollisionEnterHandler
{
    /// <summary>The character this part belongs to; it holds the damage receiver and is disabled once the character is dead.</summary>
    public CharacterAI? AIComponent;
    /// <summary>This part is the head.</summary>
    public bool isHeadShot;
    /// <summary>The part's own transform, taken when enabled.</summary>
    public Transform? myTransform;

    Collider? ownCollider;

    protected override void OnEnable()
    {
        myTransform = Transform;
        ownCollider = GetComponent<Collider>();
    }

    /// <summary>A shot or blast hit this part.</summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        var receiver = AIComponent?.damageReceiver;
        if (receiver == null)
        {
            Log.Error($"LocationDamageModified on {Name} has no reference to its character's AI component");
            return;
        }
        receiver.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, null, 0f);
        if (!isPlayer) return;
        HitFeedback.PlayerHit(isHeadShot);
    }

    // Living characters pass through the limbs of the dead.
    public void OnCollisionEnter(Collision collision)
    {
        if (AIComponent == null || !AIComponent.Enabled || ownCollider == null) return;
        var other = collision.Collider.GetComponent<LocationDamageModified>();
        if (other?.AIComponent != null && !other.AIComponent.Enabled) Physics.IgnoreCollision(collision.Collider, ownCollider);
    }
}
