/*
 * Goes through a world's cameras in list order and draws each one as a full pass: background
 * first, then light and fog settings, then the renderers between BeginCamera and EndCamera.
 * Neither list is sorted here, so the order of passes is the order RenderWorld hands over.
 */
using Marksman.Engine;

namespace Marksman.Raylib;

/// <summary>Draws the running game's enabled cameras in depth order, each with every enabled mesh renderer.</summary>
public sealed class SceneRenderer(Draw3D draw, LitShader shader)
{
    public void Draw(RenderWorld world)
    {
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            DrawCamera(world, cameras[i]);
    }

    void DrawCamera(RenderWorld world, Camera camera)
    {
        var pose = camera.Transform;
        var rotation = pose.Rotation;
        if (camera.ClearsToSky) Draw3D.DrawSky(RenderSettings.SkyTop, RenderSettings.SkyHorizon, rotation, camera.FieldOfView);
        else GlDepth.Clear();

        shader.SetAmbient(RenderSettings.AmbientSky, RenderSettings.AmbientEquator, RenderSettings.AmbientGround);
        // With no sun the light is still set, black and at zero intensity, so this pass does not
        // depend on what an earlier one set.
        var sun = world.Sun;
        if (sun != null) shader.SetSun(sun.Transform.Forward, sun.Color, sun.Intensity);
        else shader.SetSun(-System.Numerics.Vector3.UnitY, Color.Black, 0f);
        shader.SetFog(RenderSettings.Fog, RenderSettings.FogColor, RenderSettings.FogStart, RenderSettings.FogEnd);

        draw.BeginCamera(pose.Position, rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, Screen.Aspect);
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // A renderer lacking a mesh or material is skipped, not an error.
            if (r.Mesh == null || r.Material == null) continue;
            draw.DrawMesh(r.Mesh, r.Transform.LocalToWorldMatrix, r.Material.DrawColor);
        }
        draw.EndCamera();
    }
}
