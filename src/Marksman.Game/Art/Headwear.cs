namespace Marksman.Game;

/// <summary>What a character wears on the head, in <see cref="CharacterLook.HatColor"/>.</summary>
public enum Headwear
{
    None,
    /// <summary>A baseball cap with its peak forward.</summary>
    Cap,
    /// <summary>A flat-topped uniform cap with a black peak.</summary>
    PoliceCap,
    /// <summary>A brimmed felt hat.</summary>
    Fedora,
    Beanie,
    /// <summary>A mask over the whole head with an eye slit.</summary>
    Balaclava,
}
