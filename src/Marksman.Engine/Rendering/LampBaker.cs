using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Bakes static lamps' light into the vertices of a world-space mesh, so that software GL need not shade every pixel
/// of the scenery with every lamp. A lamp's pool changes far faster across a surface than a box face's four corners
/// could show, so the triangles a lamp reaches are first cut along a world grid of planes, each new corner taking the
/// light there; the planes depend on the lamps alone, so two triangles the same lamps reach cut a shared edge alike.
/// Triangles out of every lamp's reach are kept as they are. A flat triangle that every lamp reaching it lights from
/// behind stays dark all over: only its edges are cut, where its neighbours' cuts meet them, and nothing inside.
/// </summary>
public static class LampBaker
{
    /// <summary>
    /// The grid's spacings in metres, finest first, and how near a lamp (along the cut's axis) each is needed: the light
    /// changes fastest close to a lamp, and each spacing halves the next so the coarse planes are among the fine ones.
    /// </summary>
    static readonly (float Spacing, float Within)[] Grid = [(1f, 3f), (2f, 7f), (4f, float.MaxValue)];

    /// <summary>The mesh with the lamps' light in <see cref="Mesh.BakedLight"/>, or the mesh itself when no lamp reaches it.</summary>
    public static Mesh Bake(Mesh mesh, IReadOnlyList<BakedLamp> lamps)
    {
        var reaching = new List<BakedLamp>();
        for (int i = 0; i < lamps.Count; i++)
            if (lamps[i].Reaches(mesh.Bounds)) reaching.Add(lamps[i]);
        if (reaching.Count == 0) return mesh;
        var baking = new Baking(mesh);
        baking.Run(reaching);
        return baking.Result();
    }

    readonly record struct Corner(Vector3 Position, Vector3 Weights);

    sealed class Baking(Mesh mesh)
    {
        // The lamps' pools about double a district's corners.
        readonly List<Vector3> positions = new(mesh.Vertices.Length * 2);
        readonly List<Vector3> normals = new(mesh.Vertices.Length * 2);
        readonly List<Vector2> uvs = new(mesh.Vertices.Length * 2);
        readonly List<Color>? colors = mesh.Colors != null ? new(mesh.Vertices.Length * 2) : null;
        readonly List<Vector3> light = new(mesh.Vertices.Length * 2);
        readonly List<int> triangles = new(mesh.Triangles.Length * 2);
        readonly List<BakedLamp> lit = new();
        // The corners made from the triangle being cut: the pieces share them.
        readonly Dictionary<Vector3, int> made = new();
        readonly List<int> fan = new();
        readonly Stack<List<Corner>> spare = new();
        // The corners on the edges of a triangle that is dark all over, in order round it.
        readonly List<Corner> rim = new();
        readonly HashSet<Vector3> onRim = new();
        // Which of the dark triangle's edges a cut neighbour shares, first to second corner, second to third, third to first.
        readonly bool[] rimEdges = new bool[3];
        int[] kept = [];
        int i0, i1, i2;
        bool dark;
        Vector3 regionMin, regionMax;

        public void Run(List<BakedLamp> lamps)
        {
            kept = new int[mesh.Vertices.Length];
            Array.Fill(kept, -1);
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            var cutEdges = CutEdges(lamps);
            for (int i = 0; i < t.Length; i += 3)
            {
                if (!Reach(i, lamps))
                {
                    Keep(i0);
                    Keep(i1);
                    Keep(i2);
                    continue;
                }
                dark = LitFromBehind();
                if (dark)
                {
                    rimEdges[0] = cutEdges.Contains(Edge(v[i0], v[i1]));
                    rimEdges[1] = cutEdges.Contains(Edge(v[i1], v[i2]));
                    rimEdges[2] = cutEdges.Contains(Edge(v[i2], v[i0]));
                }
                made.Clear();
                var corners = Take();
                corners.Add(new(v[i0], Vector3.UnitX));
                corners.Add(new(v[i1], Vector3.UnitY));
                corners.Add(new(v[i2], Vector3.UnitZ));
                Cut(corners, 0);
                Give(corners);
                if (dark) EmitRim();
            }
        }

        /// <summary>The edges of the triangles that are cut all over: a dark neighbour must cut them alike.</summary>
        HashSet<(Vector3, Vector3)> CutEdges(List<BakedLamp> lamps)
        {
            var v = mesh.Vertices;
            var edges = new HashSet<(Vector3, Vector3)>();
            for (int i = 0; i < mesh.Triangles.Length; i += 3)
            {
                if (!Reach(i, lamps) || LitFromBehind()) continue;
                edges.Add(Edge(v[i0], v[i1]));
                edges.Add(Edge(v[i1], v[i2]));
                edges.Add(Edge(v[i2], v[i0]));
            }
            return edges;
        }

        static (Vector3, Vector3) Edge(Vector3 a, Vector3 b) =>
            a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);

