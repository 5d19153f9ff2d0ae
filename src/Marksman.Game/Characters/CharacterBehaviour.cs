using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A scripted person of a level: passer-by, target, police officer, driver, prisoner or hostage.</summary>
/// <remarks>Idling, walking, alerts, running and death are added with the characters.</remarks>
public class CharacterBehaviour : CommonCharacterBehaviour
{
    public delegate void CharacterEscaped(SceneObject character);
    public delegate void CharacterAlerted(SceneObject character);

    /// <summary>Civilian, enemy or police: whether killing this character is right.</summary>
    public CharacterTypeEnum type;

    /// <summary>The character must be killed by a head shot.</summary>
    public bool HeadshotKill;

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static CharacterEscaped? OnCharacterEscapedHandlers;
    internal static CharacterAlerted? OnCharacterAlertHandlers;

    /// <summary>The character reached the point where it counts as escaped.</summary>
    public static event CharacterEscaped? OnCharacterEscaped
    {
        add => OnCharacterEscapedHandlers += value;
        remove => OnCharacterEscapedHandlers -= value;
    }

    /// <summary>A living character was alerted for the first time.</summary>
    public static event CharacterAlerted? OnCharacterAlert
    {
        add => OnCharacterAlertHandlers += value;
        remove => OnCharacterAlertHandlers -= value;
    }

    /// <summary>Starts the character on its start state; idle walkers walk after their wait.</summary>
    public void startCharacterBehaviour()
    {
    }

    /// <summary>Freezes the character for bullet time: clip at 1 % speed, path paused, its routines stopped.</summary>
    public void SlowDown()
    {
    }
}
