namespace Marksman.Game;

/// <summary>What grows on a character's head; a hat or mask is drawn over it.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Long,
}
