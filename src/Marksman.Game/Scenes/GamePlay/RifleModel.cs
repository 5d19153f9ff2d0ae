using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A scoped bolt-action rifle held low on the right of the view, built from boxes and tubes. The rifle
/// object points along the view, so the shot follows the crosshair; its "Held" child is the visible rifle,
/// which rolls and carries the clips, and its "Model" joint the slight cant of the held rifle, which the clips move.
/// </summary>
public static class RifleModel
{
    public const string ModelJoint = "Model";
    /// <summary>Seconds of the "Reload" clip at speed 1; the weapon plays it a little faster than its reload time.</summary>
    public const float ReloadClipSeconds = 2f;
    const float FireClipSeconds = 0.3f;
    const string ShellPortName = "Shell Port";
    const string MuzzleLightName = "Muzzle Light";
    const string HeldName = "Held";
    const float BarrelLength = 0.6f;
    const float BarrelMiddle = 0.5f;
    // The flash ball's middle sits a little past the muzzle.
    const float MuzzleFlashAhead = 0.04f;

    static readonly Mesh box = Primitives.Box();
    static readonly Mesh tube = Primitives.Cylinder(0.5f, 1f, 16);
    static readonly Mesh ball = Primitives.Sphere(0.5f, 12, 8);
    static readonly Material wood = new("Rifle stock", Color.FromHex("#5B3A24"));
    static readonly Material steel = new("Rifle steel", Color.FromHex("#2B2E33"));
    static readonly Material glass = new("Scope lens", Color.FromHex("#3C6E91"));
    static readonly Material brass = new("Shell brass", Color.FromHex("#C9A13B"));
    // The flame's colour is in the flash mesh; the weapon's tint only sets its strength.
    static readonly Mesh flame = Coloured(ball, new Color(1f, 0.85f, 0.35f));

    // The rifle jumps back and up and settles.
    static readonly AnimationClip fireClip = new AnimationClip("Fire", FireClipSeconds, (pose, t) =>
    {
        float k = MathF.Max(0f, 1f - t / FireClipSeconds);
        k *= k;
        pose.OffsetFromRest(ModelJoint, new Vector3(0f, 0.01f * k, -0.05f * k));
        pose.RotateFromRest(ModelJoint, new Vector3(-6f * k, 0f, 0f));
    });

    // Dipped and tilted out of view while the magazine is changed, then brought back up.
    static readonly AnimationClip reloadClip = new AnimationClip("Reload", ReloadClipSeconds, (pose, t) =>
    {
        float k = MathF.Sin(MathF.PI * Math.Clamp(t / ReloadClipSeconds, 0f, 1f));
        pose.OffsetFromRest(ModelJoint, new Vector3(0f, -0.12f * k, -0.05f * k));
        pose.RotateFromRest(ModelJoint, new Vector3(20f * k, 0f, 30f * k));
    });

    public static SceneObject Build(SceneObject holder)
    {
        var rifle = new SceneObject("Rifle", holder) { Layer = PhysicsLayers.Weapon };
        rifle.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.5f);
        // What the hands hold: it rolls and plays the clips, while the rifle object keeps the shot's axis.
        var held = new SceneObject(HeldName, rifle) { Layer = rifle.Layer };
        var animation = held.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        animation.AddClip(fireClip);
        animation.AddClip(reloadClip);

