using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A hostage situation on a level root: an enemy holds a hostage.</summary>
public class HostageMechanism : Behaviour
{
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

    /// <summary>An innocent died: the hostage taker opens fire.</summary>
    public void AlertEnemy()
    {
        if (enemyCharacterBehaviour == null || enemyCharacterBehaviour.isDead) return;
        enemyCharacterBehaviour.playAnimation(CharacterAnimEnum.Shoot);
    }
}
