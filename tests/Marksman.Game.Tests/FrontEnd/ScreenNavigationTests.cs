/*
 * Opens the front end on the session's screen number, drives it with clicks or direct calls, and
 * checks which panels and strips GameManager has active afterwards. SessionManager.screenNo
 * carries the current screen: a press raises a relay, the number changes and the panels follow.
 * The unlock mark, chosen level and coins that a test relies on go into the store or the session
 * before OpenFrontEnd. The play tests follow a press into the gameplay scene or back to the level
 * selection. This state is static, so the class sits in the Statics collection, whose tests xUnit
 * runs one after another.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The front end opens on the session's screen, and its buttons and the relays switch screens.</summary>
[Collection("Statics")]
public class ScreenNavigationTests : FrontEndTest
{
    /// <summary>
    /// The order follows the screen numbers, from 0 for the main menu to 3 for about, so a test can
    /// index the result by screenNo. Each call builds a new array, which makes an earlier result a
    /// snapshot.
    /// </summary>
    static bool[] Panels(GameManager m) =>
    [
        m._mainMenuObj!.SceneObject.ActiveSelf,
        m._levelSelectionObj!.SceneObject.ActiveSelf,
        m._storeObj!.SceneObject.ActiveSelf,
        m._aboutUS!.SceneObject.ActiveSelf,
    ];

    /// <summary>
    /// Collects the indices of the active children, so comparing with a one-element array demands
    /// both that the right strip shows and that its siblings are hidden.
    /// </summary>
    static int[] ShownStrips(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Where(i => parent.GetChild(i).SceneObject.ActiveSelf).ToArray();

    [Theory]
    // screenNo, main menu, level selection, store, about, design event
    [InlineData(0, true, false, false, false, "mainmenu_open")]
    [InlineData(1, false, true, false, false, "chapter_selection_open")]
    [InlineData(2, false, false, true, false, "weapon_selection_open")]
    [InlineData(3, true, false, false, true, null)]
    public void The_front_end_opens_on_the_screen_the_session_names_with_its_strips(
        int screenNo, bool mainMenu, bool levels, bool store, bool about, string? designEvent)
    {
        var manager = OpenFrontEnd(screenNo);

        // Row 3 expects two active panels: about opens while the main menu stays active, yet the
        // header and footer strips still switch to index 3.
        Assert.Equal([mainMenu, levels, store, about], Panels(manager));
        Assert.Equal([screenNo], ShownStrips(manager._screenSpecificHeader!));
        Assert.Equal([screenNo], ShownStrips(manager._screenSpecificFooter!));
        // A null event means that none may be sent; otherwise the list must hold just that one.
        Assert.Equal(designEvent == null ? [] : [designEvent], DesignEvents());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(manager, GameManager.instance);
    }

    [Fact]
    public void An_unknown_screen_number_changes_nothing()
    {
        var manager = OpenFrontEnd(1);
        var before = Panels(manager);

        // 7 lies outside the screens 0 to 3, so ShowScreen must leave screen 1's panels and header
        // strip in place.
        SessionManager.screenNo = 7;
        manager.ShowScreen();

        Assert.Equal(before, Panels(manager));
        Assert.Equal([1], ShownStrips(manager._screenSpecificHeader!));
    }

    [Theory]
    // main-menu button, screen it opens
    [InlineData("LEVELS", 1)]
    [InlineData("STORE", 2)]
    [InlineData("ABOUT", 3)]
    public void Main_menu_buttons_relay_to_their_screen_and_back_returns(string button, int screen)
    {
        var manager = OpenFrontEnd();

        ClickButton(button);
        Assert.Equal(screen, SessionManager.screenNo);
        // Only the target's own panel is checked here, because the main menu stays active together
        // with about.
        Assert.True(Panels(manager)[screen]);

        // The store's way back is the level selection, whose way back is the main menu.
        ClickButton("BACK");
        if (screen == 2)
        {
            Assert.Equal(1, SessionManager.screenNo);
            ClickButton("BACK");
        }
        Assert.Equal(0, SessionManager.screenNo);
        Assert.Equal([true, false, false, false], Panels(manager));
    }

    [Theory]
    [InlineData(2, "ShowAchievements ()")]
    [InlineData(3, "ShowLeaderboards ()")]
    public void Achievement_and_leaderboard_presses_only_log_and_leave_the_screen(int index, string line)
    {
        var manager = OpenFrontEnd();

        // The index goes straight to the menu's handler without a pointer click: 2 logs the
        // achievements line and 3 the leaderboards line.
        manager._mainMenuObj!.buttonClick(index);

        Assert.Contains(host.Log.Entries, e => e.Message == line);
        Assert.Equal(0, SessionManager.screenNo);
        Assert.Equal([true, false, false, false], Panels(manager));
    }

    [Fact]
    public void A_relay_with_no_subscriber_does_nothing_and_no_handler_outlives_the_scene()
    {
        OpenFrontEnd();
        // The relay has a subscriber while the front end is up, so the null check after the scene
        // change shows that one was really removed.
        Assert.NotNull(MainMenu.onMMbuttonclickHandlers);

        SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GameScene;
        host.LoadScene(LoadingSceneBuilder.Name);
        // The front end's subscribers are gone by now, so this raises a relay that nobody hears;
        // an unguarded call on the null handler would throw here and fail the test.
        new AboutUS().buttonClick(1);

        Assert.Null(MainMenu.onMMbuttonclickHandlers);
        Assert.Null(LevelSelection.onLSbuttonclickHandlers);
        Assert.Null(Store.onSTbuttonclickHandlers);
        Assert.Null(AboutUS.onAUbuttonclickHandlers);
    }

    [Fact]
    public void Play_on_the_main_menu_opens_the_newest_unlocked_level()
    {
        // The mark is a zero-based level index: 3 makes the fourth level the newest, and the same
        // 3 must arrive in currentLevelNumber.
        host.Store.SetInt(Constants.levelsUnlocked, 3);
        OpenFrontEnd();

        ClickButton("PLAY");
        Assert.True(Manager.loadingScreen!.ActiveSelf);
        host.RunUntil(() => Scenes.ActiveSceneName == GamePlayScene.Name, 30);

        Assert.Equal(GamePlayScene.Name, Scenes.ActiveSceneName);
        Assert.Equal(3, SessionManager.currentLevelNumber);
    }

    [Fact]
    public void Play_on_the_main_menu_takes_a_player_without_the_newest_level_s_rifle_to_the_level_selection()
    {
        // Level 12 (index 11) wants the second rifle; the player has the first.
        host.Store.SetInt(Constants.levelsUnlocked, 11);
        OpenFrontEnd();

        ClickButton("PLAY");
        // The expected outcome is no scene change, so there is no condition to wait for; a fixed
        // run of 30 frames gives a wrongly started load time to show itself.
        host.RunFrames(30);

        Assert.Equal(GameScenes.FrontEnd, Scenes.ActiveSceneName);
        Assert.Equal(1, SessionManager.screenNo);
        Assert.True(Manager._levelSelectionObj!.SceneObject.ActiveInHierarchy);
        Assert.Equal(11, SessionManager.currentLevelNumber);
    }

    [Fact]
    public void The_level_selection_plays_its_chosen_level_through_the_background_load()
    {
        host.Store.SetInt(Constants.levelsUnlocked, 1);
        // The chosen level equals the unlock mark, so it is open and the play button may start it.
        SessionManager.currentLevelNumber = 1;
        OpenFrontEnd(1);

        ClickButton("PLAY");
        host.RunUntil(() => Scenes.ActiveSceneName == GamePlayScene.Name, 30);

        Assert.Equal(GamePlayScene.Name, Scenes.ActiveSceneName);
        Assert.Equal(Constants.SceneNameEnum.GamePlayScene, SessionManager.loadingSceneIndex);
        Assert.Contains(host.Log.Entries, e => e.Message == "OnLSbutton call 0");
        Assert.Equal(1, SessionManager.currentLevelNumber);
    }

    [Fact]
    public void The_wallet_bar_shows_the_totals_and_its_button_opens_the_coin_dialog()
    {
        host.Store.SetInt(Constants.coins, 250);
        host.Store.SetInt(Constants.xp, 40);
        OpenFrontEnd();
        var wallet = HeaderFooter.Instance!;
        Assert.Equal(("250", "40"), (wallet.coinsText!.Text, wallet.xpText!.Text));

        // Single throws when no button or more than one has this name, so a duplicate in the scene
        // fails the test here.
        Click(CentreOf(All<UiButton>().Single(b => b.Name == "More Coins")));
        Assert.True(wallet.coinDialog!.ActiveSelf);
        var cross = wallet.coinDialog.Transform.FindDeep("Close")!.SceneObject;
        Assert.False(cross.ActiveSelf);
        // The cross is hidden when the dialog opens and only takes a click later, so the test lets
        // a second pass first.
        host.RunSeconds(1f);
        Click(CentreOf(cross.GetComponent<UiButton>()!));

        Assert.False(wallet.coinDialog.ActiveSelf);
    }
}
