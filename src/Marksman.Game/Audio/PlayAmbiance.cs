using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Lets scene animations and UI events start and stop the siren and helicopter ambiences by name.</summary>
public class PlayAmbiance : Behaviour
{
    public void PlaySirenAmbiance() => SoundManager.PlayFX(SoundManager.FX.SirenAmbiance);

    public void PlayHelicopterAmbiance() => SoundManager.PlayFX(SoundManager.FX.HelicopterAmbiance);

    public void StopSirenAmbiance() => SoundManager.StopFX(SoundManager.FX.SirenAmbiance);

    public void StopHelicopterAmbiance() => SoundManager.StopFX(SoundManager.FX.HelicopterAmbiance);

    // An ambience must not outlive the part of the scene that started it.
    protected override void OnDisable()
    {
        StopSirenAmbiance();
        StopHelicopterAmbiance();
    }
}