        /// <summary>Takes the triangle from <paramref name="first"/> on, with the lamps that reach it and the region to cut; false when none does.</summary>
        bool Reach(int first, List<BakedLamp> lamps)
        {
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            (i0, i1, i2) = (t[first], t[first + 1], t[first + 2]);
            var min = Vector3.Min(v[i0], Vector3.Min(v[i1], v[i2]));
            var max = Vector3.Max(v[i0], Vector3.Max(v[i1], v[i2]));
            var box = Bounds.FromMinMax(min, max);
            lit.Clear();
            var reachMin = new Vector3(float.MaxValue);
            var reachMax = new Vector3(float.MinValue);
            foreach (var lamp in lamps)
            {
                if (!lamp.Reaches(box)) continue;
                lit.Add(lamp);
                reachMin = Vector3.Min(reachMin, lamp.Position - new Vector3(lamp.Range));
                reachMax = Vector3.Max(reachMax, lamp.Position + new Vector3(lamp.Range));
            }
            // Beyond the lamps' boxes the light is nought: no cuts are needed there.
            regionMin = Vector3.Max(min, reachMin);
            regionMax = Vector3.Min(max, reachMax);
            return lit.Count > 0;
        }

        /// <summary>Whether the triangle is flat and every lit lamp is behind its plane, where the light is nought.</summary>
        bool LitFromBehind()
        {
            var n = mesh.Normals;
            if (n[i0] != n[i1] || n[i0] != n[i2]) return false;
            foreach (var lamp in lit)
                if (Vector3.Dot(n[i0], lamp.Position - mesh.Vertices[i0]) > 0f) return false;
            return true;
        }

        public Mesh Result() => new(mesh.Name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray(),
            colors?.ToArray(), light.ToArray());

        void Keep(int index)
        {
            if (kept[index] < 0)
            {
                kept[index] = positions.Count;
                positions.Add(mesh.Vertices[index]);
                normals.Add(mesh.Normals[index]);
                uvs.Add(mesh.UVs[index]);
                colors?.Add(mesh.Colors![index]);
                light.Add(Vector3.Zero);
            }
            triangles.Add(kept[index]);
        }

        /// <summary>Cuts the convex polygon at every grid plane across <paramref name="axis"/> and the axes after it.</summary>
        void Cut(List<Corner> polygon, int axis)
        {
            if (axis == 3)
            {
                if (dark) KeepRim(polygon);
                else Emit(polygon);
                return;
            }
            float low = float.MaxValue, high = float.MinValue;
            foreach (var c in polygon)
            {
                low = MathF.Min(low, c.Position[axis]);
                high = MathF.Max(high, c.Position[axis]);
            }
            low = MathF.Max(low, regionMin[axis]);
            high = MathF.Min(high, regionMax[axis]);
            float fine = Grid[0].Spacing;
            var rest = polygon;
            for (float k = MathF.Floor(low / fine) + 1f; k * fine < high; k++)
            {
                float plane = k * fine;
                if (!Cuts(plane, axis)) continue;
                var below = Take();
                var above = Take();
                Split(rest, axis, plane, below, above);
                if (below.Count >= 3) Cut(below, axis + 1);
                Give(below);
                if (rest != polygon) Give(rest);
                rest = above;
                if (rest.Count < 3) break;
            }
            if (rest.Count >= 3) Cut(rest, axis + 1);
            if (rest != polygon) Give(rest);
        }

        // Pieces are cut by the thousand: their lists are reused, so baking a district leaves little garbage behind.
        List<Corner> Take() => spare.Count > 0 ? spare.Pop() : new List<Corner>(8);

        void Give(List<Corner> polygon)
        {
            polygon.Clear();
            spare.Push(polygon);
        }

        /// <summary>Whether the plane is on a grid as fine as the nearest lit lamp asks for.</summary>
        bool Cuts(float plane, int axis)
        {
            float nearest = float.MaxValue;
            foreach (var lamp in lit) nearest = MathF.Min(nearest, MathF.Abs(plane - lamp.Position[axis]));
            foreach (var (spacing, within) in Grid)
                if (nearest < within) return OnGrid(plane, spacing);
            return false;
        }

        static bool OnGrid(float plane, float spacing)
        {
            float k = plane / spacing;
            return MathF.Abs(k - MathF.Round(k)) < 1e-3f;
        }

        static void Split(List<Corner> polygon, int axis, float plane, List<Corner> below, List<Corner> above)
        {
            for (int i = 0; i < polygon.Count; i++)
            {
                var a = polygon[i];
                var b = polygon[(i + 1) % polygon.Count];
                float da = a.Position[axis] - plane, db = b.Position[axis] - plane;
                if (da <= 0f) below.Add(a);
                if (da >= 0f) above.Add(a);
                if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
                {
                    var cut = Crossing(a, b, axis, plane);
                    below.Add(cut);
                    above.Add(cut);
                }
            }
        }

        /// <summary>Where the edge crosses the plane, worked out from its lower end whichever way it is walked, so a shared edge cuts alike.</summary>
        static Corner Crossing(Corner a, Corner b, int axis, float plane)
        {
            if (a.Position[axis] > b.Position[axis]) (a, b) = (b, a);
            float t = (plane - a.Position[axis]) / (b.Position[axis] - a.Position[axis]);
            var position = Vector3.Lerp(a.Position, b.Position, t);
            position[axis] = plane;
            // Where an edge crosses two planes at once, both cuts must make the very same corner.
            for (int i = 0; i < 3; i++) position[i] = Snapped(position[i]);
            return new Corner(position, Vector3.Lerp(a.Weights, b.Weights, t));
        }

