/*
 * Moves through a hundred level loads by way of the game's own buttons and checks that no level's
 * memory grows more than 5 % over its first measured load. Level 0 is opened and started first,
 * since MoveOn expects a running level and leaves the next one running. Player presses the buttons
 * and Rifleman plays levels to a result, both on the same host. Memory is sampled after each move
 * once the warm-up loads are past.
 */
using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Reliability.Tests;

[Collection("Statics")]
public class LevelMemorySuite(ITestOutputHelper output)
{
    const int Loads = 100;
    /// <summary>
    /// Loads 1 to 9 are not sampled, so what is filled once and kept does not count as growth;
    /// loads 10 to 100 give 91 samples.
    /// </summary>
    const int Warm = 10;

    [Fact]
    public void A_hundred_level_loads_through_the_result_and_pause_buttons_keep_memory_flat()
    {
        GameStatics.ResetForTests();
        using var host = new HeadlessHost();
        var player = new Player(host);
        var rifleman = new Rifleman(host, player);
        GameScenes.RegisterAll();
        // A player who has reached the last level with the best rifle: NEXT and PLAY lead on to any level.
        Preferences.SetInt(Constants.levelsUnlocked, SessionManager.totalLevels - 1);
        int best = EconomyManager._recommendedWeaponArr.Max();
        // The preference holds a number one lower than the index SessionManager holds for the same
        // rifle.
        Preferences.SetInt(Constants.KEY_EQUIPED_WEAPON, best - 1);
        SessionManager.currentSelectedGunIndex = best;
        // Districts differ in size, so a level is compared with its own earlier loads.
        var samples = new List<(int Level, long Bytes)>();
        var ways = new Dictionary<string, int>();
        try
        {
            SessionManager.currentLevelNumber = 0;
            host.LoadScene(GamePlayScene.Name);
            StartLevel(host, player, 0);
            for (int load = 1; load <= Loads; load++)
            {
                string way = MoveOn(host, player, rifleman, load);
                // Counts the way really taken, so a level that gave no result is listed apart from
                // a planned restart.
                ways[way] = ways.GetValueOrDefault(way) + 1;
                host.RunFrames(60);
                // The forced full collection leaves out garbage that merely awaits collection, so
                // the figure follows what is still reachable.
                if (load >= Warm) samples.Add((SessionManager.currentLevelNumber, GC.GetTotalMemory(forceFullCollection: true)));
            }
        }
        finally
        {
            GameStatics.ResetForTests();
        }

        output.WriteLine("moved on by " + string.Join(", ", ways.OrderBy(w => w.Key).Select(w => $"{w.Key} {w.Value}")));
        // Of 100 loads, 33 are planned as "next" (2, 5, up to 98), and 100 / 6 is 16 in whole
        // numbers. At least 16 must therefore reach a result, or the run would mostly have
        // measured restarts.
        Assert.True(ways.GetValueOrDefault("next") >= Loads / 6, $"too few levels were won or lost to a result: {string.Join(", ", ways)}");
        // Grouping keeps the samples' order, so First is the level's earliest one. A first sample
        // of 100 MB and a highest of 104 MB give 0.04; a level sampled only once gives 0.
        var growths = samples.GroupBy(s => s.Level)
            .Select(g => (Level: g.Key, Growth: (double)(g.Max(s => s.Bytes) - g.First().Bytes) / g.First().Bytes))
            .ToArray();
        var worst = growths.MaxBy(g => g.Growth);
        output.WriteLine($"memory over {Loads} level loads: {samples.Min(s => s.Bytes) / 1e6:0.0} to {samples.Max(s => s.Bytes) / 1e6:0.0} MB once warm; " +
            $"the most a level grew over its own first load: {worst.Growth:P1} (level {worst.Level}, goal at most 5 %)");
        Assert.True(worst.Growth <= 0.05, $"level {worst.Level} grew {worst.Growth:P1} over {Loads} loads: " +
            string.Join(", ", samples.Select(s => $"{s.Level}:{s.Bytes / 1e6:0.0}")));
    }

    // In turn: the pause screen's restart; the level played out and its result's retry; played out and the result's
    // next, then the level selection's play. Returns the way taken, with the next level started. Nothing of the
    // level left is held here once it returns, so the memory measured after it is the game's.
    static string MoveOn(HeadlessHost host, Player player, Rifleman rifleman, int load)
    {
        var manager = Scenes.Active.FindComponent<GamePlayManager>()!;
        int level = SessionManager.currentLevelNumber;
        string way = (load % 3) switch { 0 => "restart", 1 => "retry", _ => "next" };
        // PlayOut runs only for retry and next. When it brings no result, the new name matches
        // neither case below and the level is left through the pause screen instead.
        if (way != "restart" && !rifleman.PlayOut(manager)) way = "restart (no result)";
        // Retry and restart open a scene of the same name, so only a comparison with the old scene
        // object shows that a new one has loaded.
        var before = Scenes.Active;
        switch (way)
        {
            case "retry":
                Assert.True(player.Click(Constants.TAG_BTN_LVLEND_RETRY), $"load {load}, level {level}: no retry button");
                break;
            case "next":
                Assert.True(player.Click(Constants.TAG_BTN_LVLEND_NEXT), $"load {load}, level {level}: no next button");
                Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameScenes.FrontEnd, 600), $"load {load}: next never reached the level selection");
                host.RunFrames(2);
                Assert.True(player.Click(Constants.TAG_BTN_LSPlAY), $"load {load}: no play button on the level selection");
                break;
            default:
                // The restart button belongs to the pause screen, so Escape has to come first.
                player.Tap(Key.Escape);
                Assert.True(player.Click(Constants.TAG_BTN_PAUSE_RESTART), $"load {load}, level {level}: no restart button");
                break;
        }
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GamePlayScene.Name && Scenes.Active != before, 600), $"load {load}: {way} did not open a level");
        StartLevel(host, player, SessionManager.currentLevelNumber);
        // Next wraps round: after the last level comes level 0.
        if (way == "next") Assert.Equal((level + 1) % SessionManager.totalLevels, SessionManager.currentLevelNumber);
        return way;
    }

    /// <summary>
    /// Lets the new scene run one frame before the button is looked for; the click itself runs a
    /// few more.
    /// </summary>
    static void StartLevel(HeadlessHost host, Player player, int level)
    {
        host.RunFrames(1);
        Assert.True(player.Click(Constants.TAG_BTN_OBJECTIVE_START), $"level {level}: no start button");
    }
}
