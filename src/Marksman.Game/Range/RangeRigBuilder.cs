/*
 * Assembles the player in code: Build creates the root and its components, hangs the look pivot,
 * the world camera and the weapon camera below it in that order, then has Arm fill the switcher
 * with weapons. Components refer to each other directly, so the order of creation matters:
 * whatever an initializer names must exist already, and links to later objects are set afterwards.
 * The returned Parts hands out the pieces that the range's controls act on.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The player on the range: the same rig as on a level (input, sights, switcher, weapon pivot, look pivot,
/// world and weapon cameras) but standing on the ground, free to walk, sprint and crouch, to look from behind,
/// and holding the seven kit weapons.
/// </summary>
public static class RangeRigBuilder
{
    public const float FieldOfView = 55f;
    /// <summary>
    /// Against the normal 55 degrees this enlarges the target about 6.6 times: tan(27.5) / tan(4.5)
    /// = 0.521 / 0.079.
    /// </summary>
    public const float ZoomedFieldOfView = 9f;

    /// <summary>
    /// The three buttons are the objects to pass to the input's ButtonDown and ButtonUp, as
    /// RangeKeys does; Look takes the mouse turn.
    /// </summary>
    public sealed record Parts(PlayerRig Rig, SceneObject FireButton, SceneObject ReloadButton, SceneObject ZoomButton, SmoothMouseLook Look);

    public static Parts Build(SceneObject buttonHolder, Transform sun)
    {
        var root = new SceneObject("Player");
        var input = root.AddComponent(new InputControl());
        var weapons = root.AddComponent(new WeaponSwitcher { input = input, sunLightObj = sun });
        var sights = root.AddComponent(new Ironsights());
        root.AddComponent(new ImpactEffects());
        root.AddComponent(new ObjectPool { entries = [RifleModel.Shell, RangeWeaponModels.Arrow, RangeWeaponModels.ThrownGrenade] });
        for (int i = 0; i < 3; i++) root.AddComponent(new AudioSource { PlayOnAwake = false });
        var capsuleHolder = new SceneObject("Capsule", root) { Layer = PhysicsLayers.Weapon };
        // Half of the 1.8 height, so the capsule stands with its foot at the root's origin.
        capsuleHolder.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        capsuleHolder.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.8f });

        var pivot = new SceneObject("Look Pivot", root);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var look = pivot.AddComponent(new SmoothMouseLook());
        var eye = new SceneObject("World Camera", pivot) { Tag = "MainCamera" };
        // Leaves out the Weapon layer, which the weapon camera below draws alone; a held model on
        // another layer would show up in the world view instead.
        var worldCamera = eye.AddComponent(new Camera { FieldOfView = FieldOfView, NearClip = 0.1f, FarClip = 600f, CullingMask = LayerMask.Except(PhysicsLayers.Weapon) });
        eye.AddComponent(new CameraRecoil());
        eye.AddComponent(new AnimationPlayer { PlayAutomatically = false }).AddClip(CameraClips.Reload);
        var cameraControl = eye.AddComponent(new CameraControl { playerObj = root, weaponObj = root, input = input, allowThirdPerson = true });
        // Set here because the sights were created before the eye existed.
        sights.view = eye.Transform;
        var weaponCameraObject = new SceneObject("Weapon Camera", eye);
        // Drawn after the world camera thanks to the higher Depth, and without clearing to sky, so
        // the weapon lies over the finished world picture. As a child of the eye it shares every
        // turn of the view.
        var weaponCamera = weaponCameraObject.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.05f, FarClip = 5f, Depth = 1f, ClearsToSky = false, CullingMask = LayerMask.Of(PhysicsLayers.Weapon) });

        // Invulnerable for the whole stay on the range; LaserScopeCSharp, for one, reports no
        // death for such a player.
        var vitals = root.AddComponent(new PlayerVitals { weaponCameraObj = weaponCameraObject, playerWeaponsComponent = weapons, invulnerable = true });
        // Comes after the camera control it reads and before the walker that is given it.
        var body = Body(root, cameraControl);
        var walker = root.AddComponent(new PlayerWalker { input = input, eye = eye.Transform, canMove = true, visibleBody = body.SceneObject });
        // The switcher is older than the walker, so this link can't be part of its initializer.
        weapons.walker = walker;
        root.AddComponent(new WeaponPivot { weapons = weapons, walker = walker, vitals = vitals, sights = sights });
        // Takes the same constant as the world camera's starting field of view; if the two
        // differed, the view would not match its own default.
        root.AddComponent(new ScopeView { input = input, vitals = vitals, sights = sights, viewCamera = worldCamera, defaultFieldOfView = FieldOfView, zoomFOV = ZoomedFieldOfView });

        Arm(weapons, eye);
        var fire = HudButton(buttonHolder, InputControl.FireButtonTag);
        var reload = HudButton(buttonHolder, InputControl.ReloadButtonTag);
        var zoom = HudButton(buttonHolder, InputControl.ZoomButtonTag);
        return new Parts(new PlayerRig(root, vitals, weapons, input, worldCamera, weaponCamera), fire, reload, zoom, look);
    }

    /// <summary>
    /// Builds the models under the eye, so they follow the view, and leaves exactly one of them
    /// active.
    /// </summary>
    static void Arm(WeaponSwitcher weapons, SceneObject eye)
    {
        var boltRifle = RifleModel.Build(eye);
        RifleModel.Dress(boltRifle, RifleCatalogue.At(0));
        var carbine = RifleModel.Build(eye);
        RifleModel.Dress(carbine, RifleCatalogue.At(1));
        var lightCarbine = RifleModel.Build(eye);
        RifleModel.Dress(lightCarbine, RifleCatalogue.At(3));
        // The lamp has to exist before the kit is listed, because the flashlight carbine is
        // configured with its light and beam.
        var (spot, cone) = Flashlight(lightCarbine);

        // The order here is the slot order: RangeHud numbers and names a weapon by its index, so
        // the bow at index 2 + 1 = 3 reads as weapon 4. Moving an entry means moving its name in
        // RangeWeapons.Names too.
        WeaponBehavior[] kit =
        [
            boltRifle.AddComponent(RangeWeapons.BoltRifle(boltRifle)),
            carbine.AddComponent(RangeWeapons.BurstCarbine(carbine)),
            Add(RangeWeaponModels.Pistol(eye), RangeWeapons.Pistol),
            Add(RangeWeaponModels.Bow(eye), RangeWeapons.Bow),
            Add(RangeWeaponModels.Grenade(eye), RangeWeapons.Grenades),
            Add(RangeWeaponModels.Knife(eye), RangeWeapons.Knife),
            lightCarbine.AddComponent(RangeWeapons.FlashlightCarbine(lightCarbine, spot, cone)),
        ];
        weapons.weaponOrder.AddRange(kit);
        // Index 4 is the grenade entry above and must follow it if the list is reordered.
        weapons.grenadeWeapon = kit[4];
        weapons.currentWeaponBehavior = kit[0];
        // Starts at 1 to keep the current weapon, kit[0], active.
        for (int i = 1; i < kit.Length; i++) kit[i].SceneObject.SetActive(false);
    }

    /// <summary>
    /// Configures the behaviour from the same object it is then added to, so the two can't be
    /// mismatched.
    /// </summary>
    static WeaponBehavior Add(SceneObject model, Func<SceneObject, WeaponBehavior> configure) => model.AddComponent(configure(model));

    // A spot under the barrel lighting the way ahead, and the faint cone of its beam.
    static (Light Spot, MeshRenderer Cone) Flashlight(SceneObject rifle)
    {
        // Light and beam both start disabled and are returned for the weapon to switch.
        var lamp = new SceneObject("Flashlight", rifle);
        lamp.Transform.LocalPosition = new Vector3(0f, -0.04f, 0.4f);
        var spot = lamp.AddComponent(new Light { Type = LightType.Spot, Color = new Color(1f, 0.95f, 0.85f), Intensity = 3f, Range = 60f, Enabled = false });
        var beam = new SceneObject("Beam", lamp) { Layer = PhysicsLayers.Weapon };
        beam.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        // Tips the upright cylinder forward along the barrel. Its length is 1 x 0.6 = 0.6, and
        // with its centre 0.3 ahead it begins right at the lamp.
        beam.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        beam.Transform.LocalScale = new Vector3(0.1f, 0.6f, 0.1f);
        var glow = new Material("Flashlight beam", new Color(1f, 0.95f, 0.8f, 0.12f)) { Lit = false, Blending = Blending.Additive };
        var cone = beam.AddComponent(new MeshRenderer { Mesh = Primitives.Cylinder(0.5f, 1f, 12), Material = glow, Enabled = false });
        return (spot, cone);
    }

    // The player's body as the third-person camera sees it, with the point its hands hold the weapon at.
    static VisibleBody Body(SceneObject root, CameraControl cameraControl)
    {
        var body = new SceneObject("Visible Body", root);
        var torso = new SceneObject("Torso", body);
        torso.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // Brings the mesh of height 2 to 1.8, the collider's height; centred at 0.9, it stands on
        // the ground.
        torso.Transform.LocalScale = new Vector3(0.5f, 0.9f, 0.35f);
        torso.AddComponent(new MeshRenderer { Mesh = Primitives.Capsule(0.5f, 2f), Material = new Material("Body", Color.FromHex("#3E4A3A")) });
        // A child of the body, not of the torso, whose uneven scale would distort a weapon held
        // here.
        var hands = new SceneObject("Held Weapon", body);
        hands.Transform.LocalPosition = new Vector3(0.25f, 1.3f, 0.4f);
        return body.AddComponent(new VisibleBody { cameraControl = cameraControl, weaponModel = hands.Transform });
    }

    /// <summary>
    /// An object without any visuals; its tag tells which button it is.
    /// </summary>
    static SceneObject HudButton(SceneObject holder, string tag) => new(tag, holder) { Tag = tag };
}