        static float Snapped(float coordinate)
        {
            float line = MathF.Round(coordinate / Grid[0].Spacing) * Grid[0].Spacing;
            return MathF.Abs(coordinate - line) < 1e-4f ? line : coordinate;
        }

        /// <summary>
        /// Keeps the piece's corners that are the triangle's own or on an edge a cut neighbour shares. A corner cut from an
        /// edge has nought in the weight of the corner across from that edge, exactly: lerping two noughts gives nought.
        /// </summary>
        void KeepRim(List<Corner> polygon)
        {
            foreach (var c in polygon)
            {
                float place = RimPlace(c.Weights);
                if (place < 0f) continue;
                int edge = (int)place;
                if ((place == edge || rimEdges[edge]) && onRim.Add(c.Position)) rim.Add(c);
            }
        }

        /// <summary>The corners kept round the dark triangle, as one polygon; its neighbours' cuts end on its corners.</summary>
        void EmitRim()
        {
            rim.Sort(AlongRim);
            Emit(rim);
            rim.Clear();
            onRim.Clear();
        }

        static readonly Comparison<Corner> AlongRim = (a, b) => RimPlace(a.Weights).CompareTo(RimPlace(b.Weights));

        /// <summary>
        /// Where a corner lies going round the triangle from its first corner: 0 to 1 along the first edge, 1 to 2 along the
        /// second, 2 to 3 along the third; -1 inside it.
        /// </summary>
        static float RimPlace(Vector3 w)
        {
            if (w.Z == 0f && w.Y < 1f) return w.Y;
            if (w.X == 0f && w.Z < 1f) return 1f + w.Z;
            if (w.Y == 0f && w.X < 1f) return 2f + w.X;
            return -1f;
        }

        void Emit(List<Corner> polygon)
        {
            fan.Clear();
            foreach (var c in polygon)
            {
                int index = CornerIndex(c);
                if (fan.Count == 0 || fan[^1] != index) fan.Add(index);
            }
            if (fan.Count > 1 && fan[0] == fan[^1]) fan.RemoveAt(fan.Count - 1);
            if (fan.Count < 3) return;
            // Cutting keeps the corners' order, so a fan keeps the triangle's winding. A piece can have corners in a
            // row along a side; the fan starts where that makes no flat triangle, else from a corner added in the middle.
            for (int apex = 0; apex < fan.Count; apex++)
                if (FansWithoutFlats(apex))
                {
                    for (int i = 1; i + 1 < fan.Count; i++) Triangle(fan[apex], fan[(apex + i) % fan.Count], fan[(apex + i + 1) % fan.Count]);
                    return;
                }
            var middle = Vector3.Zero;
            var weights = Vector3.Zero;
            foreach (var c in polygon)
            {
                middle += c.Position;
                weights += c.Weights;
            }
            int centre = CornerIndex(new Corner(middle / polygon.Count, weights / polygon.Count));
            for (int i = 0; i < fan.Count; i++) Triangle(centre, fan[i], fan[(i + 1) % fan.Count]);
        }

        bool FansWithoutFlats(int apex)
        {
            var a = positions[fan[apex]];
            for (int i = 1; i + 1 < fan.Count; i++)
                if (Flat(a, positions[fan[(apex + i) % fan.Count]], positions[fan[(apex + i + 1) % fan.Count]])) return false;
            return true;
        }

        static bool Flat(Vector3 a, Vector3 b, Vector3 c)
        {
            var ab = b - a;
            var ac = c - a;
            return Vector3.Cross(ab, ac).LengthSquared() <= 1e-10f * ab.LengthSquared() * ac.LengthSquared();
        }

        void Triangle(int a, int b, int c)
        {
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        int CornerIndex(Corner c)
        {
            if (made.TryGetValue(c.Position, out int index)) return index;
            index = positions.Count;
            made.Add(c.Position, index);
            var w = c.Weights;
            var normal = mesh.Normals[i0] * w.X + mesh.Normals[i1] * w.Y + mesh.Normals[i2] * w.Z;
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : mesh.Normals[i0];
            positions.Add(c.Position);
            normals.Add(normal);
            uvs.Add(mesh.UVs[i0] * w.X + mesh.UVs[i1] * w.Y + mesh.UVs[i2] * w.Z);
            if (colors != null)
            {
                var k = mesh.Colors!;
                colors.Add(new Color(
                    k[i0].R * w.X + k[i1].R * w.Y + k[i2].R * w.Z, k[i0].G * w.X + k[i1].G * w.Y + k[i2].G * w.Z,
                    k[i0].B * w.X + k[i1].B * w.Y + k[i2].B * w.Z, k[i0].A * w.X + k[i1].A * w.Y + k[i2].A * w.Z));
            }
            var sum = Vector3.Zero;
            foreach (var lamp in lit) sum += lamp.LightAt(c.Position, normal);
            light.Add(sum);
            return index;
        }
    }
}
