using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Lets scene animations and UI events play the dialog blip and the stamp by name.</summary>
public class PlaySound : Behaviour
{
    public void PlayLevelSound() => SoundManager.PlayFX(SoundManager.FX.DialogBox);

    public void PlayStampSound() => SoundManager.PlayFX(SoundManager.FX.Stamp);
}
