/*
 * Tests prefabs whose copies are built before they are needed. Template wraps a factory that
 * numbers each copy and gives its child a probe, so copy names show which build was handed out and
 * the journal shows when it woke. BuildAhead runs the factory early, and Instantiate takes those
 * copies first and calls the factory once they are used up.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

/// <summary>Templates with copies built ahead: asleep until handed out, then placed and woken as a fresh copy is.</summary>
[Collection("Statics")]
public class PrefabTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = [];
    int built;

    public void Dispose() => host.Dispose();

    Prefab Template(bool active = true) => new("thing", () =>
    {
        var root = new SceneObject($"thing {++built}", active: active);
        // The probe sits on a child, so a journal entry also shows that waking reaches below the
        // root.
        new SceneObject("part", root).AddComponent(new Probe { Label = root.Name, Journal = journal });
        return root;
    });

    [Fact]
    public void Copies_built_ahead_sleep_until_handed_out_in_order_then_wake_placed_like_fresh_ones()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5f, 0f, 0f);
        var template = Template();

        template.BuildAhead(2);
        // Even a whole frame must not wake the stored copies.
        host.RunFrames(1);
        Assert.Equal(2, built);
        Assert.Empty(journal);

        var first = template.Instantiate(new Vector3(1f, 2f, 3f), Quaternion.Identity, parent);
        Assert.Equal("thing 1", first.Name);
        Assert.Equal(["thing 1.Awake", "thing 1.OnEnable"], journal);
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(parent, first.Transform.Parent);
        // The parent stands at x = 5, so the position given to Instantiate is a world position;
        // taken as local it would end at x = 6.
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);
        host.RunFrames(1);
        Assert.Contains("thing 1.Start", journal);

        Assert.Equal("thing 2", template.Instantiate().Name);
        // Only "thing 2" was left in store, so this call has to build a third copy.
        Assert.Equal("thing 3", template.Instantiate().Name);
        Assert.Equal(3, built);
        Assert.Equal(0, template.BuiltAhead);
    }

    [Fact]
    public void A_copy_the_factory_leaves_inactive_is_handed_out_inactive()
    {
        var template = Template(active: false);
        template.BuildAhead(1);

        var copy = template.Instantiate();

        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal);
    }

    [Fact]
    public void Copies_that_went_with_their_scene_are_not_handed_out()
    {
        Scenes.Register("next", _ => { });
        var template = Template();
        template.BuildAhead(2);

        host.LoadScene("next");
        var copy = template.Instantiate();

        // Copies 1 and 2 went with the old scene, so the factory runs a third time.
        Assert.Equal("thing 3", copy.Name);
        Assert.False(copy.IsDestroyed);
    }
}
