/*
 * Checks the ways out of a level: the pause screen, the result screen's buttons and the skip
 * reward. Each test sets the session's level and stored values, plays through the fixture, presses
 * a button by its tag and then compares session state, store, log, analytics and active scene.
 * Timing matters, because a decided level shows its result only seconds later and a result button
 * leaves two seconds after the press. Two flags follow this: the manager's isLevelEnd when a level
 * is decided, and the session's LEVEL_END when a result is shown.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>Pausing, the pause and result-screen buttons and the skip-level reward.</summary>
[Collection("Statics")]
public class LeavingTheLevelTests : GameplayTest
{
    /// <summary>
    /// These are zero-based level indexes, not target counts. Analytics names count from one, so
    /// index 11 appears there as level 12.
    /// </summary>
    const int OneTarget = 0;
    const int ThreeTargets = 11;
    const int Hostage = 5;

    /// <summary>
    /// Runs after the base constructor has made the fixture and before any test loads the scene, so
    /// each build sees the hostage flag.
    /// </summary>
    public LeavingTheLevelTests() => scene.ConfigureLevel = (index, level) => level.isHostageLevel = index == Hostage;

    /// <summary>
    /// The total is part of the log line, so finding it proves which number was submitted, not only
    /// that a submission happened.
    /// </summary>
    static string SubmittedScore(int kills) => "SubmitScore () " + Constants.GetLeaderBoardID() + " " + kills;

    [Fact]
    public void Pause_stops_time_and_shows_the_objective_and_resume_restarts_it()
    {
        SessionManager.currentLevelNumber = 4;
        scene.LoadAndPlay();

        GameplaySceneFixture.PressPauseButton();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(scene.Pause.SceneObject.ActiveSelf);
        // The objective texts share the level index, so level index 4 shows entry 4.
        Assert.Equal(EconomyManager._objectiveTxts[4], scene.Pause.gpText.Text);

        // An unknown tag must neither resume the clock nor hide the screen.
        GameplaySceneFixture.PressPauseScreen("TAG_BTN_SOMETHING_ELSE");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(scene.Pause.SceneObject.ActiveSelf);

        GameplaySceneFixture.PressPauseScreen(Constants.TAG_BTN_PAUSE_RESUME);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(scene.Pause.SceneObject.ActiveSelf);
    }

    [Theory]
    // button, level decided before, kill total after (10 before, 2 kills made), scene loaded, screen, scene index
    [InlineData(Constants.TAG_BTN_PAUSE_HOME, false, 12, GameplaySceneFixture.GameScene, Constants.SceneNameEnum.GameScene)]
    [InlineData(Constants.TAG_BTN_PAUSE_HOME, true, 10, GameplaySceneFixture.GameScene, Constants.SceneNameEnum.GameScene)]
    [InlineData(Constants.TAG_BTN_PAUSE_RESTART, false, 12, GameplaySceneFixture.GamePlayScene, Constants.SceneNameEnum.GamePlayScene)]
    [InlineData(Constants.TAG_BTN_PAUSE_RESTART, true, 10, GameplaySceneFixture.GamePlayScene, Constants.SceneNameEnum.GamePlayScene)]
    public void Leaving_from_the_pause_screen_adds_the_kills_of_an_undecided_level(
        string button, bool decided, int killTotal, string nextScene, Constants.SceneNameEnum sceneIndex)
    {
        // Starts from 10 stored kills. Two kills in an undecided level give 12 on leaving; when a
        // police officer's death has already decided the level, the total stays at 10.
        host.Store.SetInt(Constants.kills, 10);
        SessionManager.currentLevelNumber = ThreeTargets;
        SessionManager.screenNo = 2;
        SessionManager.shouldEnableLevelSelection = true;
        scene.LoadAndPlay();
        scene.KillNew(CharacterTypeEnum.ENEMY);
        GameplaySceneFixture.KitCharacterDies();
        if (decided) scene.KillNew(CharacterTypeEnum.POLICE);
        // Decided, its result still waiting.
        host.RunSeconds(1f);
        // One second after the decision the level has ended for the manager, but no result has
        // been shown, so the session flag is still clear.
        Assert.Equal(decided, scene.Manager.isLevelEnd);
        Assert.False(SessionManager.LEVEL_END);

        GameplaySceneFixture.PressPauseButton();
        GameplaySceneFixture.PressPauseScreen(button);
        host.RunFrames(1);

        Assert.Equal(nextScene, Scenes.ActiveSceneName);
        Assert.Equal(killTotal, host.Store.GetInt(Constants.kills, 0));
        Assert.True(host.Log.Contains(SubmittedScore(killTotal)));
        Assert.False(SessionManager.LEVEL_END);
        Assert.Equal(sceneIndex, SessionManager.loadingSceneIndex);
        // Home goes back to screen 0 and clears level selection, while restart leaves the 2 and
        // the true that were set above.
        Assert.Equal(button == Constants.TAG_BTN_PAUSE_HOME ? 0 : 2, SessionManager.screenNo);
        Assert.Equal(button != Constants.TAG_BTN_PAUSE_HOME, SessionManager.shouldEnableLevelSelection);
        // Leaving from pause does not restart the clock, so it is still stopped once the next
        // scene is active.
        Assert.Equal(0f, Time.TimeScale);
        string suffix = button == Constants.TAG_BTN_PAUSE_HOME ? "_pause_home_pressed" : "_pause_restart_pressed";
        Assert.Contains("chapter_1_level_12" + suffix, DesignEvents());
    }

    [Theory]
    // the last event, result shown: a final kill of a scripted enemy leaves isLevelEnd clear
    [InlineData("enemy", true)]
    [InlineData("kit", true)]
    [InlineData("police", false)]
    public void Behind_a_result_the_hud_is_gone_and_pause_does_nothing(string evt, bool complete)
    {
        host.Store.SetInt(Constants.kills, 10);
        SessionManager.currentLevelNumber = OneTarget;
        scene.LoadAndPlay();
        if (evt == "kit") GameplaySceneFixture.KitCharacterDies();
        else scene.KillNew(evt == "enemy" ? CharacterTypeEnum.ENEMY : CharacterTypeEnum.POLICE);
        // Long enough for both waits, two seconds after a final scripted kill and three after a
        // kit kill, so the result is on show before pause is pressed.
        host.RunSeconds(3.5f);
        Assert.Equal(complete, scene.CompleteShown);
        // Read after the result has been shown, so the later comparison covers only what the pause
        // press might add.
        int kills = host.Store.GetInt(Constants.kills, 0);

        GameplaySceneFixture.PressPauseButton();

        Assert.False(scene.Hud.SceneObject.ActiveSelf);
        Assert.False(scene.Pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(kills, host.Store.GetInt(Constants.kills, 0));
    }

    [Theory]
    // button, level, scene loaded, screen to open, level chosen after, analytics name
    [InlineData(Constants.TAG_BTN_LVLEND_RETRY, 4, GameplaySceneFixture.GamePlayScene, 7, 4, "chapter_1_level_5_levelcomplete_fail_restart_pressed")]
    [InlineData(Constants.TAG_BTN_LVLEND_HOME, 4, GameplaySceneFixture.GameScene, 0, 4, "chapter_1_level_5_level_complete_fail_popup_home_pressed")]
    [InlineData(Constants.TAG_BTN_LVLEND_NEXT, 4, GameplaySceneFixture.GameScene, 1, 5, "chapter_1_level_5_next_pressed")]
    [InlineData(Constants.TAG_BTN_LVLEND_NEXT, 29, GameplaySceneFixture.GameScene, 1, 0, "chapter_1_level_0_next_pressed")]
    public void A_result_button_leaves_the_level_two_real_seconds_later(
        string button, int level, string nextScene, int screenNo, int levelAfter, string analyticsName)
    {
        SessionManager.currentLevelNumber = level;
        // A value that neither home (0) nor next (1) sets, so finding 7 afterwards shows that
        // retry left the screen number alone.
        SessionManager.screenNo = 7;
        SessionManager.shouldEnableLevelSelection = true;
        scene.LoadAndPlay();
        GameplaySceneFixture.CarCrashes();
        host.RunSeconds(3.5f);
        Assert.True(scene.CompleteShown);
        var manager = scene.Manager;
        // A stopped clock must not hold the player on the result screen.
        Time.TimeScale = 0f;

        GameplaySceneFixture.PressLevelEnd(button);

        Assert.True(scene.Loading.ActiveSelf);
        Assert.False(SessionManager.LEVEL_END);
        Assert.Equal(screenNo, SessionManager.screenNo);
        // Next moves on at once, before the scene changes, and wraps after the last level: 4
        // becomes 5 and 29 becomes 0.
        Assert.Equal(levelAfter, SessionManager.currentLevelNumber);
        Assert.Equal(button == Constants.TAG_BTN_LVLEND_RETRY ? Constants.SceneNameEnum.GamePlayScene : Constants.SceneNameEnum.GameScene,
            SessionManager.loadingSceneIndex);
        Assert.Equal(button != Constants.TAG_BTN_LVLEND_HOME, SessionManager.shouldEnableLevelSelection);
        // Retry and home report the level index plus one, so 4 is level 5. Next reports the index
        // already moved on, so 4 gives level 5 and 29 gives level 0.
        Assert.Equal(analyticsName, DesignEvents()[^1]);
        Assert.True(host.Log.Contains(SubmittedScore(HeaderFooter.Instance!.TotalKills)));

        // Checks at 1.9 and 2.1 seconds bracket the two-second delay, which has to run on real
        // time because the clock was stopped above.
        host.RunSeconds(1.9f);
        Assert.Equal(GameplaySceneFixture.GamePlayScene, Scenes.ActiveSceneName);
        // Retry loads a scene of the same name, so the name cannot show whether a reload took
        // place. Comparing the manager object can.
        Assert.Same(manager, Scenes.Active.FindComponent<GamePlayManager>());
        host.RunSeconds(0.2f);
        Assert.Equal(nextScene, Scenes.ActiveSceneName);
        Assert.False(ReferenceEquals(manager, Scenes.Active.FindComponent<GamePlayManager>()));
    }

    [Fact]
    public void A_result_button_with_another_tag_only_clicks_shows_the_overlay_and_submits_the_score()
    {
        SessionManager.currentLevelNumber = 4;
        scene.LoadAndPlay();
        var manager = scene.Manager;

        // A pause screen tag sent to the result screen's handler, which has no case for it. The
        // three seconds that follow outlast the usual two-second leave.
        GameplaySceneFixture.PressLevelEnd(Constants.TAG_BTN_PAUSE_HOME);
        host.RunSeconds(3f);

        Assert.Same(manager, Scenes.Active.FindComponent<GamePlayManager>());
        Assert.Equal(4, SessionManager.currentLevelNumber);
        Assert.True(host.Log.Contains(SubmittedScore(HeaderFooter.Instance!.TotalKills)));
    }

    // A decided level with a second result still waiting: a civilian's 3-second fail overtaken by a
    // final kill's 2-second complete, or a kit kill's 3-second complete overtaken by a hostage miss.
    void ShowResultWithAnotherPending(int level)
    {
        // Both cases end 2.6 seconds after the first event, with one result shown and the other
        // due at 3.0. For one target, the fail is due at 3.0 and the complete at 0.5 + 2 = 2.5.
        // For the hostage level, the kit kill's complete is due at 3.0 and the miss at 1.0 brings
        // the fail first.
        SessionManager.currentLevelNumber = level;
        scene.LoadAndPlay();
        if (level == Hostage)
        {
            GameplaySceneFixture.KitCharacterDies();
            host.RunSeconds(1f);
            GameplaySceneFixture.ShotMissed();
            host.RunSeconds(1.6f);
        }
        else
        {
            scene.KillNew(CharacterTypeEnum.CIVILIANMALE);
            host.RunSeconds(0.5f);
            scene.KillNew(CharacterTypeEnum.ENEMY);
            host.RunSeconds(2.1f);
        }
        Assert.True(SessionManager.LEVEL_END);
    }

    [Theory]
    [InlineData(Constants.TAG_BTN_LVLEND_RETRY, OneTarget)]
    [InlineData(Constants.TAG_BTN_LVLEND_HOME, OneTarget)]
    [InlineData(Constants.TAG_BTN_LVLEND_NEXT, OneTarget)]
    [InlineData(Constants.TAG_BTN_LVLEND_RETRY, Hostage)]
    [InlineData(Constants.TAG_BTN_LVLEND_NEXT, Hostage)]
    public void A_result_still_pending_when_the_player_leaves_shows_nothing(string button, int level)
    {
        ShowResultWithAnotherPending(level);
        // Taken before the press, since the flag must still match a second later. By then 3.6
        // seconds have passed, beyond the pending result's 3.0, yet the old scene is still active
        // during its two-second delay.
        bool completeShown = scene.CompleteShown;
        // Counts only names that end in a result, so the button's own event, which ends in
        // "_pressed", does not disturb the comparison.
        int results = DesignEvents().Count(e => e.EndsWith("_complete") || e.EndsWith("_fail"));

        GameplaySceneFixture.PressLevelEnd(button);
        host.RunSeconds(1f);

        Assert.Equal(completeShown, scene.CompleteShown);
        Assert.NotEqual(scene.CompleteShown, scene.FailShown);
        host.RunSeconds(1.5f);
        // The press cleared this flag, and a late result would set it again, so it is checked
        // after the scene has been left.
        Assert.False(SessionManager.LEVEL_END);
        Assert.Equal(results, DesignEvents().Count(e => e.EndsWith("_complete") || e.EndsWith("_fail")));
    }

    [Fact]
    public void A_result_still_pending_when_the_skip_reward_leaves_shows_nothing()
    {
        ShowResultWithAnotherPending(OneTarget);
        // Long frames: the fail's wait runs out while the loading scene is still being loaded.
        host.FrameSeconds = 0.5f;

        scene.Manager.WatchVideoToSkipLevel();
        // A single half-second frame moves the time from 2.6 to 3.1 seconds, past the pending
        // fail's 3.0.
        host.RunFrames(1);

        Assert.False(scene.FailShown);
        Assert.False(SessionManager.LEVEL_END);
    }

    [Theory]
    // button, level, level chosen after
    [InlineData(Constants.TAG_BTN_LVLEND_RETRY, 4, 4)]
    [InlineData(Constants.TAG_BTN_LVLEND_HOME, 4, 4)]
    [InlineData(Constants.TAG_BTN_LVLEND_NEXT, 4, 5)]
    [InlineData(Constants.TAG_BTN_LVLEND_NEXT, 29, 0)]
    public void A_second_press_while_leaving_does_nothing(string button, int level, int levelAfter)
    {
        SessionManager.currentLevelNumber = level;
        scene.LoadAndPlay();
        GameplaySceneFixture.CarCrashes();
        host.RunSeconds(3.5f);
        int events = DesignEvents().Count;

        GameplaySceneFixture.PressLevelEnd(button);
        // Halfway through the two-second leave, so the old scene and its handlers are still there
        // to receive the extra presses.
        host.RunSeconds(1f);
        GameplaySceneFixture.PressLevelEnd(button);
        GameplaySceneFixture.PressLevelEnd(Constants.TAG_BTN_LVLEND_NEXT);

        Assert.Equal(levelAfter, SessionManager.currentLevelNumber);
        // The first press adds one event and the two later ones none. Had they counted, the level
        // would also have moved on a second time.
        Assert.Equal(events + 1, DesignEvents().Count);
    }

    [Theory]
    // level, unlock mark before, mark after, level after
    [InlineData(3, 3, 4, 4)]
    [InlineData(3, 6, 6, 4)]
    [InlineData(29, 29, 30, 0)]
    [InlineData(29, 30, 30, 0)]
    public void Skipping_a_level_raises_the_mark_only_on_the_newest_level(int level, int mark, int markAfter, int levelAfter)
    {
        // The mark rises only when it equals the level being skipped: 3 with mark 3 gives 4, but
        // mark 6 stays. On the last level the mark goes to 30 while the level wraps to 0.
        host.Store.SetInt(Constants.levelsUnlocked, mark);
        SessionManager.currentLevelNumber = level;
        scene.LoadAndPlay();
        // The pause stops the clock and the next line sets the end flag by hand, so the checks
        // below can show that skipping resets both.
        GameplaySceneFixture.PressPauseButton();
        SessionManager.LEVEL_END = true;

        scene.Manager.WatchVideoToSkipLevel();

        Assert.Equal(markAfter, host.Store.GetInt(Constants.levelsUnlocked, 0));
        Assert.Equal(levelAfter, SessionManager.currentLevelNumber);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SessionManager.LEVEL_END);
        // The session names the gameplay scene as the destination, while the scene that opens
        // first is the loading scene.
        Assert.Equal(Constants.SceneNameEnum.GamePlayScene, SessionManager.loadingSceneIndex);
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameplaySceneFixture.LoadingScene, 10));
    }
}
