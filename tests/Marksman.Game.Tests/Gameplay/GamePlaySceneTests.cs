/*
 * Builds the real gameplay scene in the headless host and plays it through its manager. A test
 * opens a level, which waits on its objective screen, presses start, lets frames run and then
 * reads the manager's screens, characters and player. Deaths and damage are applied straight to
 * the characters or the player instead of being shot, so the outcomes don't depend on aiming. Two
 * tests go on to a second scene, to show that neither a stopped clock nor a static event handler
 * outlives the level.
 */
using System.Numerics;
using System.Reflection;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>The real gameplay scene, as the game builds it, on every level.</summary>
[Collection("Statics")]
public class GamePlaySceneTests : GameTest
{
    public GamePlaySceneTests() => GameScenes.RegisterAll();

    public static TheoryData<int> Levels => new(Enumerable.Range(0, 30));

    GamePlayManager Open(int level) => RealLevel.Open(host, level);

    static void PressStart(GamePlayManager manager) => RealLevel.PressStart(manager);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_opens_on_its_objective_and_plays_with_its_people_on_the_move(int level)
    {
        var manager = Open(level);

        Assert.Equal(EconomyManager._objectiveTxts[level], manager._objectiveScript.objectiveText!.Text);
        Assert.True(manager._levelsArr[level].ActiveInHierarchy);
        // Together with the line above this proves that the one root switched on is the level
        // asked for, since an object active in the hierarchy is also active itself.
        Assert.Equal(1, manager._levelsArr.Count(r => r.ActiveSelf));
        // The list is copied once and used to the end of the test, so people who join during play
        // can't shift the indexes that pair each person with a starting position.
        var people = manager._currentLevelScript!._characters.ToList();
        // An ordinary character counts as a target only when its type is ENEMY; one with an
        // NPCCharacterBehaviour counts whatever its type.
        var targets = people.Count(p => p.GetComponent<CharacterBehaviour>()?.type == CharacterTypeEnum.ENEMY || p.GetComponent<NPCCharacterBehaviour>() != null);
        // Prisons let their enemies out during play, a burst tire wins or lets a gang out: those levels start short.
        var file = LevelLoader.LoadLevel(level, out _)!;
        if (file.Prison == null && file.Vehicles.All(v => v.Tires == null)) Assert.InRange(targets, EconomyManager._killCountArr[level], int.MaxValue);

        // ToList reads the positions now. Left as a lazy query, they would be read after the run
        // and every distance below would come out as zero.
        var before = people.Select(p => p.Transform.Position).ToList();
        PressStart(manager);
        host.RunSeconds(5f);

        Assert.True(manager._gamePlayUIManager.SceneObject.ActiveSelf, "the HUD shows once play starts");
        Assert.False(manager._objectiveScript.SceneObject.ActiveSelf);
        Assert.Equal($"0/{EconomyManager._killCountArr[level]}", manager._gamePlayUIManager.killCountText!.Text);
        // Where people walk, at least a few set off; armed guards hold their ground.
        int walkers = Math.Min(3, file.Characters.Count(c => c.Path != null && c.TimeBeforeWalk < 5));
        // The demand follows the level file: with ten people due to walk within five seconds three
        // must have moved more than one unit, with two both must, and with none the check asks for
        // nothing.
        Assert.True(people.Where((p, i) => Vector3.Distance(before[i], p.Transform.Position) > 1f).Count() >= walkers, "people walk once play starts");
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_level_restarted_from_the_pause_screen_runs()
    {
        PressStart(Open(0));
        Time.TimeScale = 0f;   // as the pause screen leaves it on the way out

        // The level is opened again while the clock stands at zero, so opening or starting it must
        // set the scale back to 1; otherwise the walker would stay where he is for the whole five
        // seconds.
        var manager = Open(0);
        PressStart(manager);
        var walker = manager._currentLevelScript!._characters[0].Transform;
        var before = walker.Position;
        host.RunSeconds(5f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.NotEqual(before, walker.Position);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void Day_levels_have_the_sun_and_night_levels_the_moon_and_the_street_lamps(int level, bool day)
    {
        var manager = Open(level);
        var lights = host.Runtime.Service<RenderWorld>().Lights;

        Assert.Equal(day, manager._currentLevelScript!.isDay);
        var sky = Assert.Single(lights, l => l.Type == LightType.Directional);
        Assert.Equal(day ? "Sun" : "Moon", sky.Name);
        // The street lamps; the people's own night lights move with them and are not static.
        Assert.Equal(day ? 0 : DistrictKit.MaxLampLights, lights.Count(l => l.Type == LightType.Point && l.IsStatic));
    }

    [Fact]
    public void Killing_the_man_in_blue_completes_the_first_level()
    {
        var manager = Open(0);
        PressStart(manager);
        host.RunSeconds(1f);
        // The kill lands between frames, and the level then has 2.5 seconds of frames to bring up
        // its result screen.
        Kill(RealLevel.Target(manager));
        host.RunSeconds(2.5f);

        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.Equal("1/1", manager._gamePlayUIManager.killCountText!.Text);
    }

    [Fact]
    public void Killing_the_police_officer_fails_with_its_hint()
    {
        var manager = Open(1);
        PressStart(manager);
        // Single also fails the test if the level holds no police officer or more than one.
        var officer = manager._currentLevelScript!._characters
            .Single(p => p.GetComponent<CharacterBehaviour>()!.type == CharacterTypeEnum.POLICE);

        Kill(officer);
        host.RunSeconds(3.5f);

        Assert.True(manager._levelFailScript.SceneObject.ActiveSelf);
        Assert.Equal("You cannot kill Police Officers!", manager._levelFailScript.txt_failHint!.Text);
    }

    [Fact]
    public void Armed_guards_wake_on_the_alert_and_wear_the_player_down()
    {
        var manager = Open(11);
        PressStart(manager);
        manager._currentLevelScript!.alertAllcharacters();
        // Nobody touches the player here, so lost hit points can only come from what the level
        // does after the alert.
        host.RunSeconds(12f);

        Assert.True(manager.fpsPlayerScript.hitPoints < 100f, "the guards shoot at the player once alerted");
        Assert.True(manager._gamePlayUIManager.healthBar!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_revive_offer_lets_time_run_again_and_it_is_not_made_twice()
    {
        var manager = Open(6);
        PressStart(manager);
        var player = manager.fpsPlayerScript;
        var offer = manager._gamePlayUIManager.reviveObject!;

        player.ApplyDamage(99f);
        // No frame runs between the damage and these checks, so the offer must appear and the
        // clock must stop within the ApplyDamage call itself.
        Assert.True(offer.ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);

        // The handler is invoked directly, without the pointer, so it takes effect without running
        // a frame.
        offer.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name.Contains("Close")).OnClick.Invoke();
        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        // Giving back 1.5 and taking 0.5 leaves the player one point up, so the second hit reaches
        // a player still badly hurt but cannot be what kills him. The offer has been used and must
        // stay hidden.
        player.RestoreHitPoints(1.5f);
        player.ApplyDamage(0.5f);
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_level_leaves_no_handler_behind()
    {
        PressStart(Open(3));
        host.RunSeconds(1f);

        // The loading screen subscribes to nothing, so whatever is left was the level's.
        host.LoadScene(LoadingSceneBuilder.Name);
        // A frame runs in the new scene before the handlers are read.
        host.RunFrames(1);

        // A field-like static event keeps its handlers in a private static delegate field that is
        // null while nobody is subscribed, hence NonPublic and the null test. DeclaredOnly reports
        // a field under the type that declares it, and the names collected here appear in the
        // failure message.
        var subscribed = GameStaticTypes.All()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && f.GetValue(null) != null)
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(subscribed);
    }

    /// <summary>
    /// Hits the person with 500 points at once, without a shot. It throws if the person has no
    /// LumoCharacterDamage.
    /// </summary>
    static void Kill(SceneObject person) =>
        person.GetComponent<LumoCharacterDamage>()!.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, person.Transform, true, false, null, 0f);
}
