/*
 * Places blocks, lamps and emitters in a headless scene and checks what the render plan picks for
 * one camera, and in which order. Build runs the whole path: the batcher takes in the world's
 * static meshes, then the plan is made from world, batcher and camera together. Tests change the
 * scene or the quality level first and build afterwards, since the lists and counts they read come
 * from the latest build. The quality level is shared by the whole process, so Dispose puts it
 * back.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Statics")]
public class RenderPlanTests : IDisposable
{
    static readonly Mesh Box = Primitives.Box();

    readonly HeadlessHost host = new();
    readonly StaticBatcher batcher = new();
    readonly RenderPlan plan = new();
    readonly Camera camera;

    public RenderPlanTests()
    {
        // At the origin looking along +Z.
        camera = new SceneObject("Eye").AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = 100f });
    }

    public void Dispose()
    {
        // Tests that set no level rely on the default one, which has to admit two point lights for
        // the light order tests to pass.
        QualitySettings.SetLevel(QualitySettings.DefaultLevel);
        host.Dispose();
    }

    /// <summary>
    /// The batcher is refreshed before the plan reads it; the other way round, static blocks added
    /// since the last build would be missing from the plan.
    /// </summary>
    void Build()
    {
        var world = host.Runtime.Service<RenderWorld>();
        batcher.Refresh(world);
        plan.Build(world, batcher, camera);
    }

    /// <summary>
    /// A colour with alpha below 1 lands the block in the transparent list, otherwise it goes in
    /// the opaque one.
    /// </summary>
    static MeshRenderer Block(Vector3 at, Color color, bool isStatic = false, int layer = 0)
    {
        var o = new SceneObject("Block") { Layer = layer };
        o.Transform.Position = at;
        return o.AddComponent(new MeshRenderer { Mesh = Box, Material = new Material("Block", color), IsStatic = isStatic });
    }

    /// <summary>
    /// The lamp hangs 3 above the view axis, so with a range of 10 it touches the axis up to about
    /// 9.5 either side of z (the root of 100 - 9).
    /// </summary>
    static Light Lamp(float z, float intensity = 1f, bool isStatic = false)
    {
        var o = new SceneObject("Lamp");
        o.Transform.Position = new Vector3(0f, 3f, z);
        return o.AddComponent(new Light { Type = LightType.Point, Range = 10f, Intensity = intensity, IsStatic = isStatic });
    }

    /// <summary>
    /// At depth 10 a 60 degree view reaches about 5.8 above its axis, so x = 40 is far off to the
    /// side. The last two cases straddle the far plane at 100: a box centred on 99 is still drawn,
    /// one centred on 102 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 0f, 99f, true)]
    [InlineData(0f, 0f, 102f, false)]
    public void Only_what_is_in_view_is_drawn(float x, float y, float z, bool drawn)
    {
        Block(new Vector3(x, y, z), Color.Gray);
        Block(new Vector3(x, y, z), Color.Gray, isStatic: true);

        Build();

        // The moving block and the static one come to the plan by different ways, so 2 or 0 shows
        // that both are culled alike.
        Assert.Equal(drawn ? 2 : 0, plan.Opaque.Count);
    }

    [Fact]
    public void A_lower_quality_level_draws_less_far()
    {
        // At 50 the block is well within the camera's far plane of 100, so it is the quality level
        // that drops it.
        Block(new Vector3(0f, 0f, 50f), Color.Gray);

        QualitySettings.SetLevel(0);
        Build();
        Assert.Empty(plan.Opaque);

        QualitySettings.SetLevel(4);
        Build();
        Assert.Single(plan.Opaque);
    }

    [Fact]
    public void The_culling_mask_picks_layers()
    {
        Block(new Vector3(0f, 0f, 10f), Color.Gray, layer: 8);
        var gun = Block(new Vector3(0f, 0f, 1f), Color.Gray, layer: 9);
        // The mask holds one bit per layer number: 1 << 9 lets layer 9 through and stops layer 8.
        camera.CullingMask = 1 << 9;

        Build();

        Assert.Single(plan.Opaque);
        Assert.Same(gun.Mesh, plan.Opaque[0].Mesh);
    }

    [Fact]
    public void See_through_meshes_come_after_the_opaque_ones_farthest_first()
    {
        // Made in the order 5, 20, 10, so neither creation order nor nearest first would give the
        // expected 20, 10, 5.
        Block(new Vector3(0f, 0f, 5f), Color.Red.WithAlpha(0.5f));
        Block(new Vector3(0f, 0f, 20f), Color.Green.WithAlpha(0.5f));
        Block(new Vector3(0f, 0f, 10f), Color.Blue.WithAlpha(0.5f));
        Block(new Vector3(0f, 0f, 7f), Color.Gray, isStatic: true);

        Build();

        Assert.Single(plan.Opaque);
        // Alpha is put back to 1 so that the half-clear colours compare equal to the plain named
        // ones.
        Assert.Equal([Color.Green, Color.Blue, Color.Red], plan.Transparent.Select(i => i.Color with { A = 1f }));
    }

    [Fact]
    public void The_nearest_lit_point_lights_up_to_the_quality_limit_light_the_view()
    {
        var far = Lamp(40f);
        var near = Lamp(5f);
        // This lamp with no intensity and the disabled one at z = 1 are nearer than the rest, and
        // would use up both places at level 2 if they were counted.
        Lamp(2f, intensity: 0f);
        var middle = Lamp(20f);
        Lamp(1f).Enabled = false;
        QualitySettings.SetLevel(2);

        Build();

        Assert.Equal(2, plan.PointLightCount);
        Assert.Same(near, plan.PointLightAt(0));
        Assert.Same(middle, plan.PointLightAt(1));

        QualitySettings.SetLevel(4);
        Build();
        Assert.Equal([near, middle, far], Enumerable.Range(0, plan.PointLightCount).Select(plan.PointLightAt));

        QualitySettings.SetLevel(0);
        Build();
        Assert.Equal(0, plan.PointLightCount);
    }

    [Fact]
    public void A_narrow_view_takes_the_lamps_by_what_it_sees_not_the_nearer_ones_beside_or_behind_it()
    {
        // A scope's view down +Z: two lamps by the eye, one behind it, and the one by the far man.
        camera.FieldOfView = 3f;
        // A 3 degree view is only about 1.3 to each side of its axis vertically at depth 50. This
        // lamp is some 15 from the axis with a range of 10, so its light never enters the view,
        // and the one at z = -12 ends short of the eye.
        Lamp(5f).Transform.Position = new Vector3(15f, 3f, 5f);
        Lamp(-12f);
        var byTheMan = Lamp(50f);
        byTheMan.Transform.Position = new Vector3(0f, 1f, 50f);
        QualitySettings.SetLevel(2);

        Build();

        Assert.Equal([byTheMan], Enumerable.Range(0, plan.PointLightCount).Select(plan.PointLightAt));
    }

    [Fact]
    public void A_street_lamp_counts_only_with_something_moving_in_its_reach()
    {
        // Its light is in the scenery's corners already: by an empty kerb it would push out the lamp by the walker.
        Lamp(5f, isStatic: true);
        Block(new Vector3(0f, 0f, 6f), Color.Gray, isStatic: true);
        var byTheWalker = Lamp(40f, isStatic: true);
        Block(new Vector3(1f, 0f, 40f), Color.Blue);
        // Level 2 has room for two lamps, so the lamp at z = 5 is left out for lighting nothing
        // that moves, not for want of a place.
        QualitySettings.SetLevel(2);

        Build();

        // The walker is about 3.2 from the lamp at z = 40, within its range of 10, and about 35
        // from the other.
        Assert.Equal([byTheWalker], Enumerable.Range(0, plan.PointLightCount).Select(plan.PointLightAt));
    }

    [Fact]
    public void A_light_that_leaves_the_scenery_alone_lights_only_what_moves()
    {
        var flash = Lamp(4f);
        var mansOwn = Lamp(6f);
        mansOwn.LightsScenery = false;
        Block(new Vector3(0f, 0f, 8f), Color.Gray, isStatic: true);

        Build();

        // Both lamps are in the plan's list, but the unbaked count, which is what applies to
        // scenery, takes in the flash alone.
        Assert.Equal([flash, mansOwn], Enumerable.Range(0, plan.PointLightCount).Select(plan.PointLightAt));
        Assert.Equal(1, plan.UnbakedPointLightCount);
    }

    [Fact]
    public void Lights_not_baked_into_the_scenery_come_first_and_only_they_count_for_it()
    {
        var street = Lamp(5f, isStatic: true);
        var flash = Lamp(30f);
        var scenery = Block(new Vector3(0f, 0f, 8f), Color.Gray, isStatic: true);
        var walker = Block(new Vector3(1f, 0f, 8f), Color.Blue);

        Build();

        // The flash is at 30 and the street lamp at 5, so being unbaked outranks being near.
        Assert.Equal([flash, street], Enumerable.Range(0, plan.PointLightCount).Select(plan.PointLightAt));
        Assert.Equal(1, plan.UnbakedPointLightCount);
        var batch = plan.Opaque.Single(i => i.LampsBaked);
        var person = plan.Opaque.Single(i => !i.LampsBaked);
        Assert.Same(walker.Mesh, person.Mesh);
        // The street lamp reaches both; the scenery has it baked in, and the flash is too far from either.
        Assert.True(plan.PointLightReaches(batch.Bounds));
        // The block is about 4.2 from the street lamp but 22 from the flash, so leaving baked
        // lamps out turns the answer to no.
        Assert.False(plan.PointLightReaches(batch.Bounds, unbakedOnly: true));
        Assert.True(plan.PointLightReaches(person.Bounds));
        // From here the flash is about 3.2 from the static block, inside its range of 10, so an
        // unbaked light now reaches the scenery.
        flash.Transform.Position = new Vector3(0f, 3f, 9f);
        Build();
        Assert.True(plan.PointLightReaches(plan.Opaque.Single(i => i.LampsBaked).Bounds, unbakedOnly: true));
        Assert.NotNull(scenery.Mesh);
    }

    [Fact]
    public void Emitters_with_live_particles_are_drawn_farthest_first()
    {
        ParticleEmitter At(float z)
        {
            var o = new SceneObject("Smoke");
            o.Transform.Position = new Vector3(0f, 0f, z);
            // With PlayOnAwake off, particles come only from the Emit calls below, so the emitter
            // at z = 10 stays empty and must not be listed.
            return o.AddComponent(new ParticleEmitter { PlayOnAwake = false });
        }
        var near = At(3f);
        var far = At(30f);
        At(10f);
        near.Emit(1);
        far.Emit(1);

        Build();

        Assert.Equal(2, plan.EmitterCount);
        Assert.Same(far, plan.EmitterAt(0));
        Assert.Same(near, plan.EmitterAt(1));
    }
}
