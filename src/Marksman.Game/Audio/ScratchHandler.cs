using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Lets scene animations start and stop the record scratch by name.</summary>
public class ScratchHandler : Behaviour
{
    public void PlayScratchSound() => SoundManager.PlayFX(SoundManager.FX.Scratch);

    public void StopScratchSound() => SoundManager.StopFX(SoundManager.FX.Scratch);
}
