using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;

namespace Marksman.Raylib;

/// <summary>Draws engine meshes with the lit shader from an engine-space camera, one draw call per mesh.</summary>
public sealed class Draw3D(GpuMeshCache meshes, LitShader shader)
{
    private bool _inCamera;

    /// <summary>
    /// A vertical gradient from <paramref name="top"/> at the screen top to <paramref name="horizon"/> at the horizon line,
    /// solid below it; the line follows the camera pitch so the sky does not slide with the view. Draw before 3D.
    /// </summary>
    public static void DrawSky(EngineColor top, EngineColor horizon, Quaternion rotation, float fovYDegrees)
    {
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var elevation = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var horizonY = height * 0.5f * (1f + MathF.Tan(elevation) / MathF.Tan(fovYDegrees * MathF.PI / 360f));
        var horizonColor = horizon.ToRaylib();
        if (horizonY > 0f)
        {
            DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(Math.Min(horizonY, 4f * height)), top.ToRaylib(), horizonColor);
        }

        if (horizonY < height)
        {
            var from = (int)MathF.Max(horizonY, 0f);
            DrawRectangle(0, from, width, height - from, horizonColor);
        }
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
        Rlgl.MultMatrixf(RaylibSpace.View(position, rotation));
        Rlgl.EnableDepthTest();
    }

    /// <summary>World is the engine-space System.Numerics matrix of the mesh.</summary>
    public void DrawMesh(EngineMesh mesh, Matrix4x4 world, EngineColor color)
    {
        if (!_inCamera)
        {
            throw new InvalidOperationException("DrawMesh needs BeginCamera first.");
        }

        if (mesh.Triangles.Length == 0)
        {
            return;
        }

        Raylib_cs.Raylib.DrawMesh(meshes.Get(mesh), shader.Tinted(color), RaylibSpace.Model(world));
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
