using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;
using Blending = Marksman.Engine.Blending;

namespace Marksman.Raylib;

/// <summary>Draws engine meshes with the lit shader from an engine-space camera, one draw call per mesh.</summary>
public sealed class Draw3D(GpuMeshCache meshes, LitShader shader)
{
    private bool _inCamera;
    private Matrix4x4 _view;

    /// <summary>What this frame's draws sent to the GPU; the scene renderer clears it each frame.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>The captured camera the draws are recorded into, if a capture is on.</summary>
    internal CapturedPass? Recording { get; set; }

    /// <summary>
    /// Fills what the opaque meshes left empty with a vertical gradient from <paramref name="top"/> at the top of the
    /// picture to <paramref name="horizon"/> at the horizon line, solid below it; the line follows the camera pitch so the
    /// sky does not slide with the view. Drawn at the far end of the depth range after the opaque meshes, so software
    /// GL shades only the pixels where sky shows.
    /// </summary>
    public void DrawSkyBehind(EngineColor top, EngineColor horizon, Quaternion rotation, float fovYDegrees)
    {
        if (!_inCamera)
        {
            throw new InvalidOperationException("DrawSkyBehind needs BeginCamera first.");
        }

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var elevation = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        // The horizon's height on screen, -1 at the bottom to 1 at the top; a gradient ends at most four screens down.
        var horizonY = Math.Max(-MathF.Tan(elevation) / MathF.Tan(fovYDegrees * MathF.PI / 360f), -7f);
        const float depth = 0.999999f;
        // Straight in clip space. The view is replaced rather than pushed: rlgl would apply a pushed one per vertex.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        var t = top.ToRaylib();
        var h = horizon.ToRaylib();
        Rlgl.Begin((int)DrawMode.Quads);
        if (horizonY < 1f)
        {
            ClipVertex(-1f, horizonY, depth, h);
            ClipVertex(1f, horizonY, depth, h);
            ClipVertex(1f, 1f, depth, t);
            ClipVertex(-1f, 1f, depth, t);
        }

        if (horizonY > -1f)
        {
            var bottom = Math.Min(horizonY, 1f);
            ClipVertex(-1f, -1f, depth, h);
            ClipVertex(1f, -1f, depth, h);
            ClipVertex(1f, bottom, depth, h);
            ClipVertex(-1f, bottom, depth, h);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Stats.CountDraw(4);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MultMatrixf(_view);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Rotation is the engine camera's: identity looks along +Z with +X to the right.</summary>
    public void BeginCamera(Vector3 position, Quaternion rotation, float fovYDegrees, float near, float far, float aspect)
    {
        if (_inCamera)
        {
            throw new InvalidOperationException("BeginCamera called twice without EndCamera.");
        }

        _inCamera = true;
        shader.SetCamera(position);
        // Same steps as raylib's own 3D mode, with our matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(fovYDegrees * MathF.PI / 180f, aspect, near, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _view = RaylibSpace.View(position, rotation);
        Rlgl.MultMatrixf(_view);
        Rlgl.EnableDepthTest();
    }

    /// <summary>World is the engine-space System.Numerics matrix of the mesh; unlit meshes show their colour as it is.</summary>
    public void DrawMesh(EngineMesh mesh, Matrix4x4 world, EngineColor color, bool lit = true, Blending blending = Blending.Alpha)
    {
        if (!_inCamera)
        {
            throw new InvalidOperationException("DrawMesh needs BeginCamera first.");
        }

        if (mesh.Triangles.Length == 0)
        {
            return;
        }

        Raylib_cs.Raylib.DrawMesh(meshes.Get(mesh), shader.Prepared(color, lit), RaylibSpace.Model(world));
        Stats.CountDraw(mesh.Triangles.Length / 3);
        Recording?.Draws.Add(new CapturedDraw(mesh, world, color, lit, blending, 0, shader.PointLightCount));
    }

    /// <summary>Counts a batch just drawn, and records a copy of it if a capture is on.</summary>
    internal void CountBatch(int triangles, DynamicBatch batch)
    {
        Stats.CountDraw(triangles);
        Recording?.Draws.Add(new CapturedDraw(batch.Snapshot(), Matrix4x4.Identity, EngineColor.White, batch.Lit, Blending.Alpha, 0, shader.PointLightCount));
    }

    private static void ClipVertex(float x, float y, float z, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, z);
    }

    public void EndCamera()
    {
        if (!_inCamera)
        {
            throw new InvalidOperationException("EndCamera without BeginCamera.");
        }

        _inCamera = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
