/*
 * Builds the briefcase meeting and the hostage scene from test characters in a loaded level, so
 * that an alert or a miss can be placed at an exact moment. Exchange and Hostage each open their
 * level, wire up two characters, press START and let a second pass; the tests then step in and
 * check the outcome. The characters are made by hand, so the helpers themselves connect them to
 * the manager's death handler and the level's list.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Characters;
using Marksman.Game.Tests.Gameplay;
using SingleSceneTemplate;
using static Marksman.Game.CharacterAnimEnum;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>
/// Edge cases of the briefcase exchange and the hostage that a level file does not reach: an alert in the
/// middle of the meeting, and a miss after the taker is dead.
/// </summary>
[Collection("Statics")]
public class ScenarioTests : GameplayTest
{
    const int BriefcaseLevel = 2;
    const int HostageLevel = 5;

    /// <summary>
    /// The level number and ConfigureLevel must be set before Load, which uses them; only level 5
    /// is marked as a hostage level.
    /// </summary>
    void Open(int level)
    {
        SessionManager.currentLevelNumber = level;
        scene.ConfigureLevel = (index, script) => script.isHostageLevel = index == HostageLevel;
        scene.Load();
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
        // The receiver's case starts hidden and the giver's visible, so which case is active tells
        // whether the handover has taken place.
        var receiverCase = new SceneObject("Receiver's case", receiver.Root, active: false);
        giver.Root.AddComponent(new BreifcaseExchange { briefCase = giverCase });
        receiver.Root.AddComponent(new BreifcaseExchange { briefCase = receiverCase, targetGuy = true });
        foreach (var c in new[] { giver, receiver })
        {
            // Without this link the manager would not hear of the character's death, and a kill
            // could not count towards the level.
            c.Damage.OnDie += scene.Manager.LumoCharacterDamage_onDie;
            scene.Level._characters.Add(c.Root);
        }
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        host.RunSeconds(1f);
        // Only the giver's side is called; the receiver is handed over as its partner.
        giver.Root.GetComponent<BreifcaseExchange>()!.BriefCaseExchangeWith(receiver.Root);
        return (giver, receiver, giverCase, receiverCase);
    }

    [Fact]
    public void An_alert_during_the_meeting_breaks_it_off_both_cases_stay_and_both_walk_on()
    {
        var (giver, receiver, giverCase, receiverCase) = Exchange();
        // The alert falls 6.5 s into the meeting, before the handover: the cases are later found
        // just as they were set up.
        host.RunSeconds(6.5f);
        scene.Level.alertAllcharacters();
        host.RunSeconds(3f);
        Assert.True(giverCase.ActiveSelf);
        Assert.False(receiverCase.ActiveSelf);
        Assert.True(giver.Follower!.IsMoving);
        Assert.True(receiver.Follower!.IsMoving);
    }

    (TestCharacter Taker, TestCharacter Hostage, HostageMechanism Mechanism) Hostage()
    {
        Open(HostageLevel);
        // The taker is built without a path and stands his ground, while the hostage keeps hers
        // and has a run animation to flee with.
        var taker = TestCharacter.Build(c => { c.type = CharacterTypeEnum.ENEMY; c.startAnimState = hostage_action; }, withPath: false);
        var hostage = TestCharacter.Build(c => { c.type = CharacterTypeEnum.CIVILIANFEMALE; c.startAnimState = hostage_idle; c._runAnimState = Girl_normal_run_inPlace; });
        // The mechanism already sits on the loaded level; it gets its two characters before START
        // is pressed.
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
        // No frame runs between the kill and these checks, so the hostage must be freed within the
        // death event itself.
        Assert.True(hostage.Behaviour.isAlerted);
        Assert.False(scene.Level.isHostageLevel);
        GameplaySceneFixture.ShotMissed();
        // A miss while the hostage was held would fail the level within this time, so the wait
        // shows that the miss no longer counts.
        host.RunSeconds(2.1f);
        Assert.True(scene.CompleteShown);
        Assert.False(scene.FailShown);
    }
}
