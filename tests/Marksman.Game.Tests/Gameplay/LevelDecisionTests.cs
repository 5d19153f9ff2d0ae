/*
 * Drives a gameplay scene through timed events and checks what comes of them: the result screen,
 * the fail hint, the kill count and the end flags. The usual path is to choose a level index, load
 * and start the scene, raise events through the fixture, then run the host's clock past the wait
 * before reading the screens. Play does this for a whole script, with Raise turning each event
 * word into a fixture call, and the Decisions table supplies scripts with their expected outcomes.
 * The level number, the end flag and the wrong-enemy subscribers are static, so they carry over
 * from one Play to the next within a test.
 */
using System.Globalization;
using Marksman.Engine;
using SingleSceneTemplate;
using static SingleSceneTemplate.Constants.LevelFailHintEnum;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>What a level's events decide: which result screen shows, with which hint, after how many kills.</summary>
[Collection("Statics")]
public class LevelDecisionTests : GameplayTest
{
    // Levels by index: kill target 1, 2 and 3, and hostage situations.
    const int OneTarget = 0;
    const int TwoTargets = 10;
    const int ThreeTargets = 11;
    /// <summary>
    /// Its kill target is 1 too, as the 0/1 and 1/1 texts in its rows show. What sets it apart is
    /// the flag the constructor's hook gives to this index.
    /// </summary>
    const int Hostage = 5;

    const string None = "";

    public LevelDecisionTests()
    {
        // The hook compares the index it is given, so one assignment covers each level a test
        // loads. It has to be in place before the first load.
        scene.ConfigureLevel = (index, level) => level.isHostageLevel = index == Hostage;
        // The briefcase logic of a level with a target: any enemy but the target is the wrong man.
        GamePlayManager.onWrongEnemyKilled += killedGuy => killedGuy.Name == "wrong";
    }

    /// <summary>Plays "seconds event, seconds event, ..." from the press of the start button.</summary>
    void Play(int levelIndex, string script)
    {
        // LoadAndPlay takes no index, so the level must be chosen before it is called.
        SessionManager.currentLevelNumber = levelIndex;
        SessionManager.LEVEL_END = false; // as every way out of a previous level leaves it
        scene.LoadAndPlay();
        float now = 0f;
        // Times in a script are absolute, counted from the start press, so they must not decrease.
        // "0 enemy, 0.5 kit, 1 enemy" runs the clock for 0, 0.5 and 0.5 seconds before its three
        // events.
        foreach (var step in script.Split(',', StringSplitOptions.TrimEntries))
        {
            var parts = step.Split(' ');
            // The invariant culture makes "0.5" read as one half on machines that use a decimal
            // comma too.
            float at = float.Parse(parts[0], CultureInfo.InvariantCulture);
            host.RunSeconds(at - now);
            now = at;
            Raise(parts[1]);
        }
        // Six seconds outlast the longest wait tested here, 3 seconds, so a pending result has
        // shown by now. A "none" row therefore means that no result came, not that it was read too
        // early.
        host.RunSeconds(6f);
    }

    void Raise(string evt)
    {
        switch (evt)
        {
            case "enemy": scene.KillNew(CharacterTypeEnum.ENEMY); break;
            case "civilian": scene.KillNew(CharacterTypeEnum.CIVILIANMALE); break;
            case "woman": scene.KillNew(CharacterTypeEnum.CIVILIANFEMALE); break;
            case "police": scene.KillNew(CharacterTypeEnum.POLICE); break;
            // The victim asks for a headshot but does not die by one, which fails the level with
            // the HEADSHOT hint. The "headshot" event sets both flags and wins.
            case "bodyshot": scene.KillNew(CharacterTypeEnum.ENEMY, headshotKill: true); break;
            case "headshot": scene.KillNew(CharacterTypeEnum.ENEMY, headshotKill: true, killedByHeadShot: true); break;
            case "wrongguy": scene.KillNew(CharacterTypeEnum.ENEMY, name: "wrong"); break;
            case "kit": GameplaySceneFixture.KitCharacterDies(); break;
            case "escape": scene.CharacterEscapes(); break;
            case "carescape": GameplaySceneFixture.CarEscapes(); break;
            case "carcrash": GameplaySceneFixture.CarCrashes(); break;
            case "sniper": GameplaySceneFixture.SniperLaserKills(); break;
            case "shot": scene.ArmedCharactersKillPlayer(); break;
            case "miss": GameplaySceneFixture.ShotMissed(); break;
            // A misspelt event word stops the test here instead of passing as an event that
            // decides nothing.
            default: throw new ArgumentException("unknown event " + evt);
        }
    }

