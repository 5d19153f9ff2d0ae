using System.Diagnostics;
using System.Numerics;
using Marksman.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineBlending = Marksman.Engine.Blending;

namespace Marksman.RenderBench;

/// <summary>
/// The floor under a level's frame: its captured draw lists replayed with bare Raylib calls, the same shader and
/// the same meshes (uploaded before the clock starts), and the HUD as one picture of itself. What our frame
/// takes beyond this is the game's own work: simulation, culling, batching, the UI.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    readonly GpuMeshCache meshes = new();
    readonly LitShader shader = new();
    readonly MsaaTarget msaa = new();
    readonly Draw3D camera;
    FrameTimes times = new(0);

    public BareReplay() => camera = new Draw3D(meshes, shader);

    /// <summary>Room for the replays of one run: <paramref name="frames"/> frames, each <paramref name="repeats"/> times.</summary>
    public void Start(int frames, int repeats) => times = new FrameTimes(frames * repeats);

    /// <summary>
    /// Replays a frame just captured <paramref name="repeats"/> times, after an untimed round that uploads, so that
    /// the bare frames are timed in the same moments as the game's around them (a machine's load moves between
    /// moments a second apart). The HUD picture, drawn where the UI drew box by box, is the replay's to free.
    /// </summary>
    public void Replay(DrawListCapture frame, RenderTexture2D hud, List<Rectangle> hudRects, int repeats)
    {
        var prepared = Prepare(frame);
        for (int round = 0; round < repeats + 1; round++)
        {
            long start = Stopwatch.GetTimestamp();
            Replay(prepared, frame.Samples, hud, hudRects);
            if (round > 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        UnloadRenderTexture(hud);
    }

    /// <summary>The median work of a bare frame over the run's replays, in milliseconds.</summary>
    public double Median => times.Median;

    public void Dispose()
    {
        msaa.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    sealed record PreparedPass(CapturedPass Pass, Mesh[] Meshes, Matrix4x4[] Models);

    List<PreparedPass> Prepare(DrawListCapture frame)
    {
        var passes = new List<PreparedPass>();
        foreach (var pass in frame.Passes)
        {
            var draws = pass.Draws;
            var gpu = new Mesh[draws.Count];
            var models = new Matrix4x4[draws.Count];
            for (int i = 0; i < draws.Count; i++)
            {
                gpu[i] = meshes.Get(draws[i].Mesh);
                models[i] = Matrix4x4.Transpose(draws[i].World * Matrix4x4.CreateScale(1f, 1f, -1f));
            }
            passes.Add(new PreparedPass(pass, gpu, models));
        }
        return passes;
    }

    void Replay(List<PreparedPass> passes, int samples, RenderTexture2D hud, List<Rectangle> hudRects)
    {
        BeginDrawing();
        ClearBackground(Color.Black);
        // Smoothed as the game's frame was, into a multisampled picture resolved onto the screen.
        bool smoothed = samples > 0 && msaa.Begin(GetRenderWidth(), GetRenderHeight(), samples);
        foreach (var p in passes)
        {
            var pass = p.Pass;
            if (!pass.Fresh) GlDepth.Clear();
            var l = pass.Lights;
            shader.SetAmbient(l.AmbientSky, l.AmbientEquator, l.AmbientGround);
            shader.SetSun(l.SunDirection, l.SunColor, l.SunIntensity);
            for (int i = 0; i < l.PointLights.Count; i++)
                shader.SetPointLight(i, l.PointLights[i].Position, l.PointLights[i].Color, l.PointLights[i].Intensity, l.PointLights[i].Range);
            shader.SetFog(l.Fog, l.FogColor, l.FogStart, l.FogEnd);
            camera.BeginCamera(pass.Position, pass.Rotation, pass.FieldOfView, pass.Near, pass.Far, pass.Aspect);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            var draws = pass.Draws;
            for (int i = 0; i < draws.Count; i++)
            {
                if (i == pass.OpaqueCount)
                {
                    if (pass.Sky) camera.DrawSkyBehind(pass.SkyTop, pass.SkyHorizon, pass.Rotation, pass.FieldOfView);
                    Rlgl.EnableColorBlend();
                    Rlgl.DisableDepthMask();
                }
                var d = draws[i];
                if (i >= pass.OpaqueCount) Rlgl.SetBlendMode(d.Blending == EngineBlending.Additive ? BlendMode.Additive : BlendMode.Alpha);
                shader.SetPointLightCount(d.LightCount);
                DrawMesh(p.Meshes[i], shader.Prepared(d.Color, d.Lit), p.Models[i]);
            }
            if (pass.OpaqueCount == draws.Count && pass.Sky) camera.DrawSkyBehind(pass.SkyTop, pass.SkyHorizon, pass.Rotation, pass.FieldOfView);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableColorBlend();
            Rlgl.EnableDepthMask();
            camera.EndCamera();
        }
        if (smoothed) msaa.End();
        // The picture is upside down: a box's source is its mirror image from the bottom, with a negative height.
        float height = hud.Texture.Height;
        foreach (var r in hudRects)
            DrawTextureRec(hud.Texture, new Rectangle(r.X, height - r.Y - r.Height, r.Width, -r.Height), new Vector2(r.X, r.Y), Color.White);
        EndDrawing();
    }
}
