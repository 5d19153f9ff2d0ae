using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Plans the merging of static scenery: renderers marked static, opaque, with a mesh, are grouped by draw colour,
/// lighting, layer and a square chunk of the ground plane (for culling) and baked into a few world-space meshes.
/// Everything else is left to draw one by one (<see cref="Dynamic"/>). When the set of renderers changes only
/// the groups whose members changed are baked again; a static object that moves leaves the merge for good.
/// The light of static point lights is baked into the lit merged meshes (see <see cref="LampBaker"/>), and baked
/// again when such a light comes, goes or changes.
/// </summary>
public sealed class StaticBatcher
{
    public const float DefaultChunkSize = 100f;
    /// <summary>A group with more vertices than this is split, so each merged mesh keeps 16-bit indices.</summary>
    public const int MaxBatchVertices = 65536;

    static readonly Predicate<MeshRenderer> NotLive = r => !r.IsActiveAndEnabled;

    readonly Dictionary<StaticBatchKey, StaticBatchGroup> groups = new();
    readonly List<StaticBatchKey> emptied = new();
    readonly List<StaticBatch> batches = new();
    readonly List<MeshRenderer> dynamic = new();
    readonly HashSet<MeshRenderer> moved = new(ReferenceEqualityComparer.Instance);
    readonly List<BakedLamp> lamps = new();
    readonly List<BakedLamp> seenLamps = new();
    RenderWorld? world;
    int seenVersion;
    int seenChanges;
    bool regroup = true;

    public StaticBatcher(float chunkSize = DefaultChunkSize)
    {
        if (!(chunkSize > 0f)) throw new ArgumentOutOfRangeException(nameof(chunkSize), chunkSize, "must be greater than zero");
        ChunkSize = chunkSize;
    }

    public float ChunkSize { get; }
    /// <summary>How many renderers the last <see cref="Refresh"/> merged afresh: a scene's worth after a load.</summary>
    public int MergedLastRefresh { get; private set; }
    public IReadOnlyList<StaticBatch> Batches => batches;
    /// <summary>Enabled renderers that are not merged, in the world's order.</summary>
    public IReadOnlyList<MeshRenderer> Dynamic => dynamic;

    /// <summary>Brings the plan up to date with the world; call once a frame before drawing.</summary>
    public void Refresh(RenderWorld renderWorld)
    {
        MergedLastRefresh = 0;
        if (!ReferenceEquals(renderWorld, world))
        {
            world = renderWorld;
            groups.Clear();
            moved.Clear();
            regroup = true;
        }
        CheckMembers();
        CheckLamps(renderWorld.Lights);
        if (regroup || renderWorld.RendererSetVersion != seenVersion) Regroup(renderWorld);
    }

    void CheckMembers()
    {
        // Nothing merged was touched since the last look: most frames, with thousands of members.
        int changes = SceneryWatch.Changes;
        if (changes == seenChanges) return;
        seenChanges = changes;
        foreach (var group in groups.Values)
        {
            foreach (var batch in group.Batches)
            {
                foreach (ref readonly var m in batch.MergedMembers)
                {
                    var r = m.Renderer;
                    if (r.Transform.Version != m.TransformVersion)
                    {
                        moved.Add(r);
                        regroup = true;
                    }
                    else if (!ReferenceEquals(r.Mesh, m.Mesh) || m.Mesh.Version != m.MeshVersion || !r.IsStatic ||
                             !ReferenceEquals(r.Material, m.Material) || m.Material.Version != m.MaterialVersion ||
                             r.SceneObject.Layer != m.Layer)
                    {
                        group.Stale = true;
                        regroup = true;
                    }
                }
            }
        }
    }

