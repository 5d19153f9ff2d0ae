using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>
/// The hostage taker from a level file: a head shot frees the hostage and wins; a passer-by's death makes
/// him shoot his hostage; a missed shot while he holds her fails at once.
/// </summary>
[Collection("Statics")]
public class HostageFixtureTests : GameTest
{
    public HostageFixtureTests() => GameScenes.RegisterAll();

    static string Hint(Constants.LevelFailHintEnum hint) => Constants.LevelFailHintTexts((int)hint);

    [Fact]
    public void A_head_shot_at_the_taker_frees_the_hostage_and_wins_the_level()
    {
        var play = FixtureLevel.Play(host, "hostage.json");
        var hostage = play.Find("hostage").GetComponent<CharacterBehaviour>()!;
        host.RunSeconds(1.5f);
        play.ShootHead(play.Find("hostage taker"));
        host.RunSeconds(10f);

        Assert.True(play.Won, play.FailHint);
        Assert.True(hostage.isAlerted);
        Assert.False(hostage.isDead);
        Assert.False(play.Level.isHostageLevel);
    }

    [Fact]
    public void A_shot_passer_by_makes_the_taker_shoot_his_hostage_and_fails_with_the_innocent_hint()
    {
        var play = FixtureLevel.Play(host, "hostage.json");
        var taker = play.Find("hostage taker");
        var hostage = play.Find("hostage").GetComponent<CharacterBehaviour>()!;
        host.RunSeconds(1.5f);
        var passerBy = play.Find("stall keeper").GetComponent<CharacterBehaviour>()!;
        play.ShootBodyWhenClear(host, passerBy.SceneObject);
        // The one kill the level asks for flies in slow motion, whoever it is.
        Assert.True(host.RunUntil(() => passerBy.isDead, 60 * 10));
        host.RunSeconds(0.5f);
        Assert.True(taker.GetComponent<AnimationPlayer>()!.IsPlaying(nameof(CharacterAnimEnum.Shoot)));
        Assert.True(hostage.isDead);
        host.RunSeconds(3f);

        Assert.True(play.Failed);
        Assert.Equal(Hint(Constants.LevelFailHintEnum.INNOCENTKILL), play.FailHint);
    }

    [Fact]
    public void A_missed_shot_while_the_hostage_is_held_fails_with_the_wasted_bullet_hint_1_5_s_later()
    {
        var play = FixtureLevel.Play(host, "hostage.json");
        host.RunSeconds(1.5f);
        play.FireAside(host, across: -25f, down: 15f);
        host.RunSeconds(1.4f);
        Assert.False(play.Failed);
        host.RunSeconds(0.3f);

        Assert.True(play.Failed);
        Assert.Equal(Hint(Constants.LevelFailHintEnum.WASTED_BULLET), play.FailHint);
        Assert.False(play.Find("hostage").GetComponent<CharacterBehaviour>()!.isDead);
    }
}
