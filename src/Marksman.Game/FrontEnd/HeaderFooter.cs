using System.Collections;
using System.Globalization;
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The wallet: the player's coin, experience and kill totals, kept in the preference store and shown on the
/// front end's bars; also the place of the settings and more-coins popups and of the main menu's adverts.
/// </summary>
public class HeaderFooter : Behaviour
{
    public SceneObject? nativeAD_GB_MainMenu;
    public UiText? coinsText;
    public UiText? xpText;
    public SceneObject? settings;
    public SceneObject? coinDialog;
    public SceneObject? CanvasStore;
    public SceneObject? FooterMM;
    public SceneObject? FooterLS;
    public SceneObject? FooterWS;
    public SceneObject? HeaderMM;
    public SceneObject? HeaderLS;
    public SceneObject? HeaderWS;

    int totalCoins;
    int totalXPs;
    int totalKills;

    /// <summary>The live wallet: the first one enabled, until it is destroyed.</summary>
    public static HeaderFooter? Instance { get; internal set; }

    // Every write is saved at once: a rewarded coin or a level's payout must survive the game being killed.
    public int TotalCoins
    {
        get => totalCoins;
        set
        {
            totalCoins = Persist(Constants.coins, value);
            Show(coinsText, totalCoins);
        }
    }

    public int TotalXps
    {
        get => totalXPs;
        set
        {
            totalXPs = Persist(Constants.xp, value);
            Show(xpText, totalXPs);
        }
    }

    public int TotalKills
    {
        get => totalKills;
        set => totalKills = Persist(Constants.kills, value);
    }

    public void SettingsButtonClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        settings?.SetActive(true);
    }

    public void MoreCashButtonClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        coinDialog?.SetActive(true);
    }

    public void FromWeapnsSelectionBack()
    {
        CanvasStore?.SetActive(false);
        FooterWS?.SetActive(false);
        HeaderWS?.SetActive(false);
        HeaderMM?.SetActive(true);
        FooterMM?.SetActive(true);
    }

    public void ShowBanner()
    {
        if (Scenes.ActiveSceneName == GameScenes.FrontEnd) VeskAdsManager.Instance?.ShowBanner(1);
    }

    public void ShowNativeAD()
    {
        if (Scenes.ActiveSceneName == GameScenes.FrontEnd && nativeAD_GB_MainMenu != null)
            VeskAdsManager.Instance?.ShowNativeAds(nativeAD_GB_MainMenu, 1);
    }

    public void HideBanner() => VeskAdsManager.Instance?.HideBanner();

    public void HideNativeAD() => VeskAdsManager.Instance?.HideNativeAds(1);

    public void ShowBanner_With_Index(int index) => VeskAdsManager.Instance?.ShowBanner(index);

    public void ShowInterstitial_With_Index(int index) => VeskAdsManager.Instance?.ShowIntertititalAds(index);

    /// <summary>Shows the front end's banner and native advert on the next frame.</summary>
    public void ShowAdWithDelay() => StartRoutine(Delay());

    public void ShowAd()
    {
    }

    IEnumerator Delay()
    {
        yield return new WaitSeconds(0f);
        ShowBanner();
        ShowNativeAD();
    }

    protected override void OnEnable()
    {
        if (Instance == null) Instance = this;
        TotalCoins = Preferences.GetInt(Constants.coins, 0);
        TotalXps = Preferences.GetInt(Constants.xp, 0);
        TotalKills = Preferences.GetInt(Constants.kills, 0);
    }

    static int Persist(string key, int value)
    {
        Progress.SetInt(key, value);
        return value;
    }

    static void Show(UiText? text, int value)
    {
        if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
