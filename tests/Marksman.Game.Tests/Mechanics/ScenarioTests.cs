using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Characters;
using Marksman.Game.Tests.Gameplay;
using SingleSceneTemplate;
using static Marksman.Game.CharacterAnimEnum;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The scripted scenarios in a running level: the prison escape, the briefcase exchange and the hostage.</summary>
[Collection("Statics")]
public class ScenarioTests : GameplayTest
{
    const int PrisonLevel = 16;
    const int BriefcaseLevel = 2;
    const int HostageLevel = 5;

    void Open(int level)
    {
        SessionManager.currentLevelNumber = level;
        scene.ConfigureLevel = (index, script) => script.isHostageLevel = index == HostageLevel;
        scene.Load();
    }

    static Prefab Prisoner(string name) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent(new CharacterBehaviour { type = CharacterTypeEnum.ENEMY });
        root.AddComponent(new LumoCharacterDamage());
        return root;
    });

    [Fact]
    public void Prisoners_appear_in_turn_every_5_s_of_play_until_the_level_ends()
    {
        Open(PrisonLevel);
        var prison = scene.Level.SceneObject.AddComponent(new PrisonEscapeLevel
        {
            _gpManager = scene.Manager,
            _prisonersArr = [Prisoner("A"), Prisoner("B"), Prisoner("C")],
        });
        host.RunSeconds(6f);
        Assert.Empty(scene.Level._characters);

        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        var seen = new List<string>();
        for (int frame = 1; frame <= 60 * 21; frame++)
        {
            host.RunFrames(1);
            if (scene.Level._characters.Count > seen.Count) seen.Add($"{scene.Level._characters[^1].Name}@{MathF.Round(frame / 60f)}");
        }
        Assert.Equal(["A@5", "B@10", "C@15", "A@20"], seen);
        Assert.All(scene.Level._characters, p => Assert.Equal(prison.Transform, p.Transform.Parent));

        // Five kills finish the level; the wait running then may still bring one more prisoner.
        for (int i = 0; i < 5; i++) scene.KillNew(CharacterTypeEnum.ENEMY);
        host.RunSeconds(2.1f);
        Assert.True(scene.CompleteShown);
        host.RunSeconds(20f);
        Assert.InRange(scene.Level._characters.Count, 4, 5);
    }

    static void Walker(CharacterBehaviour c)
    {
        c.type = CharacterTypeEnum.ENEMY;
        c.startAnimState = unarmed_idle_01;
    }

    (TestCharacter Giver, TestCharacter Receiver, SceneObject GiverCase, SceneObject ReceiverCase) Exchange()
    {
        Open(BriefcaseLevel);
        var giver = TestCharacter.Build(Walker);
        var receiver = TestCharacter.Build(Walker);
        var giverCase = new SceneObject("Giver's case", giver.Root);
        var receiverCase = new SceneObject("Receiver's case", receiver.Root, active: false);
        giver.Root.AddComponent(new BreifcaseExchange { briefCase = giverCase });
        receiver.Root.AddComponent(new BreifcaseExchange { briefCase = receiverCase, targetGuy = true });
        foreach (var c in new[] { giver, receiver })
        {
            c.Damage.OnDie += scene.Manager.LumoCharacterDamage_onDie;
            scene.Level._characters.Add(c.Root);
        }
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        host.RunSeconds(1f);
        giver.Root.GetComponent<BreifcaseExchange>()!.BriefCaseExchangeWith(receiver.Root);
        return (giver, receiver, giverCase, receiverCase);
    }

    [Fact]
    public void At_the_meeting_both_stand_and_talk_the_case_changes_hands_at_7_s_and_both_walk_on_after_10_s()
    {
        var (giver, receiver, giverCase, receiverCase) = Exchange();
        host.RunFrames(1);
        Assert.Equal([nameof(unarmed_idle_01)], giver.PlayingClips());
        Assert.Equal([nameof(unarmed_idle_01)], receiver.PlayingClips());
        Assert.True(giver.Follower!.IsPaused);

        host.RunSeconds(6.1f);
        Assert.Equal([nameof(bage_exchange_L)], giver.PlayingClips());
        Assert.True(giverCase.ActiveSelf);
        host.RunSeconds(1f);
        Assert.False(giverCase.ActiveSelf);
        Assert.True(receiverCase.ActiveSelf);

        host.RunSeconds(3f);
        Assert.Equal([nameof(Suitcase_walk)], receiver.PlayingClips());
        Assert.False(giver.Follower.IsPaused);
        Assert.False(receiver.Follower!.IsPaused);
    }

    [Fact]
    public void An_alert_during_the_meeting_breaks_it_off_both_cases_stay_and_both_walk_on()
    {
        var (giver, receiver, giverCase, receiverCase) = Exchange();
        host.RunSeconds(6.5f);
        scene.Level.alertAllcharacters();
        host.RunSeconds(3f);
        Assert.True(giverCase.ActiveSelf);
        Assert.False(receiverCase.ActiveSelf);
        Assert.True(giver.Follower!.IsMoving);
        Assert.True(receiver.Follower!.IsMoving);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_receiver_may_die(bool killReceiver, bool wrongGuy)
    {
        var (giver, receiver, _, _) = Exchange();
        (killReceiver ? receiver : giver).Kill();
        host.RunSeconds(3.1f);
        Assert.Equal(wrongGuy, scene.FailShown);
        Assert.Equal(!wrongGuy, scene.CompleteShown);
        if (wrongGuy) Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.WRONG_GUY), scene.FailHint);
    }

    (TestCharacter Taker, TestCharacter Hostage, HostageMechanism Mechanism) Hostage()
    {
        Open(HostageLevel);
        var taker = TestCharacter.Build(c => { c.type = CharacterTypeEnum.ENEMY; c.startAnimState = hostage_action; }, withPath: false);
        var hostage = TestCharacter.Build(c => { c.type = CharacterTypeEnum.CIVILIANFEMALE; c.startAnimState = hostage_idle; c._runAnimState = Girl_normal_run_inPlace; });
        var mechanism = scene.Level.GetComponent<HostageMechanism>()!;
        mechanism.hostageCharacterBehaviour = hostage.Behaviour;
        mechanism.enemyCharacterBehaviour = taker.Behaviour;
        foreach (var c in new[] { taker, hostage })
        {
            c.Damage.OnDie += scene.Manager.LumoCharacterDamage_onDie;
            scene.Level._characters.Add(c.Root);
        }
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        host.RunSeconds(1f);
        return (taker, hostage, mechanism);
    }

    [Fact]
    public void Killing_the_taker_frees_the_hostage_and_a_later_miss_no_longer_fails_the_level()
    {
        var (taker, hostage, _) = Hostage();
        taker.Kill();
        Assert.True(hostage.Behaviour.isAlerted);
        Assert.False(scene.Level.isHostageLevel);
        GameplaySceneFixture.ShotMissed();
        host.RunSeconds(2.1f);
        Assert.True(scene.CompleteShown);
        Assert.False(scene.FailShown);
    }

    [Fact]
    public void An_innocent_death_makes_the_taker_shoot_his_hostage()
    {
        var (taker, hostage, _) = Hostage();
        scene.KillNew(CharacterTypeEnum.CIVILIANMALE);
        host.RunSeconds(1f);
        Assert.Equal([nameof(Shoot)], taker.PlayingClips());
        Assert.True(hostage.Behaviour.isDead);
        host.RunSeconds(2.1f);
        Assert.True(scene.FailShown);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.INNOCENTKILL), scene.FailHint);
    }

    [Fact]
    public void While_the_hostage_is_held_a_missed_shot_fails_the_level_at_once()
    {
        Hostage();
        GameplaySceneFixture.ShotMissed();
        host.RunSeconds(1.6f);
        Assert.True(scene.FailShown);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.WASTED_BULLET), scene.FailHint);
    }
}
