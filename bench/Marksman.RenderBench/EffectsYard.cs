/*
 * Builds a small fixed scene in which opaque, alpha-blended and additive drawing overlap in one
 * view. Build places everything by hand: Box makes the solid shapes and the pane, and Burst makes
 * an emitter paired with a RepeatingBurst that refires it. The camera looks along +Z at the wall,
 * so positions with smaller Z are nearer to it.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.RenderBench;

/// <summary>
/// A close look at the effects in daylight: a laser across a yard, bursts of dust and blood against a wall,
/// a see-through pane in front of a box and an additive flash.
/// </summary>
internal static class EffectsYard
{
    public static void Build(Scene scene)
    {
        // RenderSettings is shared static state, so a sky set by an earlier scene is cleared here.
        RenderSettings.Skybox = null;
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(), Material = new Material("Yard", Color.FromHex("#8A8270")), IsStatic = true });
        Box("Wall", new Vector3(0f, 2f, 12f), new Vector3(16f, 4f, 0.5f), Color.FromHex("#B08060"));
        Box("Crate", new Vector3(3f, 0.75f, 6f), new Vector3(1.5f, 1.5f, 1.5f), Color.FromHex("#7A5A30"));
        // The alpha of 0.35 makes this box see-through. At Z 4 it stands between the camera at Z
        // -2.5 and the crate, whose near face is at Z 5.25, so blending shows against the crate.
        Box("Pane", new Vector3(2.5f, 1f, 4f), new Vector3(2.5f, 2f, 0.05f), new Color(0.6f, 0.85f, 1f, 0.35f));

        var laser = new SceneObject("Laser").AddComponent(new LineRenderer { StartWidth = 0.08f, EndWidth = 0.03f });
        laser.SetColors(new Color(1f, 0.1f, 0.05f), new Color(1f, 0.1f, 0.05f, 0.4f));
        laser.Material.Blending = Blending.Additive;
        laser.SetPositions([new Vector3(-7f, 3.5f, 11.5f), new Vector3(-2f, 2.6f, 6f), new Vector3(1f, 2.2f, 1f)]);

        // The wall's near face is at Z 11.75 (12 less half of 0.5), so dust at 11.7 and blood at
        // 11.6 start just in front of it; further back they would start inside the wall.
        Burst("Dust", new Vector3(-3f, 1.5f, 11.7f), new Color(0.75f, 0.68f, 0.55f, 0.9f), Blending.Alpha, gravity: 0.3f);
        Burst("Blood", new Vector3(0f, 1.6f, 11.6f), new Color(0.7f, 0.02f, 0.02f), Blending.Alpha, gravity: 1f);
        Burst("Flash", new Vector3(-1.5f, 1.2f, 3f), new Color(1f, 0.85f, 0.5f), Blending.Additive, gravity: 0f);

        var flash = new SceneObject("Muzzle flash");
        flash.Transform.Position = new Vector3(-3.2f, 1.3f, 3f);
        flash.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        var flashMaterial = new Material("Flash", Color.White) { Lit = false, Blending = Blending.Additive };
        flashMaterial.SetColor(Material.TintColor, new Color(1f, 0.8f, 0.4f, 0.5f));
        flash.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(0.5f, 12, 8), Material = flashMaterial });

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent(new Light { Intensity = 1f });

        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(-1f, 2.2f, -2.5f);
        // Needs the position set first, because the direction is worked out from it.
        eye.Transform.LookAt(new Vector3(0f, 1.6f, 8f));
        eye.AddComponent(new Camera { FieldOfView = 60f, FarClip = 200f });
    }

    /// <summary>
    /// The center is the middle of the box, so one standing on the ground needs a Y of half its
    /// height, as the crate has 0.75 for 1.5.
    /// </summary>
    static void Box(string name, Vector3 center, Vector3 size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = Primitives.Box(), Material = new Material(name, color), IsStatic = true });
    }

    static void Burst(string name, Vector3 at, Color color, Blending blending, float gravity)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        // Half a turn about Y points the cone from the wall back towards the camera.
        o.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var emitter = o.AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false, ConeAngle = 50f, StartSpeed = 2.5f, StartLifetime = 1.2f, StartSize = 0.3f, EndSizeScale = 2f,
            GravityModifier = gravity, StartColor = color, EndColor = color.WithAlpha(0f), MaxParticles = 60,
        });
        emitter.Material.Blending = blending;
        // With PlayOnAwake off, this component sets off the bursts. Particles live 1.2 seconds,
        // the same as the interval, so about one burst of 40 is alive at a time, under the limit
        // of 60.
        o.AddComponent(new RepeatingBurst { Count = 40, Interval = 1.2f });
    }
}
