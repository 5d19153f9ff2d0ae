using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Reliability.Tests;

[Collection("Statics")]
public class LevelMemorySuite(ITestOutputHelper output)
{
    const int Loads = 100;
    const int Warm = 10;

    [Fact]
    public void A_hundred_level_loads_through_the_pause_screen_keep_memory_flat()
    {
        GameStatics.ResetForTests();
        using var host = new HeadlessHost();
        var player = new Player(host);
        GameScenes.RegisterAll();
        // Districts differ in size, so a level is compared with its own earlier loads.
        var samples = new List<(int Level, long Bytes)>();
        try
        {
            Open(host, player, level: 0);
            for (int load = 1; load <= Loads; load++)
            {
                player.Tap(Key.Escape);
                // Restart retries the level; home and a level chosen again is how the player moves on.
                var before = Scenes.Active;
                if (load % 2 == 1)
                {
                    Assert.True(player.Click(Constants.TAG_BTN_PAUSE_RESTART), $"load {load}: no restart button");
                    Assert.True(host.RunUntil(() => Scenes.Active != before, 600), $"load {load}: restart did not reload");
                    host.RunFrames(1);
                    Assert.True(player.Click(Constants.TAG_BTN_OBJECTIVE_START), $"load {load}: no start button");
                }
                else
                {
                    Assert.True(player.Click(Constants.TAG_BTN_PAUSE_HOME), $"load {load}: no home button");
                    Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameScenes.FrontEnd, 600), $"load {load}: home never reached the front end");
                    Open(host, player, level: load / 2 % SessionManager.totalLevels);
                }
                host.RunFrames(60);
                if (load >= Warm) samples.Add((SessionManager.currentLevelNumber, GC.GetTotalMemory(forceFullCollection: true)));
            }
        }
        finally
        {
            GameStatics.ResetForTests();
        }

        var growths = samples.GroupBy(s => s.Level)
            .Select(g => (Level: g.Key, Growth: (double)(g.Max(s => s.Bytes) - g.First().Bytes) / g.First().Bytes))
            .ToArray();
        var worst = growths.MaxBy(g => g.Growth);
        output.WriteLine($"memory over {Loads} level loads: {samples.Min(s => s.Bytes) / 1e6:0.0} to {samples.Max(s => s.Bytes) / 1e6:0.0} MB once warm; " +
            $"the most a level grew over its own first load: {worst.Growth:P1} (level {worst.Level}, goal at most 5 %)");
        Assert.True(worst.Growth <= 0.05, $"level {worst.Level} grew {worst.Growth:P1} over {Loads} loads: " +
            string.Join(", ", samples.Select(s => $"{s.Level}:{s.Bytes / 1e6:0.0}")));
    }

    static void Open(HeadlessHost host, Player player, int level)
    {
        SessionManager.currentLevelNumber = level;
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        Assert.True(player.Click(Constants.TAG_BTN_OBJECTIVE_START), $"level {level}: no start button");
    }
}
