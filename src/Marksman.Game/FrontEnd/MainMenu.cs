using System.Collections;
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The main menu's relay: its buttons raise <see cref="onMMbuttonclick"/> with their index
/// (0 level selection, 1 about, 2 achievements, 3 leaderboards, 4 store). Also asks before the game quits.
/// </summary>
public class MainMenu : Behaviour
{
    public delegate void MMButtonClick(int index);

    public SceneObject? aboutUs;
    public SceneObject? rateUs;
    public SceneObject? dailyBonusButton;
    public SceneObject? multiplayerPopup;
    public UiText? toastText;

    /// <summary>The desktop's exit confirmation, shown by the back key and the quit button.</summary>
    public SceneObject? quitDialog;

    /// <summary>True while an exit request is being handled (one a second at most).</summary>
    public bool once;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static MMButtonClick? onMMbuttonclickHandlers;

    public static event MMButtonClick? onMMbuttonclick
    {
        add => onMMbuttonclickHandlers += value;
        remove => onMMbuttonclickHandlers -= value;
    }

    public void buttonClick(int index)
    {
        onMMbuttonclickHandlers?.Invoke(index);
        VeskAdsManager.Instance?.ShowSelectionSceneAd();
    }

    /// <summary>The back key on the main menu: asks before quitting, unless the about panel or rate-us is up.</summary>
    public void BackKeyPressed()
    {
        if (once || IsUp(aboutUs) || IsUp(rateUs)) return;
        once = true;
        AdsUtility.showExitAd();
        quitDialog?.SetActive(true);
        StartRoutine(ClearOnce());
    }

    /// <summary>The quit button: the same question as the back key.</summary>
    public void QuitClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        quitDialog?.SetActive(true);
    }

    public void QuitConfirmed()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Application.Quit();
    }

    public void QuitCancelled()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        quitDialog?.SetActive(false);
    }

    public void MoreGamesOnClick() => KeldAdSdkHelper.MoreApps();

    public void OnClick_MoreGames() => Application.OpenUrl(GameLinks.DeveloperPage);

    public void OnClick_RateUs() => Application.OpenUrl(StoreLinks.StorePage);

    public void OnClick_NewMUltiplayer(string textToShow)
    {
        if (toastText != null) toastText.Text = textToShow;
        multiplayerPopup?.SetActive(true);
    }

    IEnumerator ClearOnce()
    {
        yield return new WaitSeconds(1f);
        once = false;
    }

    static bool IsUp(SceneObject? o) => o != null && o.ActiveInHierarchy;
}
