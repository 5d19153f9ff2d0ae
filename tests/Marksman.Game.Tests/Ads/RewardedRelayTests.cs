/*
 * Drives rewarded videos from two sides: through the popup's button on the selection screen, and
 * directly on AdNetwork. A video must be loaded before it can be shown, and loading takes
 * AdNetwork.LoadSeconds, so tests step the host past that time between the two calls. While a
 * video is up a HouseAdvert sits in the active scene and the game clock stands still; closing it,
 * or losing its scene, restores the clock.
 */
using Marksman.Engine;
using Marksman.Game.Tests.FrontEnd;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Ads;

/// <summary>
/// The rewarded relay and the network behind it, from the level-locked popup's video button, on a network that
/// nothing has asked for a video yet.
/// </summary>
[Collection("Statics")]
public class RewardedRelayTests : SelectionScreensTest
{
    /// <summary>
    /// Searches the scene again on each read, so it reflects the state at that moment.
    /// </summary>
    static HouseAdvert? Advert => FindAdvert();

    static HouseAdvert? FindAdvert()
    {
        var found = new List<HouseAdvert>();
        Scenes.Active.FindComponents(found);
        // Gives null when no live advert exists and throws when there are two, so each use also
        // checks that videos do not stack up.
        return found.SingleOrDefault(a => !a.IsDestroyed);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Scene registrations are static and one test adds "Other", which would otherwise remain
        // for later tests.
        Scenes.ResetForTests();
    }

    void ClickWatchAd() => Click(selection, "LevelLocked/Panel/WATCH AD Button");

    [Fact]
    public void Without_a_video_the_relay_asks_for_one_says_so_and_grants_nothing()
    {
        SetMark(7);
        Open(selection);
        selection.LevelClicked(12);

        ClickWatchAd();

        Assert.Equal(7, LevelSelection.UnlockMark);
        Assert.Null(Advert);
        Assert.Equal(AdsUtility.NoVideoMessage, Toast.Current!.message);
        Assert.Equal("No Video is Availble, Please Try Later.", AdsUtility.NoVideoMessage);
        Assert.Equal(["Rewarded Button Clicked... showRewardedVideo", "Rewarded Button Clicked... NotRewardedVideoAvailable 4"],
            host.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Rewarded Button")));
        // The click asked for a video: it arrives a few seconds later; the toast has gone by then.
        host.RunSeconds(AdNetwork.LoadSeconds - 0.2f);
        // The two checks bracket the load time, from 0.2 seconds before it to 0.1 seconds after
        // it.
        Assert.False(AdNetwork.Current.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement));
        host.RunSeconds(0.3f);
        Assert.True(AdNetwork.Current.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement));
        Assert.Null(Toast.Current);

        Assert.True(selection.levelLocked.ActiveSelf);
        ClickWatchAd();
        // The mark rises by one, from 7 to 8, although level 12 was clicked, and it does so while
        // the advert is still open.
        Assert.Equal(8, LevelSelection.UnlockMark);
        Assert.NotNull(Advert);
    }

    // A video covers the game with its clock stopped, plays in real time, and gives the clock back as it was.
    [Fact]
    public void A_video_plays_over_a_stopped_clock_and_hands_it_back_when_closed()
    {
        var network = AdNetwork.Current;
        var events = new List<string>();
        network.onRewardedVideoCompleted += p => events.Add("completed " + p);
        network.onRewardedVideoClosed += p => events.Add("closed " + p);
        network.onRewardedVideoFailedToShow += p => events.Add("failed " + p);
        // Nothing is loaded yet, so this call yields the "failed 11" event and the next one starts
        // the load.
        network.ShowRewardedVideo(11);
        network.LoadRewardedVideo(11);
        host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        // A value other than 1 tells a clock that was restored from one that was merely reset.
        Time.TimeScale = 0.5f;

        network.ShowRewardedVideo(11);
        float gameTime = Time.GameTime;
        host.RunSeconds(HouseAdvert.VideoSeconds + 0.1f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Time.GameTime);
        // Showing a video uses it up; another needs a new load.
        Assert.False(network.IsRewardedVideoAvailable(11));
        // Playing to the end raises the completed event but leaves the clock stopped; the closed
        // event and the restored clock come with this call.
        Advert!.Close();
        host.RunFrames(1);
        Assert.Equal(["failed 11", "completed 11", "closed 11"], events);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(network.IsShowingVideo);
    }

    [Fact]
    public void A_video_taken_down_with_its_scene_is_closed_and_the_network_lives_on()
    {
        Scenes.Register("Other", _ => { });
        var network = AdNetwork.Current;
        network.LoadRewardedVideo(11);
        host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        network.ShowRewardedVideo(11);
        // This load is still pending when the scene changes, so its arrival afterwards shows that
        // the network keeps working across scenes.
        network.LoadRewardedVideo(11);

        host.LoadScene("Other");

        Assert.False(network.IsShowingVideo);
        Assert.Equal(1f, Time.TimeScale);
        host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        Assert.Same(network, AdNetwork.Current);
        Assert.True(network.IsRewardedVideoAvailable(11));
    }
}
