using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Marksman.Engine.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Marksman.Raylib;

/// <summary>
/// Uploads each engine mesh once, and again when its version changes; frees meshes that have not been drawn for a
/// while (scenery merged again, a scene unloaded). Needs the window (a GL context) to exist.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    // Raylib's indices are 16-bit; a bigger mesh goes up unindexed instead of being split.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;
    private const int UnusedFramesBeforeFree = 300;

    private readonly Dictionary<EngineMesh, (int Version, GpuMesh Gpu, int LastFrame)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _unused = new(256);
    private int _frame;

    public GpuMesh Get(EngineMesh mesh)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_meshes, mesh);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.Version == mesh.Version)
            {
                entry.LastFrame = _frame;
                return entry.Gpu;
            }

            UnloadMesh(entry.Gpu);
        }

        var gpu = Upload(mesh);
        _meshes[mesh] = (mesh.Version, gpu, _frame);
        return gpu;
    }

    /// <summary>Call once a frame after drawing; every few seconds the meshes nobody drew lately are freed.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeFree != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _meshes)
        {
            if (_frame - entry.LastFrame > UnusedFramesBeforeFree)
            {
                _unused.Add(mesh);
            }
        }

        foreach (var mesh in _unused)
        {
            UnloadMesh(_meshes[mesh].Gpu);
            _meshes.Remove(mesh);
        }

        _unused.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, gpu, _) in _meshes.Values)
        {
            UnloadMesh(gpu);
        }

        _meshes.Clear();
    }

    private static GpuMesh Upload(EngineMesh mesh)
    {
        var triangles = mesh.Triangles;
        var indexed = mesh.Vertices.Length <= MaxIndexedVertices;
        var gpu = new GpuMesh(indexed ? mesh.Vertices.Length : triangles.Length, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = mesh.Colors;
        if (colors != null) gpu.AllocColors();
        var gpuColors = colors != null ? gpu.ColorsAs<Raylib_cs.Color>() : default;
        // Baked light goes up in the tangents: the lit shader reads no tangents otherwise.
        var light = mesh.BakedLight;
        if (light != null) gpu.AllocTangents();
        var gpuLight = light != null ? gpu.TangentsAs<Vector4>() : default;
        if (indexed)
        {
            mesh.Vertices.CopyTo(vertices);
            mesh.Normals.CopyTo(normals);
            mesh.UVs.CopyTo(uvs);
            for (var i = 0; colors != null && i < colors.Length; i++) gpuColors[i] = colors[i].ToRaylib();
            for (var i = 0; light != null && i < light.Length; i++) gpuLight[i] = new Vector4(light[i], 0f);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < triangles.Length; i++)
            {
                indices[i] = (ushort)triangles[WindingSwap(i)];
            }
        }
        else
        {
            for (var i = 0; i < triangles.Length; i++)
            {
                var source = triangles[WindingSwap(i)];
                vertices[i] = mesh.Vertices[source];
                normals[i] = mesh.Normals[source];
                uvs[i] = mesh.UVs[source];
                if (colors != null) gpuColors[i] = colors[source].ToRaylib();
                if (light != null) gpuLight[i] = new Vector4(light[source], 0f);
            }
        }

        UploadMesh(ref gpu, false);
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    /// <summary>
    /// Software GL keeps the uploaded buffers in memory of its own, so raylib's copy only doubles them; the indices stay,
    /// as raylib draws a mesh with indices only while it holds them.
    /// </summary>
    private static unsafe void FreeCpuCopy(ref GpuMesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.TexCoords);
        MemFree(gpu.Colors);
        MemFree(gpu.Tangents);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
        gpu.Tangents = null;
    }

    /// <summary>
    /// Engine triangles show clockwise on screen but GL keeps counter-clockwise ones, so the last two corners trade places.
    /// </summary>
    private static int WindingSwap(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };
}
