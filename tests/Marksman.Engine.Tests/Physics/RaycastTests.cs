/*
 * Checks ray, sphere and line queries against colliders placed in a headless scene. Each test
 * builds shapes through Build, mostly along +Z from the origin, sends a query through the static
 * physics API and compares the hit with values worked out by hand. The test framework makes a new
 * instance for each test case, so the host is created before the shapes and disposed after the
 * asserts. The shared "Statics" collection keeps its test classes from running in parallel, which
 * matters because the physics API is static.
 */
using System.Numerics;
using Marksman.Engine;
using PhysicsApi = Marksman.Engine.Physics;

namespace Marksman.Engine.Tests.Physics;

[Collection("Statics")]
public class RaycastTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static readonly Vector3 Origin = Vector3.Zero;
    static readonly Vector3 Ahead = Vector3.UnitZ;

    // Shapes at distances along +Z, created in the listed order; the nearest must win whatever the order.
    public static TheoryData<string, string> NearestCases => new()
    {
        { "box@10 sphere@6 capsule@8", "sphere" },
        { "sphere@9 capsule@5 box@7", "capsule" },
        { "capsule@12 sphere@11 box@4", "box" },
        { "box@4 sphere@4.2 capsule@30", "box" },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void Nearest_hit_wins_across_shapes(string layout, string expected)
    {
        foreach (var item in layout.Split(' '))
        {
            // "box@10" gives a centre at z = 10.5 and, with a half depth of 0.5, a near surface at
            // z = 10. The listed number is thus the hit distance itself.
            var parts = item.Split('@');
            // Each shape's near surface is 0.5 before its listed centre distance.
            var at = new Vector3(0f, 0f, float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) + 0.5f);
            // The cast on the first arm gives the switch its common type. All three shapes reach
            // 0.5 towards the ray, so one offset serves them all.
            _ = parts[0] switch
            {
                "box" => (Collider)Build.Box("box", at, Vector3.One),
                "sphere" => Build.Sphere("sphere", at, 0.5f),
                _ => Build.Capsule("capsule", at, 0.5f, 3f),
            };
        }

        Assert.True(PhysicsApi.Raycast(Origin, Ahead, out var hit));

        Assert.Equal(expected, hit.Collider!.Name);
        // Reads the expected distance back from the layout: for "sphere@9 capsule@5 box@7" the
        // capsule entry gives 5. Single throws if a shape is listed twice, so each may appear just
        // once per layout.
        Assert.Equal(float.Parse(layout.Split(' ').Single(s => s.StartsWith(expected)).Split('@')[1], System.Globalization.CultureInfo.InvariantCulture), hit.Distance, 3);
    }

    [Theory]
    [InlineData("all", "near")]
    [InlineData("only 13", "near")]
    [InlineData("except 13", "far")]
    [InlineData("only 0", "far")]
    [InlineData("only 5", null)]
    [InlineData("none", null)]
    public void Layer_masks_exclude_layers(string mask, string? expected)
    {
        // The nearer box is on layer 13 and the farther on layer 0, so getting "far" proves that
        // the ray went on through the masked box.
        Build.Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 13);
        Build.Box("far", new Vector3(0, 0, 9), Vector3.One, layer: 0);
        // "only 0" also lets in layer 1, which holds nothing here, so the mask is tried with two
        // bits. "only 5" matches neither box and must miss.
        int layerMask = mask switch
        {
            "all" => PhysicsApi.AllLayers,
            "only 13" => LayerMask.Of(13),
            "except 13" => LayerMask.Except(13),
            "only 0" => LayerMask.Of(0, 1),
            "only 5" => LayerMask.Of(5),
            _ => LayerMask.None,
        };

        bool found = PhysicsApi.Raycast(Origin, Ahead, out var hit, layerMask: layerMask);

        Assert.Equal(expected != null, found);
        // On a miss the expected name is null, so this also checks that the hit carries no
        // collider.
        Assert.Equal(expected, hit.Collider?.Name);
    }

    [Fact]
    public void Triggers_are_passed_through_unless_asked_for()
    {
        // The trigger's near face is at 2.5 and the wall's at 7.5, so the trigger would win if it
        // counted.
        Build.Box("trigger", new Vector3(0, 0, 3), Vector3.One).IsTrigger = true;
        Build.Box("wall", new Vector3(0, 0, 8), Vector3.One);

        Assert.True(PhysicsApi.Raycast(Origin, Ahead, out var plain));
        Assert.True(PhysicsApi.Raycast(Origin, Ahead, out var withTriggers, hitTriggers: true));

        Assert.Equal("wall", plain.Collider!.Name);
        Assert.Equal("trigger", withTriggers.Collider!.Name);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    public void Switched_off_colliders_are_never_hit_and_return_when_switched_on(string how)
    {
        // The near box hangs under a parent so that one case can switch it off through the
        // hierarchy without touching the box itself.
        var parent = new SceneObject("parent");
        var near = Build.Box("near", new Vector3(0, 0, 4), Vector3.One);
        near.Transform.SetParent(parent.Transform);
        Build.Box("far", new Vector3(0, 0, 9), Vector3.One);

        // Choosing an arm already switches the box off; what comes back is the action that undoes
        // it. The first ray therefore sees the hidden state and the second, after restore, the
        // visible one.
        Action restore = how switch
        {
            "collider disabled" => Toggle(v => near.Enabled = v),
            "object inactive" => Toggle(near.SceneObject.SetActive),
            "parent inactive" => Toggle(parent.SetActive),
            _ => DestroyNow(near.SceneObject),
        };

        PhysicsApi.Raycast(Origin, Ahead, out var hidden);
        Assert.Equal("far", hidden.Collider!.Name);
        restore();
        PhysicsApi.Raycast(Origin, Ahead, out var back);
        // A destroyed object cannot come back, so the far box stays the nearest hit in that case.
        Assert.Equal(how == "object destroyed" ? "far" : "near", back.Collider!.Name);
    }

    /// <summary>
    /// Calls the setter with false at once and hands back a delegate that calls it with true.
    /// </summary>
    static Action Toggle(Action<bool> set)
    {
        set(false);
        return () => set(true);
    }

    /// <summary>
    /// Destroys immediately, since no frame runs before the next ray. The returned action does
    /// nothing, which lets the test call restore in every case.
    /// </summary>
    static Action DestroyNow(SceneObject o)
    {
        SceneObject.DestroyImmediate(o);
        return () => { };
    }

    // A 1x1x1 box scaled (4, 2, 1) and turned 90 degrees right: its local +X face looks at the origin.
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, int, float, Vector2> RotatedScaledBoxHits => new()
    {
        // name, origin, direction, point, normal, face, distance, texture coordinate
        { "front, +X face", new Vector3(0.25f, 0.25f, 0f), Vector3.UnitZ, new Vector3(0.25f, 0.25f, 8f), -Vector3.UnitZ, 2, 8f, new Vector2(0.75f, 0.625f) },
        { "top face from above", new Vector3(0.2f, 10f, 10.25f), -Vector3.UnitY, new Vector3(0.2f, 1f, 10.25f), Vector3.UnitY, 0, 9f, new Vector2(0.4375f, 0.7f) },
        { "side, local +Z face", new Vector3(5f, 0f, 11f), -Vector3.UnitX, new Vector3(0.5f, 0f, 11f), Vector3.UnitX, 4, 4.5f, new Vector2(0.75f, 0.5f) },
        { "slanted into the bottom", new Vector3(0f, -4f, 7f), Vector3.Normalize(new Vector3(0f, 3f, 3f)), new Vector3(0f, -1f, 10f), -Vector3.UnitY, 1, MathF.Sqrt(18f), new Vector2(0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(RotatedScaledBoxHits))]
    public void Hit_on_a_rotated_scaled_box_reports_point_normal_face_distance_and_texture(
        string name, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal, int face, float distance, Vector2 coord)
    {
        // After the turn, the local X extent of 4 lies along world Z, so the box spans z 8 to 12,
        // y -1 to 1 and x -0.5 to 0.5. In the first row the ray meets z = 8 at x = 0.25, y = 0.25,
        // giving the coordinate (0.25 + 0.5) / 1 = 0.75 and (0.25 + 1) / 2 = 0.625.
        var box = Build.Box(name, new Vector3(0, 0, 10), Vector3.One, new Vector3(0, 90, 0), new Vector3(4, 2, 1));

        // The direction is three times unit length on purpose: the distance must still come out in
        // world units, not in multiples of the vector passed in.
        Assert.True(PhysicsApi.Raycast(origin, direction * 3f, out var hit));

        Assert.Same(box, hit.Collider);
        Assert.Same(box.Transform, hit.Transform);
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal);
        Assert.Equal(face, hit.FaceIndex);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(coord.X, hit.TextureCoord.X, 3);
        Assert.Equal(coord.Y, hit.TextureCoord.Y, 3);
    }

    [Fact]
    public void Box_face_and_texture_coordinate_match_the_drawn_box_mesh()
    {
        // Three different edge lengths make a mix-up of axes show in the face or the coordinate.
        var size = new Vector3(2f, 1f, 3f);
        var box = Build.Box("crate", Vector3.Zero, size, new Vector3(10, 35, 5));
        var mesh = Primitives.Box(size);
        // The fixed seed gives the same 200 rays on each run of a given runtime, so a failure can
        // be repeated.
        var random = new Random(7);

        for (int i = 0; i < 200; i++)
        {
            // The target lies within 90% of the half extents, and the start is 10 units away while
            // the farthest corner is only about 1.87 from the centre. Each ray therefore starts
            // outside and must hit.
            var target = box.Transform.TransformPoint(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size * 0.9f);
            var from = target + Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)) * 10f;
            Assert.True(PhysicsApi.Raycast(from, target - from, out var hit));

            // The mesh vertices are in the box's local space, so the world hit point is taken back
            // there before the lookup.
            var local = box.Transform.InverseTransformPoint(hit.Point);
            var (meshFace, meshCoord) = MeshCoordinateAt(mesh, local);
            Assert.Equal(meshFace, hit.FaceIndex);
            Assert.Equal(meshCoord.X, hit.TextureCoord.X, 3);
            Assert.Equal(meshCoord.Y, hit.TextureCoord.Y, 3);
        }
    }

    /// <summary>The face and interpolated texture coordinate of the mesh triangle that holds a surface point.</summary>
    static (int Face, Vector2 Coord) MeshCoordinateAt(Mesh mesh, Vector3 p)
    {
        // Goes through the triangles until one has the point both in its plane and inside its
        // edges, then blends the corner coordinates with barycentric weights.
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Drops triangles whose plane is more than 0.001 from the point; the weights below
            // mean nothing for a point off the plane.
            if (MathF.Abs(Vector3.Dot(p - a, n)) > 1e-3f) continue;
            // This is twice the triangle's area. The weights are ratios of equally doubled areas,
            // so the factor cancels.
            float area = Vector3.Dot(Vector3.Cross(b - a, c - a), n);
            // The weight of a corner is the area spanned by the point and the opposite edge: 1 at
            // the corner, 0 on that edge.
            float wa = Vector3.Dot(Vector3.Cross(c - b, p - b), n) / area;
            float wb = Vector3.Dot(Vector3.Cross(a - c, p - c), n) / area;
            float wc = 1f - wa - wb;
            // The small negative allowance keeps rounding from rejecting a point on the diagonal
            // in both triangles of a face.
            if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f) continue;
            // Dividing by 4 relies on each face owning four consecutive vertices: indices 8 to 11
            // give face 2.
            return (t[i] / 4, mesh.UVs[t[i]] * wa + mesh.UVs[t[i + 1]] * wb + mesh.UVs[t[i + 2]] * wc);
        }
        throw new InvalidOperationException($"{p} is on no face");
    }

    [Theory]
    [InlineData(10f, 0f, 0f, 0f, 0.5f)]       // +X on the equator: longitude 0
    [InlineData(0f, 0f, 10f, 0.25f, 0.5f)]    // +Z: a quarter round
    [InlineData(-10f, 0f, 0f, 0.5f, 0.5f)]    // -X
    [InlineData(0f, 10f, 0f, -1f, 1f)]        // top pole (any longitude)
    [InlineData(0f, -10f, 0f, -1f, 0f)]       // bottom pole
    public void Sphere_texture_coordinate_is_longitude_and_latitude(float x, float y, float z, float u, float v)
    {
        // Rays start 10 from the centre of a radius-1 ball and aim at the centre, so each distance
        // is 10 - 1 = 9.
        var sphere = Build.Sphere("ball", Vector3.Zero, 1f);
        var from = new Vector3(x, y, z);

        Assert.True(PhysicsApi.Raycast(from, -from, out var hit));

        Assert.Equal(-1, hit.FaceIndex);
        AssertNear(Vector3.Normalize(from), hit.Normal);
        Assert.Equal(9f, hit.Distance, 4);
        // A negative u marks the poles, where every longitude meets and no single value can be
        // expected.
        if (u >= 0f) Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
        Assert.Same(sphere, hit.Collider);
    }

    // A capsule of radius 0.5 and height 3 along the listed axis, centred at (0, 0, 10).
    [Theory]
    [InlineData(1, 0f, 0f, 0f, 0f, 0f, 1f, 9.5f)]           // upright, ray at its side
    [InlineData(1, 0f, 1.4f, 0f, 0f, 0f, 1f, 9.7f)]         // upright, ray through its top cap
    [InlineData(2, 0f, 0f, 0f, 0f, 0f, 1f, 8.5f)]           // lying along Z: meets its round end
    [InlineData(0, 0f, 0f, 0f, 0f, 0f, 1f, 9.5f)]           // lying along X
    [InlineData(0, -5f, 0f, 10f, 1f, 0f, 0f, 3.5f)]         // along X, ray down its axis
    public void Capsule_is_hit_on_its_side_and_its_round_ends(int direction, float ox, float oy, float oz, float dx, float dy, float dz, float distance)
    {
        // The height of 3 includes the round ends, so the cap centres sit 1 from the middle. The
        // ray at y = 1.4 passes 0.4 above the top one and meets the cap sqrt(0.25 - 0.16) = 0.3
        // before z = 10, at 9.7.
        Build.Capsule("capsule", new Vector3(0, 0, 10), 0.5f, 3f, direction);

        bool found = PhysicsApi.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit);

        Assert.True(found);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(-1, hit.FaceIndex);
    }

    [Fact]
    public void Rays_that_start_inside_a_collider_or_stop_short_of_it_miss_it()
    {
        // The origin is inside this box, so the ray has to leave it unreported and go on to the
        // wall at 9.5.
        Build.Box("room", Vector3.Zero, new Vector3(4, 4, 4));
        Build.Box("wall", new Vector3(0, 0, 10), Vector3.One);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Ahead, out var fromInside));
        Assert.Equal("wall", fromInside.Collider!.Name);
        // 9 is half a unit short of the wall's near face.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Ahead, out _, maxDistance: 9f));
        // A zero direction must yield a miss rather than an error.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void RaycastAll_returns_every_hit_nearest_first_and_refills_the_callers_list()
    {
        // Built farthest first, so the expected a, b, c order has to come from sorting by distance
        // and not from creation order.
        Build.Box("c", new Vector3(0, 0, 15), Vector3.One);
        Build.Box("a", new Vector3(0, 0, 5), Vector3.One);
        Build.Sphere("b", new Vector3(0, 0, 10), 0.5f);
        Build.Box("off to the side", new Vector3(5, 0, 7), Vector3.One);
        // Starts with a stale entry; if the call appended instead of refilling, the list would
        // hold four hits.
        var results = new List<RaycastHit> { default };

        // The limit lies just past the near face of "c" at 14.5, so that box still counts.
        int count = PhysicsApi.RaycastAll(Origin, Ahead, results, maxDistance: 14.6f);
        var all = PhysicsApi.RaycastAll(Origin, Ahead);

        Assert.Equal(3, count);
        Assert.Equal(["a", "b", "c"], results.Select(h => h.Collider!.Name));
        Assert.Equal(["a", "b", "c"], all.Select(h => h.Collider!.Name));
        Assert.Equal([4.5f, 9.5f, 14.5f], all.Select(h => MathF.Round(h.Distance, 3)));
    }

    // A unit box at (0, 0, 10); spheres of radius 0.5 sent from the origin.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 9f, 0f, 0f, 9.5f)]        // straight at the face: stops half a unit short
    [InlineData(0.9f, 0f, 0f, 1f, 9.2f, 0.5f, 0f, 9.5f)]  // grazes the +X edge, which the ray alone would miss
    [InlineData(1.1f, 0f, 0f, 1f, -1f, 0f, 0f, 0f)]       // passes beside it
    [InlineData(0f, 0f, 9.2f, 1f, -1f, 0f, 0f, 0f)]       // starts overlapping it: skipped
    public void SphereCast_stops_where_the_sphere_first_touches(float ox, float oy, float oz, float dz, float distance, float px, float py, float pz)
    {
        // The grazing row passes 0.4 beside the edge at x = 0.5, so the centre stops sqrt(0.25 -
        // 0.16) = 0.3 before z = 9.5, at 9.2. At 1.1 the gap is 0.6, more than the radius.
        Build.Box("box", new Vector3(0, 0, 10), Vector3.One);

        bool found = PhysicsApi.SphereCast(new Vector3(ox, oy, oz), 0.5f, new Vector3(0, 0, dz), out var hit, 20f);

        // A negative distance in the data stands for an expected miss.
        Assert.Equal(distance >= 0f, found);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(new Vector3(px, py, pz), hit.Point);
        // The contact point must lie on the surface of the stopped sphere, one radius from its
        // centre.
        Assert.Equal(0.5f, Vector3.Distance(new Vector3(ox, oy, oz) + Vector3.UnitZ * hit.Distance, hit.Point), 3);
    }

    [Theory]
    [InlineData("sphere", 0f, 8.5f, 9f)]            // radius-1 ball: centre stops 1.5 short of the ball's centre
    [InlineData("sphere", 1.2f, 9.1f, 9.4f)]        // off-centre: the centres 1.5 apart, the point on the ball
    [InlineData("capsule", 0f, 9f, 9.5f)]           // upright capsule of radius 0.5
    public void SphereCast_meets_round_shapes_where_the_radii_add_up(string shape, float offsetX, float distance, float pointZ)
    {
        if (shape == "sphere") Build.Sphere(shape, new Vector3(0, 0, 10), 1f);
        else Build.Capsule(shape, new Vector3(0, 0, 10), 0.5f, 3f);
        // With the radii adding up to 1.5, an offset of 1.2 leaves sqrt(2.25 - 1.44) = 0.9 along
        // Z, so the centre stops at 9.1. The point lies 1 / 1.5 of the way from the ball's centre,
        // at z = 10 - 0.6 = 9.4.
        var origin = new Vector3(offsetX, 0f, 0f);

        Assert.True(PhysicsApi.SphereCast(origin, 0.5f, Ahead, out var hit));

        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(pointZ, hit.Point.Z, 3);
        Assert.Equal(0.5f, Vector3.Distance(origin + Ahead * hit.Distance, hit.Point), 3);
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(9.6f, true)]
    [InlineData(9.4f, false)]
    public void Linecast_hits_only_what_lies_between_its_ends(float endZ, bool expected)
    {
        // The near face is at 9.5, so ends at 9.6 and 9.4 test either side of it.
        Build.Box("wall", new Vector3(0, 0, 10), Vector3.One);
        Build.Box("behind", new Vector3(0, 0, 20), Vector3.One);

        bool found = PhysicsApi.Linecast(Origin, new Vector3(0, 0, endZ), out var hit);

        Assert.Equal(expected, found);
        if (found) Assert.Equal("wall", hit.Collider!.Name);
    }

    [Fact]
    public void Moving_a_collider_moves_where_rays_meet_it()
    {
        var box = Build.Box("box", new Vector3(0, 0, 10), Vector3.One);
        PhysicsApi.Raycast(Origin, Ahead, out var before);

        // No frame runs between the change and the next ray, so the query itself has to see the
        // new pose and size. A depth of 3 at z = 6 puts the near face at 4.5.
        box.Transform.Position = new Vector3(0, 0, 6);
        PhysicsApi.Raycast(Origin, Ahead, out var after);
        box.Size = new Vector3(1, 1, 3);
        PhysicsApi.Raycast(Origin, Ahead, out var resized);

        Assert.Equal(9.5f, before.Distance, 4);
        Assert.Equal(5.5f, after.Distance, 4);
        Assert.Equal(4.5f, resized.Distance, 4);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector and not each component.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
