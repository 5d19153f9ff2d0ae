using System.Collections;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

// Pausing and leaving the level: the pause and result-screen buttons, the skip-level reward, adverts and rating.
public partial class GamePlayManager
{
    const string GameSceneName = nameof(Constants.SceneNameEnum.GameScene);
    const string GamePlaySceneName = nameof(Constants.SceneNameEnum.GamePlayScene);
    const string LoadingSceneName = nameof(Constants.SceneNameEnum.LoadingScene);

    // A result button keeps the scene up 2 s and the skip reward a few frames: in that time neither a
    // result still waiting (it would set LEVEL_END again for the next level) nor a second press may act.
    bool isLeavingLevel;

    void GamePlayUIManager_OnPauseBtnEvent()
    {
        // Behind a result there is nothing to pause, and its home and restart would pay the kills again.
        if (SessionManager.LEVEL_END) return;
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Time.TimeScale = 0f;
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Pause);
        _pauseScript.gpText.Text = EconomyManager._objectiveTxts[Level];
        _pauseScript.SceneObject.SetActive(true);
    }

    // Home and restart leave the time scale at 0: the next scene's controls set it back.
    void PauseScrene_onPausebuttonclick(UiButton btn)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        string eventSuffix;
        switch (btn.Tag)
        {
            case Constants.TAG_BTN_PAUSE_RESUME:
                Time.TimeScale = 1f;
                _pauseScript.SceneObject.SetActive(false);
                SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.UnPause);
                return;
            case Constants.TAG_BTN_PAUSE_HOME:
                SessionManager.LEVEL_END = false;
                SessionManager.screenNo = 0;
                SessionManager.shouldEnableLevelSelection = false;
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GameScene;
                Scenes.Load(GameSceneName);
                eventSuffix = "_pause_home_pressed";
                break;
            case Constants.TAG_BTN_PAUSE_RESTART:
                SessionManager.LEVEL_END = false;
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GamePlayScene;
                Scenes.Load(GamePlaySceneName);
                eventSuffix = "_pause_restart_pressed";
                break;
            default:
                return;
        }
        // An undecided level's kills still count; a decided one's are paid by its result screen.
        if (!isLevelEnd) HeaderFooter.Instance!.TotalKills = Progress.Add(HeaderFooter.Instance.TotalKills, _currentLevelScript!.killCount);
        SubmitKillTotal();
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Stop);
        Analytics.DesignEvent(EventPrefix + eventSuffix);
    }

    void LevelCompleteFail_OnLevelEndBtnEvent(UiButton btn)
    {
        if (isLeavingLevel) return;
        if (loading != null) loading.SetActive(true);
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        switch (btn.Tag)
        {
            case Constants.TAG_BTN_LVLEND_RETRY:
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GamePlayScene;
                SessionManager.LEVEL_END = false;
                LeaveFor(GamePlaySceneName);
                Analytics.DesignEvent(EventPrefix + "_levelcomplete_fail_restart_pressed");
                break;
            case Constants.TAG_BTN_LVLEND_HOME:
                SessionManager.LEVEL_END = false;
                SessionManager.screenNo = 0;
                SessionManager.shouldEnableLevelSelection = false;
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GameScene;
                LeaveFor(GameSceneName);
                Analytics.DesignEvent(EventPrefix + "_level_complete_fail_popup_home_pressed");
                break;
            case Constants.TAG_BTN_LVLEND_NEXT:
                // Back to the level selection with the next level chosen; it is not started.
                SessionManager.LEVEL_END = false;
                SessionManager.screenNo = 1;
                AdvanceLevel();
                Analytics.DesignEvent("chapter_" + chapterIndex + "_level_" + SessionManager.currentLevelNumber + "_next_pressed");
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GameScene;
                LeaveFor(GameSceneName);
                break;
        }
        SubmitKillTotal();
    }

    void LeaveFor(string sceneName)
    {
        isLeavingLevel = true;
        StartRoutine(LoadScene(sceneName));
    }

    // Real time, so the result screen's paused or slowed clock cannot hold the player in the level.
    IEnumerator LoadScene(string sceneName)
    {
        yield return new WaitRealSeconds(2f);
        Scenes.LoadInBackground(sceneName);
    }

    /// <summary>The skip-level rewarded video completed: unlock and open the next level through the loading scene.</summary>
    public void WatchVideoToSkipLevel()
    {
        if (SessionManager.currentLevelNumber == Preferences.GetInt(Constants.levelsUnlocked, 0))
            Progress.SetInt(Constants.levelsUnlocked, SessionManager.currentLevelNumber + 1);
        // The next level stays unlocked, but the player stays here with the result's buttons working.
        if (!Scenes.IsRegistered(LoadingSceneName))
        {
            Log.Warning($"Skip level: there is no {LoadingSceneName} to open the next level with");
            return;
        }
        Time.TimeScale = 1f;
        SessionManager.LEVEL_END = false;
        AdvanceLevel();
        SubmitKillTotal();
        SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GamePlayScene;
        isLeavingLevel = true;
        Scenes.LoadInBackground(LoadingSceneName);
    }

    // Past the last level comes the first.
    static void AdvanceLevel()
    {
        SessionManager.currentLevelNumber++;
        if (SessionManager.currentLevelNumber > EconomyManager._killCountArr.Length - 1) SessionManager.currentLevelNumber = 0;
    }

    static void SubmitKillTotal() => KeldAdSdkHelper.SubmitScore(Constants.GetLeaderBoardID(), HeaderFooter.Instance!.TotalKills);

    public void ShowBanner(int index) => VeskAdsManager.Instance!.ShowBanner(index);

    public void HideBanner() => VeskAdsManager.Instance!.HideBanner();

    public void ShowInterstial(int index) => VeskAdsManager.Instance!.ShowIntertititalAds(index);

    /// <summary>Swaps the main-menu native advert for the gameplay one.</summary>
    public void ShowNativeAd()
    {
        VeskAdsManager.Instance!.HideNativeAds(1);
        VeskAdsManager.Instance.ShowNativeAds(nativeAD_GB_GamePlay, 9);
    }

    public void HideNativeAd() => VeskAdsManager.Instance!.HideNativeAds(9);

    /// <summary>Opens the game's store page; bound to a button in the scene.</summary>
    public void RateUs() => Application.OpenUrl(StoreLinks.StorePage);
}
