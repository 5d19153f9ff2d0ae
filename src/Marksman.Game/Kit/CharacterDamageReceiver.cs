using Marksman.Engine;

namespace Marksman.Game;

/// <summary>An armed kit character's hit points.</summary>
/// <remarks>Taking damage and dying are added with the armed characters.</remarks>
public class CharacterDamageReceiver : Behaviour
{
    public delegate void CharacterDied();

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static CharacterDied? OnCharacterDiedHandlers;

    /// <summary>An armed character died; raised once per character.</summary>
    public static event CharacterDied? OnCharacterDied
    {
        add => OnCharacterDiedHandlers += value;
        remove => OnCharacterDiedHandlers -= value;
    }
}
