namespace Marksman.Engine;

/// <summary>The enabled cameras, renderers, lines, particle emitters and lights of the running game, for the drawing host.</summary>
public sealed class RenderWorld : IRuntimeService
{
    readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<LineRenderer> lines = new();
    readonly List<ParticleEmitter> emitters = new();
    readonly List<Light> lights = new();
    /// <summary>Enabled cameras, lowest depth first (depths may change at any time; the list is tiny).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            for (int i = 1; i < cameras.Count; i++)
            {
                var c = cameras[i];
                int j = i - 1;
                while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
                cameras[j + 1] = c;
            }
            return cameras;
        }
    }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<LineRenderer> Lines => lines;
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Bumped whenever the set of renderers changes, so merged static geometry can be rebuilt.</summary>
    public int RendererSetVersion { get; private set; }

    public void Attach(Runtime runtime) { }

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(MeshRenderer r) { renderers.Add(r); RendererSetVersion++; }
    internal void Remove(MeshRenderer r) { renderers.Remove(r); RendererSetVersion++; }
    internal void Add(LineRenderer l) => lines.Add(l);
    internal void Remove(LineRenderer l) => lines.Remove(l);
    internal void Add(ParticleEmitter e) => emitters.Add(e);
    internal void Remove(ParticleEmitter e) => emitters.Remove(e);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);

    /// <summary>The first enabled directional light: the sun or the moon.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in lights)
                if (l.Type == LightType.Directional) return l;
            return null;
        }
    }
}