    /// <summary>
    /// For rows with two deciding events, add each event's wait to its time; the earlier sum picks
    /// the screen. "0 civilian, 0.5 enemy" fails at 3 but completes at 2.5, so it completes; with
    /// the enemy at 1.5 the win would come at 3.5, so it fails. On the hostage level "0 kit, 2
    /// miss" completes at 3, before the miss is due at 3.5, yet the miss has already set its hint.
    /// The waits themselves are pinned by the test of scaled time below.
    /// </summary>
    public static TheoryData<int, string, string, string, string, bool> Decisions() => new()
    {
        // level, events (seconds after start), screen shown, fail hint, kill text, isLevelEnd
        { OneTarget, "0 enemy", "complete", None, "1/1", false },
        { OneTarget, "0 headshot", "complete", None, "1/1", false },
        { OneTarget, "0 kit", "complete", None, "1/1", true },
        { OneTarget, "0 carcrash", "complete", None, "0/1", true },
        { OneTarget, "0 civilian", "fail", nameof(INNOCENTKILL), "0/1", true },
        { OneTarget, "0 woman", "fail", nameof(INNOCENTKILL), "0/1", true },
        { OneTarget, "0 police", "fail", nameof(POLICE_KILL), "0/1", true },
        { OneTarget, "0 bodyshot", "fail", nameof(HEADSHOT), "0/1", true },
        { OneTarget, "0 wrongguy", "fail", nameof(WRONG_GUY), "0/1", true },
        { OneTarget, "0 escape", "fail", nameof(CRIMINAL_ESCAPED), "0/1", true },
        { OneTarget, "0 carescape", "fail", nameof(CRIMINAL_CAR_ESCAPED), "0/1", true },
        { OneTarget, "0 sniper", "fail", nameof(SNIPER_DEATH), "0/1", true },
        { OneTarget, "0 shot", "fail", nameof(PLAYER_DEATH), "0/1", true },
        { OneTarget, "0 miss", "none", None, "0/1", false },
        { Hostage, "0 miss", "fail", nameof(WASTED_BULLET), "0/1", true },
        // Counting up to the target.
        { ThreeTargets, "0 enemy, 0.5 enemy", "none", None, "2/3", false },
        { ThreeTargets, "0 enemy, 0.5 kit, 1 enemy", "complete", None, "3/3", false },
        { TwoTargets, "0 kit, 0.5 kit", "complete", None, "2/2", true },
        // The first deciding event keeps its hint; later ones are ignored.
        { OneTarget, "0 civilian, 1 police", "fail", nameof(INNOCENTKILL), "0/1", true },
        { OneTarget, "0 carescape, 1 carcrash", "fail", nameof(CRIMINAL_CAR_ESCAPED), "0/1", true },
        { OneTarget, "0 sniper, 0.1 sniper, 0.2 shot", "fail", nameof(SNIPER_DEATH), "0/1", true },
        { Hostage, "0 civilian, 1 civilian", "fail", nameof(INNOCENTKILL), "0/1", true },
        { OneTarget, "0 kit, 0.5 shot", "complete", None, "1/1", true },
        // A kit kill is counted after the level was decided, but decides nothing.
        { OneTarget, "0 shot, 0.5 kit", "fail", nameof(PLAYER_DEATH), "1/1", true },
        // A shorter wait overtakes a longer one that is still pending.
        { OneTarget, "0 civilian, 0.5 enemy", "complete", nameof(INNOCENTKILL), "1/1", true },
        { OneTarget, "0 escape, 0.9 enemy", "complete", nameof(CRIMINAL_ESCAPED), "1/1", true },
        { OneTarget, "0 civilian, 1.5 enemy", "fail", nameof(INNOCENTKILL), "1/1", true },
        { Hostage, "0 kit, 1 miss", "fail", nameof(WASTED_BULLET), "1/1", true },
        { Hostage, "0 civilian, 1 miss", "fail", nameof(WASTED_BULLET), "0/1", true },
        { Hostage, "0 kit, 2 miss", "complete", nameof(WASTED_BULLET), "1/1", true },
        // Once the hostage taker is dead a miss wastes nothing.
        { Hostage, "0 enemy, 0.2 miss", "complete", None, "1/1", false },
    };

