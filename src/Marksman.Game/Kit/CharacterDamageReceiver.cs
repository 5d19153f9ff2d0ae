using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>An armed character's hit points; when they run out the character dies once and its AI stops.</summary>
public class CharacterDamageReceiver : Behaviour
{
    public delegate void CharacterDied();

    const float DeathFadeSeconds = 0.15f;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static CharacterDied? OnCharacterDiedHandlers;

    /// <summary>An armed character died; raised once per character.</summary>
    public static event CharacterDied? OnCharacterDied
    {
        add => OnCharacterDiedHandlers += value;
        remove => OnCharacterDiedHandlers -= value;
    }

    public float hitPoints = 100f;
    /// <summary>The clip the character's animation player falls with.</summary>
    public string deathClip = nameof(CharacterAnimEnum.falling_back_death);

    CharacterAI? ai;
    AnimationPlayer? animationPlayer;

    protected override void Awake()
    {
        ai = GetComponent<CharacterAI>();
        animationPlayer = GetComponent<AnimationPlayer>();
    }

    /// <summary>Takes the damage off the hit points; ignored once they are at 0. A player's hit makes the AI notice the player.</summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion,
        Rigidbody? hitBody, float bodyForce)
    {
        if (hitPoints <= 0f) return;
        hitPoints -= damage;
        if (isPlayer && ai != null) ai.heardPlayer = true;
        if (hitPoints <= 0f) Die();
    }

    void Die()
    {
        hitPoints = 0f;
        if (ai != null) ai.StopEngaging();
        animationPlayer?.CrossFade(deathClip, DeathFadeSeconds);
        OnCharacterDiedHandlers?.Invoke();
        SoundManager.PlayFX(SoundManager.FX.HumanHit);
    }
}
