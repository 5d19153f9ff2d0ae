using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

public class LampBakerTests
{
    static readonly BakedLamp StreetLamp = new(new Vector3(0f, 4f, 0f), new Vector3(1.6f, 1.35f, 0.97f), 13f);

    /// <summary>A flat square of pavement, two triangles, facing up.</summary>
    static Mesh Floor(float half) => new("Floor",
        [new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        new Vector2[4], [0, 1, 2, 0, 2, 3]);

    static Mesh BoxAt(Vector3 center, Vector3 size) =>
        Mesh.Merge([Primitives.Box()], [Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center)]);

    /// <summary>The baked light where the mesh's surface passes over (x, z), interpolated across its triangle as GL does.</summary>
    static Vector3 BakedAt(Mesh mesh, float x, float z)
    {
        var p = new Vector2(x, z);
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector2 a = Flat(mesh.Vertices[t[i]]), b = Flat(mesh.Vertices[t[i + 1]]), c = Flat(mesh.Vertices[t[i + 2]]);
            float area = Cross(b - a, c - a);
            float wa = Cross(b - p, c - p) / area, wb = Cross(c - p, a - p) / area, wc = 1f - wa - wb;
            if (wa < -1e-5f || wb < -1e-5f || wc < -1e-5f) continue;
            var l = mesh.BakedLight!;
            return l[t[i]] * wa + l[t[i + 1]] * wb + l[t[i + 2]] * wc;
        }
        throw new Xunit.Sdk.XunitException($"nothing of the mesh over ({x}, {z})");
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void A_lamps_pool_on_a_big_floor_looks_as_when_lit_per_pixel()
    {
        var baked = LampBaker.Bake(Floor(20f), [StreetLamp]);
        MeshAssert.WindingAgreesWithNormals(baked);

        float peak = StreetLamp.LightAt(Vector3.Zero, Vector3.UnitY).X;
        float worst = 0f;
        for (float x = -15f; x <= 15f; x += 0.37f)
            for (float z = -15f; z <= 15f; z += 0.41f)
            {
                var exact = StreetLamp.LightAt(new Vector3(x, 0f, z), Vector3.UnitY);
                worst = MathF.Max(worst, (BakedAt(baked, x, z) - exact).Length());
            }
        // A few per cent of the pool's brightest at worst, right under the lamp; a coarse grid strays by a quarter.
        Assert.True(worst < 0.05f * peak, $"baked light strays {worst:F3} from the exact (peak {peak:F2})");
        Assert.True(baked.Triangles.Length / 3 < 2000, $"{baked.Triangles.Length / 3} triangles for one pool");
    }

    [Fact]
    public void Cutting_keeps_the_surface_its_facing_and_its_edges_whole()
    {
        var box = BoxAt(new Vector3(2f, 2f, 3f), new Vector3(6f, 3f, 5f));
        var baked = LampBaker.Bake(box, [StreetLamp]);

        Assert.True(baked.Triangles.Length > box.Triangles.Length * 4, "the box was not cut");
        MeshAssert.WindingAgreesWithNormals(baked);
        Assert.Equal(MeshAssert.Volume(box), MeshAssert.Volume(baked), 2);
        Assert.Equal(box.Bounds, baked.Bounds);
        AssertNoCornerInsideAnEdge(baked);
    }

    [Fact]
    public void A_face_the_lamp_lights_from_behind_is_cut_only_where_its_neighbours_meet_it()
    {
        // A wall in front of the lamp: its near face takes the pool, its far face stays dark.
        var wall = BoxAt(new Vector3(0f, 2f, 3f), new Vector3(6f, 3f, 1f));
        var baked = LampBaker.Bake(wall, [StreetLamp]);

        AssertNoCornerInsideAnEdge(baked);
        MeshAssert.WindingAgreesWithNormals(baked);
        Assert.Equal(MeshAssert.Volume(wall), MeshAssert.Volume(baked), 2);
        int near = 0, far = 0;
        for (int i = 0; i < baked.Triangles.Length; i += 3)
        {
            int corner = baked.Triangles[i];
            if (baked.Normals[corner] == -Vector3.UnitZ) near++;
            if (baked.Normals[corner] != Vector3.UnitZ) continue;
            far++;
            for (int k = 0; k < 3; k++) Assert.Equal(Vector3.Zero, baked.BakedLight![baked.Triangles[i + k]]);
        }
        // The dark face fans round the corners cut on its edges: a few dozen triangles, not a grid's hundreds.
        Assert.True(far * 4 < near, $"the dark face has {far} triangles, the lit one {near}");
    }

    [Fact]
    public void What_no_lamp_reaches_is_left_as_it_was()
    {
        var far = BoxAt(new Vector3(40f, 2f, 0f), Vector3.One);
        Assert.Same(far, LampBaker.Bake(far, [StreetLamp]));

        // A long wall: only the part within the lamp's reach is cut, the far end keeps its two triangles.
        var wall = Mesh.Merge([Floor(1f), BoxAt(new Vector3(60f, 0f, 0f), Vector3.One)], [Matrix4x4.Identity, Matrix4x4.Identity]);
        var baked = LampBaker.Bake(wall, [StreetLamp]);
        int farTriangles = 0;
        for (int i = 0; i < baked.Triangles.Length; i += 3)
            if (baked.Vertices[baked.Triangles[i]].X > 50f)
            {
                farTriangles++;
                Assert.Equal(Vector3.Zero, baked.BakedLight![baked.Triangles[i]]);
            }
        Assert.Equal(12, farTriangles);
    }

    /// <summary>A corner in the middle of another triangle's edge (a T-junction) lets software GL leave pin-holes there.</summary>
    static void AssertNoCornerInsideAnEdge(Mesh mesh)
    {
        var t = mesh.Triangles;
        var corners = mesh.Vertices.Distinct().ToArray();
        for (int i = 0; i < t.Length; i++)
        {
            var a = mesh.Vertices[t[i]];
            var b = mesh.Vertices[t[i % 3 == 2 ? i - 2 : i + 1]];
            var edge = b - a;
            foreach (var p in corners)
            {
                float s = Vector3.Dot(p - a, edge) / edge.LengthSquared();
                if (s <= 1e-4f || s >= 1f - 1e-4f) continue;
                Assert.False(Vector3.Distance(a + edge * s, p) < 1e-4f, $"corner {p} lies inside the edge {a} to {b}");
            }
        }
    }
}
