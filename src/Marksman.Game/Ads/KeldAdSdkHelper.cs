using System.Collections;
using System.Globalization;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>Grants the rewards of the video buttons (coins, skipping a level, a revive) and fronts the games service.</summary>
public class KeldAdSdkHelper : Behaviour
{
    public const int CoinsReward = 50;
    const float SkipLevelSeconds = 10f;

    /// <summary>The reward of the last video button: 0 coins, 1 skip the level, 2 revive.</summary>
    public int index = -1;
    /// <summary>A level skip is in progress.</summary>
    public bool once;

    // The games service is not reached from the desktop: its requests are only logged.
    public static void UnlockAchievement(string Id) => Log.Debug("UnlockAchievement () " + Id);

    public static void SubmitScore(string Id, int score) => Log.Debug("SubmitScore () " + Id + " " + score.ToString(CultureInfo.InvariantCulture));

    public static void ShowAchievements() => Log.Debug("ShowAchievements ()");

    public static void ShowLeaderboards() => Log.Debug("ShowLeaderboards ()");

    /// <summary>
    /// A video button: with a video ready the reward is given at once and the video plays; without one the network
    /// is asked for the next and nothing is given.
    /// </summary>
    public void WatchVideoButtonClicked(int i)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        index = i;
        var network = AdNetwork.Current;
        if (!network.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement))
        {
            network.LoadRewardedVideo(VeskAdsManager.RewardedPlacement);
            return;
        }
        RewardedVideoComplete();
        AdsUtility.ShowRewardedVideo();
    }

    /// <summary>The reward of the button last pressed.</summary>
    public void RewardedVideoComplete()
    {
        switch (index)
        {
            case 0:
                var wallet = HeaderFooter.Instance;
                if (wallet != null) wallet.TotalCoins += CoinsReward;
                Analytics.DesignEvent("Watch Video To Get Coins Clicked");
                break;
            case 1:
                SkipLevel();
                break;
            case 2:
                Revive();
                break;
        }
    }

    /// <summary>Closes an in-level offer without its reward: time runs again and the offer is not made again.</summary>
    public void ClosePopup(SceneObject objectToClose)
    {
        objectToClose.SetActive(false);
        Time.TimeScale = 1f;
        PlayerVitals.isRevivedShownPreviously = true;
    }

    /// <summary>Opens the more-games page.</summary>
    public static void MoreApps() => Application.OpenUrl(GameLinks.MoreGames);

    // One skip at a time: a second grant within the wait would skip the next level too.
    void SkipLevel()
    {
        var manager = Scenes.Active.FindComponent<GamePlayManager>();
        if (once || manager == null) return;
        once = true;
        manager.WatchVideoToSkipLevel();
        StartRoutine(ClearSkip());
        Analytics.DesignEvent("Watch Video On Skip Clicked On Level number " + SessionManager.currentLevelNumber.ToString(CultureInfo.InvariantCulture));
    }

    IEnumerator ClearSkip()
    {
        yield return new WaitSeconds(SkipLevelSeconds);
        once = false;
    }

    void Revive()
    {
        Scenes.Active.FindComponent<PlayerVitals>()?.RestoreHitPoints(PlayerVitals.maximumHitPoints);
        Scenes.Active.FindComponent<GamePlayUIManager>()?.reviveObject.SetActive(false);
        Time.TimeScale = 1f;
        PlayerVitals.isRevivedShownPreviously = false;
    }
}
