using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The close button of the coin dialog.</summary>
public class CoinScript : Behaviour
{
    public void CrossButtonClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        SceneObject.SetActive(false);
    }
}
