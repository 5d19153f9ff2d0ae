/*
 * Shows the level complete screen over an in-memory preference store and checks what it pays, what
 * it unlocks and in which order it saves. Complete sets the level and the unlock mark, then shows
 * the screen; NewWallet, where a test calls it first, supplies the HeaderFooter that holds the
 * totals. Both clear the store's journal after their own writes, so it lists only what the screen
 * wrote.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class ScreenLevelCompleteTests : ScreenTest
{
    readonly JournalingStore store = new();

    public ScreenLevelCompleteTests() => Preferences.Use(store);

    LevelCompleteFail Screen => ui.LevelComplete.Screen;

    HeaderFooter NewWallet(int coins, int xp, int kills)
    {
        // The totals are stored before the wallet is created, so it starts from them.
        store.SetInt("Coins", coins);
        store.SetInt("XP", xp);
        store.SetInt("Kills", kills);
        var wallet = new SceneObject("Wallet").AddComponent(new HeaderFooter());
        store.Journal.Clear();
        return wallet;
    }

    void Complete(int level, int mark)
    {
        SessionManager.currentLevelNumber = level;
        store.SetInt("LevelsUnlocked", mark);
        store.Journal.Clear();
        Screen.SceneObject.SetActive(true);
        Screen.showLevelComplete();
    }

    /// <summary>
    /// Completing the level that equals the mark moves it on by one, except that level 13 moves it
    /// to 15, passing over 14. Level 14 played with the mark at 15, or any older level, leaves it
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(12, 12, 13)]
    [InlineData(13, 13, 15)]
    [InlineData(14, 15, 15)]
    [InlineData(15, 15, 16)]
    [InlineData(28, 28, 29)]
    [InlineData(29, 29, 30)]
    [InlineData(3, 10, 10)]
    [InlineData(13, 15, 15)]
    public void Only_completing_the_newest_level_moves_the_unlock_mark(int level, int markBefore, int markAfter)
    {
        NewWallet(0, 0, 0);

        Complete(level, markBefore);

        // The default of -1 tells a missing mark from a stored zero.
        Assert.Equal(markAfter, store.GetInt("LevelsUnlocked", -1));
        // A kill of the game right after the result must not lose the unlock.
        if (markAfter != markBefore) Assert.Equal([$"LevelsUnlocked={markAfter}", "save"], store.Journal.TakeLast(2));
    }

    [Fact]
    public void Totals_near_the_top_of_the_range_hold_there_instead_of_wrapping()
    {
        // Level 28 pays 380 coins, 290 XP and 15 kills, as the cases below show, so each of the
        // three sums would pass int.MaxValue.
        var wallet = NewWallet(int.MaxValue - 50, int.MaxValue, int.MaxValue - 1);

        Complete(28, 30);

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (wallet.TotalCoins, wallet.TotalXps, wallet.TotalKills));
    }

    [Theory]
    [InlineData(0, 100, 10, 1)]
    [InlineData(13, 230, 140, 3)]
    [InlineData(28, 380, 290, 15)]
    public void The_level_pays_its_coins_xp_and_kill_target_into_totals_saved_at_once(int level, int coins, int xp, int killTarget)
    {
        var wallet = NewWallet(1000, 500, 40);

        // A mark of 30 lies above these levels, so no unlock entry appears in the journal.
        Complete(level, 30);

        Assert.Equal((1000 + coins, 500 + xp, 40 + killTarget), (wallet.TotalCoins, wallet.TotalXps, wallet.TotalKills));
        // Each total is followed by its own save, and the level's flag comes last. For level 13
        // the journal reads Coins=1230, XP=640, Kills=43 and LevelCompleted13=1, with a save after
        // each.
        Assert.Equal([$"Coins={1000 + coins}", "save", $"XP={500 + xp}", "save", $"Kills={40 + killTarget}", "save", $"LevelCompleted{level}=1", "save"],
            store.Journal);
        Assert.Equal((coins.ToString(), xp.ToString()), (Screen.txt_coins!.Text, Screen.txt_xp!.Text));
    }

    [Fact]
    public void Replaying_an_older_level_pays_again_but_leaves_the_mark()
    {
        var wallet = NewWallet(0, 0, 0);

        Complete(2, 9);
        Complete(2, 9);

        // Each play of level 2 pays 120 coins, 30 XP and one kill, and both plays count.
        Assert.Equal((240, 60, 2), (wallet.TotalCoins, wallet.TotalXps, wallet.TotalKills));
        Assert.Equal(9, store.GetInt("LevelsUnlocked", -1));
    }

    [Fact]
    public void Without_a_wallet_the_mark_still_moves_and_the_missing_payout_is_logged()
    {
        // NewWallet isn't called, so there is no HeaderFooter to take the payout. The unlock must
        // not depend on one.
        Complete(5, 5);

        Assert.Equal(6, store.GetInt("LevelsUnlocked", -1));
        Assert.Single(host.Log.Messages(LogLevel.Warning));
    }
}
