namespace Marksman.Game;

/// <summary>What killing a character means for the level.</summary>
public enum CharacterTypeEnum
{
    CIVILIANFEMALE = 0,
    CIVILIANMALE = 1,
    ENEMY = 2,
    POLICE = 3,
}
