/*
 * Tests a LevelScript on its own, with small hand-made characters and path followers in place of a
 * loaded game level. The constructor makes the level, and the Add helpers build objects and enter
 * them in its two lists, _characters and _sMs. A test then calls the level's methods to start,
 * alert, slow down or stop, runs the host where movement matters, and reads the state of the
 * objects. Several tests put a disabled or inactive object beside a working one to show which
 * entries the level passes over.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>
/// The tests touch static state such as Time.TimeScale. Classes in one xUnit collection do not run
/// in parallel, which keeps them from disturbing each other.
/// </summary>
[Collection("Statics")]
public class LevelScriptTests : GameTest
{
    readonly LevelScript level;

    public LevelScriptTests() => level = new SceneObject("Level").AddComponent(new LevelScript());

    /// <summary>
    /// The level's list holds scene objects, not behaviours, so the object goes into the list while
    /// the behaviour is returned for its alert count.
    /// </summary>
    RecordingCharacter AddCharacter(string name)
    {
        var character = new SceneObject(name, level.SceneObject).AddComponent(new RecordingCharacter());
        level._characters.Add(character.SceneObject);
        return character;
    }

    /// <summary>
    /// The path runs 100 units along Z from the origin. At speed 5 it takes 20 seconds, so a
    /// follower cannot reach the end within a test's second or so.
    /// </summary>
    PathFollower AddPathFollower(string name, bool enabled = true)
    {
        var path = new SceneObject(name + " path").AddComponent(new WaypointPath());
        new SceneObject("A", path.SceneObject).Transform.Position = Vector3.Zero;
        new SceneObject("B", path.SceneObject).Transform.Position = new Vector3(0f, 0f, 100f);
        var follower = new SceneObject(name).AddComponent(new PathFollower { Path = path, Speed = 5f });
        follower.Enabled = enabled;
        level._sMs.Add(follower);
        return follower;
    }

    [Fact]
    public void Starting_moves_the_enabled_path_followers_only()
    {
        var car = AddPathFollower("Car");
        var parked = AddPathFollower("Parked car", enabled: false);

        level.startGame();
        host.RunSeconds(1f);

        Assert.True(car.IsMoving);
        // One second at speed 5 gives Z = 5; the tolerance of 0.2 allows for the step in which the
        // movement begins.
        Assert.Equal(5f, car.Transform.Position.Z, 0.2f);
        Assert.False(parked.IsMoving);
        Assert.Equal(Vector3.Zero, parked.Transform.Position);
    }

    /// <summary>
    /// No frame runs between startGame and the assertion, so the alerts must be raised inside the
    /// call, once for each character.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void An_alerted_level_alerts_everybody_in_the_step_that_starts_them(bool isAlerted, int alerts)
    {
        level.isAlerted = isAlerted;
        var walker = AddCharacter("Walker");
        var guard = AddCharacter("Guard");

        level.startGame();

        Assert.Equal([alerts, alerts], [walker.Alerts, guard.Alerts]);
    }

    [Fact]
    public void The_alert_skips_removed_destroyed_and_inactive_characters()
    {
        var alive = AddCharacter("Alive");
        var removed = AddCharacter("Dead and removed");
        var destroyed = AddCharacter("Destroyed");
        var inactive = AddCharacter("Inactive");
        var disabled = AddCharacter("Disabled");
        level._characters.Remove(removed.SceneObject);
        // The destroyed object is not taken out of the list by the test. The frame that follows
        // lets the destruction take effect before the alert goes round.
        SceneObject.Destroy(destroyed.SceneObject);
        host.RunFrames(1);
        inactive.SceneObject.SetActive(false);
        disabled.Enabled = false;

        level.alertAllcharacters();

        Assert.Equal([1, 0, 0, 0, 0], [alive.Alerts, removed.Alerts, destroyed.Alerts, inactive.Alerts, disabled.Alerts]);
    }

    /// <summary>
    /// RecordingCharacter overrides onAlert and never calls the base, so a plain
    /// CommonCharacterBehaviour is needed here; its log line shows that the base method ran.
    /// </summary>
    [Fact]
    public void A_character_of_the_base_kind_hears_the_alert_through_the_base()
    {
        var plain = new SceneObject("Plain", level.SceneObject);
        plain.AddComponent(new CommonCharacterBehaviour());
        level._characters.Add(plain);

        level.alertAllcharacters();

        Assert.True(host.Log.Contains("CommonCharacterBehaviour::onAlert()"));
    }

    [Fact]
    public void Slowing_down_stops_every_later_alert_and_pauses_the_enabled_paths()
    {
        var walker = AddCharacter("Walker");
        var car = AddPathFollower("Car");
        var parked = AddPathFollower("Parked car", enabled: false);
        level.startGame();
        // Enabled just long enough to be set moving, then disabled again. The car is thus in
        // motion when the slowdown comes, and its unpaused state shows that it was passed over,
        // not that it had nothing to pause.
        parked.Enabled = true;
        parked.StartMove();
        parked.Enabled = false;

        level.SlowDownEnvironment();
        level.alertAllcharacters();
        var frozenAt = car.Transform.Position;
        host.RunSeconds(1f);

        Assert.True(level.isSlowMotion);
        Assert.Equal(0, walker.Alerts);
        Assert.True(car.IsPaused);
        Assert.Equal(frozenAt, car.Transform.Position);
        Assert.False(parked.IsPaused);
    }

    [Fact]
    public void Stopping_the_paths_leaves_a_disabled_one_alone()
    {
        var car = AddPathFollower("Car");
        var parked = AddPathFollower("Parked car", enabled: false);
        level.startGame();
        // startGame leaves the disabled follower still, so it is started by hand; otherwise there
        // would be no movement for stopsMs to spare.
        parked.StartMove();

        level.stopsMs();

        Assert.False(car.IsMoving || car.IsPaused);
        Assert.True(parked.IsMoving);
    }

    CharacterBehaviour AddWalker(string name, bool active = true, bool enabled = true)
    {
        var walker = new SceneObject(name, level.SceneObject);
        var path = new SceneObject(name + " path").AddComponent(new WaypointPath());
        new SceneObject("A", path.SceneObject).Transform.Position = Vector3.Zero;
        new SceneObject("B", path.SceneObject).Transform.Position = new Vector3(0f, 0f, 100f);
        // The follower begins disabled with StartOnEnable set, so it stays still until something
        // enables it. For a started walker that comes with the level's start.
        walker.AddComponent(new PathFollower { Path = path, Speed = 2f, StartOnEnable = true, Enabled = false });
        var behaviour = walker.AddComponent(new CharacterBehaviour
        {
            type = CharacterTypeEnum.CIVILIANMALE,
            startAnimState = CharacterAnimEnum.walking_inPlace,
            _alertAnimState = CharacterAnimEnum.Alert_02,
            timeBeforeRun = 30,
        });
        // Both switches are set before the walker joins the list, so the level meets it in its
        // final state.
        behaviour.Enabled = enabled;
        walker.SetActive(active);
        level._characters.Add(walker);
        return behaviour;
    }

    /// <summary>
    /// The two that must be skipped stand between two that must start, so the last one also shows
    /// that a skipped entry does not end the pass. NONE is the state of a character that was not
    /// started.
    /// </summary>
    [Fact]
    public void Starting_starts_the_active_and_enabled_scripted_characters_in_list_order()
    {
        var first = AddWalker("First");
        var inactive = AddWalker("Inactive", active: false);
        var disabled = AddWalker("Disabled", enabled: false);
        var last = AddWalker("Last");

        level.startGame();
        host.RunSeconds(1f);

        Assert.Equal(
            [CharacterAnimEnum.walking_inPlace, CharacterAnimEnum.NONE, CharacterAnimEnum.NONE, CharacterAnimEnum.walking_inPlace],
            new[] { first, inactive, disabled, last }.Select(c => c._currentAnimstate));
        Assert.True(first.GetComponent<PathFollower>()!.IsMoving);
        Assert.False(disabled.GetComponent<PathFollower>()!.IsMoving);
    }

    /// <summary>
    /// The list mixes two behaviour classes, and one call must alert both.
    /// </summary>
    [Fact]
    public void The_alert_reaches_scripted_and_armed_characters()
    {
        var walker = AddWalker("Walker");
        var gunman = new SceneObject("Gunman", level.SceneObject).AddComponent(new NPCCharacterBehaviour());
        level._characters.Add(gunman.SceneObject);
        level.startGame();

        level.alertAllcharacters();

        Assert.True(walker.isAlerted);
        Assert.True(gunman.isAlerted);
    }

    [Fact]
    public void Slowing_down_freezes_the_walking_characters_in_place()
    {
        var walker = AddWalker("Walker");
        var disabled = AddWalker("Disabled", enabled: false);
        // Enabling the follower by hand sets it moving although its character's behaviour is
        // disabled. It must keep moving through the slowdown, because the level leaves disabled
        // characters alone.
        disabled.GetComponent<PathFollower>()!.Enabled = true;
        level.startGame();
        host.RunSeconds(0.5f);

        level.SlowDownEnvironment();
        var frozenAt = walker.Transform.Position;
        host.RunSeconds(1f);

        Assert.Equal(frozenAt, walker.Transform.Position);
        Assert.True(walker.GetComponent<PathFollower>()!.IsPaused);
        Assert.True(disabled.GetComponent<PathFollower>()!.IsMoving);
    }

    /// <summary>
    /// The scale starts at 0 and the first report already says 1. The later 0.5 is reported
    /// unchanged, so the reset happens once and not on each frame.
    /// </summary>
    [Fact]
    public void The_time_scale_handler_resets_the_scale_and_reports_it_every_frame()
    {
        Time.TimeScale = 0f;
        new SceneObject("Diagnostics").AddComponent(new TimeScaleHandler());

        host.RunFrames(2);
        Time.TimeScale = 0.5f;
        host.RunFrames(1);

        Assert.Equal(["Time = 1", "Time = 1", "Time = 0.5"],
            host.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Time = ", StringComparison.Ordinal)));
    }
}
