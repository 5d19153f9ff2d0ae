using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibBlend = Raylib_cs.BlendMode;

namespace Marksman.Raylib;

/// <summary>
/// Draws the running game's enabled cameras each frame: first those that draw into render textures, then the
/// screen's in depth order (through a multisampled picture at the top quality level). Static scenery is merged,
/// everything is culled to the view, see-through meshes, lines and particles follow the opaque meshes.
/// Call it between BeginDrawing and EndDrawing on a cleared screen; 2D drawing (the UI) can follow it.
/// Owns its GPU resources: create it after the window opens and dispose it before the window closes.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GpuMeshCache meshes = new();
    readonly LitShader shader = new();
    readonly Draw3D draw;
    readonly Billboards billboards = new();
    readonly MsaaTarget msaa = new();
    readonly StaticBatcher batcher = new();
    readonly RenderPlan plan = new();
    int frame;

    /// <summary>Renderers merged in one frame that only a scene load brings, never a door or a light switched.</summary>
    const int SceneSizedMerge = 200;

    // Lit meshes that the view's point lights reach, lit ones out of their reach (or with the street lamps baked in),
    // and unlit ones: software GL shades every pixel of a draw with all the lights its program has.
    readonly DynamicBatch lampLitBatch;
    readonly DynamicBatch litBatch;
    readonly DynamicBatch unlitBatch;
    // The same three for merged scenery, which stays on the GPU while the view draws the same chunks.
    readonly SceneryBatch lampLitScenery;
    readonly SceneryBatch litScenery;
    readonly SceneryBatch unlitScenery;
    readonly TurnTakingBatch batch;

    public SceneRenderer()
    {
        batch = new TurnTakingBatch();
        draw = new Draw3D(meshes, shader);
        // Sized for a busy level's people, and its street, in one draw each; unlit meshes are few (lamp glass, flashes).
        lampLitBatch = new DynamicBatch(draw, shader, lit: true, vertexCapacity: 8192);
        litBatch = new DynamicBatch(draw, shader, lit: true, vertexCapacity: 8192);
        unlitBatch = new DynamicBatch(draw, shader, lit: false, vertexCapacity: 4096);
        lampLitScenery = new SceneryBatch(draw, shader, lit: true, vertexCapacity: 16384);
        litScenery = new SceneryBatch(draw, shader, lit: true, vertexCapacity: 16384);
        unlitScenery = new SceneryBatch(draw, shader, lit: false, vertexCapacity: 4096);
    }

    /// <summary>What the last frame drew.</summary>
    public FrameStats Stats => draw.Stats;

    /// <summary>When set, the next frame's screen cameras record their draw list into it (then it is cleared).</summary>
    public DrawListCapture? Capture { get; set; }

    public void Draw(RenderWorld world)
    {
        frame++;
        draw.Stats.Clear();
        batcher.Refresh(world);
        // Building a scene and merging its scenery leaves tens of megabytes behind, which the collector would keep
        // for the rest of the scene; a scene's worth of merging is a moment to hand it back.
        if (batcher.MergedLastRefresh >= SceneSizedMerge) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is { IsReleased: false } target) DrawIntoTexture(world, cameras[i], target);

        int samples = QualitySettings.Current.AntialiasingSamples;
        bool smoothed = samples > 0 && msaa.Begin(GetRenderWidth(), GetRenderHeight(), samples);
        if (Capture != null) Capture.Samples = smoothed ? samples : 0;
        bool fresh = true;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture != null) continue;
            DrawCamera(world, cameras[i], fresh);
            fresh = false;
        }
        if (smoothed) msaa.End();
        Capture = null;

        meshes.EndFrame();
        RenderTargets.Sweep(frame);
    }

    public void Dispose()
    {
        RenderTargets.UnloadAll();
        msaa.Dispose();
        lampLitBatch.Dispose();
        litBatch.Dispose();
        unlitBatch.Dispose();
        lampLitScenery.Dispose();
        litScenery.Dispose();
        unlitScenery.Dispose();
        billboards.Dispose();
        shader.Dispose();
        meshes.Dispose();
        batch.Dispose();
    }

    void DrawIntoTexture(RenderWorld world, Camera camera, RenderTexture target)
    {
        var texture = RenderTargets.Acquire(target, frame, out bool firstThisFrame);
        BeginTextureMode(texture);
        if (firstThisFrame) ClearBackground(Raylib_cs.Color.Blank);
        DrawCamera(world, camera, firstThisFrame);
        EndTextureMode();
    }

    /// <summary>A fresh picture was just cleared; on top of another camera's only the depth is.</summary>
    void DrawCamera(RenderWorld world, Camera camera, bool fresh)
    {
        plan.Build(world, batcher, camera);
        if (!fresh) GlDepth.Clear();
        SetLights();
        if (Capture != null && camera.TargetTexture == null) draw.Recording = CapturePass(camera, fresh);

        draw.BeginCamera(plan.Position, plan.Rotation, camera.FieldOfView, camera.NearClip, plan.Range.Far, plan.Aspect);
        // Opaque pixels need no blending, and software GL saves the read of the picture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var opaque = plan.Opaque;
        lampLitBatch.PointLights = lampLitScenery.PointLights = plan.PointLightCount;
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            // Scenery has the street lamps in its vertices already: only a flash can add to it.
            bool lamps = item.Lit && plan.PointLightReaches(item.Bounds, unbakedOnly: item.LampsBaked);
            int lights = !lamps ? 0 : item.LampsBaked ? plan.UnbakedPointLightCount : plan.PointLightCount;
            if (DynamicBatch.Takes(item.Mesh) && (lights == 0 || lights == plan.PointLightCount))
            {
                if (item.LampsBaked && (!item.Lit ? unlitScenery : lights > 0 ? lampLitScenery : litScenery).TryAdd(item.Mesh, item.Color)) continue;
                (!item.Lit ? unlitBatch : lights > 0 ? lampLitBatch : litBatch).Add(item.Mesh, item.World, item.Color);
                continue;
            }
            shader.SetPointLightCount(lights);
            draw.DrawMesh(item.Mesh, item.World, item.Color, item.Lit);
        }
        lampLitScenery.Flush();
        litScenery.Flush();
        unlitScenery.Flush();
        lampLitBatch.Flush();
        litBatch.Flush();
        unlitBatch.Flush();
        shader.SetPointLightCount(plan.PointLightCount);
        if (draw.Recording != null) draw.Recording.OpaqueCount = draw.Recording.Draws.Count;
        if (camera.ClearsToSky)
            draw.DrawSkyBehind(RenderSettings.CurrentSkyTop, RenderSettings.CurrentSkyHorizon, plan.Rotation, camera.FieldOfView);
        Rlgl.EnableColorBlend();
        DrawTransparent(plan.Transparent);
        if (billboards.Draw(plan)) draw.Stats.CountDraw(0);
        draw.EndCamera();
        draw.Recording = null;
    }

    CapturedPass CapturePass(Camera camera, bool fresh)
    {
        var lights = new CapturedLight[plan.PointLightCount];
        for (int i = 0; i < lights.Length; i++)
        {
            var l = plan.PointLightAt(i);
            lights[i] = new CapturedLight(l.Transform.Position, l.Color, l.Intensity, l.Range);
        }
        var sun = plan.Sun;
        var range = plan.Range;
        var setup = new LightSetup(RenderSettings.AmbientSky, RenderSettings.AmbientEquator, RenderSettings.AmbientGround,
            sun?.Transform.Forward ?? -System.Numerics.Vector3.UnitY, sun?.Color ?? Engine.Color.Black, sun?.Intensity ?? 0f,
            range.Fog, RenderSettings.FogColor, range.FogStart, range.FogEnd, lights);
        var pass = new CapturedPass
        {
            Position = plan.Position, Rotation = plan.Rotation, FieldOfView = camera.FieldOfView, Near = camera.NearClip,
            Far = range.Far, Aspect = plan.Aspect, Fresh = fresh, Sky = camera.ClearsToSky,
            SkyTop = RenderSettings.CurrentSkyTop, SkyHorizon = RenderSettings.CurrentSkyHorizon, Lights = setup,
        };
        Capture!.BeginPass(pass);
        return pass;
    }

    void SetLights()
    {
        shader.SetAmbient(RenderSettings.AmbientSky, RenderSettings.AmbientEquator, RenderSettings.AmbientGround);
        var sun = plan.Sun;
        if (sun != null) shader.SetSun(sun.Transform.Forward, sun.Color, sun.Intensity);
        else shader.SetSun(-System.Numerics.Vector3.UnitY, Engine.Color.Black, 0f);
        for (int i = 0; i < plan.PointLightCount; i++)
        {
            var light = plan.PointLightAt(i);
            shader.SetPointLight(i, light.Transform.Position, light.Color, light.Intensity, light.Range);
        }
        shader.SetPointLightCount(plan.PointLightCount);
        draw.Stats.CountPointLights(plan.PointLightCount);
        var range = plan.Range;
        shader.SetFog(range.Fog, RenderSettings.FogColor, range.FogStart, range.FogEnd);
    }

    /// <summary>Farthest first, blended, without writing depth so nothing behind a pane goes missing.</summary>
    void DrawTransparent(IReadOnlyList<DrawItem> items)
    {
        if (items.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            Rlgl.SetBlendMode(item.Blending == Blending.Additive ? RaylibBlend.Additive : RaylibBlend.Alpha);
            draw.DrawMesh(item.Mesh, item.World, item.Color, item.Lit, item.Blending);
        }
        Rlgl.SetBlendMode(RaylibBlend.Alpha);
        Rlgl.EnableDepthMask();
    }
}
