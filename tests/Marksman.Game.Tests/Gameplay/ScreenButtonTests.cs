/*
 * Clicks the buttons of the objective, pause, result and play screens and checks which static
 * event each click raises, and that the click sound starts first. The constructor subscribes one
 * list to the events of the objective, pause and result screens, so a test can read what was
 * relayed and in which order. Find, Result and Root translate the words in the test data into a
 * button, a result view or the object to activate. A test shows the screen first, then clicks,
 * then looks at the list or at its own subscriber's record.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class ScreenButtonTests : ScreenTest
{
    /// <summary>
    /// One list serves three events, so a single entry proves both that the click was relayed and
    /// that no second event of the three carried it.
    /// </summary>
    readonly List<UiButton> relayed = [];

    public ScreenButtonTests()
    {
        ObjectiveScreen.onOBJbuttonclick += relayed.Add;
        PauseScrene.onPausebuttonclick += relayed.Add;
        LevelCompleteFail.OnLevelEndBtnEvent += relayed.Add;
    }

    /// <summary>
    /// The last case of each group is a fallback: an unknown button word gives the home button, and
    /// the objective screen ignores the word because it offers one button here.
    /// </summary>
    UiButton Find(string screen, string button) => (screen, button) switch
    {
        ("objective", _) => ui.Objective.StartButton,
        ("pause", "resume") => ui.Pause.ResumeButton,
        ("pause", "restart") => ui.Pause.RestartButton,
        ("pause", _) => ui.Pause.HomeButton,
        _ => Result(screen) switch
        {
            var r when button == "next" => r.NextButton,
            var r when button == "retry" => r.RetryButton,
            var r => r.HomeButton,
        },
    };

    /// <summary>
    /// Any word but "complete" means the fail screen, so a misspelt screen name ends up there in
    /// Find and Root too.
    /// </summary>
    ResultView Result(string screen) => screen == "complete" ? ui.LevelComplete : ui.LevelFail;

    SceneObject Root(string screen) => screen switch
    {
        "objective" => ui.Objective.Screen.SceneObject,
        "pause" => ui.Pause.Screen.SceneObject,
        _ => Result(screen).Screen.SceneObject,
    };

    [Theory]
    [InlineData("objective", "start", Constants.TAG_BTN_OBJECTIVE_START)]
    [InlineData("pause", "resume", Constants.TAG_BTN_PAUSE_RESUME)]
    [InlineData("pause", "restart", Constants.TAG_BTN_PAUSE_RESTART)]
    [InlineData("pause", "home", Constants.TAG_BTN_PAUSE_HOME)]
    [InlineData("complete", "next", Constants.TAG_BTN_LVLEND_NEXT)]
    [InlineData("complete", "home", Constants.TAG_BTN_LVLEND_HOME)]
    [InlineData("complete", "retry", Constants.TAG_BTN_LVLEND_RETRY)]
    [InlineData("fail", "next", Constants.TAG_BTN_LVLEND_NEXT)]
    [InlineData("fail", "home", Constants.TAG_BTN_LVLEND_HOME)]
    [InlineData("fail", "retry", Constants.TAG_BTN_LVLEND_RETRY)]
    public void A_click_relays_the_pressed_button_once_through_its_screens_event(string screen, string button, string tag)
    {
        if (screen == "objective") ui.Objective.Screen._dataModel = new ObjectiveScreenModel { objectiveTxt = "Go" };
        Root(screen).SetActive(true);
        var pressed = Find(screen, button);

        Click(pressed.SceneObject);

        // Comparing the whole list catches a missing, a doubled and a wrong button in one step.
        Assert.Equal([pressed], relayed);
        Assert.Equal(tag, relayed[0].SceneObject.Tag);
    }

    [Theory]
    [InlineData("objective", "start")]
    [InlineData("pause", "restart")]
    [InlineData("complete", "home")]
    [InlineData("fail", "retry")]
    public void The_click_sound_is_already_playing_when_the_button_is_relayed(string screen, string button)
    {
        var sound = SilentSoundManager();
        // Null until the event arrives. Assert.True rejects null as well as false, so the test
        // also fails if the click is never relayed.
        bool? clickPlaying = null;
        // The sound is sampled inside the event, at the moment of the relay. Reading it after the
        // click could not tell which of the two came first.
        void Record(UiButton _) => clickPlaying = sound.buttonClick!.IsPlaying;
        ObjectiveScreen.onOBJbuttonclick += Record;
        PauseScrene.onPausebuttonclick += Record;
        LevelCompleteFail.OnLevelEndBtnEvent += Record;
        Root(screen).SetActive(true);

        Click(Find(screen, button).SceneObject);

        Assert.True(clickPlaying);
    }

    [Fact]
    public void The_pause_button_clicks_before_it_pauses()
    {
        var sound = SilentSoundManager();
        bool? clickPlaying = null;
        // The pause button has its own event without a button argument, so it needs this separate
        // subscriber and never reaches the shared list.
        GamePlayUIManager.OnPauseBtnEvent += () => clickPlaying = sound.buttonClick!.IsPlaying;
        ui.Hud.Manager.SceneObject.SetActive(true);

        Click(ui.Hud.PauseButton.SceneObject);

        Assert.True(clickPlaying);
    }

    [Fact]
    public void Both_result_screens_relay_through_the_one_level_end_event()
    {
        ui.LevelComplete.Screen.SceneObject.SetActive(true);
        Click(ui.LevelComplete.NextButton.SceneObject);
        // The first screen is hidden again before the other is shown, so the second click meets
        // the fail screen alone.
        ui.LevelComplete.Screen.SceneObject.SetActive(false);
        ui.LevelFail.Screen.SceneObject.SetActive(true);
        Click(ui.LevelFail.RetryButton.SceneObject);

        Assert.Equal([ui.LevelComplete.NextButton, ui.LevelFail.RetryButton], relayed);
    }

    [Fact]
    public void Each_result_plays_its_own_sound()
    {
        var sound = SilentSoundManager();

        ui.LevelFail.Screen.showLevelFail();
        // The pair is read as (complete, fail): the fail sound plays and the other stays silent.
        Assert.Equal((false, true), (sound.levelComplete!.IsPlaying, sound.levelFail!.IsPlaying));

        ui.LevelComplete.Screen.showLevelComplete();
        Assert.True(sound.levelComplete.IsPlaying);
        // Showing a result is not a button press, so the click sound must stay silent.
        Assert.False(sound.buttonClick!.IsPlaying);
    }

    [Fact]
    public void The_hud_pause_button_raises_the_pause_event()
    {
        int pauses = 0;
        GamePlayUIManager.OnPauseBtnEvent += () => pauses++;
        ui.Hud.Manager.SceneObject.SetActive(true);

        Click(ui.Hud.PauseButton.SceneObject);

        Assert.Equal(1, pauses);
    }

    /// <summary>
    /// Nothing is activated beforehand, so this reads the state in which the screens are built.
    /// ActiveSelf is each object's own flag, so the blood, glass and revive objects must be off
    /// themselves and not just hidden by the inactive play screen.
    /// </summary>
    [Fact]
    public void Everything_starts_hidden_for_the_gameplay_manager_to_show()
    {
        Assert.False(ui.Hud.Manager.SceneObject.ActiveSelf);
        Assert.False(ui.Objective.Screen.SceneObject.ActiveSelf);
        Assert.False(ui.Pause.Screen.SceneObject.ActiveSelf);
        Assert.False(ui.LevelComplete.Screen.SceneObject.ActiveSelf);
        Assert.False(ui.LevelFail.Screen.SceneObject.ActiveSelf);
        Assert.False(ui.Hud.Manager.bloodImage.ActiveSelf);
        Assert.False(ui.Hud.Manager.mirrorImage!.ActiveSelf);
        Assert.False(ui.Hud.Manager.reviveObject.ActiveSelf);
    }
}
