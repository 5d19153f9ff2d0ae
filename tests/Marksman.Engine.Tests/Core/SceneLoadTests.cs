/*
 * Tests how scenes are registered by name, built and swapped. The constructor registers two
 * builders whose probes write to one journal, so the tests can read the order in which the old
 * scene is torn down and the new one wakes. Loads are requested first and take effect as the host
 * runs frames, either at the end of the current frame or later for a background load.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

[Collection("Statics")]
public class SceneLoadTests : IDisposable
{
    /// <summary>
    /// Holds a value across a load to show that changing scenes leaves static fields alone.
    /// </summary>
    static int survivingStatic;
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();

    public SceneLoadTests()
    {
        Scenes.ResetForTests();
        Scenes.Register("First", _ =>
        {
            var o = new SceneObject("first");
            var p = o.AddComponent(new Probe { Label = "A", Journal = journal });
            // Leaves a delayed call pending in the first scene. Probe has no method of this name,
            // so the call can add nothing to the journal.
            p.Invoke("Unknown", 0.1f);
            new SceneObject("child", o).AddComponent(new Probe { Label = "B", Journal = journal });
        });
        Scenes.Register("Second", _ => new SceneObject("second").AddComponent(new Probe { Label = "S", Journal = journal }));
    }

    public void Dispose()
    {
        Scenes.ResetForTests();
        host.Dispose();
    }

    [Fact]
    public void Builder_wiring_happens_before_any_awake()
    {
        host.LoadScene("First");
        Assert.Equal("A.Awake A.OnEnable B.Awake B.OnEnable", string.Join(" ", journal));
        Assert.Equal("First", Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_takes_effect_at_the_end_of_the_frame_and_leaves_nothing_of_the_old_scene()
    {
        host.LoadScene("First");
        host.RunFrames(2);
        var oldObject = Scenes.Active.Find("first");
        survivingStatic = 7;
        journal.Clear();

        Scenes.Load("Second");
        // Load only makes the request, so the old scene stays active until the frame has run.
        Assert.Equal("First", Scenes.ActiveSceneName);
        host.RunFrames(1);

        Assert.Equal("Second", Scenes.ActiveSceneName);
        Assert.True(oldObject == null);
        Assert.Equal(7, survivingStatic);
        // The old scene gets one last Update, then each object is disabled and destroyed in turn.
        // The new scene wakes in that same frame, but its Start waits for the next.
        Assert.Equal("A.Update B.Update A.OnDisable A.OnDestroy B.OnDisable B.OnDestroy S.Awake S.OnEnable", string.Join(" ", journal));

        journal.Clear();
        host.RunFrames(3);
        Assert.DoesNotContain(journal, j => !j.StartsWith("S."));
        Assert.Equal(0f, Time.TimeSinceSceneLoad, 0.1f);
    }

    [Fact]
    public void Background_load_reports_progress_and_switches_a_frame_or_more_later()
    {
        host.LoadScene("First");
        var op = Scenes.LoadInBackground("Second");
        host.RunFrames(1);
        Assert.False(op.IsDone);
        Assert.Equal("First", Scenes.ActiveSceneName);
        // RunUntil gives the load up to 10 frames and returns whether the condition was met.
        Assert.True(host.RunUntil(() => op.IsDone, 10));
        Assert.Equal("Second", Scenes.ActiveSceneName);
        Assert.Equal(1f, op.Progress);
    }

    [Fact]
    public void Held_activation_waits_for_allow()
    {
        host.LoadScene("First");
        var op = Scenes.LoadInBackground("Second");
        op.AllowActivation = false;
        host.RunFrames(10);
        Assert.Equal("First", Scenes.ActiveSceneName);
        // A held load stops at 0.9; the rest is the activation, which one frame completes once it
        // is allowed.
        Assert.Equal(0.9f, op.Progress, 0.001f);
        op.AllowActivation = true;
        host.RunFrames(1);
        Assert.Equal("Second", Scenes.ActiveSceneName);
    }

    [Fact]
    public void Unknown_scene_names_are_refused()
    {
        // The refusal comes from the call itself, not at the end of the frame.
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }
}
