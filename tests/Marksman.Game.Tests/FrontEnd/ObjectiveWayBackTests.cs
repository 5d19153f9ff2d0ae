/*
 * Opens a real level on its objective screen and checks which screen answers Enter and Esc while
 * the objective, the pause screen or an error screen is up. Each key press runs whole frames
 * through the host, so the steps of a test build on the screen left by the one before.
 * Time.TimeScale tells whether the game is paused: 0 under the pause screen, 1 otherwise.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The objective screen's keys in the real level: Enter starts, Esc pauses, and the pause screen's home leads back to the menu.</summary>
[Collection("Statics")]
public class ObjectiveWayBackTests : FrontEndTest
{
    [Fact]
    public void Esc_on_the_objective_pauses_Esc_again_resumes_and_Enter_starts_play()
    {
        var manager = RealLevel.Open(host, 0);

        // The panel is checked apart from its screen, since pausing hides only the panel and the
        // objective itself stays active.
        var panel = manager._objectiveScript.SceneObject.Transform.Find("Panel")!.SceneObject;
        Press(Key.Escape);
        Assert.True(manager._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(panel.ActiveSelf, "the pause screen's panel should not show the objective's through it");
        // Enter under the pause screen presses its RESUME and does not start the level behind it.
        Press(Key.Enter);
        Assert.True(manager._objectiveScript.SceneObject.ActiveSelf);
        Assert.False(manager._pauseScript.SceneObject.ActiveSelf);
        Press(Key.Escape);
        Assert.True(manager._pauseScript.SceneObject.ActiveSelf);

        Press(Key.Escape);
        Assert.False(manager._pauseScript.SceneObject.ActiveSelf);
        // Resuming has to restore both the time scale and the hidden panel, or the objective would
        // be left blank.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(panel.ActiveSelf);

        Press(Key.Enter);
        Assert.False(manager._objectiveScript.SceneObject.ActiveSelf);
        Assert.True(manager._gamePlayUIManager.SceneObject.ActiveSelf);
        // In play Esc is the HUD's: one press pauses once.
        Press(Key.Escape);
        Assert.True(manager._pauseScript.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Under_a_bad_level_s_error_screen_the_objective_takes_no_keys_and_hides()
    {
        using var folder = new TempFolder();
        // Must be set before the level opens, as the level is loaded from it; a file with nothing
        // but an index cannot be played.
        LevelLoader.DesignerFile = folder.File("level-00.json");
        File.WriteAllText(LevelLoader.DesignerFile, "{ \"index\": 0 }");
        var manager = RealLevel.Open(host, 0);

        Press(Key.Enter);
        Press(Key.Escape);

        Assert.False(manager._gamePlayUIManager.SceneObject.ActiveSelf, "Enter should not start a level that cannot be played");
        Assert.False(manager._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(manager._objectiveScript.SceneObject.Transform.Find("Panel")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Esc_then_home_on_the_objective_returns_to_the_main_menu()
    {
        // Starts from 1 so that the 0 at the end can only come from the way home.
        SessionManager.screenNo = 1;
        var manager = RealLevel.Open(host, 0);

        Press(Key.Escape);
        Click(CentreOf(manager._pauseScript.SceneObject.GetComponentsInChildren<UiButton>().Single(b => b.Tag == Constants.TAG_BTN_PAUSE_HOME)));
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameScenes.FrontEnd, 600));
        host.RunFrames(2);

        Assert.Equal(0, SessionManager.screenNo);
        Assert.True(Manager._mainMenuObj!.SceneObject.ActiveInHierarchy);
        // The pause stopped time, and the menu must not inherit that.
        Assert.Equal(1f, Time.TimeScale);
    }
}
