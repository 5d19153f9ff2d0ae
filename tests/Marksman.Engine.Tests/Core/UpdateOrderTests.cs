/*
 * Checks the order in which the engine calls Update and LateUpdate. Small behaviours with
 * different UpdateOrder values add their names to one shared list as they run, and each test steps
 * a headless host and compares that list. Lower orders run first, and a behaviour without the
 * attribute falls between -1 and 5.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

/// <summary>Behaviours run in their declared update order, whatever order they were switched on in.</summary>
[Collection("Statics")]
public class UpdateOrderTests : IDisposable
{
    /// <summary>
    /// Static so that the nested behaviours can reach it. xUnit builds a new instance for each
    /// test, so the constructor empties the list before each one.
    /// </summary>
    static readonly List<string> ran = new();
    readonly HeadlessHost host = new();

    public UpdateOrderTests() => ran.Clear();

    public void Dispose() => host.Dispose();

    [UpdateOrder(-2)]
    sealed class Hand : Behaviour
    {
        protected override void Update() => ran.Add("hand");
        protected override void LateUpdate() => ran.Add("hand.late");
    }

    [UpdateOrder(-1)]
    sealed class Look : Behaviour
    {
        protected override void Update() => ran.Add("look");
    }

    sealed class Unordered : Behaviour
    {
        public string Label = "";
        public Action? OnUpdate;
        protected override void Update()
        {
            ran.Add(Label);
            OnUpdate?.Invoke();
        }
        protected override void LateUpdate() => ran.Add(Label + ".late");
    }

    [UpdateOrder(5)]
    sealed class Hud : Behaviour
    {
        protected override void Update() => ran.Add("hud");
    }

    [Fact]
    public void Input_before_look_before_the_rest_whatever_the_order_they_were_switched_on()
    {
        var rig = new SceneObject("Rig");
        rig.AddComponent<Hud>();
        rig.AddComponent(new Unordered { Label = "first" });
        rig.AddComponent<Look>();
        rig.AddComponent(new Unordered { Label = "second" });
        rig.AddComponent<Hand>();
        host.RunFrames(1);

        // Hud was added first but has order 5, so it comes last, while the two unordered ones keep
        // the order they were added in. The late pass starts only after the whole update pass.
        Assert.Equal(["hand", "look", "first", "second", "hud", "hand.late", "first.late", "second.late"], ran);
    }

    [Fact]
    public void One_switched_on_during_a_pass_runs_from_the_next_in_its_place()
    {
        var rig = new SceneObject("Rig");
        var late = new SceneObject("Late");
        // Switched off before Hand is added, so Hand first becomes active in the middle of the
        // frame, from the other behaviour's callback.
        late.SetActive(false);
        late.AddComponent<Hand>();
        rig.AddComponent(new Unordered { Label = "switch", OnUpdate = () => late.SetActive(true) });
        host.RunFrames(1);
        // Drops the frame that did the switching; only the following one is compared.
        ran.Clear();

        host.RunFrames(1);

        Assert.Equal(["hand", "switch", "hand.late", "switch.late"], ran);
    }
}
