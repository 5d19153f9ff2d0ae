using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>In the menus another window taking the focus only holds the sound; it comes back with the focus.</summary>
[Collection("Statics")]
public class MenuFocusTests : FrontEndTest
{
    [Fact]
    public void Losing_the_focus_in_the_menus_holds_the_sound_and_nothing_else()
    {
        OpenFrontEnd();
        host.RunSeconds(1f);
        var audio = host.Runtime.Service<AudioSystem>();
        var clock = audio.Device.Clock;
        int screen = SessionManager.screenNo;

        host.Input.Focused = false;
        host.RunSeconds(1f);

        Assert.True(audio.Paused);
        Assert.Equal(clock, audio.Device.Clock, 3);   // the sound stands where it was
        Assert.Equal(GameScenes.FrontEnd, Scenes.Active.Name);
        Assert.Equal(screen, SessionManager.screenNo);

        host.Input.Focused = true;
        host.RunSeconds(0.5f);
        Assert.False(audio.Paused);
        Assert.True(audio.Device.Clock > clock, "the sound did not go on");
    }
}
