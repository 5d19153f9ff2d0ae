using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>The rate-us popup: rate now, not now, never, or pick one to five stars.</summary>
public class RateUs : Behaviour
{
    public void RateUsClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Preferences.SetInt(Constants.rateUs, 1);
        Application.OpenUrl(StoreLinks.StorePage);
        SceneObject.SetActive(false);
    }

    public void NotNowClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        SceneObject.SetActive(false);
    }

    public void NeverClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Preferences.SetInt(Constants.rateUs, 1);
        SceneObject.SetActive(false);
    }

    /// <summary>Four or five stars go to the store page, one to three to a mail to us.</summary>
    public void RateUsStarBtnCallBack(int starNumber)
    {
        if (starNumber is 4 or 5) Application.OpenUrl(StoreLinks.StorePage);
        else if (starNumber is >= 1 and <= 3) Application.OpenUrl(GameLinks.SupportMailAddress);
        Preferences.SetInt(Constants.rateUs, 1);
        Invoke(nameof(TurnOffRateusPopup), 0.3f);
    }

    public void RateUsCrossBtnCallBack() => Invoke(nameof(TurnOffRateusPopup), 0.3f);

    public void TurnOffRateusPopup() => SceneObject.SetActive(false);
}
