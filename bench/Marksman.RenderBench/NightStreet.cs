/*
 * Turns the demo street into a night scene that loads many effects at once. Build runs
 * DemoScene.Build first, then overrides its sky, ambient and fog settings, dims its lights, and
 * adds lamps, laser, particles and a second camera. The order matters, since the later steps
 * change what the demo scene has set up.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>
/// The demo street at night: a dark sky material, a dim moon, street lamps (point lights), an enemy sniper's laser
/// from a roof, chimney smoke, sparks and repeated blood bursts, and a scope camera drawing into a render texture.
/// </summary>
internal static class NightStreet
{
    /// <summary>
    /// Shared by the laser's start, the glint and the scope camera's aim, so moving it moves all
    /// three together.
    /// </summary>
    static readonly Vector3 Sniper = new(16f, 31f, 95f);

    public static void Build(Scene scene)
    {
        DemoScene.Build(scene);
        RenderSettings.Skybox = RenderSettings.SkyMaterial("Night sky", Color.FromHex("#050814"), Color.FromHex("#222B44"));
        RenderSettings.AmbientSky = new Color(0.10f, 0.12f, 0.20f);
        RenderSettings.AmbientEquator = new Color(0.07f, 0.07f, 0.10f);
        RenderSettings.AmbientGround = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.FogColor = Color.FromHex("#1A2136");
        // The demo's sun becomes the moon; objects of a scene being built are not active yet, so Find would miss it.
        foreach (var root in scene.Roots)
        {
            if (root.GetComponent<Light>() is not { } moon) continue;
            moon.Color = Color.FromHex("#9FB4FF");
            moon.Intensity = 0.18f;
        }

        // All lamps share these two meshes and two materials instead of creating their own.
        var pole = Primitives.Cylinder(0.12f, 5f, 8);
        var head = Primitives.Sphere(0.35f, 10, 6);
        var poleMaterial = new Material("Lamp pole", Color.FromHex("#2B2B2E"));
        var glow = new Material("Lamp glow", Color.FromHex("#FFE2A8")) { Lit = false };
        for (int side = -1; side <= 1; side += 2)
            for (float z = 6f; z < 240f; z += 18f)
                Lamp(new Vector3(side * 6.2f, 0f, z + (side > 0 ? 9f : 0f)), pole, head, poleMaterial, glow);

        Laser();
        Smoke(new Vector3(-16f, 36f, 60f));
        Sparks(new Vector3(-2.5f, 0.3f, 28f));
        Blood(new Vector3(2f, 1.2f, 36f));
        ScopeCamera();
    }

    /// <summary>
    /// The foot is the point on the ground. A pole 5 high is centred 2.5 above it, and the bulb at
    /// 5.1 with radius 0.35 overlaps the pole's top, leaving no gap.
    /// </summary>
    static void Lamp(Vector3 foot, Mesh pole, Mesh head, Material poleMaterial, Material glow)
    {
        var post = new SceneObject("Lamp post");
        post.Transform.Position = foot + new Vector3(0f, 2.5f, 0f);
        post.AddComponent(new MeshRenderer { Mesh = pole, Material = poleMaterial, IsStatic = true });
        var bulb = new SceneObject("Lamp");
        bulb.Transform.Position = foot + new Vector3(0f, 5.1f, 0f);
        bulb.AddComponent(new MeshRenderer { Mesh = head, Material = glow, IsStatic = true });
        // A range of 13 against a spacing of 18 makes the lit areas of neighbouring lamps overlap,
        // so surfaces between them can be reached by several point lights.
        bulb.AddComponent(new Light { Type = LightType.Point, Color = Color.FromHex("#FFD08A"), Intensity = 1.8f, Range = 13f });
    }

    static void Laser()
    {
        var o = new SceneObject("Sniper laser");
        var line = o.AddComponent(new LineRenderer { StartWidth = 0.35f, EndWidth = 0.08f });
        line.SetColors(new Color(1f, 0.1f, 0.05f, 0.9f), new Color(1f, 0.2f, 0.1f, 0.5f));
        // Additive blending adds the beam's colour to what is behind it, so it glows against the
        // dark sky.
        line.Material.Blending = Blending.Additive;
        line.SetPositions([Sniper, new Vector3(-9f, 41f, -22f)]);
        var dot = new SceneObject("Sniper scope glint");
        dot.Transform.Position = Sniper;
        dot.Transform.LocalScale = new Vector3(0.5f);
        dot.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(0.5f, 8, 6), Material = new Material("Glint", new Color(1f, 0.3f, 0.2f)) { Lit = false } });
    }

    static void Smoke(Vector3 at)
    {
        var o = new SceneObject("Chimney smoke");
        o.Transform.Position = at;
        // A pitch of -90 turns the emitter's forward axis straight up.
        o.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        o.AddComponent(new ParticleEmitter
        {
            EmissionRate = 8f, StartLifetime = 4f, StartSpeed = 1.5f, StartSize = 1.5f, EndSizeScale = 3f, ConeAngle = 15f,
            StartColor = new Color(0.5f, 0.5f, 0.55f, 0.5f), EndColor = new Color(0.3f, 0.3f, 0.35f, 0f), MaxParticles = 64,
        });
    }

    static void Sparks(Vector3 at)
    {
        var o = new SceneObject("Sparks");
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(-70f, 30f, 0f);
        var emitter = o.AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false, StartLifetime = 0.7f, StartSpeed = 7f, StartSize = 0.6f, EndSizeScale = 0.3f, ConeAngle = 35f,
            GravityModifier = 1.2f, StartColor = new Color(1f, 0.8f, 0.4f), EndColor = new Color(1f, 0.3f, 0f, 0f), MaxParticles = 120,
        });
        emitter.Material.Blending = Blending.Additive;
        // Sparks live 0.7 seconds but bursts come every 0.6, so two bursts overlap briefly. That
        // makes up to 80 particles, which fits the limit of 120.
        o.AddComponent(new RepeatingBurst { Count = 40, Interval = 0.6f });
    }

    static void Blood(Vector3 at)
    {
        var o = new SceneObject("Blood");
        o.Transform.Position = at;
        // The sphere shape spreads particles in all directions, so unlike the smoke and sparks
        // this object needs no rotation.
        o.AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false, Shape = ParticleShape.Sphere, ShapeRadius = 0.2f, StartLifetime = 0.9f, StartSpeed = 3f,
            StartSize = 1.2f, GravityModifier = 1f, StartColor = new Color(0.75f, 0.02f, 0.02f), EndColor = new Color(0.4f, 0f, 0f, 0f),
            MaxParticles = 80,
        });
        // Particles live 0.9 seconds, so each burst of 50 is gone before the next and the limit of
        // 80 is not reached. A higher count or a shorter interval needs that limit checked again.
        o.AddComponent(new RepeatingBurst { Count = 50, Interval = 1f });
    }

    /// <summary>
    /// Draws into its own 384 by 216 texture instead of the window, which adds a second view of the
    /// street to the work of a frame. The sniper is about 131 units away, well inside the far clip
    /// of 500, and the 6 degree field of view magnifies it as a scope would.
    /// </summary>
    static void ScopeCamera()
    {
        var o = new SceneObject("Scope camera");
        o.Transform.Position = new Vector3(-4f, 44f, -34f);
        o.Transform.LookAt(Sniper);
        o.AddComponent(new Camera { FieldOfView = 6f, FarClip = 500f, Depth = -1f, TargetTexture = new RenderTexture(384, 216) });
    }
}
