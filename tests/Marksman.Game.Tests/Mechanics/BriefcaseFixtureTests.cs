/*
 * Plays briefcase.json through FixtureLevel and follows the swap by which thug's case object is
 * active, since both thugs carry one and the exchange shows as one going off and the other on. The
 * timing test counts its waits from the frame where the giver's PathFollower first reports a
 * pause, not from START. The shooting test fires at one thug and reads the outcome from the
 * level's Won and Failed screens.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>
/// The briefcase exchange from a level file: the two thugs meet, stand and talk, the case changes hands
/// 7 s after the meeting and both walk on after 10 s; only the receiver may be shot.
/// </summary>
[Collection("Statics")]
public class BriefcaseFixtureTests : GameTest
{
    public BriefcaseFixtureTests() => GameScenes.RegisterAll();

    static SceneObject CaseOf(SceneObject thug) => thug.Transform.FindDeep(HumanoidBuilder.BriefcaseName)!.SceneObject;

    [Fact]
    public void The_thugs_meet_swap_the_case_7_s_later_and_walk_on_after_talking_10_s()
    {
        var play = FixtureLevel.Play(host, "briefcase.json");
        var giver = play.Find("giver");
        var receiver = play.Find("receiver");
        var giverWay = giver.GetComponent<PathFollower>()!;
        Assert.True(CaseOf(giver).ActiveSelf);
        Assert.False(CaseOf(receiver).ActiveSelf);

        Assert.True(host.RunUntil(() => giverWay.IsPaused, 60 * 20), "the giver reaches the meeting");
        Assert.True(giver.GetComponent<AnimationPlayer>()!.IsPlaying(nameof(CharacterAnimEnum.unarmed_idle_01)));
        // Brackets the swap: at 6.9 s after the pause the giver still has the case, at 7.2 s the
        // receiver does.
        host.RunSeconds(6.9f);
        Assert.True(CaseOf(giver).ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.False(CaseOf(giver).ActiveSelf);
        Assert.True(CaseOf(receiver).ActiveSelf);

        // 7.2 + 3 = 10.2 s after the pause, just past the 10 s talk.
        host.RunSeconds(3f);
        Assert.True(giverWay.IsMoving);
        Assert.True(receiver.GetComponent<PathFollower>()!.IsMoving);
        Assert.True(receiver.GetComponent<AnimationPlayer>()!.IsPlaying(nameof(CharacterAnimEnum.Suitcase_walk)));
        Assert.False(play.Failed || play.Won);
    }

    [Theory]
    [InlineData("receiver", true)]
    [InlineData("giver", false)]
    public void Only_the_receiver_may_be_shot(string thug, bool wins)
    {
        var play = FixtureLevel.Play(host, "briefcase.json");
        host.RunSeconds(3f);
        play.ShootBodyWhenClear(host, play.Find(thug));
        host.RunSeconds(4f);

        Assert.Equal(wins, play.Won);
        Assert.Equal(!wins, play.Failed);
        if (!wins) Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.WRONG_GUY), play.FailHint);
    }
}