    void CheckLamps(IReadOnlyList<Light> lights)
    {
        seenLamps.Clear();
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.IsStatic && l.Type != LightType.Directional && l.Intensity > 0f && l.Range > 0f) seenLamps.Add(BakedLamp.From(l));
        }
        if (SameLamps()) return;
        lamps.Clear();
        lamps.AddRange(seenLamps);
        foreach (var group in groups.Values)
            if (group.Key.Lit) group.Stale = true;
        regroup = true;
    }

    bool SameLamps()
    {
        if (seenLamps.Count != lamps.Count) return false;
        for (int i = 0; i < lamps.Count; i++)
            if (seenLamps[i] != lamps[i]) return false;
        return true;
    }

    void Regroup(RenderWorld renderWorld)
    {
        seenVersion = renderWorld.RendererSetVersion;
        regroup = false;
        moved.RemoveWhere(NotLive);
        foreach (var group in groups.Values) group.Found.Clear();
        dynamic.Clear();

        var renderers = renderWorld.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!TryKey(r, out var key))
            {
                dynamic.Add(r);
                continue;
            }
            if (!groups.TryGetValue(key, out var group)) groups.Add(key, group = new StaticBatchGroup(key));
            group.Found.Add(r);
        }

        batches.Clear();
        emptied.Clear();
        foreach (var group in groups.Values)
        {
            if (group.Found.Count == 0)
            {
                emptied.Add(group.Key);
                continue;
            }
            if (group.Stale || !group.FoundSameMembers()) Rebuild(group);
            batches.AddRange(group.Batches);
        }
        foreach (var key in emptied)
        {
            Unwatch(groups[key].Members);
            groups.Remove(key);
        }
    }

    bool TryKey(MeshRenderer r, out StaticBatchKey key)
    {
        key = default;
        var mesh = r.Mesh;
        var material = r.Material;
        if (!r.IsStatic || r is SkinnedMeshRenderer || mesh == null || material == null || material.IsTransparent) return false;
        if (mesh.Triangles.Length == 0 || moved.Contains(r)) return false;
        var toWorld = r.Transform.LocalToWorldMatrix;
        // A transform squashed flat cannot be baked (its normals have no inverse); it draws nothing anyway.
        if (MathF.Abs(toWorld.GetDeterminant()) < 1e-12f) return false;
        var center = mesh.Bounds.Transformed(toWorld).Center;
        key = new StaticBatchKey(material.DrawColor, material.Lit, r.SceneObject.Layer,
            (int)MathF.Floor(center.X / ChunkSize), (int)MathF.Floor(center.Z / ChunkSize));
        return true;
    }

    void Rebuild(StaticBatchGroup group)
    {
        Unwatch(group.Members);
        (group.Members, group.Found) = (group.Found, group.Members);
        group.Stale = false;
        group.Batches.Clear();
        var members = group.Members;
        MergedLastRefresh += members.Count;
        int start = 0, vertices = 0;
        for (int i = 0; i < members.Count; i++)
        {
            int v = members[i].Mesh!.Vertices.Length;
            if (i > start && vertices + v > MaxBatchVertices)
            {
                group.Batches.Add(Merge(group.Key, members, start, i));
                start = i;
                vertices = 0;
            }
            vertices += v;
        }
        group.Batches.Add(Merge(group.Key, members, start, members.Count));
    }

    // Meshes and materials stay watched: others may share them.
    static void Unwatch(List<MeshRenderer> members)
    {
        foreach (var r in members) r.Watched = r.Transform.Watched = false;
    }

    StaticBatch Merge(StaticBatchKey key, List<MeshRenderer> renderers, int from, int to)
    {
        int n = to - from;
        var meshes = new Mesh[n];
        var transforms = new Matrix4x4[n];
        var members = new MergedMember[n];
        for (int i = 0; i < n; i++)
        {
            var r = renderers[from + i];
            var mesh = r.Mesh!;
            meshes[i] = mesh;
            transforms[i] = r.Transform.LocalToWorldMatrix;
            members[i] = new MergedMember(r, r.Transform.Version, mesh, mesh.Version, r.Material!, r.Material!.Version, r.SceneObject.Layer);
            r.Watched = r.Transform.Watched = mesh.Watched = r.Material!.Watched = true;
        }
        var merged = Mesh.Merge(meshes, transforms, $"Static chunk {key.ChunkX},{key.ChunkZ}");
        return new StaticBatch(key, key.Lit ? LampBaker.Bake(merged, lamps) : merged, members);
    }
}
