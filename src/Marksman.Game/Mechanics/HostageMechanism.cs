using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A hostage situation on a level root: an enemy holds a hostage.</summary>
public class HostageMechanism : Behaviour
{
    // The pistol's kick comes a moment into the clip; the hostage falls with it.
    const float ShotDelay = 0.3f;
    const float PistolDamage = 100f;

    public CharacterBehaviour? hostageCharacterBehaviour;
    public CharacterBehaviour? enemyCharacterBehaviour;

    /// <summary>The hostage taker died: the hostage reacts and the level stops being a hostage level.</summary>
    public void AlertHostage()
    {
        if (hostageCharacterBehaviour == null || hostageCharacterBehaviour.isDead) return;
        hostageCharacterBehaviour.onAlert();
        var level = GetComponent<LevelScript>();
        if (level != null) level.isHostageLevel = false;
    }

    /// <summary>An innocent died: the hostage taker opens fire on his hostage.</summary>
    public void AlertEnemy()
    {
        if (enemyCharacterBehaviour == null || enemyCharacterBehaviour.isDead) return;
        enemyCharacterBehaviour.playAnimation(CharacterAnimEnum.Shoot);
        Invoke(nameof(ShootHostage), ShotDelay);
    }

    // Through the hostage's damage hook, so the death is judged like any other.
    void ShootHostage()
    {
        if (enemyCharacterBehaviour == null || enemyCharacterBehaviour.isDead) return;
        if (hostageCharacterBehaviour == null || hostageCharacterBehaviour.isDead) return;
        var damage = hostageCharacterBehaviour.characterDmgScript;
        if (damage == null) return;
        var from = enemyCharacterBehaviour.Transform;
        SoundManager.PlayFX(SoundManager.FX.BodyShot);
        damage.ApplyDamage(PistolDamage, Vector3.Normalize(hostageCharacterBehaviour.Transform.Position - from.Position + Vector3.UnitY * 1e-3f),
            from.Position, from, false, false, null, 0f);
    }
}
