using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The enemy sniper from a level file: his red laser closes in on the player for 20 s and kills him, unless he is shot first.</summary>
[Collection("Statics")]
public class LaserFixtureTests : GameTest
{
    public LaserFixtureTests() => GameScenes.RegisterAll();

    [Fact]
    public void The_red_laser_closes_in_on_the_player_and_kills_him_after_20_s()
    {
        var play = FixtureLevel.Play(host, "laser-sniper.json");
        var laser = Scenes.Active.FindComponent<LaserScopeCSharp>()!;
        var line = laser.GetComponent<LineRenderer>()!;
        var aims = laser.PlayerHitSpawnPoints!;
        host.RunFrames(1);
        Assert.True(line.Enabled);
        Assert.True(line.StartColor.R > 0.9f && line.StartColor.G < 0.2f, "the line is red");
        Assert.Equal(play.Manager.cameras[0].Transform, aims.Parent);
        float apart = Vector3.Distance(aims.GetChild(0).Position, aims.GetChild(1).Position);
        // Seen from the player, the laser sweeps from one aim point to the other.
        var first = laser.targetSpawnPoint;
        Assert.True(host.RunUntil(() => laser.targetSpawnPoint != first, 60 * 10));

        host.RunSeconds(10f - Time.TimeSinceSceneLoad + play.StartedAt);
        Assert.InRange(Vector3.Distance(aims.GetChild(0).Position, aims.GetChild(1).Position), apart * 0.4f, apart * 0.6f);
        host.RunSeconds(9.5f);
        Assert.False(play.Manager.isLevelEnd);
        host.RunSeconds(3f);
        Assert.True(play.Manager.isLevelEnd);
        host.RunSeconds(2.1f);

        Assert.True(play.Failed);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.SNIPER_DEATH), play.FailHint);
        Assert.True(play.Manager._gamePlayUIManager.mirrorImage!.ActiveSelf);
    }

    [Fact]
    public void The_sniper_shot_19_s_into_his_laser_takes_it_with_him_and_the_level_is_won()
    {
        var play = FixtureLevel.Play(host, "laser-sniper.json");
        var laser = Scenes.Active.FindComponent<LaserScopeCSharp>()!;
        int deaths = 0;
        LaserScopeCSharp.OnCharacterDied += () => deaths++;
        // The shot leaves a moment before the laser would settle; the bullet flies in slow motion.
        host.RunSeconds(18.5f);
        play.ShootBodyWhenClear(host, play.Find("sniper"));
        host.RunSeconds(30f);

        Assert.True(laser.IsDestroyed);
        Assert.Equal(0, deaths);
        Assert.True(play.Won, play.FailHint);
    }
}
