using System.Globalization;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>One of the two result screens, level complete or level fail; both relay through one event.</summary>
public class LevelCompleteFail : Behaviour
{
    public delegate void LevelEndButtonEvent(UiButton btn);

    // Completing this level opens the next two at once.
    const int DoubleUnlockLevel = 13;
    const float RateUsCloseDelay = 0.3f;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static LevelEndButtonEvent? OnLevelEndBtnEventHandlers;

    /// <summary>A button of either result screen was pressed; the handler tells them apart by tag.</summary>
    public static event LevelEndButtonEvent? OnLevelEndBtnEvent
    {
        add => OnLevelEndBtnEventHandlers += value;
        remove => OnLevelEndBtnEventHandlers -= value;
    }

    /// <summary>The rating dialog inside the screen; the scene decides when it shows, the code only hides it.</summary>
    public SceneObject? RateUsDg;

    /// <summary>The level's rewards; only the complete screen has them.</summary>
    public UiText? txt_xp;
    public UiText? txt_coins;

    /// <summary>The fail reason; written by the gameplay manager.</summary>
    public UiText txt_failHint = null!;

    /// <summary>Bound to the screen's next, home and retry buttons.</summary>
    public void LevelCompleteFail_ButtonAction(UiButton btn)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        OnLevelEndBtnEventHandlers?.Invoke(btn);
    }

    /// <summary>Pays the level's rewards, raises the unlock mark and plays the complete sound.</summary>
    public void showLevelComplete()
    {
        SoundManager.PlayFX(SoundManager.FX.LevelComplete);
        int level = SessionManager.currentLevelNumber;
        int coins = EconomyManager._coinsArr[level];
        int xp = EconomyManager._xpArr[level];
        if (txt_xp != null) txt_xp.Text = xp.ToString(CultureInfo.InvariantCulture);
        if (txt_coins != null) txt_coins.Text = coins.ToString(CultureInfo.InvariantCulture);

        var wallet = HeaderFooter.Instance;
        if (wallet != null)
        {
            wallet.TotalCoins = Progress.Add(wallet.TotalCoins, coins);
            wallet.TotalXps = Progress.Add(wallet.TotalXps, xp);
            // The kill total grows by the level's target, not by the kills actually made.
            wallet.TotalKills = Progress.Add(wallet.TotalKills, EconomyManager._killCountArr[level]);
        }
        else
        {
            Log.Warning("Level complete without a wallet: the rewards are not paid");
        }

        LevelRecord.MarkCompleted(level);
        // Only the newest level moves the mark; replaying an older one pays but leaves it.
        if (level == Preferences.GetInt(Constants.levelsUnlocked, 0))
            Progress.SetInt(Constants.levelsUnlocked, level == DoubleUnlockLevel ? level + 2 : level + 1);
    }

    /// <summary>Plays the fail sound.</summary>
    public void showLevelFail() => SoundManager.PlayFX(SoundManager.FX.LevelFail);

    /// <summary>Bound to the rating dialog's "not now" button.</summary>
    public void NotNowClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        TurnOffRateusPopup();
    }

    /// <summary>Bound to the rating dialog's stars: a good rating goes to the store, a poor one to our mail.</summary>
    public void RateUsStarBtnCallBack(int starNumber)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        if (starNumber is 4 or 5) Application.OpenUrl(StoreLinks.StorePage);
        else if (starNumber is >= 1 and <= 3) Application.OpenUrl("mailto:" + StoreLinks.SupportMail);
        Preferences.SetInt(Constants.rateUs, 1);
        Invoke(nameof(TurnOffRateusPopup), RateUsCloseDelay);
    }

    /// <summary>Bound to the rating dialog's close cross.</summary>
    public void RateUsCrossBtnCallBack()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Invoke(nameof(TurnOffRateusPopup), RateUsCloseDelay);
    }

    /// <summary>Bound to the rating dialog's rate button.</summary>
    public void RateUsClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Preferences.SetInt(Constants.rateUs, 1);
        Application.OpenUrl(StoreLinks.StorePage);
        TurnOffRateusPopup();
    }

    /// <summary>Hides the rating dialog.</summary>
    public void TurnOffRateusPopup() => RateUsDg?.SetActive(false);
}
