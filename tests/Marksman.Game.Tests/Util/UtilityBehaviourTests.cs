/*
 * Exercises small scene behaviours: delayed showing and hiding, rotation, enable and disable
 * events, a dialog's close button and a trigger that enables another. Each test builds its own
 * objects, advances the simulated clock through the host and looks at the resulting state. The
 * timing tests check just before and just after the deadline, so both an early and a late change
 * fail.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Util;

[Collection("Statics")]
public class UtilityBehaviourTests : GameTest
{
    [Fact]
    public void A_delayed_close_button_shows_after_its_delay_even_with_time_stopped()
    {
        var popup = new SceneObject("Popup");
        var cross = new SceneObject("Cross", popup);
        popup.AddComponent(new DelayActive { crossButton = cross, delayTime = 3f });
        // With scaled time frozen the delay can pass only if it counts unscaled time: hidden at
        // 2.9 s, shown by 3.1 s.
        Time.TimeScale = 0f;

        host.RunSeconds(2.9f);
        Assert.False(cross.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(cross.ActiveSelf);
    }

    [Fact]
    public void An_object_hides_itself_after_its_latest_enable()
    {
        var toast = new SceneObject("Toast");
        toast.AddComponent(new SceneObjectFalseScript { timeToFalse = 2f });
        host.RunSeconds(1f);
        // Switching off after 1 s must abandon the first countdown. The object comes back at 4 s
        // with a full 2 s ahead of it, so it is still visible 1.9 s later and hidden after 2.1 s.
        toast.SetActive(false);
        host.RunSeconds(3f);
        toast.SetActive(true);

        host.RunSeconds(1.9f);
        Assert.True(toast.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(toast.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 180f)]
    [InlineData(0f, 0f)]
    public void Rotate_turns_by_rot_times_speed_in_scaled_time(float timeScale, float expectedDegrees)
    {
        var spinner = new SceneObject("Coin");
        spinner.AddComponent(new Rotate { rot = new Vector3(0f, 90f, 0f), speed = 2f });
        Time.TimeScale = timeScale;

        host.RunSeconds(0.5f);

        // The heading of the turned forward axis gives the angle about Y. At normal speed 90
        // degrees times 2 over half a second is 90, well inside the half turn Atan2 can tell
        // apart; at time scale 0 it stays 0.
        var forward = Vector3.Transform(Vector3.UnitZ, spinner.Transform.Rotation);
        float degrees = MathF.Atan2(forward.X, forward.Z) * EulerMath.Rad2Deg;
        Assert.Equal(expectedDegrees * 0.5f, degrees, 0.5f);
    }

    [Fact]
    public void Enable_and_disable_lists_run_on_each_change()
    {
        var calls = new List<string>();
        var panel = new SceneObject("Panel", active: false);
        // The disable list starts as null, so the first deactivation has to pass without throwing
        // and adds nothing to the calls. That is why two rounds give two "on" entries but one
        // "off".
        var events = panel.AddComponent(new EnableDisableEvents { onEnableEvents = new UiEvent(), onDisableEvents = null });
        events.onEnableEvents!.AddListener(() => calls.Add("on"));

        panel.SetActive(true);
        panel.SetActive(false);
        events.onDisableEvents = new UiEvent();
        events.onDisableEvents.AddListener(() => calls.Add("off"));
        panel.SetActive(true);
        panel.SetActive(false);

        Assert.Equal(["on", "on", "off"], calls);
    }

    [Fact]
    public void The_coin_dialog_cross_closes_it()
    {
        var dialog = new SceneObject("Coin Dialog");
        dialog.AddComponent<CoinScript>().CrossButtonClicked();
        Assert.False(dialog.ActiveSelf);
    }

    [Fact]
    public void Anything_entering_the_edge_trigger_enables_the_climb_trigger_for_good()
    {
        var climb = new SceneObject("Climb").AddComponent(new BoxCollider { IsTrigger = true });
        climb.Enabled = false;
        var edge = new SceneObject("Edge");
        edge.AddComponent(new BoxCollider { IsTrigger = true });
        edge.AddComponent(new EdgeClimbTriggerActivate { triggerToActivate = climb });
        var walker = new SceneObject("Walker");
        // The walker starts clear of the edge, so the check after two frames shows that the climb
        // trigger is not enabled without contact.
        walker.Transform.Position = new Vector3(0f, 0f, 5f);
        walker.AddComponent<BoxCollider>();
        walker.AddComponent(new Rigidbody { IsKinematic = true });

        host.RunFrames(2);
        Assert.False(climb.Enabled);
        walker.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        // Moving out again checks that leaving the edge does not switch the climb trigger back
        // off.
        walker.Transform.Position = new Vector3(0f, 0f, 5f);
        host.RunFrames(3);

        Assert.True(climb.Enabled);
    }
}
