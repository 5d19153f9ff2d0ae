using System.Numerics;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;

namespace Marksman.Raylib;

/// <summary>
/// The merged scenery one view draws, as one mesh that stays on the GPU while the view draws the same chunks: copying
/// and sending thousands of still vertices every frame cost more than the rest of the batching. A view that sees none
/// leaves the kept mesh for the next that does. Needs the window (a GL context) to exist.
/// </summary>
internal sealed class SceneryBatch : IDisposable
{
    readonly DynamicBatch batch;
    List<(EngineMesh Mesh, int Version, EngineColor Color)> adding = new(128);
    List<(EngineMesh Mesh, int Version, EngineColor Color)> sent = new(128);
    int vertices;
    int indices;

    public SceneryBatch(Draw3D draw, LitShader shader, bool lit, int vertexCapacity) =>
        batch = new DynamicBatch(draw, shader, lit, vertexCapacity);

    /// <summary>How many of the shader's point lights its draw takes.</summary>
    public int PointLights
    {
        get => batch.PointLights;
        set => batch.PointLights = value;
    }

    /// <summary>Takes a merged mesh (already in world space), or leaves it to the caller once full.</summary>
    public bool TryAdd(EngineMesh mesh, EngineColor color)
    {
        if (!DynamicBatch.Takes(mesh) || !batch.Fits(vertices + mesh.Vertices.Length, indices + mesh.Triangles.Length)) return false;
        adding.Add((mesh, mesh.Version, color));
        vertices += mesh.Vertices.Length;
        indices += mesh.Triangles.Length;
        return true;
    }

    /// <summary>Draws what was taken since the last flush: the kept mesh again if it is the same, else a new one.</summary>
    public void Flush()
    {
        if (adding.Count == 0) return;
        if (SameAsSent()) batch.Redraw();
        else
        {
            foreach (var (mesh, _, color) in adding) batch.Add(mesh, Matrix4x4.Identity, color);
            batch.Flush();
            (adding, sent) = (sent, adding);
        }
        adding.Clear();
        vertices = indices = 0;
    }

    bool SameAsSent()
    {
        if (adding.Count != sent.Count) return false;
        for (int i = 0; i < adding.Count; i++)
        {
            var (a, b) = (adding[i], sent[i]);
            if (!ReferenceEquals(a.Mesh, b.Mesh) || a.Version != b.Version || a.Color != b.Color) return false;
        }
        return true;
    }

    public void Dispose() => batch.Dispose();
}
