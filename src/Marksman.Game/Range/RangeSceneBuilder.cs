/*
 * Builds the practice scene from global settings down to the readout. The order follows the
 * references: the rig takes the canvas and the sun's transform, and the key handling and readout
 * then take parts of the rig. Both also receive the same target array, so the hits and clearings
 * recorded on a target are what the readout has to show.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// The practice range at dusk: a grass yard with a firing line, paper targets at 25, 50, 100 and 200 metres
/// before an earth bank, the player with the seven kit weapons, and the readout of weapon, ammunition and hits.
/// </summary>
public static class RangeSceneBuilder
{
    public const string Name = "PracticeRange";
    /// <summary>
    /// Entry i here, in faceSizes and in lanes describes one target, so a new distance needs an
    /// entry in all three or Build and Yard index past the end. Faces grow more slowly than
    /// distance: 0.6 m at 25 m is a ratio of 0.024, 2 m at 200 m only 0.01, so far targets still
    /// look smaller.
    /// </summary>
    public static readonly int[] Distances = [25, 50, 100, 200];
    static readonly float[] faceSizes = [0.6f, 0.8f, 1.2f, 2f];
    static readonly float[] lanes = [-3.5f, -1.2f, 1.5f, 5f];

    static readonly Mesh box = Primitives.Box();
    static readonly Material grass = new("Range grass", Color.FromHex("#3F5A2E"));
    static readonly Material earth = new("Range bank", Color.FromHex("#5C4631"));
    static readonly Material line = new("Firing line", Color.FromHex("#D8D2C0"));

    public static void Build(Scene scene)
    {
        // The time scale is global, so a value left by a stopped or slowed level would otherwise
        // carry over.
        Time.TimeScale = 1f;
        Dusk();
        var sun = new SceneObject("Setting Sun");
        // With 12 degrees of pitch the light stays low, and the point 400 m back along it is about
        // 83 m up (400 × sin 12°).
        sun.Transform.EulerAngles = new Vector3(12f, -60f, 0f);
        // Far along the light's way back, so a line towards it tells whether something shades the player.
        sun.Transform.Position = -sun.Transform.Forward * 400f;
        sun.AddComponent(new Light { Color = Color.FromHex("#FFB27A"), Intensity = 0.45f });

        Yard();
        var targets = new RangeTarget[Distances.Length];
        var targetRoot = new SceneObject("Targets");
        for (int i = 0; i < targets.Length; i++) targets[i] = RangeTargetBuilder.Build(targetRoot, Distances[i], faceSizes[i], lanes[i]);

        var canvas = new SceneObject("Range Canvas");
        canvas.AddComponent<UiRect>().StretchToParent();
        canvas.AddComponent<Canvas>();
        var parts = RangeRigBuilder.Build(canvas, sun.Transform);
        canvas.AddComponent(new RangeKeys
        {
            input = parts.Rig.Input,
            look = parts.Look,
            fireButton = parts.FireButton,
            reloadButton = parts.ReloadButton,
            zoomButton = parts.ZoomButton,
            targets = targets,
            weaponCamera = parts.Rig.WeaponCamera,
        });
        Readout(canvas, parts.Rig.Weapons, targets);
    }

    static void Dusk()
    {
        RenderSettings.AmbientSky = new Color(0.32f, 0.3f, 0.42f);
        RenderSettings.AmbientEquator = new Color(0.3f, 0.25f, 0.25f);
        RenderSettings.AmbientGround = new Color(0.12f, 0.1f, 0.09f);
        RenderSettings.SkyTop = Color.FromHex("#1E2646");
        RenderSettings.SkyHorizon = Color.FromHex("#D9855A");
        RenderSettings.Skybox = null;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#6A5A64");
        // Seen from the firing line, the 200 m target is 50 m into this 300 m fade, so it is only
        // lightly hazed.
        RenderSettings.FogStart = 150f;
        RenderSettings.FogEnd = 450f;
    }

    static void Yard()
    {
        var yard = new SceneObject("Yard");
        // Positions are box centres: the ground's top comes to y = 0 (-0.05 + 0.05) and it runs
        // from z = -20 to 240. The bank starts at z = 212, behind the last target, and its 6 m
        // height clears that target's top edge at 3.2 m.
        Solid(yard, "Ground", grass, new Vector3(0f, -0.05f, 110f), new Vector3(40f, 0.1f, 260f));
        Solid(yard, "Bank", earth, new Vector3(0f, 3f, 215f), new Vector3(40f, 6f, 6f));
        Solid(yard, "Firing Line", line, new Vector3(0f, 0.01f, 1f), new Vector3(14f, 0.02f, 0.15f));
        for (int i = 0; i < Distances.Length; i++)
            Solid(yard, $"Marker {Distances[i]} m", line, new Vector3(lanes[i], 0.01f, Distances[i] - 1f), new Vector3(1.2f, 0.02f, 0.15f));
    }

    /// <summary>
    /// The scale goes on the child and the parent stays unscaled, so the collider on the parent
    /// takes its size in metres without the mesh's scale multiplying it.
    /// </summary>
    static void Solid(SceneObject parent, string name, Material material, Vector3 at, Vector3 size)
    {
        var solid = new SceneObject(name, parent);
        solid.Transform.Position = at;
        var shape = new SceneObject("Shape", solid);
        shape.Transform.LocalScale = size;
        shape.AddComponent(new MeshRenderer { Mesh = box, Material = material });
        solid.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>
    /// RangeHud receives the three labels that start empty; the key list and crosshair keep the
    /// text given here.
    /// </summary>
    static void Readout(SceneObject canvas, WeaponSwitcher weapons, RangeTarget[] targets)
    {
        var weaponText = Label(canvas, "Weapon", "", 28f, HudPalette.Text, TopLeft, new Vector2(24f, 18f), new Vector2(760f, 40f), TextAlignment.MiddleLeft, bold: true);
        var ammoText = Label(canvas, "Ammo", "", 28f, HudPalette.Text, BottomRight, new Vector2(-24f, -24f), new Vector2(360f, 40f), TextAlignment.MiddleRight, bold: true);
        var targetsText = Label(canvas, "Hits", "", 22f, HudPalette.Text, TopRight, new Vector2(-24f, 18f), new Vector2(420f, 140f), TextAlignment.UpperRight);
        Label(canvas, "Keys", "1-7 WEAPON   SPACE FIRE   R RELOAD   B MODE   V MELEE   G GRENADE   F LIGHT   Z ZOOM\n"
            + "RIGHT MOUSE LOOK   WASD WALK   CTRL SPRINT   C CROUCH   T VIEW   BACKSPACE CLEAR   ESC BACK",
            15f, HudPalette.TextMuted, BottomLeft, new Vector2(24f, -20f), new Vector2(820f, 48f), TextAlignment.MiddleLeft);
        Label(canvas, "Crosshair", "+", 30f, HudPalette.Text, Center, Vector2.Zero, new Vector2(40f, 40f));
        canvas.AddComponent(new RangeHud { weapons = weapons, targets = targets, weaponText = weaponText, ammoText = ammoText, targetsText = targetsText });
    }
}