        var model = new SceneObject(ModelJoint, held) { Layer = rifle.Layer };
        model.Transform.LocalEulerAngles = new Vector3(-1f, -4f, 0f);
        Part(model, "Stock", box, wood, new Vector3(0f, -0.015f, -0.2f), new Vector3(0.045f, 0.08f, 0.34f), Vector3.Zero);
        Part(model, "Grip", box, wood, new Vector3(0f, -0.07f, -0.06f), new Vector3(0.035f, 0.09f, 0.05f), new Vector3(-20f, 0f, 0f));
        Part(model, "Receiver", box, steel, new Vector3(0f, 0.01f, 0.08f), new Vector3(0.04f, 0.05f, 0.3f), Vector3.Zero);
        Part(model, "Barrel", tube, steel, new Vector3(0f, 0.015f, BarrelMiddle), new Vector3(0.018f, BarrelLength, 0.018f), new Vector3(90f, 0f, 0f));
        Part(model, "Scope", tube, steel, new Vector3(0f, 0.07f, 0.08f), new Vector3(0.035f, 0.28f, 0.035f), new Vector3(90f, 0f, 0f));
        Part(model, "Scope Lens", tube, glass, new Vector3(0f, 0.07f, 0.222f), new Vector3(0.033f, 0.004f, 0.033f), new Vector3(90f, 0f, 0f));
        Part(model, "Bolt", box, steel, new Vector3(0.035f, 0.02f, 0.02f), new Vector3(0.04f, 0.012f, 0.012f), Vector3.Zero);
        MuzzleFlash(model);
        new SceneObject(ShellPortName, model) { Layer = model.Layer }.Transform.LocalPosition = new Vector3(0.03f, 0.02f, 0.06f);
        return rifle;
    }

    /// <summary>
    /// Gives the rifle the look of a store rifle: its stock and grip colour and its barrel's length, with the
    /// muzzle flash moved to the new muzzle. The store's preview and the level's rifle both wear it.
    /// </summary>
    public static void Dress(SceneObject rifle, StoreRifle look)
    {
        var stock = new Material(look.Name + " stock", look.StockColor);
        rifle.Transform.FindDeep("Stock")!.SceneObject.GetComponent<MeshRenderer>()!.Material = stock;
        rifle.Transform.FindDeep("Grip")!.SceneObject.GetComponent<MeshRenderer>()!.Material = stock;
        var barrel = rifle.Transform.FindDeep("Barrel")!;
        var scale = barrel.LocalScale;
        float rear = barrel.LocalPosition.Z - scale.Y * 0.5f;
        float length = BarrelLength * look.BarrelLength;
        barrel.LocalScale = scale with { Y = length };
        barrel.LocalPosition = barrel.LocalPosition with { Z = rear + length * 0.5f };
        var flash = FindMuzzleFlash(rifle);
        flash.LocalPosition = flash.LocalPosition with { Z = rear + length + MuzzleFlashAhead };
    }

    /// <summary>The visible rifle with its animation player, under the rifle object that points the shot.</summary>
    public static SceneObject FindHeld(SceneObject rifle) => rifle.Transform.Find(HeldName)!.SceneObject;

    /// <summary>The ejection port on the receiver's right, where spent shells leave.</summary>
    public static Transform FindShellPort(SceneObject rifle) => rifle.Transform.FindDeep(ShellPortName)!;

    /// <summary>A spent brass case with a body that falls and tumbles; the object pool keeps them.</summary>
    public static readonly Prefab Shell = new("Shell", () =>
    {
        var shell = new SceneObject("Shell") { Layer = PhysicsLayers.Weapon };
        var casing = new SceneObject("Casing", shell) { Layer = shell.Layer };
        casing.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        casing.Transform.LocalScale = new Vector3(0.012f, 0.045f, 0.012f);
        casing.AddComponent(new MeshRenderer { Mesh = tube, Material = brass });
        shell.AddComponent(new BoxCollider { Size = new Vector3(0.045f, 0.012f, 0.012f) });
        shell.AddComponent(new Rigidbody { Mass = 0.02f });
        shell.AddComponent(new ShellEjector());
        return shell;
    });

    /// <summary>The rifle's muzzle flash at the barrel's end; the weapon shows it with each shot and fades it.</summary>
    public static Transform FindMuzzleFlash(SceneObject rifle) => rifle.Transform.FindDeep("Muzzle Flash")!;

    static void MuzzleFlash(SceneObject model)
    {
        var flash = new SceneObject("Muzzle Flash", model) { Layer = model.Layer };
        flash.Transform.LocalPosition = new Vector3(0f, 0.015f, BarrelMiddle + BarrelLength * 0.5f + MuzzleFlashAhead);
        flash.Transform.LocalScale = new Vector3(0.09f, 0.09f, 0.16f);
        var material = new Material("Muzzle flash", Color.White) { Lit = false, Blending = Blending.Additive };
        material.SetColor(Material.TintColor, new Color(1f, 1f, 1f, 0f));
        flash.AddComponent(new MeshRenderer { Mesh = flame, Material = material, Enabled = false });
        var light = new SceneObject(MuzzleLightName, flash) { Layer = model.Layer };
        light.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.78f, 0.45f), Intensity = 0f, Range = 9f, Enabled = false });
    }

    /// <summary>The light of the muzzle flash, which lights the roof and the rifle for a moment after a shot.</summary>
    public static SceneObject FindMuzzleLight(SceneObject rifle) => rifle.Transform.FindDeep(MuzzleLightName)!.SceneObject;

    static Mesh Coloured(Mesh mesh, Color color)
    {
        var colors = new Color[mesh.Vertices.Length];
        Array.Fill(colors, color);
        return new Mesh(mesh.Name + " coloured", mesh.Vertices, mesh.Normals, mesh.UVs, mesh.Triangles, colors);
    }

    static void Part(SceneObject model, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var o = new SceneObject(name, model) { Layer = model.Layer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
