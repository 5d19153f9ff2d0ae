using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The front end's rewarded videos, played through its real screens and buttons: chapters, the next level, coins.</summary>
[Collection("Statics")]
public class VideoRewardTests : FrontEndTest
{
    LevelSelection Selection => One<LevelSelection>();

    static HouseAdvert? Advert => All<HouseAdvert>().SingleOrDefault(a => !a.IsDestroyed);

    static void SetMark(int mark) => Preferences.SetInt(Constants.levelsUnlocked, mark);

    /// <summary>The front end on the level selection, once the network's first video has arrived.</summary>
    void OpenLevelSelectionWithVideo(int mark)
    {
        SetMark(mark);
        OpenFrontEnd(screenNo: 1);
        host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        Assert.True(AdNetwork.Current.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement));
    }

    /// <summary>The unlock mark each time the network puts a video on screen.</summary>
    List<int> MarksWhenShown()
    {
        var marks = new List<int>();
        AdNetwork.Current.onRewardedVideoShown += _ => marks.Add(LevelSelection.UnlockMark);
        return marks;
    }

    // A chapter's video sets the mark to the chapter's first level before the video plays, hides that button and
    // offers the next one; closing the video at once keeps the grant.
    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(7, 3, 15)]
    [InlineData(4, 5, 25)]
    [InlineData(12, 4, 20)]
    public void A_chapter_video_opens_the_chapter_before_it_plays(int mark, int chapter, int granted)
    {
        OpenLevelSelectionWithVideo(mark);
        var shown = MarksWhenShown();
        var buttons = Selection.watchVideosButtons;

        Click(CentreOf(buttons[chapter].GetComponent<UiButton>()!));

        Assert.Equal([granted], shown);
        Assert.NotNull(Advert);
        Assert.False(buttons[chapter].ActiveSelf);
        if (chapter + 1 < buttons.Length) Assert.True(buttons[chapter + 1].ActiveSelf);
        Assert.Equal(chapter + 1, Selection.watchVideo_Index);
        Press(Key.Escape);
        Assert.Null(Advert);
        Assert.Equal(granted, LevelSelection.UnlockMark);
        Assert.DoesNotContain("Rewarded video completed: placement 11", host.Log.Messages(LogLevel.Info));
        // The chapter is open, once its stamp has shown, and shown with its first level chosen.
        host.RunSeconds(1.1f);
        Assert.False(Selection.chaptersData[chapter].GetChild(1).SceneObject.ActiveSelf);
        Assert.Equal(granted, SessionManager.currentLevelNumber);
        Assert.Equal(1f, Time.TimeScale);
    }

    // Chapter c's video is no longer offered once the mark reaches 5c + 6 (button 0 is never hidden here).
    [Theory]
    [InlineData(10, "")]
    [InlineData(11, "1")]
    [InlineData(21, "123")]
    [InlineData(30, "12345")]
    public void Opening_the_screen_hides_the_videos_no_longer_needed(int mark, string hidden)
    {
        SetMark(mark);
        OpenFrontEnd(screenNo: 1);

        for (int c = 0; c < 6; c++)
            Assert.Equal(!hidden.Contains((char)('0' + c)), Selection.watchVideosButtons[c].ActiveSelf);
    }

    [Fact]
    public void A_chapter_video_never_takes_back_levels_already_won()
    {
        OpenLevelSelectionWithVideo(17);

        Selection.WatchVideoClicked(1);

        Assert.Equal(17, LevelSelection.UnlockMark);
        Assert.False(Selection.watchVideosButtons[1].ActiveSelf);
    }

    [Fact]
    public void Without_a_video_a_chapter_button_asks_for_one_and_gives_nothing()
    {
        SetMark(2);
        OpenFrontEnd(screenNo: 1);
        Assert.False(AdNetwork.Current.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement));
        var button = Selection.watchVideosButtons[1];
        Assert.Equal(RewardedVideoReadiness.LoadingText, button.GetComponentInChildren<UiText>()!.Text);

        Click(CentreOf(button.GetComponent<UiButton>()!));

        Assert.Equal(2, LevelSelection.UnlockMark);
        Assert.Null(Advert);
        Assert.Null(Toast.Current);
        host.RunSeconds(AdNetwork.LoadSeconds);
        Assert.Equal("WATCH AD:\nUNLOCK CHAPTER", button.GetComponentInChildren<UiText>()!.Text);
        Click(CentreOf(button.GetComponent<UiButton>()!));
        Assert.Equal(5, LevelSelection.UnlockMark);
    }

    // The level-locked popup's video goes through the relay: granted once, before the show, the popup closed.
    [Fact]
    public void The_locked_level_s_video_unlocks_the_next_level_before_it_plays()
    {
        OpenLevelSelectionWithVideo(7);
        var shown = MarksWhenShown();
        Selection.LevelClicked(12);
        Assert.Contains("watch an advert to unlock level 9", Selection.levelLockedText!.Text);

        ClickButton("WATCH AD");

        Assert.Equal([8], shown);
        Assert.False(Selection.levelLocked.ActiveSelf);
        Assert.Contains("Rewarded Button Clicked... showRewardedVideo", host.Log.Messages(LogLevel.Info));
        host.RunSeconds(HouseAdvert.VideoSeconds + 0.1f);
        Assert.True(Advert!.Completed);
        ClickButton("CONTINUE");
        Assert.Null(Advert);
        Assert.Equal(8, LevelSelection.UnlockMark);
        Assert.False(Selection.levelsData[8].GetChild(3).SceneObject.ActiveSelf);
        // The relay lets go of the screen with its scene.
        Assert.Same(Selection, AdsUtility.RewardedcallbackObj);
        host.LoadScene(GameScenes.FrontEnd);
        Assert.Null(AdsUtility.RewardedcallbackObj);
    }

    // Keys: Right past the newest level offers its lock and video, Enter watches it.
    [Theory]
    [InlineData(6, 7)]
    [InlineData(9, 10)]
    public void Right_past_the_newest_level_and_Enter_watch_its_video(int mark, int unlocked)
    {
        OpenLevelSelectionWithVideo(mark);
        Selection.ShowLevel(mark);

        Press(Key.Right);
        Assert.True(Selection.levelLocked.ActiveSelf || Selection.chapterLocked.ActiveSelf);
        Press(Key.Enter);

        Assert.NotNull(Advert);
        Assert.Equal(unlocked, LevelSelection.UnlockMark);
        // Enter on the end card only takes the advert down: no level starts under it.
        host.RunSeconds(HouseAdvert.VideoSeconds + 0.1f);
        Press(Key.Enter);
        Assert.Null(Advert);
        host.RunFrames(3);
        Assert.Equal(1, SessionManager.screenNo);
        Assert.Equal(GameScenes.FrontEnd, Scenes.ActiveSceneName);
        Assert.False(Manager.loadingScreen!.ActiveSelf);
    }

    // The coin dialog's video: 50 coins the moment the video starts, kept when it is closed at once; without a
    // video, nothing.
    [Theory]
    [InlineData(true, 170)]
    [InlineData(false, 120)]
    public void The_coin_video_pays_50_coins_before_it_plays(bool videoReady, int coins)
    {
        Preferences.SetInt(Constants.coins, 120);
        OpenFrontEnd();
        if (videoReady) host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        var coinsWhenShown = new List<int>();
        AdNetwork.Current.onRewardedVideoShown += _ => coinsWhenShown.Add(HeaderFooter.Instance!.TotalCoins);
        Click(CentreOf(All<UiButton>().Single(b => b.Name == "More Coins")));

        Click(CentreOf(HeaderFooter.Instance!.coinDialog!.Transform.FindDeep("WatchVideoButton")!.SceneObject.GetComponent<UiButton>()!));

        Assert.Equal(videoReady ? [170] : [], coinsWhenShown);
        Press(Key.Escape);
        Assert.Null(Advert);
        Assert.Equal(coins, HeaderFooter.Instance!.TotalCoins);
        Assert.Equal(coins.ToString(), HeaderFooter.Instance.coinsText!.Text);
        Assert.Equal(coins, Preferences.GetInt(Constants.coins, 0));
        Assert.Equal(videoReady ? 1 : 0, DesignEvents().Count(e => e == "Watch Video To Get Coins Clicked"));
        // Esc took the video down, not the dialog under it.
        Assert.Equal(videoReady, HeaderFooter.Instance!.coinDialog!.ActiveSelf);
    }
}
