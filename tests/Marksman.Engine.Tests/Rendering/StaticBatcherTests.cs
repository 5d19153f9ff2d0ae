/*
 * Checks how static renderers are merged into batches, which ones stay dynamic, and how little is
 * rebuilt when the scene changes. A test places blocks, calls Refresh on the shared batcher,
 * changes something, refreshes again, and compares batches and mesh references. A mesh that is the
 * same object as before shows that its batch was left alone, and a different object shows a
 * rebuild. Changes take effect at the next Refresh, so an assertion made before it would see the
 * old state.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Statics")]
public class StaticBatcherTests : IDisposable
{
    static readonly Mesh Box = Primitives.Box();
    static readonly Color Brick = Color.FromHex("#A05A4A");
    static readonly Color Stone = Color.FromHex("#9A9A96");

    readonly HeadlessHost host = new();
    /// <summary>
    /// With chunks of 100 units, z = 20 and z = 150 fall into different chunks, which the merging
    /// tests count on.
    /// </summary>
    readonly StaticBatcher batcher = new(chunkSize: 100f);

    RenderWorld World => host.Runtime.Service<RenderWorld>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A given material wins and the colour argument is then ignored. Without one, each block gets
    /// its own Material instance, so blocks that merge do so by equal look and not by sharing a
    /// material.
    /// </summary>
    static MeshRenderer Block(Vector3 at, Color color, bool isStatic = true, Material? material = null)
    {
        var o = new SceneObject("Block");
        o.Transform.Position = at;
        return o.AddComponent(new MeshRenderer { Mesh = Box, Material = material ?? new Material("Block", color), IsStatic = isStatic });
    }

    /// <summary>
    /// Searches the batches for the renderer by reference and throws if it is in none, so calling
    /// it also asserts that the renderer is merged. Call it again after a Refresh, as a renderer
    /// may have changed batch.
    /// </summary>
    StaticBatch BatchOf(MeshRenderer r)
    {
        foreach (var b in batcher.Batches)
            for (int i = 0; i < b.MemberCount; i++)
                if (ReferenceEquals(b.MemberAt(i), r)) return b;
        throw new Xunit.Sdk.XunitException("the renderer is in no batch");
    }

    [Fact]
    public void Static_renderers_merge_by_colour_and_chunk_and_the_rest_stay_dynamic()
    {
        var a = Block(new Vector3(1f, 0f, 1f), Brick);
        var b = Block(new Vector3(5f, 0f, 20f), Brick);
        var far = Block(new Vector3(5f, 0f, 150f), Brick);
        var stone = Block(new Vector3(2f, 0f, 2f), Stone);
        var moving = Block(new Vector3(3f, 0f, 3f), Brick, isStatic: false);

        batcher.Refresh(World);

        // The three batches are a with b, the brick block in the next chunk at z = 150, and the
        // stone block.
        Assert.Equal(3, batcher.Batches.Count);
        Assert.Same(BatchOf(a), BatchOf(b));
        Assert.NotSame(BatchOf(a), BatchOf(far));
        Assert.NotSame(BatchOf(a), BatchOf(stone));
        Assert.Equal([moving], batcher.Dynamic);
        var merged = BatchOf(a);
        Assert.Equal(2 * Box.Vertices.Length, merged.Mesh.Vertices.Length);
        // Bounds come from the members' world positions: the box at (1, 0, 1) starts at 0.5 on x
        // and z, and the one at (5, 0, 20) ends at 5.5 and 20.5.
        Assert.Equal(new Vector3(0.5f, -0.5f, 0.5f), merged.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 0.5f, 20.5f), merged.Bounds.Max);
        Assert.Equal(Brick, merged.Color);
    }

    [Fact]
    public void Static_lamps_are_baked_into_the_lit_batches_they_reach_and_baked_again_when_they_change()
    {
        var block = Block(Vector3.Zero, Brick);
        var glass = Block(new Vector3(1f, 0f, 0f), Stone, material: new Material("Lamp glass", Stone) { Lit = false });
        var lampObject = new SceneObject("Street lamp");
        lampObject.Transform.Position = new Vector3(0f, 3f, 0f);
        var lamp = lampObject.AddComponent(new Light { Type = LightType.Point, Range = 10f, IsStatic = true });
        // This light is not static and sits at the origin, close to both blocks, so any baked
        // light left once the lamp is gone would have come from it.
        new SceneObject("Muzzle flash").AddComponent(new Light { Type = LightType.Point, Range = 10f });

        batcher.Refresh(World);
        // Finds a vertex that faces up towards the lamp. The same index is used after the second
        // bake, which relies on the rebuilt mesh keeping its vertex order.
        var top = Array.FindIndex(BatchOf(block).Mesh.Normals, n => n == Vector3.UnitY);
        Assert.True(BatchOf(block).Mesh.BakedLight![top].X > 0.3f, "the lamp above lights the block's top");
        // Unlit materials take no light, so their batch carries no baked light even though the
        // lamp is in range.
        Assert.Null(BatchOf(glass).Mesh.BakedLight);

        lamp.Intensity = 2f;
        batcher.Refresh(World);
        // Doubling the intensity doubles the bound from 0.3 to 0.6, and it shows that a lamp's
        // change alone makes the batch bake again.
        Assert.True(BatchOf(block).Mesh.BakedLight![top].X > 0.6f, "a brighter lamp is baked again");

        // At 50 units the lamp is past its range of 10, and a batch that no static lamp reaches
        // has null baked light, not an array of zeros.
        lampObject.Transform.Position = new Vector3(50f, 3f, 0f);
        batcher.Refresh(World);
        Assert.Null(BatchOf(block).Mesh.BakedLight);

        // Only static lights are baked: the flash stays for the renderer to light per pixel.
        lampObject.Transform.Position = new Vector3(0f, 3f, 0f);
        // The lamp is back in reach but disabled, so the null below comes from the disabling and
        // not from distance.
        lamp.Enabled = false;
        batcher.Refresh(World);
        Assert.Null(BatchOf(block).Mesh.BakedLight);
    }

    [Fact]
    public void See_through_skinned_flattened_and_meshless_renderers_are_never_merged()
    {
        var glass = Block(Vector3.Zero, Brick.WithAlpha(0.5f));
        // The colour is opaque here, so additive blending alone must keep the renderer out of a
        // batch.
        var glow = Block(Vector3.Zero, Brick, material: new Material("Glow", Brick) { Blending = Blending.Additive });
        var body = new SceneObject("Body").AddComponent(new SkinnedMeshRenderer { Mesh = Box, Material = new Material("Skin", Brick), IsStatic = true });
        var flat = Block(Vector3.Zero, Brick);
        // A zero scale on y flattens the box to a plane, which must keep it out of the merge
        // although it is static and opaque.
        flat.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        var empty = new SceneObject("Empty").AddComponent(new MeshRenderer { Material = new Material("x", Brick), IsStatic = true });

        batcher.Refresh(World);

        Assert.Empty(batcher.Batches);
        // The dynamic list is compared in order, so renderers must appear in the order they were
        // added.
        Assert.Equal([glass, glow, body, flat, empty], batcher.Dynamic);
    }

    [Fact]
    public void Lit_and_unlit_or_different_layers_of_one_colour_merge_apart()
    {
        // The three blocks share position and colour, so what parts them is the lit flag for the
        // second and the layer for the third.
        Block(Vector3.Zero, Brick);
        Block(Vector3.Zero, Brick, material: new Material("Unlit", Brick) { Lit = false });
        Block(Vector3.Zero, Brick).SceneObject.Layer = 9;

        batcher.Refresh(World);

        Assert.Equal(3, batcher.Batches.Count);
    }

    [Fact]
    public void A_static_object_that_moves_leaves_the_merge_and_only_its_batch_is_rebuilt()
    {
        var a = Block(new Vector3(1f, 0f, 1f), Brick);
        var b = Block(new Vector3(2f, 0f, 2f), Brick);
        var stone = Block(new Vector3(3f, 0f, 3f), Stone);
        batcher.Refresh(World);
        var stoneMesh = BatchOf(stone).Mesh;
        var brickMesh = BatchOf(a).Mesh;

        // Moving up by 5 keeps b in the same chunk, so it leaves because it moved and not because
        // its chunk changed.
        b.Transform.Position = new Vector3(2f, 5f, 2f);
        batcher.Refresh(World);

        Assert.Equal([b], batcher.Dynamic);
        Assert.Equal(1, BatchOf(a).MemberCount);
        // The brick batch lost a member and needs a new mesh, while the stone batch next to it
        // must keep the very same mesh object.
        Assert.NotSame(brickMesh, BatchOf(a).Mesh);
        Assert.Same(stoneMesh, BatchOf(stone).Mesh);

        // Going back to the old place does not merge it again: a static object that has moved once
        // stays dynamic.
        b.Transform.Position = new Vector3(2f, 0f, 2f);
        batcher.Refresh(World);
        Assert.Equal([b], batcher.Dynamic);
    }

    [Fact]
    public void Disabling_a_static_object_rebuilds_its_batch_and_enabling_brings_it_back()
    {
        var a = Block(new Vector3(1f, 0f, 1f), Brick);
        var b = Block(new Vector3(2f, 0f, 2f), Brick);
        batcher.Refresh(World);

        b.SceneObject.SetActive(false);
        batcher.Refresh(World);
        Assert.Equal(1, BatchOf(a).MemberCount);
        // An inactive renderer is in neither list, unlike a moved one, which turns dynamic.
        Assert.Empty(batcher.Dynamic);

        b.SceneObject.SetActive(true);
        batcher.Refresh(World);
        // Being switched off and on is not a move, so the block goes back into the batch it came
        // from.
        Assert.Same(BatchOf(a), BatchOf(b));
        Assert.Equal(2, BatchOf(a).MemberCount);
    }

    [Fact]
    public void The_last_member_leaving_removes_its_batch()
    {
        var a = Block(Vector3.Zero, Brick);
        batcher.Refresh(World);

        // Immediate destruction takes the object out before the next Refresh, which must then drop
        // the empty batch instead of keeping one with no members.
        SceneObject.DestroyImmediate(a.SceneObject);
        batcher.Refresh(World);

        Assert.Empty(batcher.Batches);
    }

    [Fact]
    public void Dynamic_renderers_coming_and_going_leave_the_merged_meshes_alone()
    {
        var a = Block(Vector3.Zero, Brick);
        var flash = Block(Vector3.Zero, Color.White, isStatic: false);
        batcher.Refresh(World);
        var mesh = BatchOf(a).Mesh;

        // Two refreshes, one with the flash gone and one with it back, must both leave the merged
        // mesh as the same object.
        flash.Enabled = false;
        batcher.Refresh(World);
        flash.Enabled = true;
        batcher.Refresh(World);

        Assert.Same(mesh, BatchOf(a).Mesh);
        Assert.Equal([flash], batcher.Dynamic);
    }

    [Fact]
    public void A_new_colour_on_a_merged_material_moves_it_to_that_colours_batch()
    {
        var a = Block(Vector3.Zero, Brick);
        var b = Block(Vector3.Zero, Stone);
        batcher.Refresh(World);

        // The renderer's material object stays the same and just its colour changes, so the
        // batcher has to compare the colour and not the reference. The brick batch loses its sole
        // member and goes, leaving one batch.
        a.Material!.Color = Stone;
        batcher.Refresh(World);

        Assert.Single(batcher.Batches);
        Assert.Same(BatchOf(a), BatchOf(b));
        Assert.Equal(Stone, BatchOf(a).Color);
    }

    [Theory]
    [InlineData("tint")]
    [InlineData("unlit")]
    [InlineData("additive")]
    public void A_merged_material_that_changes_its_look_in_place_leaves_its_batch(string change)
    {
        var a = Block(Vector3.Zero, Brick);
        // A second material with an equal look joins the same batch, so editing it later affects b
        // and not a.
        var b = Block(Vector3.Zero, Brick, material: new Material("Other brick", Brick));
        batcher.Refresh(World);
        Assert.Same(BatchOf(a), BatchOf(b));

        var material = b.Material!;
        if (change == "tint") material.SetColor(Material.TintColor, Stone);
        else if (change == "unlit") material.Lit = false;
        else material.Blending = Blending.Additive;
        batcher.Refresh(World);

        Assert.Equal(1, BatchOf(a).MemberCount);
        // Additive blending cannot be merged, so b turns dynamic. With a tint or unlit it moves to
        // another batch, which BatchOf proves by not throwing.
        if (change == "additive") Assert.Equal([b], batcher.Dynamic);
        else Assert.NotSame(BatchOf(a), BatchOf(b));
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("mesh edited")]
    [InlineData("mesh swapped")]
    [InlineData("no longer static")]
    [InlineData("layer")]
    public void A_change_to_what_a_member_was_baked_from_is_seen_after_quiet_frames(string change)
    {
        var a = Block(new Vector3(1f, 0f, 1f), Brick);
        var parent = new SceneObject("Shop");
        var b = Block(new Vector3(2f, 0f, 2f), Brick);
        b.Transform.SetParent(parent.Transform, true);
        // The block gets a mesh of its own, because editing the shared Box would change a, and
        // other tests too.
        var mesh = Primitives.Box();
        b.Mesh = mesh;
        batcher.Refresh(World);
        var merged = BatchOf(a).Mesh;
        // Two refreshes with nothing changed must keep the mesh, and the change that follows must
        // still be noticed after them.
        batcher.Refresh(World);
        batcher.Refresh(World);
        Assert.Same(merged, BatchOf(a).Mesh);

        switch (change)
        {
            case "parent moved": parent.Transform.Position = new Vector3(0f, 3f, 0f); break;
            case "mesh edited":
                mesh.Vertices[0] += Vector3.UnitY;
                // The vertex is written straight into the array, so MarkChanged is what tells
                // others that the mesh was edited.
                mesh.MarkChanged();
                break;
            // The new box has the same shape as the old one, yet a different mesh object is enough
            // to cause a rebuild.
            case "mesh swapped": b.Mesh = Primitives.Box(); break;
            case "no longer static": b.IsStatic = false; break;
            case "layer": b.SceneObject.Layer = 5; break;
        }
        batcher.Refresh(World);

        // Whichever way b changes, the batch it shared with a has to be rebuilt. Just the moved
        // and the no longer static cases also put b in the dynamic list.
        Assert.NotSame(merged, BatchOf(a).Mesh);
        if (change is "parent moved" or "no longer static") Assert.Equal([b], batcher.Dynamic);
    }

    [Fact]
    public void Each_refresh_tells_how_many_renderers_it_merged_afresh()
    {
        var a = Block(new Vector3(1f, 0f, 1f), Brick);
        Block(new Vector3(2f, 0f, 2f), Brick);
        Block(new Vector3(3f, 0f, 150f), Brick);

        batcher.Refresh(World);
        // The first refresh merges the three blocks into two batches, the second finds nothing to
        // do, so the counts are 3 and then 0.
        Assert.Equal(3, batcher.MergedLastRefresh);
        batcher.Refresh(World);
        Assert.Equal(0, batcher.MergedLastRefresh);

        // The one moved leaves; only the other member of its batch is merged again.
        a.Transform.Position = new Vector3(1f, 4f, 1f);
        batcher.Refresh(World);
        Assert.Equal(1, batcher.MergedLastRefresh);
    }

    [Fact]
    public void A_group_too_big_for_one_mesh_is_split()
    {
        var big = Primitives.Sphere(segments: 100, rings: 100);
        int perMesh = big.Vertices.Length;
        // Integer division plus one gives the smallest count that overflows one batch. If the
        // limit were 1000 and a mesh had 300 vertices, 3 + 1 = 4 meshes would make 1200, so three
        // fit and one spills over.
        int count = StaticBatcher.MaxBatchVertices / perMesh + 1;
        var material = new Material("Dome", Brick);
        for (int i = 0; i < count; i++)
            new SceneObject("Dome").AddComponent(new MeshRenderer { Mesh = big, Material = material, IsStatic = true });

        batcher.Refresh(World);

        Assert.Equal(2, batcher.Batches.Count);
        Assert.All(batcher.Batches, b => Assert.True(b.Mesh.Vertices.Length <= StaticBatcher.MaxBatchVertices));
        // The split must lose or repeat no renderer, so the members of the two batches add up to
        // the count.
        Assert.Equal(count, batcher.Batches[0].MemberCount + batcher.Batches[1].MemberCount);
    }
}
