/*
 * Takes the window's focus away from the first level and checks its pause screen, sound, cursor
 * and clock. The constructor opens level 0 on its objective screen, and each test brings it to the
 * state it needs before LoseFocus drops the focus and runs a single frame, so the game has to
 * react within that frame. The sound is expected to follow the focus back, while the pause screen
 * stays up until Escape is tapped.
 */
using Marksman.Engine;
using SingleSceneTemplate;
using Xunit;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>Another window taking the focus: a level waits under its pause screen, the sound stops, nothing resumes by itself.</summary>
[Collection("Statics")]
public class FocusLossTests : GameTest
{
    readonly GamePlayManager manager;

    public FocusLossTests()
    {
        GameScenes.RegisterAll();
        manager = RealLevel.Open(host, 0);
    }

    bool PauseShown => manager._pauseScript.SceneObject.ActiveSelf;
    bool SoundHeld => host.Runtime.Service<AudioSystem>().Paused;

    void LoseFocus()
    {
        host.Input.Focused = false;
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(true, "in play")]
    [InlineData(false, "on the objective screen")]
    public void Losing_the_focus_pauses_the_level_until_the_player_resumes(bool started, string where)
    {
        if (started) RealLevel.PressStart(manager);
        host.RunFrames(3);
        // The button stays down across the loss of focus, so the cursor check below covers a
        // player caught with it held.
        if (started) host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);

        LoseFocus();

        Assert.True(PauseShown, $"{where}: no pause screen");
        Assert.True(SoundHeld, $"{where}: the sound plays on");
        Assert.False(Input.CursorCaptured, $"{where}: the cursor is still held");
        // The clock is checked only for a level in play; on the objective screen its scale is left
        // open.
        if (started) Assert.Equal(0f, Time.TimeScale);

        host.Input.Focused = true;
        host.Input.Release(PointerButton.Right);
        // Two seconds of frames with the focus back give a wrong automatic resume time to show.
        host.RunSeconds(2f);
        Assert.True(PauseShown, $"{where}: the level resumed by itself");
        Assert.False(SoundHeld, $"{where}: the sound did not come back with the focus");

        host.Input.Tap(Key.Escape);
        host.RunFrames(2);
        Assert.False(PauseShown, $"{where}: Esc did not resume");
    }

    [Fact]
    public void Losing_the_focus_while_paused_changes_nothing()
    {
        RealLevel.PressStart(manager);
        host.RunFrames(3);
        host.Input.Tap(Key.Escape);
        host.RunFrames(2);
        Assert.True(PauseShown);

        LoseFocus();
        host.RunFrames(2);

        Assert.True(PauseShown, "a second pause press closed the pause screen");
    }
}
