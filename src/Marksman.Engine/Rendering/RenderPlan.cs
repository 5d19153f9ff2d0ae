using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// What one camera draws this frame, in drawing order: opaque meshes nearest first (so software GL skips the
/// shading of hidden pixels), see-through meshes from the farthest to the nearest, lines, and particle emitters from the farthest to the nearest. Culls by
/// the camera's layer mask and view (the far clip shortened by the quality level), and picks the point lights nearest
/// to the camera. The lists are reused, so building a plan every frame allocates nothing.
/// </summary>
public sealed class RenderPlan
{
    /// <summary>The most point lights that light one view (the lit shader's limit).</summary>
    public const int MaxPointLights = 8;

    static readonly Comparison<DrawItem> NearestItemFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    static readonly Comparison<DrawItem> FarthestItemFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    static readonly Comparison<(ParticleEmitter Emitter, float Distance)> FarthestEmitterFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    // Sized for a busy view, so that the lists do not grow in the middle of play.
    readonly List<DrawItem> opaque = new(512);
    readonly List<DrawItem> transparent = new(128);
    readonly List<LineRenderer> lines = new();
    readonly List<(ParticleEmitter Emitter, float Distance)> emitters = new();
    readonly Light[] pointLights = new Light[MaxPointLights];
    readonly float[] pointLightDistances = new float[MaxPointLights];

