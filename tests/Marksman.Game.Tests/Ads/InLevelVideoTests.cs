using Marksman.Engine;

namespace Marksman.Game.Tests.Ads;

/// <summary>The in-level video rewards in the real gameplay scene: the revive offer's, and skipping the level.</summary>
[Collection("Statics")]
public class InLevelVideoTests : GameTest
{
    public InLevelVideoTests() => GameScenes.RegisterAll();

    // Full health before the video plays; the level waits behind the video and runs again once it is closed.
    [Fact]
    public void The_revive_video_heals_the_player_before_it_plays()
    {
        var manager = RealLevel.Open(host, 6);
        host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        RealLevel.PressStart(manager);
        var player = manager.fpsPlayerScript;
        var offer = manager._gamePlayUIManager.reviveObject;
        var healthWhenShown = new List<float>();
        AdNetwork.Current.onRewardedVideoShown += _ => healthWhenShown.Add(player.hitPoints);
        player.ApplyDamage(99f);
        Assert.True(offer.ActiveInHierarchy);

        Click(offer.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "WatchVideoButton"));

        Assert.Equal([100f], healthWhenShown);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        host.Input.Release(Key.Escape);
        host.RunFrames(1);
        Assert.False(AdNetwork.Current.IsShowingVideo);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(manager._pauseScript.SceneObject.ActiveSelf);
        Assert.False(PlayerVitals.isRevivedShownPreviously);
    }

    // The level has no skip button yet; its reward is the helper's, once per ten seconds.
    [Fact]
    public void Two_skip_grants_within_ten_seconds_skip_one_level()
    {
        Preferences.SetInt(SingleSceneTemplate.Constants.levelsUnlocked, 3);
        RealLevel.Open(host, 3);
        var helper = Scenes.Active.FindComponent<KeldAdSdkHelper>()!;
        helper.index = 1;

        helper.RewardedVideoComplete();
        helper.RewardedVideoComplete();

        Assert.Equal(4, SessionManager.currentLevelNumber);
        Assert.Equal(4, Preferences.GetInt(SingleSceneTemplate.Constants.levelsUnlocked, 0));
        Assert.True(helper.once);
    }
}
