using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Marksman.Raylib;

/// <summary>
/// Small opaque meshes of one view (people's body parts, props, the rifle) baked into world space with their
/// colours as vertex colours (and their baked lamp light, if any) and sent as one draw: software GL pays far more per
/// draw than per vertex.
/// One batch holds either lit or unlit meshes. Needs the window (a GL context) to exist.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Meshes with more vertices than this draw on their own.</summary>
    public const int MaxMeshVertices = 2048;

    readonly int vertexCapacity;
    readonly int indexCapacity;

    readonly Draw3D draw;
    readonly LitShader shader;
    GpuMesh gpu;
    int vertexCount;
    int indexCount;
    // What the last flush sent, still on the GPU.
    int drawnVertices;
    int drawnIndices;
    // Baked lamp light may be other than zero below this vertex, in the buffer and on the GPU; from it on it is zero.
    // Views without lamps never write any, so they neither clear it nor send it.
    int lightUntil;

    /// <param name="vertexCapacity">Vertices it holds before it must draw (at most 65,536: the indices are 16-bit);
    /// it keeps twice as many indices, which fits boxes and cylinders.</param>
    public DynamicBatch(Draw3D draw, LitShader shader, bool lit, int vertexCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vertexCapacity, MaxMeshVertices);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertexCapacity, ushort.MaxValue + 1);
        this.draw = draw;
        this.shader = shader;
        Lit = lit;
        this.vertexCapacity = vertexCapacity;
        indexCapacity = vertexCapacity * 2 / 3 * 3;
        gpu = new GpuMesh(vertexCapacity, indexCapacity / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTangents();
        gpu.AllocIndices();
        gpu.TangentsAs<Vector4>().Clear();
        UploadMesh(ref gpu, true);
    }

    public bool Lit { get; }

    /// <summary>How many of the shader's point lights its draws take; a full batch draws in the middle of the pass.</summary>
    public int PointLights { get; set; }

    public static bool Takes(EngineMesh mesh) => mesh.Vertices.Length <= MaxMeshVertices && mesh.Triangles.Length <= MaxMeshVertices * 2;

    /// <summary>Adds the mesh in its place; a full batch is drawn first.</summary>
    public void Add(EngineMesh mesh, Matrix4x4 world, EngineColor color)
    {
        var source = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (vertexCount + source.Length > vertexCapacity || indexCount + triangles.Length > indexCapacity) Flush();
        int n = source.Length;
        var positions = gpu.VerticesAs<Vector3>().Slice(vertexCount, n);
        var gpuNormals = gpu.NormalsAs<Vector3>().Slice(vertexCount, n);
        var normals = mesh.Normals;
        // Merged scenery is already in world space: only its Z is flipped.
        if (world.IsIdentity)
        {
            for (int i = 0; i < n; i++)
            {
                positions[i] = RaylibSpace.FlipZ(source[i]);
                gpuNormals[i] = RaylibSpace.FlipZ(normals[i]);
            }
        }
        else
        {
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < n; i++)
            {
                positions[i] = RaylibSpace.FlipZ(Vector3.Transform(source[i], world));
                gpuNormals[i] = RaylibSpace.FlipZ(Vector3.TransformNormal(normals[i], normalMatrix));
            }
        }
        var gpuColors = gpu.ColorsAs<Color>().Slice(vertexCount, n);
        var colors = mesh.Colors;
        if (colors == null) gpuColors.Fill(color.ToRaylib());
        else
            for (int i = 0; i < n; i++) gpuColors[i] = Times(colors[i], color).ToRaylib();
        var light = mesh.BakedLight;
        if (light != null)
        {
            var gpuLight = gpu.TangentsAs<Vector4>().Slice(vertexCount, n);
            for (int i = 0; i < n; i++) gpuLight[i] = new Vector4(light[i], 0f);
            lightUntil = Math.Max(lightUntil, vertexCount + n);
        }
        else if (vertexCount < lightUntil) gpu.TangentsAs<Vector4>().Slice(vertexCount, Math.Min(n, lightUntil - vertexCount)).Clear();
        // Flipping Z mirrors the mesh, so its corners trade places to stay front-facing, unless its transform mirrors it back.
        bool swap = world.GetDeterminant() > 0f;
        var indices = gpu.IndicesAs<ushort>().Slice(indexCount, triangles.Length);
        int first = vertexCount;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            indices[i] = (ushort)(first + triangles[i]);
            indices[i + 1] = (ushort)(first + triangles[swap ? i + 2 : i + 1]);
            indices[i + 2] = (ushort)(first + triangles[swap ? i + 1 : i + 2]);
        }
        vertexCount += n;
        indexCount += triangles.Length;
    }

    /// <summary>Whether this many more vertices and indices fit before the batch must draw.</summary>
    public bool Fits(int vertices, int indices) => vertexCount + vertices <= vertexCapacity && indexCount + indices <= indexCapacity;

    /// <summary>Draws what was added since the last flush, in one draw call.</summary>
    public unsafe void Flush()
    {
        if (indexCount == 0) return;
        UpdateMeshBuffer(gpu, 0, gpu.Vertices, vertexCount * sizeof(Vector3), 0);
        UpdateMeshBuffer(gpu, 2, gpu.Normals, vertexCount * sizeof(Vector3), 0);
        UpdateMeshBuffer(gpu, 3, gpu.Colors, vertexCount * 4, 0);
        if (lightUntil > 0) UpdateMeshBuffer(gpu, 4, gpu.Tangents, vertexCount * sizeof(Vector4), 0);
        UpdateMeshBuffer(gpu, 6, gpu.Indices, indexCount * sizeof(ushort), 0);
        (drawnVertices, drawnIndices) = (vertexCount, indexCount);
        Draw();
        vertexCount = indexCount = 0;
    }

    /// <summary>Draws again what the last flush drew, already on the GPU; nothing may have been added since.</summary>
    public void Redraw()
    {
        if (indexCount != 0) throw new InvalidOperationException("Redraw with meshes added since the last flush.");
        if (drawnIndices == 0) return;
        (vertexCount, indexCount) = (drawnVertices, drawnIndices);
        Draw();
        vertexCount = indexCount = 0;
    }

    void Draw()
    {
        var drawn = gpu;
        drawn.VertexCount = vertexCount;
        drawn.TriangleCount = indexCount / 3;
        shader.SetPointLightCount(PointLights);
        DrawMesh(drawn, shader.Prepared(EngineColor.White, Lit), Matrix4x4.Identity);
        draw.CountBatch(indexCount / 3, this);
    }

    /// <summary>The batch as it stands, as an engine mesh in engine space (for a captured frame).</summary>
    public EngineMesh Snapshot()
    {
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colors = gpu.ColorsAs<Color>();
        var light = gpu.TangentsAs<Vector4>();
        var indices = gpu.IndicesAs<ushort>();
        var v = new Vector3[vertexCount];
        var n = new Vector3[vertexCount];
        var c = new EngineColor[vertexCount];
        var l = new Vector3[vertexCount];
        for (int i = 0; i < vertexCount; i++)
        {
            v[i] = RaylibSpace.FlipZ(positions[i]);
            n[i] = RaylibSpace.FlipZ(normals[i]);
            c[i] = colors[i].ToEngine();
            l[i] = new Vector3(light[i].X, light[i].Y, light[i].Z);
        }
        // The mesh cache swaps corners on upload again.
        var t = new int[indexCount];
        for (int i = 0; i < indexCount; i += 3)
        {
            t[i] = indices[i];
            t[i + 1] = indices[i + 2];
            t[i + 2] = indices[i + 1];
        }
        return new EngineMesh("Dynamic batch", v, n, new Vector2[vertexCount], t, c, l);
    }

    public void Dispose() => UnloadMesh(gpu);

    static EngineColor Times(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
