using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The common base of the level's people, through which the level script alerts them all.</summary>
public class CommonCharacterBehaviour : Behaviour
{
    /// <summary>The character hears the alarm; each kind of character reacts its own way.</summary>
    public virtual void onAlert() => Log.Info("CommonCharacterBehaviour::onAlert()");
}
