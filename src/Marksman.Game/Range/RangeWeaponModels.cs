/*
 * Builds the hand-held models and the two projectiles from shared unit meshes, so a part's scale
 * is its size in metres. Each held model starts in Holder, gains its pieces through Part and is
 * returned as its outer object, from which RangeWeapons looks up the parts it animates. The held
 * models sit on the Weapon layer, which the weapons' bullet mask leaves out, so shots ignore them.
 * Arrow and ThrownGrenade are prefabs whose delegates build a complete object with its own body
 * and projectile script.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The range's hand-held kit besides the rifles, built from boxes and tubes: a pistol, a bow, a grenade and a
/// knife. Each is a weapon object pointing along the view with a "Held" child that rolls; the pistol has a
/// muzzle flash at its muzzle.
/// </summary>
public static class RangeWeaponModels
{
    static readonly Mesh box = Primitives.Box();
    static readonly Mesh tube = Primitives.Cylinder(0.5f, 1f, 12);
    static readonly Mesh ball = Primitives.Sphere(0.5f, 12, 8);
    static readonly Material steel = new("Kit steel", Color.FromHex("#2B2E33"));
    static readonly Material wood = new("Bow wood", Color.FromHex("#7A5230"));
    static readonly Material olive = new("Grenade olive", Color.FromHex("#4B5A3A"));
    static readonly Material blade = new("Knife blade", Color.FromHex("#B8BEC6"));
    static readonly Material flame = new("Pistol flash", new Color(1f, 0.85f, 0.35f)) { Lit = false, Blending = Blending.Additive };

    public static SceneObject Pistol(SceneObject holder)
    {
        var (weapon, held) = Holder(holder, "Pistol", new Vector3(0.16f, -0.16f, 0.4f));
        Part(held, "Slide", box, steel, new Vector3(0f, 0.02f, 0.03f), new Vector3(0.03f, 0.035f, 0.16f));
        Part(held, "Grip", box, steel, new Vector3(0f, -0.04f, -0.02f), new Vector3(0.028f, 0.09f, 0.04f));
        // RangeWeapons finds this object by its name, so renaming it here would lose the pistol's
        // flash.
        var flash = new SceneObject("Muzzle Flash", held) { Layer = PhysicsLayers.Weapon };
        // The slide ends at z = 0.11 and the flash spans 0.08 to 0.18, so it starts inside the
        // slide and sticks out 7 cm, level with the slide's centre.
        flash.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.13f);
        flash.Transform.LocalScale = new Vector3(0.06f, 0.06f, 0.1f);
        // The tint is changed on a clone, so the shared flame material keeps its own. The flash
        // starts with zero alpha and its renderer off, and stays unseen until something shows it.
        var material = flame.Clone();
        material.SetColor(Material.TintColor, new Color(1f, 1f, 1f, 0f));
        flash.AddComponent(new MeshRenderer { Mesh = ball, Material = material, Enabled = false });
        return weapon;
    }

    public static SceneObject Bow(SceneObject holder)
    {
        var (weapon, held) = Holder(holder, "Bow", new Vector3(0.12f, -0.1f, 0.7f));
        // The opposite tilts bend both tips back towards the archer, about 1.7 cm behind the
        // limbs' centres (0.1 × sin 10°).
        Part(held, "Upper Limb", box, wood, new Vector3(0f, 0.1f, 0f), new Vector3(0.015f, 0.2f, 0.02f), new Vector3(-10f, 0f, 0f));
        Part(held, "Lower Limb", box, wood, new Vector3(0f, -0.1f, 0f), new Vector3(0.015f, 0.2f, 0.02f), new Vector3(10f, 0f, 0f));
        Part(held, "Arrow", tube, steel, new Vector3(0f, 0f, 0.05f), new Vector3(0.008f, 0.5f, 0.008f), new Vector3(90f, 0f, 0f));
        return weapon;
    }

    public static SceneObject Grenade(SceneObject holder)
    {
        var (weapon, held) = Holder(holder, "Grenade", new Vector3(0.18f, -0.18f, 0.4f));
        Part(held, "Body", ball, olive, Vector3.Zero, new Vector3(0.07f, 0.09f, 0.07f));
        Part(held, "Lever", box, steel, new Vector3(0.02f, 0.05f, 0f), new Vector3(0.01f, 0.05f, 0.02f));
        return weapon;
    }

    public static SceneObject Knife(SceneObject holder)
    {
        var (weapon, held) = Holder(holder, "Knife", new Vector3(0.2f, -0.18f, 0.4f));
        // The handle ends at z = 0.01 and the blade begins at 0, so they overlap by 1 cm and show
        // no gap.
        Part(held, "Handle", box, steel, new Vector3(0f, 0f, -0.04f), new Vector3(0.025f, 0.03f, 0.1f));
        Part(held, "Blade", box, blade, new Vector3(0f, 0.005f, 0.08f), new Vector3(0.006f, 0.03f, 0.16f));
        return weapon;
    }

    /// <summary>An arrow with a body; it finds what it strikes itself, so it needs no collider.</summary>
    public static readonly Prefab Arrow = new("Arrow", () =>
    {
        var arrow = new SceneObject("Arrow") { Layer = PhysicsLayers.Weapon };
        // Only the drawn shaft is on layer 0; the root stays on Weapon, which the arrow's own mask
        // excludes, so it does not strike the player's kit or another arrow.
        Part(arrow, "Shaft", tube, wood, Vector3.Zero, new Vector3(0.01f, 0.7f, 0.01f), new Vector3(90f, 0f, 0f), layer: 0);
        arrow.AddComponent(new Rigidbody { Mass = 0.05f });
        arrow.AddComponent(new ArrowProjectile { bulletMask = LayerMask.Except(PhysicsLayers.Weapon) });
        return arrow;
    });

    /// <summary>A thrown grenade: it bounces and rolls on its body until its fuse runs out.</summary>
    public static readonly Prefab ThrownGrenade = new("Thrown Grenade", () =>
    {
        var grenade = new SceneObject("Thrown Grenade") { Layer = PhysicsLayers.Weapon };
        Part(grenade, "Body", ball, olive, Vector3.Zero, new Vector3(0.09f), Vector3.Zero, layer: 0);
        // The radius is half the body's 0.09 m diameter; change both together, or the grenade will
        // float above or sink into what it rolls on.
        grenade.AddComponent(new SphereCollider { Radius = 0.045f });
        grenade.AddComponent(new Rigidbody { Mass = 0.4f, Drag = 0.2f });
        grenade.AddComponent(new GrenadeProjectile());
        return grenade;
    });

    /// <summary>
    /// The offset in the view belongs to the outer object and the animation player to the child, so
    /// a clip can turn the model without disturbing where the weapon is held. Nothing plays until
    /// it is asked for.
    /// </summary>
    static (SceneObject Weapon, SceneObject Held) Holder(SceneObject holder, string name, Vector3 at)
    {
        var weapon = new SceneObject(name, holder) { Layer = PhysicsLayers.Weapon };
        weapon.Transform.LocalPosition = at;
        var held = new SceneObject("Held", weapon) { Layer = PhysicsLayers.Weapon };
        held.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        return (weapon, held);
    }

    /// <summary>
    /// Adds a drawn piece without a collider. The meshes measure one unit across, and tubes stand
    /// along y, so a 90 degree turn about x lays them along the view.
    /// </summary>
    static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, Vector3 angles = default, int layer = PhysicsLayers.Weapon)
    {
        var part = new SceneObject(name, parent) { Layer = layer };
        part.Transform.LocalPosition = at;
        part.Transform.LocalEulerAngles = angles;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
