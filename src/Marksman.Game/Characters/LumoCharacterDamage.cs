using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A scripted character's damage hook: a hit-point counter that remembers head shots.</summary>
/// <remarks>Taking damage and recognising head hits are added with the damage hooks.</remarks>
public class LumoCharacterDamage : Behaviour
{
    public delegate void OnDieEvent(SceneObject character);

    /// <summary>A hit landed on the head; never cleared.</summary>
    public bool hitHeadShot;

    OnDieEvent? onDieHandlers;

    /// <summary>Raised once when the hit points run out, with the character's scene object; bound by the scene.</summary>
    public event OnDieEvent? OnDie
    {
        add => onDieHandlers += value;
        remove => onDieHandlers -= value;
    }
}
