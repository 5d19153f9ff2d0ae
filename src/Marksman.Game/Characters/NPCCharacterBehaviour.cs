using Marksman.Engine;

namespace Marksman.Game;

/// <summary>On an armed character: the level's alert gives its AI the ranges at which it engages the player.</summary>
public class NPCCharacterBehaviour : CommonCharacterBehaviour
{
    /// <summary>Shooting range given to the AI on alert.</summary>
    public int ShootRange;
    /// <summary>Attack range given to the AI on alert.</summary>
    public int AttackRange;
    public bool isAlerted;
    /// <summary>The AI on the own object, taken before the first frame.</summary>
    public CharacterAI? _npcAI;

    protected override void Start() => _npcAI = GetComponent<CharacterAI>();

    public override void onAlert()
    {
        if (isAlerted) return;
        isAlerted = true;
        // An alert in the frame the character appears comes before its first frame.
        if (_npcAI == null) _npcAI = GetComponent<CharacterAI>();
        if (_npcAI == null) return;
        _npcAI.shootRange = ShootRange;
        _npcAI.attackRange = AttackRange;
    }
}