    public Camera? Camera { get; private set; }
    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; }
    public float Aspect { get; private set; }
    public ViewRange Range { get; private set; }
    public ViewFrustum Frustum { get; private set; }
    public Light? Sun { get; private set; }

    /// <summary>Nearest first; <see cref="DrawItem.Distance"/> is to the nearest point of the bounds.</summary>
    public IReadOnlyList<DrawItem> Opaque => opaque;
    /// <summary>Farthest first; <see cref="DrawItem.Distance"/> is to the centre of the bounds.</summary>
    public IReadOnlyList<DrawItem> Transparent => transparent;
    public IReadOnlyList<LineRenderer> Lines => lines;
    public int EmitterCount => emitters.Count;
    /// <summary>Farthest first.</summary>
    public ParticleEmitter EmitterAt(int index) => emitters[index].Emitter;
    public int PointLightCount { get; private set; }
    /// <summary>
    /// The first picked lights, those the static scenery is drawn with: not baked into it (<see cref="Light.IsStatic"/>)
    /// and lighting it (<see cref="Light.LightsScenery"/>): a muzzle flash.
    /// </summary>
    public int UnbakedPointLightCount { get; private set; }
    /// <summary>The unbaked lights nearest first, then the baked ones nearest first.</summary>
    public Light PointLightAt(int index) => index < PointLightCount ? pointLights[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Whether any picked point light reaches into the box, so that drawing it needs the lights at all; with
    /// <paramref name="unbakedOnly"/>, whether any of the first <see cref="UnbakedPointLightCount"/> does.
    /// </summary>
    public bool PointLightReaches(Bounds box, bool unbakedOnly = false)
    {
        int count = unbakedOnly ? UnbakedPointLightCount : PointLightCount;
        for (int i = 0; i < count; i++)
        {
            var light = pointLights[i];
            var at = light.Transform.Position;
            if (Vector3.DistanceSquared(at, Vector3.Clamp(at, box.Min, box.Max)) < light.Range * light.Range) return true;
        }
        return false;
    }

    public void Build(RenderWorld world, StaticBatcher batcher, Camera camera)
    {
        Camera = camera;
        var pose = camera.Transform;
        Position = pose.Position;
        Rotation = pose.Rotation;
        Aspect = camera.Aspect;
        var quality = QualitySettings.Current;
        Range = ViewRange.For(camera, quality);
        Frustum = new ViewFrustum(Position, Rotation, camera.FieldOfView, Aspect, camera.NearClip, Range.Far);
        Sun = world.Sun;

        opaque.Clear();
        transparent.Clear();
        AddBatches(batcher.Batches, camera);
        AddRenderers(batcher.Dynamic, camera);
        opaque.Sort(NearestItemFirst);
        transparent.Sort(FarthestItemFirst);
        AddLines(world.Lines, camera);
        AddEmitters(world.Emitters, camera);
        PickPointLights(world.Lights, Math.Min(quality.PointLights, MaxPointLights));
    }

    void AddBatches(IReadOnlyList<StaticBatch> batches, Camera camera)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!camera.DrawsLayer(b.Layer) || !Frustum.Intersects(b.Bounds)) continue;
            opaque.Add(new DrawItem(b.Mesh, Matrix4x4.Identity, b.Color, b.Lit, Blending.Alpha, NearestDistance(b.Bounds), b.Bounds, LampsBaked: true));
        }
    }

    void AddRenderers(IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh == null || material == null || mesh.Triangles.Length == 0 || !camera.DrawsLayer(r.SceneObject.Layer)) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            if (!Frustum.Intersects(bounds)) continue;
            if (material.IsTransparent)
                transparent.Add(new DrawItem(mesh, world, material.DrawColor, material.Lit, material.Blending, Vector3.Distance(Position, bounds.Center), bounds));
            else
                opaque.Add(new DrawItem(mesh, world, material.DrawColor, material.Lit, material.Blending, NearestDistance(bounds), bounds));
        }
    }

    /// <summary>From the camera to the nearest point of the box: 0 inside it.</summary>
    float NearestDistance(Bounds box) => Vector3.Distance(Position, Vector3.Clamp(Position, box.Min, box.Max));

    void AddLines(IReadOnlyList<LineRenderer> all, Camera camera)
    {
        lines.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var line = all[i];
            if (line.PositionCount >= 2 && camera.DrawsLayer(line.SceneObject.Layer)) lines.Add(line);
        }
    }

    void AddEmitters(IReadOnlyList<ParticleEmitter> all, Camera camera)
    {
        emitters.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (e.ParticleCount > 0 && camera.DrawsLayer(e.SceneObject.Layer))
                emitters.Add((e, Vector3.Distance(Position, e.Transform.Position)));
        }
        emitters.Sort(FarthestEmitterFirst);
    }

    /// <summary>
    /// Keeps the nearest lit point lights (spot lights shine all round, like point lights) whose reach meets the view:
    /// a lamp behind the player or beside a scope's narrow view lights nothing seen, and would take the place of one
    /// by the man the scope is on.
    /// </summary>
    void PickPointLights(IReadOnlyList<Light> lights, int limit)
    {
        int n = 0;
        for (int i = 0; i < lights.Count && limit > 0; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || !(light.Intensity > 0f) || !(light.Range > 0f)) continue;
            var lamp = light.Transform.Position;
            float d = Vector3.Distance(Position, lamp);
            if (d - light.Range > Range.Far || (n == limit && d >= pointLightDistances[n - 1])) continue;
            if (!Frustum.Intersects(new Bounds(lamp, new Vector3(light.Range)))) continue;
            if (light.IsStatic && !ReachesSomethingMoving(lamp, light.Range)) continue;
            int at = n < limit ? n++ : n - 1;
            while (at > 0 && pointLightDistances[at - 1] > d)
            {
                pointLights[at] = pointLights[at - 1];
                pointLightDistances[at] = pointLightDistances[at - 1];
                at--;
            }
            pointLights[at] = light;
            pointLightDistances[at] = d;
        }
        for (int i = n; i < MaxPointLights; i++) pointLights[i] = null!;
        PointLightCount = n;
        UnbakedFirst();
    }

    /// <summary>
    /// Whether a drawn item whose light is not baked (what moves: people, cars) is in reach: a static lamp's light is in
    /// the scenery's corners already, so with nothing moving by it, it would only take the place of one that counts.
    /// </summary>
    bool ReachesSomethingMoving(Vector3 lamp, float range)
    {
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (item.LampsBaked || !item.Lit) continue;
            if (Vector3.DistanceSquared(lamp, Vector3.Clamp(lamp, item.Bounds.Min, item.Bounds.Max)) < range * range) return true;
        }
        for (int i = 0; i < transparent.Count; i++)
        {
            var item = transparent[i];
            if (item.Lit && Vector3.DistanceSquared(lamp, Vector3.Clamp(lamp, item.Bounds.Min, item.Bounds.Max)) < range * range) return true;
        }
        return false;
    }

    /// <summary>A stable partition of the picked lights, nearest first within each part.</summary>
    void UnbakedFirst()
    {
        int unbaked = 0;
        for (int i = 0; i < PointLightCount; i++)
        {
            var light = pointLights[i];
            if (light.IsStatic || !light.LightsScenery) continue;
            for (int j = i; j > unbaked; j--) pointLights[j] = pointLights[j - 1];
            pointLights[unbaked++] = light;
        }
        UnbakedPointLightCount = unbaked;
    }
}
