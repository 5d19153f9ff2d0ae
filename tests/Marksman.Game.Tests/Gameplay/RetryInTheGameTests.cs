using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>
/// The first level won and retried again and again in one run, played as in the window: Enter, the right button
/// held, the mouse's counts, the wheel, a left click, and the result screen's buttons clicked where they are drawn.
/// </summary>
[Collection("Statics")]
public class RetryInTheGameTests : GameTest
{
    // From the start view onto the man in blue where he stands for his first two seconds, as the window's smoke test aims.
    static readonly Vector2 CountsToHim = new(133f, 102f);

    public RetryInTheGameTests()
    {
        GameScenes.RegisterAll();
        RealLevel.Open(host, 0);
    }

    static GamePlayManager Manager => Scenes.Active.FindComponent<GamePlayManager>()!;

    void Tap(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(2);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    // The window's order: the right button down, the mouse's counts, two notches up, a held left click, the right button up.
    void ShootHim()
    {
        Tap(Key.Enter);
        host.Input.Hold(PointerButton.Right);
        host.RunFrames(2);
        host.Input.MoveMouse(CountsToHim);
        host.RunFrames(20);
        for (int notch = 0; notch < 2; notch++)
        {
            host.Input.Scroll(1f);
            host.RunFrames(6);
        }
        host.RunFrames(20);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(9);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(12);
        host.Input.Release(PointerButton.Right);
        host.RunFrames(1);
    }

    // Pressed and let go where the button is drawn, held over several frames.
    void ClickHeld(UiButton button)
    {
        var r = button.GetComponent<UiRect>()!.ScreenRect;
        host.Input.PointerPosition = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        host.RunFrames(2);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(9);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    static UiButton Button(Behaviour screen, string tag) =>
        screen.SceneObject.GetComponentsInChildren<UiButton>().Single(b => b.Tag == tag);

    bool ShowsResult(Func<GamePlayManager, LevelCompleteFail> screen, int withinSeconds = 20) =>
        host.RunUntil(() => screen(Manager).SceneObject.ActiveInHierarchy, 60 * withinSeconds);

    bool LeavesFor(GamePlayManager played) =>
        host.RunUntil(() => Scenes.Active.FindComponent<GamePlayManager>() is { } next && next != played, 60 * 5);

    void AssertReplayed(GamePlayManager played, int play, string how)
    {
        Assert.True(LeavesFor(played), $"play {play}: {how} replays the level");
        Assert.True(Manager._objectiveScript.SceneObject.ActiveInHierarchy, $"play {play}: the replay opens on its objective");
        Assert.False(SessionManager.LEVEL_END, $"play {play}: the replay is undecided");
    }

    [Fact]
    public void RETRY_on_the_complete_screen_replays_the_level_each_time_it_is_pressed()
    {
        for (int play = 1; play <= 3; play++)
        {
            ShootHim();
            Assert.True(ShowsResult(m => m._levelCompleteScript), $"play {play}: the shot wins the level");
            var played = Manager;
            ClickHeld(Button(played._levelCompleteScript, Constants.TAG_BTN_LVLEND_RETRY));
            AssertReplayed(played, play, "the complete screen's RETRY");
        }
    }

    [Fact]
    public void RETRY_on_the_fail_screen_replays_the_level_each_time_it_is_pressed()
    {
        for (int play = 1; play <= 3; play++)
        {
            Tap(Key.Enter);
            // Left alone, the man in blue walks out of the street.
            Assert.True(ShowsResult(m => m._levelFailScript, 120), $"play {play}: his escape fails the level");
            var played = Manager;
            ClickHeld(Button(played._levelFailScript, Constants.TAG_BTN_LVLEND_RETRY));
            AssertReplayed(played, play, "the fail screen's RETRY");
        }
    }

    [Fact]
    public void RESTART_on_the_pause_screen_replays_the_level_each_time_it_is_pressed_and_the_replay_runs()
    {
        for (int play = 1; play <= 3; play++)
        {
            Tap(Key.Enter);
            host.RunSeconds(0.5f);
            Tap(Key.Escape);
            var played = Manager;
            Assert.True(played._pauseScript.SceneObject.ActiveInHierarchy, $"play {play}: Esc pauses");
            ClickHeld(Button(played._pauseScript, Constants.TAG_BTN_PAUSE_RESTART));
            AssertReplayed(played, play, "the pause screen's RESTART");
        }
        // Restarted from a stopped clock, the level still plays: the shot wins it.
        ShootHim();
        Assert.True(ShowsResult(m => m._levelCompleteScript), "the restarted level is won");
    }
}
