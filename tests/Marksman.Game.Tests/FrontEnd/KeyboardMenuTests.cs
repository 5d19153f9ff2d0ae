using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The front end and a level's screens by the keyboard or the pad alone, through the real scenes.</summary>
[Collection("Statics")]
public class KeyboardMenuTests : FrontEndTest
{
    static FocusNavigator Navigator => Runtime.Require().Service<FocusNavigator>();

    static string? FocusedLabel() =>
        Navigator.Focused?.SceneObject.GetComponentsInChildren<UiText>().Select(t => t.Text).FirstOrDefault(t => t.Length > 0);

    void Pad(GamepadButton button)
    {
        host.Input.GamepadConnected = true;
        host.Input.Hold(button);
        host.RunFrames(1);
        host.Input.Release(button);
        host.RunFrames(1);
    }

    // The ring shows only once a key is used, moves down the main menu's column, and a mouse move takes it away.
    [Fact]
    public void The_focus_ring_appears_with_the_keys_and_goes_with_the_mouse()
    {
        OpenFrontEnd();
        host.RunFrames(2);
        Assert.Null(Navigator.Focused);

        Press(Key.Down);
        Assert.Equal("LEVELS", FocusedLabel());
        Assert.NotNull(Navigator.Focused!.SceneObject.Transform.FindDeep("Focus Ring"));
        Press(Key.Down);
        Press(Key.Tab);
        Assert.Equal("SETTINGS", FocusedLabel());
        Press(Key.Up);
        Assert.Equal("STORE", FocusedLabel());

        host.Input.PointerPosition += new System.Numerics.Vector2(3f, 0f);
        host.RunFrames(1);
        Assert.Null(Navigator.Focused);
        Assert.DoesNotContain(All<UiImage>(), i => i.SceneObject.Name == "Focus Ring" && i.SceneObject.ActiveInHierarchy);
    }

    // The keyboard alone: PLAY on the main menu, START on level 1's objective, then Esc for the pause screen, its
    // HOME by the arrows, and the main menu again.
    [Fact]
    public void The_keyboard_alone_goes_from_the_main_menu_to_level_1_s_start_and_back_home()
    {
        OpenFrontEnd();
        host.RunFrames(2);
        Press(Key.Enter);
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GamePlayScene.Name && Scenes.Active.FindComponent<GamePlayManager>() != null, 1200));
        host.RunFrames(2);
        var level = Scenes.Active.FindComponent<GamePlayManager>()!;
        Assert.True(level._objectiveScript.SceneObject.ActiveSelf);

        Press(Key.Enter);
        Assert.False(level._objectiveScript.SceneObject.ActiveSelf, "Enter presses START");
        host.RunSeconds(0.5f);
        Press(Key.Escape);
        Assert.True(level._pauseScript.SceneObject.ActiveSelf);
        // The first key starts from RESUME, the pause screen's own button.
        Press(Key.Left);
        Assert.Equal("HOME", FocusedLabel());
        Press(Key.Enter);

        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameScenes.FrontEnd && Scenes.Active.FindComponent<GameManager>() != null, 1200));
        host.RunFrames(2);
        Assert.Equal(0, SessionManager.screenNo);
        Assert.True(Manager._mainMenuObj!.SceneObject.ActiveInHierarchy);
    }

    // The pad: the d-pad moves, A presses, B goes back one step; the stick moves too.
    [Fact]
    public void The_pad_moves_presses_and_goes_back()
    {
        OpenFrontEnd();
        host.RunFrames(2);
        Pad(GamepadButton.DpadDown);
        Assert.Equal("LEVELS", FocusedLabel());
        Pad(GamepadButton.South);
        Assert.Equal(1, SessionManager.screenNo);
        Assert.True(Manager._levelSelectionObj!.SceneObject.ActiveInHierarchy);

        Pad(GamepadButton.East);
        Assert.Equal(0, SessionManager.screenNo);
        host.RunFrames(1);
        Assert.Equal("PLAY", FocusedLabel());
        host.Input.SetAxis(GamepadAxis.LeftY, -1f);
        host.RunFrames(1);
        host.Input.SetAxis(GamepadAxis.LeftY, 0f);
        host.RunFrames(1);
        Assert.Equal("LEVELS", FocusedLabel());
    }

    // In a level the pad's Start pauses and B resumes, as Esc does.
    [Fact]
    public void The_pad_s_start_pauses_a_level_and_b_resumes_it()
    {
        var level = RealLevel.Open(host, 0);
        RealLevel.PressStart(level);
        host.RunSeconds(0.5f);

        Pad(GamepadButton.Start);
        Assert.True(level._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Pad(GamepadButton.East);
        Assert.False(level._pauseScript.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    // A result screen by the keys: Enter presses its primary button (RETRY after a loss), Esc or B goes home.
    [Theory]
    [InlineData("Return", false)]
    [InlineData("Escape", true)]
    [InlineData("B", true)]
    public void A_result_screen_takes_enter_for_its_primary_button_and_esc_or_b_for_home(string key, bool home)
    {
        var level = RealLevel.Open(host, 0);
        RealLevel.PressStart(level);
        // Left alone, the man in blue walks out of the street.
        Assert.True(host.RunUntil(() => level._levelFailScript.SceneObject.ActiveInHierarchy, 60 * 120), "his escape fails the level");
        host.RunFrames(2);

        if (key == "B") Pad(GamepadButton.East);
        else Press(key == "Return" ? Key.Enter : Key.Escape);

        Assert.True(host.RunUntil(() => Scenes.Active.FindComponent<GamePlayManager>() != level || Scenes.ActiveSceneName != GamePlayScene.Name, 600),
            $"{key} should leave the result screen");
        Assert.Equal(home ? GameScenes.FrontEnd : GamePlayScene.Name, Scenes.ActiveSceneName);
        if (home) Assert.Equal(0, SessionManager.screenNo);
    }

    // A popup on top takes the keys: only its buttons are reached, and Enter presses its answer.
    [Fact]
    public void A_popup_keeps_the_focus_to_its_own_buttons()
    {
        OpenFrontEnd(screenNo: 1);
        host.RunFrames(2);
        Press(Key.Right);
        var popup = Manager._levelSelectionObj!.levelLocked;
        Assert.True(popup.ActiveSelf);
        host.RunFrames(1);
        for (int i = 0; i < 4; i++)
        {
            Press(i % 2 == 0 ? Key.Tab : Key.Down);
            Assert.True(Navigator.Focused!.Transform.IsChildOf(popup.Transform), $"step {i}: {FocusedLabel()}");
        }
        Press(Key.Escape);
        Assert.False(popup.ActiveSelf);
    }
}
