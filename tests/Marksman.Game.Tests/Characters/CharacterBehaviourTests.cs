/*
 * Drives characters through idle, walk, alert, run, death and escape, and checks the clip playing,
 * the path follower's state and the behaviour's flags at each stage. Each test configures a
 * TestCharacter, usually runs a frame, starts the behaviour and then advances the host's simulated
 * time to either side of the configured waits. Follower speed shows which movement took effect: 1
 * is the untouched speed, 1.5 walking and 4 running. Alerts and escapes are observed through
 * static events on CharacterBehaviour.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.CharacterAnimEnum;

namespace Marksman.Game.Tests.Characters;

[Collection("Statics")]
public class CharacterBehaviourTests : GameTest
{
    /// <summary>
    /// Shared set-up whose waits the tests' timings depend on: the walk is due 2 seconds after the
    /// behaviour starts, and the run 1 second after an alert. Changing either number means
    /// revisiting the RunSeconds calls in the tests that use it.
    /// </summary>
    static TestCharacter IdleWalker(CharacterTypeEnum type, bool withPath = true) => TestCharacter.Build(c =>
    {
        c.type = type;
        c.startAnimState = unarmed_idle_01;
        c._alertAnimState = Alert_02;
        c._runAnimState = standard_run_inPlace;
        c._deathAnimState = front_death;
        c.timeBeforeWalk = 2;
        c.timeBeforeRun = 1;
    }, withPath);

    [Theory]
    [InlineData(CharacterTypeEnum.CIVILIANMALE, nameof(walking_inPlace))]
    [InlineData(CharacterTypeEnum.ENEMY, nameof(walking_inPlace))]
    [InlineData(CharacterTypeEnum.CIVILIANFEMALE, nameof(Girl_walk_inPlace))]
    [InlineData(CharacterTypeEnum.POLICE, nameof(Girl_walk_inPlace))]
    public void An_idle_character_walks_its_path_after_its_idle_time_with_the_walk_of_its_type(CharacterTypeEnum type, string walkClip)
    {
        var character = IdleWalker(type);
        host.RunFrames(1);

        character.Behaviour.startCharacterBehaviour();
        // At 1.9 seconds the 2 second idle wait is still running; the further 0.4 takes it to 2.3,
        // past the change to walking.
        host.RunSeconds(1.9f);
        Assert.Equal([nameof(unarmed_idle_01)], character.PlayingClips());
        Assert.False(character.Follower!.IsMoving);

        host.RunSeconds(0.4f);
        Assert.Equal([walkClip], character.PlayingClips());
        Assert.True(character.Follower.IsMoving);
        Assert.Equal(1.5f, character.Follower.Speed);
        Assert.True(character.Behaviour.isWalking);
    }

    [Fact]
    public void A_follower_that_starts_by_itself_moves_at_once_and_keeps_its_own_speed()
    {
        // The walk is due after 1 second, so the 1.3 seconds run below pass it. The clip changes
        // to walking, yet the speed stays at 1 instead of the 1.5 given to a follower that the
        // behaviour starts itself.
        var character = TestCharacter.Build(c =>
        {
            c.type = CharacterTypeEnum.CIVILIANMALE;
            c.startAnimState = unarmed_idle_01;
            c.timeBeforeWalk = 1;
        }, pathStartsItself: true);
        host.RunFrames(1);

        character.Behaviour.startCharacterBehaviour();
        host.RunFrames(1);
        Assert.True(character.Follower!.IsMoving);

        host.RunSeconds(1.3f);
        Assert.Equal([nameof(walking_inPlace)], character.PlayingClips());
        Assert.Equal(1f, character.Follower.Speed);
    }

    [Fact]
    public void A_character_without_a_path_plays_its_clips_is_alerted_and_dies()
    {
        // Both waits are allowed to expire: 2.5 seconds pass the 2 second walk wait and 1.5 pass
        // the 1 second run wait. With no path the idle and alert clips simply keep playing, as
        // neither walk nor run begins.
        var character = IdleWalker(CharacterTypeEnum.CIVILIANMALE, withPath: false);
        host.RunFrames(1);

        character.Behaviour.startCharacterBehaviour();
        host.RunSeconds(2.5f);
        Assert.Equal([nameof(unarmed_idle_01)], character.PlayingClips());

        character.Behaviour.onAlert();
        host.RunSeconds(1.5f);
        Assert.Equal([nameof(Alert_02)], character.PlayingClips());

        character.Kill();
        Assert.Equal([nameof(front_death)], character.PlayingClips());
        Assert.True(character.Behaviour.isDead);
    }

    [Fact]
    public void A_walking_character_that_is_alerted_stops_then_runs_on_its_path_at_running_speed()
    {
        var character = IdleWalker(CharacterTypeEnum.CIVILIANMALE);
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();
        // Half a second beyond the 2 second idle wait, so the alert catches the character already
        // walking.
        host.RunSeconds(2.5f);
        var follower = character.Follower!;

        character.Behaviour.onAlert();
        Assert.Equal([nameof(Alert_02)], character.PlayingClips());
        // The follower is paused, not stopped, while the alert clip plays, and movement resumes
        // when the run begins.
        Assert.True(follower.IsPaused);
        var stoppedAt = character.Root.Transform.Position;

        // The position must hold for 0.9 of the 1 second wait; 0.2 more makes 1.1, by which time
        // the character has moved.
        host.RunSeconds(0.9f);
        Assert.Equal(stoppedAt, character.Root.Transform.Position);
        host.RunSeconds(0.2f);
        Assert.NotEqual(stoppedAt, character.Root.Transform.Position);
        Assert.True(follower.IsMoving);
        Assert.Equal(4f, follower.Speed);
        Assert.Equal([nameof(standard_run_inPlace)], character.PlayingClips());
    }

    [Fact]
    public void A_standing_character_that_is_alerted_starts_its_path_running()
    {
        // The start state here is not the idle clip, so no walk follows even after 5 seconds, and
        // the follower is first set moving by the run after the alert.
        var character = TestCharacter.Build(c =>
        {
            c.startAnimState = texting_while_standing;
            c._alertAnimState = Alert_02;
            c._runAnimState = fast_run_inPlace_Girl;
            c.timeBeforeRun = 2;
        });
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();
        host.RunSeconds(5f);
        Assert.Equal([nameof(texting_while_standing)], character.PlayingClips());
        Assert.False(character.Follower!.IsMoving);

        character.Behaviour.onAlert();
        Assert.Equal([nameof(Alert_02)], character.PlayingClips());

        host.RunSeconds(2f);
        Assert.Equal([nameof(fast_run_inPlace_Girl)], character.PlayingClips());
        Assert.True(character.Follower.IsMoving);
        Assert.Equal(4f, character.Follower.Speed);
        Assert.True(character.Behaviour.isRunning);
    }

    [Fact]
    public void A_running_character_that_is_alerted_keeps_running_and_gets_its_run_again_later()
    {
        // The start clip is itself a run, so the alert neither shows the alert clip nor halts the
        // follower. The 1 second wait is still started, and when it ends _runAnimState replaces
        // the clip and raises the speed from 1 to 4.
        var character = TestCharacter.Build(c =>
        {
            c.startAnimState = Girl_normal_run_inPlace;
            c._alertAnimState = Alert_02;
            c._runAnimState = Suitcase_Run;
            c.timeBeforeRun = 1;
        }, pathStartsItself: true);
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();
        Assert.Equal(1f, character.Follower!.Speed); // this run clip leaves the path speed alone

        character.Behaviour.onAlert();
        Assert.Equal([nameof(Girl_normal_run_inPlace)], character.PlayingClips());
        Assert.True(character.Follower.IsMoving);

        host.RunSeconds(1.1f);
        Assert.Equal([nameof(Suitcase_Run)], character.PlayingClips());
        Assert.Equal(4f, character.Follower.Speed);
    }

    [Fact]
    public void An_alert_during_the_idle_wait_cancels_the_walk()
    {
        var character = IdleWalker(CharacterTypeEnum.ENEMY);
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();
        // The alert comes 0.5 seconds into the 2 second idle wait, which makes the run due at 1.5;
        // the first check is at 1.7. The last 2 seconds reach 3.7, well past the moment the walk
        // would have begun had it stayed scheduled.
        host.RunSeconds(0.5f);

        character.Behaviour.onAlert();
        host.RunSeconds(1.2f);
        Assert.False(character.Behaviour.isWalking);
        Assert.Equal([nameof(standard_run_inPlace)], character.PlayingClips());

        host.RunSeconds(2f);
        Assert.False(character.Behaviour.isWalking);
    }

    [Fact]
    public void Only_the_first_alert_of_a_living_character_is_reported()
    {
        // The second alert on the living character must add nothing to the list, and the one on
        // the dead character must leave even its isAlerted flag unset.
        var alive = IdleWalker(CharacterTypeEnum.CIVILIANMALE);
        var dead = IdleWalker(CharacterTypeEnum.CIVILIANMALE);
        host.RunFrames(1);
        var alerted = new List<SceneObject>();
        CharacterBehaviour.OnCharacterAlert += alerted.Add;
        dead.Kill();

        alive.Behaviour.onAlert();
        alive.Behaviour.onAlert();
        dead.Behaviour.onAlert();

        Assert.Equal([alive.Root], alerted);
        Assert.False(dead.Behaviour.isAlerted);
    }

    /// <summary>
    /// A speed of 1 means the clip left the follower alone. Girl_normal_run_inPlace is the odd
    /// case: it sets isRunning but does not change the speed.
    /// </summary>
    [Theory]
    [InlineData(fast_run_inPlace_Girl, true, 4f)]
    [InlineData(standard_run_inPlace, true, 4f)]
    [InlineData(Suitcase_Run, true, 4f)]
    [InlineData(Girl_normal_run_inPlace, true, 1f)]
    [InlineData(Girl_walk_inPlace, false, 1f)]
    [InlineData(Suitcase_walk, false, 1f)]
    public void Running_clips_mark_the_character_and_most_set_the_running_speed(CharacterAnimEnum state, bool running, float speed)
    {
        var character = TestCharacter.Build(_ => { });
        host.RunFrames(1);

        character.Behaviour.playAnimation(state);

        Assert.Equal(running, character.Behaviour.isRunning);
        Assert.Equal(speed, character.Follower!.Speed);
        Assert.True(character.Animation.IsPlaying(state.ToString()));
        Assert.Equal(state, character.Behaviour._currentAnimstate);
    }

    /// <summary>
    /// The casts give playAnimation numeric values directly, one of them negative, and it must
    /// accept them without throwing.
    /// </summary>
    [Theory]
    [InlineData(NONE)]
    [InlineData((CharacterAnimEnum)28)]
    [InlineData((CharacterAnimEnum)(-1))]
    public void A_state_without_a_clip_plays_nothing_but_becomes_the_current_state(CharacterAnimEnum state)
    {
        var character = TestCharacter.Build(_ => { });
        host.RunFrames(1);
        // A known clip is started first so that playing nothing shows up as this clip carrying on,
        // while _currentAnimstate still takes the new value.
        character.Behaviour.playAnimation(texting_while_standing);

        character.Behaviour.playAnimation(state);

        Assert.Equal([nameof(texting_while_standing)], character.PlayingClips());
        Assert.Equal(state, character.Behaviour._currentAnimstate);
    }

    [Fact]
    public void Death_stops_the_path_and_plays_the_death_clip_and_sound_once()
    {
        var effects = new EffectsProbe();
        var character = IdleWalker(CharacterTypeEnum.ENEMY);
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();
        // Three seconds pass the 2 second idle wait, so the follower is under way and death has a
        // movement to end.
        host.RunSeconds(3f);

        character.Kill();
        Assert.Equal([nameof(front_death)], character.PlayingClips());
        Assert.Equal([SoundManager.FX.HumanHit], effects.Playing());
        Assert.False(character.Follower!.IsMoving);
        // Death stops the follower outright, unlike an alert, which leaves it paused and ready to
        // resume.
        Assert.False(character.Follower.IsPaused);

        // Clearing the sounds and swapping the death clip make a repeat visible: a second death
        // that was acted on would play left_death or sound the hit again.
        effects.Silence();
        character.Behaviour._deathAnimState = left_death;
        character.Behaviour.LumoCharacterDamage_onDie(character.Root);
        Assert.Equal([nameof(front_death)], character.PlayingClips());
        Assert.Empty(effects.Playing());
    }

    [Fact]
    public void A_dead_driver_stops_his_vehicle_which_crashes_and_stops_its_wheels()
    {
        SimpleVehicle tires = null!;
        PathFollower vehiclePath = null!;
        AnimationPlayer vehicleAnim = null!;
        // Activation is held until the block ends, so the road has both its waypoints before the
        // follower, which starts on enable, begins to move.
        using (SceneObject.HoldActivation())
        {
            var car = new SceneObject("Car");
            tires = car.AddComponent<SimpleVehicle>();
            var path = new SceneObject("Road").AddComponent<WaypointPath>();
            new SceneObject("A", path.SceneObject);
            new SceneObject("B", path.SceneObject).Transform.Position = new Vector3(0f, 0f, 50f);
            vehiclePath = car.AddComponent(new PathFollower { Path = path, StartOnEnable = true });
            vehicleAnim = car.AddComponent(new AnimationPlayer { Clip = new AnimationClip("Crash", 2f), PlayAutomatically = false });
        }
        // The driver has no path of his own; the follower that must stop is the car's, handed over
        // as vehicleSM.
        var driver = TestCharacter.Build(c =>
        {
            c.isOnVehicle = true;
            c.vehicleAnim = vehicleAnim;
            c.vehicleSM = vehiclePath;
            c.vehicleTiresScript = tires;
            c._deathAnimState = DrivingDeath;
        }, withPath: false);
        host.RunSeconds(1f);
        // Confirms that the car is moving beforehand, so that the later check shows the death
        // stopping it.
        Assert.True(vehiclePath.IsMoving);

        driver.Kill();

        Assert.False(vehiclePath.IsMoving);
        Assert.True(vehicleAnim.IsPlaying("Crash"));
        Assert.False(tires.isActive);
    }

    /// <summary>
    /// The bomb goes off just when HeadshotKill is set and no head hit was recorded. A head hit on
    /// such a target, or a target without the flag, gives the ordinary front_death clip and leaves
    /// the bomb undetonated.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_head_shot_target_killed_by_a_body_shot_sets_off_his_bomb(bool headshotKill, bool headHit, bool blows)
    {
        SceneObject bomb;
        ExplosiveObject explosive;
        using (SceneObject.HoldActivation())
        {
            bomb = new SceneObject("Bomb", active: false);
            explosive = bomb.AddComponent<ExplosiveObject>();
        }
        var bomber = TestCharacter.Build(c =>
        {
            c.HeadshotKill = headshotKill;
            c.explosiveObject = explosive;
            c._deathAnimState = front_death;
            c._bombDeathAnimState = flying_back_death;
        }, withPath: false);
        host.RunFrames(1);
        // isHeadshot is given a collider tagged "Head" under the character's root, and must be
        // called before Kill, since the choice of death clip depends on what it recorded.
        var head = new SceneObject("Head", bomber.Root) { Tag = "Head" }.AddComponent<SphereCollider>();
        if (headHit) bomber.Damage.isHeadshot(head);

        bomber.Kill();

        Assert.Equal(blows, explosive.detonated);
        Assert.Equal([blows ? nameof(flying_back_death) : nameof(front_death)], bomber.PlayingClips());
    }

    [Fact]
    public void Slowing_down_freezes_the_clip_and_the_path_and_cancels_the_pending_run()
    {
        var character = IdleWalker(CharacterTypeEnum.CIVILIANMALE);
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();
        host.RunSeconds(2.5f);
        character.Behaviour.onAlert();
        host.RunFrames(1);

        // The alert's run is due after 1 second and only one frame has passed. The 3 seconds that
        // follow would bring it on if it were still pending, but the alert clip stays, slowed to
        // 0.01.
        character.Behaviour.SlowDown();
        host.RunSeconds(3f);

        Assert.Equal(0.01f, character.Animation[nameof(Alert_02)]!.Speed);
        Assert.True(character.Follower!.IsPaused);
        Assert.Equal([nameof(Alert_02)], character.PlayingClips());
        Assert.False(character.Behaviour.isRunning);
    }

    [Fact]
    public void Slowing_down_a_walker_before_his_walk_keeps_him_idle_in_place()
    {
        // Without a path there is no follower to pause, so SlowDown has to work on the clip alone.
        // The 3 seconds outlast the 2 second idle wait.
        var character = IdleWalker(CharacterTypeEnum.CIVILIANFEMALE, withPath: false);
        host.RunFrames(1);
        character.Behaviour.startCharacterBehaviour();

        character.Behaviour.SlowDown();
        host.RunSeconds(3f);

        Assert.Equal(0.01f, character.Animation[nameof(unarmed_idle_01)]!.Speed);
        Assert.Equal([nameof(unarmed_idle_01)], character.PlayingClips());
    }

    [Fact]
    public void Reaching_the_escape_point_reports_the_escape_once()
    {
        // The raised run speed lets the character reach the waypoint within the 4 seconds
        // simulated. The waypoint event calls characterEscaped by name on the root object, so that
        // method must remain reachable under that name.
        var character = TestCharacter.Build(c => { c.startAnimState = standard_run_inPlace; c._runSpeed = 20f; }, pathStartsItself: true);
        character.Follower!.AddWaypointEvent(2, character.Root, nameof(CharacterBehaviour.characterEscaped));
        var escaped = new List<SceneObject>();
        CharacterBehaviour.OnCharacterEscaped += escaped.Add;
        host.RunFrames(1);

        character.Behaviour.startCharacterBehaviour();
        host.RunSeconds(4f);

        Assert.Equal([character.Root], escaped);
    }

    [Fact]
    public void The_base_alert_only_logs()
    {
        // The whole list of info messages is compared, so one extra log line from the base class
        // would fail this test.
        var common = new SceneObject("Someone").AddComponent<CommonCharacterBehaviour>();

        common.onAlert();

        Assert.Equal(["CommonCharacterBehaviour::onAlert()"], host.Log.Messages(LogLevel.Info));
    }
}