    /// <summary>
    /// Each row runs in a fresh instance of the class, so a row's script starts from a newly built
    /// fixture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decisions))]
    public void Events_decide_the_level(int level, string events, string screen, string hint, string killText, bool isLevelEnd)
    {
        Play(level, events);

        // The complete screen is asked first and would hide a fail screen shown along with it, so
        // the next assertion rules out both being up.
        Assert.Equal(screen, scene.CompleteShown ? "complete" : scene.FailShown ? "fail" : "none");
        Assert.False(scene.CompleteShown && scene.FailShown);
        // A row carries the name of the enum member, which is parsed back to its number to look up
        // the text the player sees. None skips the lookup.
        Assert.Equal(hint == None ? "" : Constants.LevelFailHintTexts((int)Enum.Parse<Constants.LevelFailHintEnum>(hint)), scene.FailHint);
        Assert.Equal(killText, scene.KillText);
        // The manager's isLevelEnd and the session's LEVEL_END are different flags. After "0
        // enemy" the first is still false while the second is true, because LEVEL_END goes with
        // the result being shown.
        Assert.Equal(isLevelEnd, scene.Manager.isLevelEnd);
        Assert.Equal(screen != "none", SessionManager.LEVEL_END);
    }

    /// <summary>
    /// Brackets each wait from both sides: for 2 seconds nothing may show at 1.95, and the result
    /// must be there at 2.05. The overtaking rows of Decisions depend on these numbers, so a
    /// changed wait may change their outcome as well.
    /// </summary>
    [Theory]
    [InlineData(OneTarget, "enemy", 2f)]
    [InlineData(OneTarget, "kit", 3f)]
    [InlineData(OneTarget, "civilian", 3f)]
    [InlineData(OneTarget, "carcrash", 3f)]
    [InlineData(OneTarget, "shot", 2f)]
    [InlineData(OneTarget, "sniper", 2f)]
    [InlineData(Hostage, "miss", 1.5f)]
    public void The_result_shows_after_its_wait_of_scaled_time(int level, string evt, float wait)
    {
        SessionManager.currentLevelNumber = level;
        scene.LoadAndPlay();
        Raise(evt);

        host.RunSeconds(wait - 0.05f);
        Assert.False(SessionManager.LEVEL_END);
        Assert.False(scene.CompleteShown || scene.FailShown);

        host.RunSeconds(0.1f);
        Assert.True(SessionManager.LEVEL_END);
        Assert.True(scene.CompleteShown || scene.FailShown);
    }

    /// <summary>
    /// A delegate with several subscribers returns the value of the last one called. With true then
    /// false added the kill counts as right and the level completes; adding another true turns the
    /// same kill into a failure. The second Play keeps the subscribers of the first, so the order
    /// of these blocks matters.
    /// </summary>
    [Fact]
    public void The_last_subscriber_answers_whether_the_wrong_man_died()
    {
        GamePlayManager.onWrongEnemyKilled += _ => true;
        GamePlayManager.onWrongEnemyKilled += _ => false;
        Play(OneTarget, "0 enemy");
        Assert.True(scene.CompleteShown);

        GamePlayManager.onWrongEnemyKilled += _ => true;
        Play(OneTarget, "0 enemy");
        Assert.True(scene.FailShown);
        Assert.Equal("You have killed wrong guy.", scene.FailHint);
    }

