/*
 * Drives the level selection screen, and the store where a path leads there, and checks which
 * level ends up chosen and whether it may start. A test sets the unlock mark and the session's
 * level before opening the screen, because the locks, the highlight and the chosen level are
 * expected to follow from them on opening. Results are read from SessionManager, from the tiles
 * and from the relay lists, where the level selection reports 0 for play, 1 for the store and 2
 * for back. Levels and chapters count from zero in code but from one in object names and labels,
 * with five levels to a chapter.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// The session, the preferences and the unlock mark are static, so the shared collection keeps
/// these tests from running in parallel with others that change them.
/// </summary>
[Collection("Statics")]
public class LevelSelectionTests : SelectionScreensTest
{
    /// <summary>
    /// Level numbers run on across chapters instead of restarting: level 6 gives "Levels/Chapter 2
    /// Levels/Level 7".
    /// </summary>
    static string Tile(int level) => $"Levels/Chapter {level / 5 + 1} Levels/Level {level + 1}";

    static string Card(int chapter) => $"ChaptersScrollView/Chapters/Chapter {chapter + 1}";

    // Locks by the unlock mark: chapter c is locked when 5c > mark, level i when i > mark; for a player who won
    // every level before the mark, those show the completed mark, and the reached level opens chosen.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(29)]
    [InlineData(30)]
    public void Chapters_and_levels_show_their_locks_from_the_unlock_mark(int mark)
    {
        SetMark(mark);
        // Completion is recorded per level, apart from the mark, so raising the mark alone would
        // not set up the completed marks checked below.
        for (int i = 0; i < mark; i++) LevelRecord.MarkCompleted(i);
        // At mark 30 this is one past the last level, and the screen is expected to settle on
        // level 29.
        SessionManager.currentLevelNumber = mark;
        Open(selection);

        // At mark 7 chapters 0 and 1 are open (0 and 5 are not above 7) and chapter 2, starting at
        // level 10, is locked; at mark 10 it has just opened.
        for (int c = 0; c < 6; c++)
            Assert.True((5 * c > mark) == Shown(selection.chaptersData[c], 1), $"chapter {c} lock at mark {mark}");
        for (int i = 0; i < 30; i++)
        {
            // The tile's parts are found by position: child 0 is the highlight, 1 the completed
            // mark and 3 the lock, so reordering the children breaks these checks.
            var tile = selection.levelsData[i];
            Assert.True((i > mark) == tile.GetChild(3).SceneObject.ActiveSelf, $"level {i} lock at mark {mark}");
            Assert.True((i < mark) == tile.GetChild(1).SceneObject.ActiveSelf, $"level {i} completed mark at mark {mark}");
            Assert.True((i == Math.Min(mark, 29)) == tile.GetChild(0).SceneObject.ActiveSelf, $"level {i} highlight at mark {mark}");
        }
    }

    // The stamp of a chapter the mark has just opened shows once, for a second; finishing the last level
    // celebrates every chapter. A mark inside a chapter, or a chapter already stamped, shows nothing.
    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(10, 0, 2)]
    [InlineData(30, 0, 6)]
    [InlineData(12, 0, -1)]
    [InlineData(10, 1, -1)]
    [InlineData(0, 0, -1)]
    public void A_newly_opened_chapter_shows_its_stamp_once(int mark, int alreadyStamped, int stamped)
    {
        SetMark(mark);
        // The flag belongs to the chapter the mark falls in: mark 12 clears the flag of chapter 2,
        // and still no stamp may show because 12 is not the first level of a chapter.
        Preferences.SetInt(Constants.chapterUnlocked + (mark / 5), alreadyStamped);
        Open(selection);

        // Runs one past the six chapters, as entry 6 carries the stamp for finishing the last
        // level (30 / 5 = 6).
        for (int c = 0; c <= 6; c++)
            Assert.Equal(c == stamped, Shown(selection.chaptersData[c], 2));
        if (stamped < 0) return;
        Assert.Contains("Cleared Chapter" + stamped, host.Log.Messages(LogLevel.Info));
        Assert.Contains("UnlockAchievement () " + Constants.GetAchievementID(1 + stamped), host.Log.Messages(LogLevel.Debug));

        // Just over the second the stamp stays up; the flag is then stored, and reopening the
        // screen shows that it holds.
        host.RunSeconds(1.1f);
        Assert.False(Shown(selection.chaptersData[stamped], 2));
        Assert.Equal(1, Preferences.GetInt(Constants.chapterUnlocked + stamped));
        Close(selection);
        Open(selection);
        Assert.False(Shown(selection.chaptersData[stamped], 2));
    }

    /// <summary>
    /// The session's level wins over the mark: current 3 with mark 5 opens on level 3, not on the
    /// newest one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 5, 3)]
    [InlineData(7, 12, 7)]
    [InlineData(12, 12, 12)]
    [InlineData(29, 30, 29)]
    public void The_screen_opens_on_the_session_level_chosen(int current, int mark, int chosen)
    {
        SetMark(mark);
        SessionManager.currentLevelNumber = current;
        Open(selection);

        Assert.Equal(chosen, SessionManager.currentLevelNumber);
        Assert.True(Shown(Find(selection, Tile(chosen))));
        Assert.True(Find(selection, Tile(chosen) + "/Highlight").ActiveSelf);
        Assert.Equal("LEVEL " + (chosen + 1), selection.levelTitleText!.Text);
        Assert.Equal(EconomyManager._coinsArr[chosen].ToString(), selection.coinsText.Text);
        Assert.Equal(EconomyManager._xpArr[chosen].ToString(), selection.xpText.Text);
        Assert.Equal(EconomyManager._objectiveTxts[chosen], selection.objectiveText!.Text);
        // Recommended rifles are numbered from 1 and the pictures from 0, hence the minus one.
        Assert.True(Shown(selection.recommendedWeapon, EconomyManager._recommendedWeaponArr[chosen] - 1));
        Assert.Equal(chosen / 5, Preferences.GetInt("ChapterSelected"));
        Assert.True(selection.playButton.Interactable);
    }

    [Fact]
    public void Clicking_a_chapter_and_a_level_chooses_it_and_play_relays_it()
    {
        SetMark(8);
        Open(selection);

        Click(selection, Card(1));
        Assert.True(Shown(Find(selection, "Levels/Chapter 2 Levels")));
        Assert.False(Shown(Find(selection, "Levels/Chapter 1 Levels")));
        // Opening a chapter chooses no level in it, so play stays disabled until a tile is
        // clicked.
        Assert.False(selection.playButton.Interactable);
        Click(selection, Tile(6));
        Click(selection, "LevelsInfo/PlayButton");

        Assert.Equal(6, SessionManager.currentLevelNumber);
        Assert.Equal([0], levelSelectionRelays);
        Assert.Equal("LEVEL 7", selection.levelTitleText!.Text);
    }

    // No way through the screen starts a level above the mark: the locked tile, the play button with a locked
    // level in the session (the fail screen's next button), the unconditional play, or the store's play.
    [Theory]
    [InlineData("tile")]
    [InlineData("next after a fail")]
    [InlineData("play without the rifle test")]
    [InlineData("store play")]
    public void No_path_starts_a_locked_level(string path)
    {
        // Levels 0 to 3 are open; level 4 is the first locked one and shares their chapter, so its
        // tile can be clicked without changing chapter.
        SetMark(3);
        SessionManager.currentLevelNumber = 2;
        Open(selection);

        switch (path)
        {
            case "tile":
                Click(selection, Tile(4));
                Assert.True(Shown(selection.levelLocked));
                // Session level 2 is itself open, yet play must relay nothing after the locked
                // tile was tapped.
                Click(selection, "LevelsInfo/PlayButton");
                break;
            case "next after a fail":
                Close(selection);
                SessionManager.currentLevelNumber = 4;
                // Reopening makes the screen take up the locked session level, which it replaces
                // with the reached level 3.
                Open(selection);
                Click(selection, "LevelsInfo/PlayButton");
                break;
            case "play without the rifle test":
                // Set while the screen is already open, so only the check inside PlayClicked can
                // stop the start.
                SessionManager.currentLevelNumber = 4;
                selection.PlayClicked();
                Assert.True(Shown(selection.levelLocked));
                break;
            case "store play":
                Close(selection);
                SessionManager.currentLevelNumber = 4;
                Open(store);
                Click(store, "PlayButton");
                // With an open level the store's play relays 0; here it must relay 2 instead.
                Assert.Equal([2], storeRelays);
                break;
        }

        if (path != "next after a fail")
        {
            Assert.Empty(levelSelectionRelays);
            return;
        }
        // The reached level is offered instead, and that one may start.
        Assert.Equal(3, SessionManager.currentLevelNumber);
        Assert.Equal([0], levelSelectionRelays);
    }

    /// <summary>
    /// At mark 4 only chapter 0 is open, and card 2 stands for levels 10 to 14.
    /// </summary>
    [Fact]
    public void A_locked_chapter_shows_its_popup_and_keeps_the_open_one()
    {
        SetMark(4);
        Open(selection);

        Click(selection, Card(2));

        Assert.True(Shown(selection.chapterLocked));
        Assert.True(Shown(Find(selection, "Levels/Chapter 1 Levels")));
        Click(selection, "ChapterLocked/Panel/OK Button");
        Assert.False(Shown(selection.chapterLocked));
    }

    [Fact]
    public void Tapping_the_same_slot_again_does_nothing_until_another_chapter_is_opened()
    {
        SetMark(12);
        SessionManager.currentLevelNumber = 2;
        Open(selection);

        // Level 7 lies in the same slot of chapter 1 as level 2 in chapter 0 (7 - 5 = 2), so a
        // remembered slot must be forgotten when another chapter opens or the later click would be
        // ignored.
        selection.LevelClicked(2);
        Assert.Equal(2, SessionManager.currentLevelNumber);
        Click(selection, Card(1));
        Click(selection, Tile(7));

        Assert.Equal(7, SessionManager.currentLevelNumber);
        Assert.True(Find(selection, Tile(7) + "/Highlight").ActiveSelf);
        Assert.False(Find(selection, Tile(2) + "/Highlight").ActiveSelf);
    }

    // The recommended-rifle way: play with a weaker rifle shows the popup and starts nothing; its store button
    // opens the store on the recommended rifle, where buying and equipping it lets the level start.
    [Fact]
    public void A_level_that_wants_a_better_rifle_leads_to_that_rifle_in_the_store()
    {
        SetMark(11);
        SessionManager.currentLevelNumber = 11;
        // Enough for the 1200 coin rifle, leaving the 300 checked at the end.
        wallet.TotalCoins = 1500;
        Open(selection);

        Click(selection, "LevelsInfo/PlayButton");
        Assert.True(Shown(selection.recommendedGun));
        Assert.Contains("RANGER", selection.recommendedGunText!.Text);
        Assert.Empty(levelSelectionRelays);

        Click(selection, "RecommendedGun/Panel/STORE Button");
        Assert.Equal([1], levelSelectionRelays);
        Close(selection);
        Open(store);
        // The store's index counts from 0 while the equipped rifle's number counts from 1, so the
        // same rifle is 1 here and 2 below.
        Assert.Equal(1, store.currentWeaponIndex);
        Assert.True(Shown(store._weaponsArray[1]));
        Click(store._buyButton);
        Click(store, "BuyCanvas/Panel/YES Button");
        Click(store, "GunPurchasedCanvas/Panel/EQUIP Button");
        Assert.Equal(2, SessionManager.currentSelectedGunIndex);

        Click(store, "PlayButton");
        Assert.Equal([0], storeRelays);
        Assert.Equal(300, wallet.TotalCoins);
    }

    /// <summary>
    /// The second row holds the cap: a mark of 30 has nothing left to open and stays.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(30, 30)]
    public void The_next_level_video_raises_the_mark_by_one_and_saves_it(int mark, int raised)
    {
        SetMark(mark);
        Open(selection);
        selection.levelLocked.SetActive(true);

        selection.RewardedVideoComplete();

        Assert.Equal(raised, LevelSelection.UnlockMark);
        Assert.False(Shown(selection.levelLocked));
        Assert.False(selection.levelsData[Math.Min(raised, 29)].GetChild(3).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Arrow_keys_walk_the_open_levels_across_chapters_and_enter_plays()
    {
        SetMark(6);
        SessionManager.currentLevelNumber = 4;
        Open(selection);
        var chosen = new List<int>();

        // The level is noted after each key, so the steps over the border between levels 4 and 5
        // are checked in both directions.
        foreach (var key in (Key[])[Key.Right, Key.Right, Key.Left, Key.Left, Key.Left])
        {
            Press(key);
            chosen.Add(SessionManager.currentLevelNumber);
        }

        Assert.Equal([5, 6, 5, 4, 3], chosen);
        Assert.True(Shown(Find(selection, "Levels/Chapter 1 Levels")));
        Press(Key.Enter);
        Assert.Equal([0], levelSelectionRelays);
    }

    [Fact]
    public void Back_and_store_relay_their_indices()
    {
        Open(selection);

        Click(selection, "BackButton");
        Click(selection, "StoreButton");

        // The order follows the clicks: back relays 2, then the store 1.
        Assert.Equal([2, 1], levelSelectionRelays);
    }
}
