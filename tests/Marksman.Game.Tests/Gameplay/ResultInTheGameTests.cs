/*
 * Opens the first level in its real gameplay scene, starts it, and decides it by calling the
 * manager's death handler directly. The constructor brings the level into play and runs one
 * second; each test then waits for the result screen and tries an action on top of it, a key press
 * or a skip. The checks afterwards read the manager's screens, the session's static state, the
 * stored kill total and the log.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>The result screens of the real first level, reached without bullet time, driven with the keyboard and the mouse.</summary>
[Collection("Statics")]
public class ResultInTheGameTests : GameTest
{
    readonly GamePlayManager manager;

    public ResultInTheGameTests()
    {
        // The gameplay scene alone: no loading scene to skip a level through, whatever an earlier test registered.
        Scenes.ResetForTests();
        Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
    }

    /// <summary>
    /// Read afresh from the store on each use, with 0 when nothing is stored yet. The test compares
    /// it with an earlier reading, so the starting total does not matter.
    /// </summary>
    int KillTotal => host.Store.GetInt(Constants.kills, 0);

    void Press(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(2);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    [Fact]
    public void After_a_final_kill_without_bullet_time_escape_does_not_pause_over_the_complete_screen_and_the_kill_counts_once()
    {
        int before = KillTotal;
        // As a blast or the briefcase level's shot kills him: straight away, no slow-motion bullet.
        manager.LumoCharacterDamage_onDie(RealLevel.Target(manager));
        // The win shows 2 seconds after the kill, so 2.5 is enough.
        host.RunSeconds(2.5f);
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.Equal(before + 1, KillTotal);

        Press(Key.Escape);
        Press(Key.Space);

        Assert.False(manager._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(manager._gamePlayUIManager.SceneObject.ActiveInHierarchy);
        Assert.Equal(before + 1, KillTotal);
    }

    [Fact]
    public void Skip_level_without_a_loading_scene_leaves_the_level_and_the_result_buttons_as_they_were()
    {
        // Picks the first police officer or civilian in the level; killing either one fails it.
        manager.LumoCharacterDamage_onDie(manager._currentLevelScript!._characters.First(p => p.GetComponent<CharacterBehaviour>()?.type == CharacterTypeEnum.POLICE
            || p.GetComponent<CharacterBehaviour>()?.type is CharacterTypeEnum.CIVILIANMALE or CharacterTypeEnum.CIVILIANFEMALE));
        // Outlasts the 3 second wait of a civilian's death.
        host.RunSeconds(3.5f);
        Assert.True(manager._levelFailScript.SceneObject.ActiveSelf);

        manager.WatchVideoToSkipLevel();
        host.RunFrames(5);

        Assert.Equal(0, SessionManager.currentLevelNumber);
        Assert.True(SessionManager.LEVEL_END);
        Assert.Same(manager, Scenes.Active.FindComponent<GamePlayManager>());
        Assert.Contains(host.Log.Messages(LogLevel.Warning), m => m.Contains("Skip level"));
        // The handler is called directly with a newly made button that carries the retry tag, so
        // no click on the drawn screen is involved.
        LevelCompleteFail.OnLevelEndBtnEventHandlers!.Invoke(new SceneObject(Constants.TAG_BTN_LVLEND_RETRY) { Tag = Constants.TAG_BTN_LVLEND_RETRY }.AddComponent(new UiButton()));
        Assert.True(host.RunUntil(() => Scenes.Active.FindComponent<GamePlayManager>() != manager, 300), "retry still leaves");
    }
}