    [Fact]
    public void Each_kill_counts_up_to_the_target_and_the_last_one_completes()
    {
        SessionManager.currentLevelNumber = ThreeTargets;
        scene.LoadAndPlay();
        host.RunSeconds(0.2f);
        var texts = new List<string> { scene.KillText };

        // The text is read right after each kill with no time run in between, so the counter has
        // to change within the kill itself. The result still waits, which is why LEVEL_END is
        // false after the third kill.
        for (int i = 0; i < 3; i++)
        {
            scene.KillNew(CharacterTypeEnum.ENEMY);
            texts.Add(scene.KillText);
        }
        Assert.False(SessionManager.LEVEL_END);
        host.RunSeconds(2.1f);

        Assert.Equal(["0/3", "1/3", "2/3", "3/3"], texts);
        Assert.True(scene.CompleteShown);
    }

    [Fact]
    public void A_scripted_death_takes_the_character_off_the_level()
    {
        SessionManager.currentLevelNumber = ThreeTargets;
        scene.LoadAndPlay();
        var dead = scene.AddCharacter(CharacterTypeEnum.ENEMY);
        var alive = scene.AddCharacter(CharacterTypeEnum.CIVILIANFEMALE);

        scene.Kill(dead);

        // The living character stays in the list, so the kill removes its victim alone.
        Assert.Equal([alive], scene.Level._characters);
    }

    /// <summary>
    /// The civilian's result is due after 3 seconds. One second passes, ten more go by while paused
    /// without counting, and 2.1 after the resume bring the total to 3.1.
    /// </summary>
    [Fact]
    public void Pause_holds_a_pending_result_until_resumed()
    {
        SessionManager.currentLevelNumber = OneTarget;
        scene.LoadAndPlay();
        Raise("civilian");
        host.RunSeconds(1f);

        GameplaySceneFixture.PressPauseButton();
        host.RunSeconds(10f);
        Assert.False(scene.FailShown);

        GameplaySceneFixture.PressPauseScreen(Constants.TAG_BTN_PAUSE_RESUME);
        host.RunSeconds(2.1f);
        Assert.True(scene.FailShown);
    }

    [Fact]
    public void Gunfire_that_empties_the_players_health_shows_the_blood_and_fails_the_level()
    {
        scene.LoadAndPlay();

        // One hit of 60 leaves the player alive and without blood on the screen; the second, 120
        // in total, empties the health.
        scene.Player.ApplyDamage(60f);
        Assert.False(scene.Hud.bloodImage.ActiveSelf);
        scene.Player.ApplyDamage(60f);
        Assert.True(scene.Hud.bloodImage.ActiveSelf);
        host.RunSeconds(2.1f);

        Assert.True(scene.FailShown);
        Assert.Equal("You ran out of Health, shoot fast!", scene.FailHint);
    }

    [Theory]
    [InlineData("shot")]
    [InlineData("sniper")]
    public void The_players_death_cracks_the_glass_and_darkens_the_gameplay_camera(string evt)
    {
        scene.LoadAndPlay();

        Raise(evt);

        Assert.True(scene.Hud.mirrorImage!.ActiveSelf);
        Assert.False(scene.Cameras[1].Enabled);
        Assert.True(scene.Cameras[0].Enabled);
    }

    [Theory]
    [InlineData("shot")]
    [InlineData("sniper")]
    public void A_scene_without_the_cracked_glass_still_fails_the_level(string evt)
    {
        // Loading and pressing start are separate steps here so that the glass is already gone
        // when play begins.
        scene.Load();
        scene.Hud.mirrorImage = null;
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);

        Raise(evt);
        host.RunSeconds(2.1f);

        Assert.True(scene.FailShown);
    }

    [Fact]
    public void The_analytics_name_the_result_by_chapter_and_level()
    {
        // The stored chapter and the level index count from zero while the event names count from
        // one: chapter 2 gives chapter_3, index 11 gives level_12 and index 0 gives level_1.
        host.Store.SetInt("ChapterSelected", 2);
        Play(ThreeTargets, "0 police");
        Play(OneTarget, "0 kit");

        Assert.Equal(
            ["Level 12 Started", "chapter_3_level_12_started", "chapter_3_level_12_fail",
             "Level 1 Started", "chapter_3_level_1_started", "chapter_3_level_1_complete"],
            DesignEvents());
    }
}
