/*
 * Pins down when components receive their lifecycle calls as objects are activated, disabled,
 * reparented, destroyed or instantiated. Probes write each call into a journal, and the tests
 * compare that journal with an expected order after running frames on a headless host. Further
 * tests cover scaled time, errors thrown by components, and messages. The class joins the
 * "Statics" collection, so it does not run in parallel with the other classes there, which use the
 * same static engine state such as Time.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

[Collection("Statics")]
public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each bar in the expected text marks an EndFrame call, and the names before it are what the
    /// journal gathered since the last one. An empty group means no calls came. The scenario name
    /// must match a case in the switch, and the number of groups must match that case's EndFrame
    /// calls.
    /// </summary>
    public static TheoryData<string, string> Scenarios => new()
    {
        { "add to active object", "P.Awake P.OnEnable | P.Start P.Update | P.Update" },
        { "add to inactive object then activate", "| P.Awake P.OnEnable | P.Start P.Update" },
        { "disable before first frame", "P.Awake P.OnEnable P.OnDisable | | " },
        { "disable and enable again", "P.Awake P.OnEnable | P.Start P.Update P.OnDisable | P.OnEnable | P.Update" },
        { "deactivate object", "P.Awake P.OnEnable | P.Start P.Update P.OnDisable | " },
        { "destroy", "P.Awake P.OnEnable | P.Start P.Update P.OnDisable P.OnDestroy | " },
        { "destroy while inactive, never awake", "| | " },
        { "destroy immediate", "P.Awake P.OnEnable P.OnDisable P.OnDestroy | | " },
        { "disabled at creation", "P.Awake | | P.OnEnable | P.Start P.Update" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_calls_follow_activation_enable_and_destroy(string scenario, string expected)
    {
        var journal = new List<string>();
        var frames = new List<string>();
        // Closes a group and empties the journal. It runs no frame itself, so a group can hold the
        // calls made directly by a statement as well as those from a frame.
        void EndFrame() { frames.Add(string.Join(" ", journal)); journal.Clear(); }

        switch (scenario)
        {
            case "add to active object":
                new SceneObject("o").AddComponent(new Probe { Journal = journal });
                // Awake and OnEnable come from AddComponent itself, while Start waits for the
                // first frame and directly precedes the first Update.
                EndFrame(); host.RunFrames(1); EndFrame(); host.RunFrames(1); EndFrame();
                break;
            case "add to inactive object then activate":
            {
                var o = new SceneObject("o", active: false);
                o.AddComponent(new Probe { Journal = journal });
                // This frame runs with the object inactive and must leave the first group empty.
                host.RunFrames(1); EndFrame();
                o.SetActive(true); EndFrame();
                host.RunFrames(1); EndFrame();
                break;
            }
            case "disable before first frame":
            {
                var p = new SceneObject("o").AddComponent(new Probe { Journal = journal });
                // Disabled before its first frame, the probe gets neither Start nor Update.
                p.Enabled = false; EndFrame();
                host.RunFrames(1); EndFrame(); host.RunFrames(1); EndFrame();
                break;
            }
            case "disable and enable again":
            {
                var p = new SceneObject("o").AddComponent(new Probe { Journal = journal });
                EndFrame();
                host.RunFrames(1); p.Enabled = false; EndFrame();
                // OnEnable comes at once from the setter. Start has already run and is not
                // repeated, so the next frame brings Update alone.
                p.Enabled = true; EndFrame();
                host.RunFrames(1); EndFrame();
                break;
            }
            case "deactivate object":
            {
                var p = new SceneObject("o").AddComponent(new Probe { Journal = journal });
                EndFrame();
                host.RunFrames(1); p.SceneObject.SetActive(false); EndFrame();
                host.RunFrames(1); EndFrame();
                break;
            }
            case "destroy":
            {
                var p = new SceneObject("o").AddComponent(new Probe { Journal = journal });
                EndFrame();
                // Destruction waits for the end of the frame, so the probe still gets its Start
                // and Update before OnDisable and OnDestroy.
                SceneObject.Destroy(p.SceneObject);
                host.RunFrames(1); EndFrame();
                host.RunFrames(1); EndFrame();
                break;
            }
            case "destroy while inactive, never awake":
            {
                var o = new SceneObject("o", active: false);
                o.AddComponent(new Probe { Journal = journal });
                EndFrame();
                // A component that never awoke gets no OnDisable or OnDestroy either.
                SceneObject.Destroy(o);
                host.RunFrames(1); EndFrame(); host.RunFrames(1); EndFrame();
                break;
            }
            case "destroy immediate":
            {
                var p = new SceneObject("o").AddComponent(new Probe { Journal = journal });
                // The teardown calls arrive inside this call, before any frame, so Start never
                // happens.
                SceneObject.DestroyImmediate(p.SceneObject); EndFrame();
                host.RunFrames(1); EndFrame(); host.RunFrames(1); EndFrame();
                break;
            }
            case "disabled at creation":
            {
                var o = new SceneObject("o", active: false);
                var p = o.AddComponent(new Probe { Journal = journal, });
                // Disabled while the object is still inactive. Activation then brings Awake alone,
                // and OnEnable and Start wait until the probe is enabled.
                p.Enabled = false;
                o.SetActive(true); EndFrame();
                host.RunFrames(1); EndFrame();
                p.Enabled = true; EndFrame();
                host.RunFrames(1); EndFrame();
                break;
            }
        }
        // Compares the groups as a list, so a missing or extra group fails as well as a wrong
        // call. Trim drops the spaces around the bars.
        Assert.Equal(expected.Split('|').Select(f => f.Trim()), frames);
    }

    [Fact]
    public void Activation_cascades_parent_first_and_skips_children_that_are_inactive_themselves()
    {
        var journal = new List<string>();
        var root = new SceneObject("root", active: false);
        var child = new SceneObject("child", root);
        var hidden = new SceneObject("hidden", root, active: false);
        root.AddComponent(new Probe { Label = "R", Journal = journal });
        child.AddComponent(new Probe { Label = "C", Journal = journal });
        hidden.AddComponent(new Probe { Label = "H", Journal = journal });

        // The root finishes both Awake and OnEnable before its child begins. The hidden object
        // keeps its own inactive flag, so H never appears.
        root.SetActive(true);
        Assert.Equal("R.Awake R.OnEnable C.Awake C.OnEnable", string.Join(" ", journal));
        Assert.False(hidden.ActiveInHierarchy);

        journal.Clear();
        root.SetActive(false);
        Assert.Equal("R.OnDisable C.OnDisable", string.Join(" ", journal));
        // ActiveSelf is the object's own flag and is untouched by the parent. ActiveInHierarchy
        // also needs the ancestors to be active.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables()
    {
        var journal = new List<string>();
        var parent = new SceneObject("parent", active: false);
        var p = new SceneObject("o").AddComponent(new Probe { Journal = journal });
        // Drops the Awake and OnEnable that adding the probe has just recorded, so only the effect
        // of the move remains.
        journal.Clear();
        p.Transform.SetParent(parent.Transform);
        Assert.Equal("P.OnDisable", string.Join(" ", journal));
    }

    [Fact]
    public void Destroyed_objects_test_as_absent_and_leave_their_parent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var probe = child.AddComponent<Probe>();
        SceneObject.Destroy(child);
        Assert.True(child != null, "still there until the end of the frame");
        host.RunFrames(1);
        // The variable still holds a reference; the engine's own equality makes a destroyed object
        // compare equal to null. A check by reference, such as Assert.Null, would not see this.
        Assert.True(child == null);
        Assert.True(probe == null);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Delayed_destroy_waits_in_scaled_time()
    {
        var o = new SceneObject("o");
        // Only scaled time counts: 0.4 s pass, then a second at scale 0 adds nothing, then 0.2 s
        // more make 0.6 and pass the 0.5 limit.
        SceneObject.Destroy(o, 0.5f);
        host.RunSeconds(0.4f);
        Assert.False(o.IsDestroyed);
        Time.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.False(o.IsDestroyed);
        Time.TimeScale = 1f;
        host.RunSeconds(0.2f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Template_wiring_is_in_place_before_awake()
    {
        string? seenInAwake = null;
        var prefab = new Prefab("thing", () =>
        {
            var root = new SceneObject("thing");
            // Value and OnAwake are set after AddComponent returns, so Awake has to wait until the
            // factory is done. Were it called at once, OnAwake would still be null and seenInAwake
            // would stay null.
            var w = root.AddComponent<Wired>();
            w.Value = "wired";
            w.OnAwake = v => seenInAwake = v;
            return root;
        });
        var made = prefab.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("wired", seenInAwake);
        Assert.True(made.ActiveInHierarchy);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Physics_steps_follow_scaled_time(float scale, int expectedSteps)
    {
        var p = new SceneObject("o").AddComponent<Probe>();
        Time.TimeScale = scale;
        host.RunFrames(60);
        // One step fewer is accepted, since summed frame times may fall just short of the last
        // step. Update ignores the scale and runs once in each of the 60 frames.
        Assert.InRange(p.FixedUpdates, expectedSteps - 1, expectedSteps);
        Assert.Equal(60, p.Updates);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        // With rethrowing off, the exception goes to the log instead of ending the test.
        host.Runtime.RethrowComponentErrors = false;
        new SceneObject("bad").AddComponent<Throws>();
        var good = new SceneObject("good").AddComponent<Probe>();
        host.RunFrames(2);
        Assert.Equal(2, good.Updates);
        Assert.Contains(host.Log.Messages(LogLevel.Error), m => m.Contains("Throws.Update failed"));
    }

    [Fact]
    public void Messages_reach_every_component_with_the_method()
    {
        var o = new SceneObject("o");
        var a = o.AddComponent<Wired>();
        var b = o.AddComponent<Wired>();
        o.SendMessage("Receive", "hi");
        // A name that no component has is passed over without an exception.
        o.SendMessage("NoSuchMethod");
        Assert.Equal("hi", a.Value);
        Assert.Equal("hi", b.Value);
    }

    sealed class Wired : Behaviour
    {
        public string Value = "";
        public Action<string>? OnAwake;
        protected override void Awake() => OnAwake?.Invoke(Value);
        void Receive(string text) => Value = text;
    }

    sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
