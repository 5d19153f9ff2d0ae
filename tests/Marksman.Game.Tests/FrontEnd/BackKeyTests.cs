/*
 * Sends Escape through the scripted input and reads the result from SessionManager.screenNo, the
 * popups' ActiveSelf flags and Application.QuitRequested. An open popup takes the key first;
 * otherwise screens 1 to 3 step back, and screen 0 opens the quit dialog. A visible loading screen
 * blocks the key.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>Esc in the front end: every screen and popup has a way back, and the main menu asks before quitting.</summary>
[Collection("Statics")]
public class BackKeyTests : FrontEndTest
{
    [Theory]
    // screen opened on, screen after one press of Esc
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Esc_goes_back_one_screen(int screen, int after)
    {
        OpenFrontEnd(screen);

        Press(Key.Escape);

        Assert.Equal(after, SessionManager.screenNo);
        Assert.False(Manager._mainMenuObj!.quitDialog!.ActiveSelf);
    }

    [Theory]
    [InlineData("SETTINGS")]
    [InlineData("More Coins")]
    [InlineData("Rate Us")]
    public void Esc_closes_the_popup_on_top_and_asks_nothing(string opener)
    {
        OpenFrontEnd();
        // The opener's object may be named with or without the " Button" suffix, and exactly one
        // object may match.
        Click(CentreOf(All<UiButton>().Single(b => b.Name == opener || b.Name == opener + " Button")));
        var popups = Manager.GetComponent<FrontEndBackKey>()!.popups;
        // Exactly one popup must be open before the press, or the checks after it would prove
        // nothing.
        var open = Assert.Single(popups, p => p.ActiveSelf);

        Press(Key.Escape);

        Assert.False(open.ActiveSelf);
        Assert.All(popups, p => Assert.False(p.ActiveSelf));
        Assert.Equal(0, SessionManager.screenNo);
    }

    [Fact]
    public void Esc_on_the_main_menu_asks_before_quitting_and_stay_keeps_the_game()
    {
        OpenFrontEnd();
        var quit = Manager._mainMenuObj!.quitDialog!;

        Press(Key.Escape);
        Assert.True(quit.ActiveSelf);
        Assert.False(Application.QuitRequested);

        ClickButton("STAY");
        Assert.False(quit.ActiveSelf);
        Assert.False(Application.QuitRequested);

        // QUIT on the menu just brings the question back; it takes the dialog's Yes to set
        // QuitRequested.
        ClickButton("QUIT");
        Assert.True(quit.ActiveSelf);
        Assert.False(Application.QuitRequested);
        Click(CentreOf(quit.Transform.FindDeep("Yes")!.SceneObject.GetComponent<UiButton>()!));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Holding_Esc_asks_once_and_a_later_press_closes_the_question()
    {
        OpenFrontEnd();
        var menu = Manager._mainMenuObj!;

        // The key stays down over many frames. If each of them counted as a press, the dialog
        // would flip open and shut.
        host.Input.Hold(Key.Escape);
        host.RunSeconds(2.5f);
        host.Input.Release(Key.Escape);
        host.RunFrames(1);
        Assert.True(menu.quitDialog!.ActiveSelf);
        // The flag must be down again after the release, so that the next press can close the
        // dialog.
        Assert.False(menu.once);

        Press(Key.Escape);
        Assert.False(menu.quitDialog.ActiveSelf);
    }

    [Fact]
    public void Esc_does_nothing_while_a_level_is_loading()
    {
        OpenFrontEnd(1);
        // Put up by hand over screen 1, where Escape would otherwise lead to screen 0.
        Manager.loadingScreen!.SetActive(true);

        Press(Key.Escape);

        Assert.Equal(1, SessionManager.screenNo);
    }
}
