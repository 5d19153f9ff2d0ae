/*
 * Assembles a helicopter from primitive parts under one root and returns the handles that other
 * code needs to fly it. Build places the fixed hull first, then a mast with a separate rotor joint
 * that carries the spinner, and last calls TakeOffParts. That method creates the lights, gun and
 * belt with their renderers disabled and collects them in an array whose order is fixed. The
 * static materials are shared by all helicopters, while the paint is made anew per call.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.VehicleParts;

namespace Marksman.Game;

/// <summary>
/// A light helicopter on skids facing +Z: cabin, tail boom, a two-blade main rotor that spins up and a
/// tail rotor disc. Its lights and door gun stay dark until it takes off.
/// </summary>
public static class HelicopterModel
{
    /// <summary>Degrees per second of the main rotor at full speed.</summary>
    public const float RotorTopSpeed = 720f;
    /// <summary>Parts the take-off switches on: seven plain ones, then three of the gun's belt.</summary>
    public const int TakeOffPartCount = 10;

    static readonly Material black = new("Rotor", Color.FromHex("#202022"));
    static readonly Material blur = new("Rotor blur", new Color(0.15f, 0.15f, 0.16f, 0.35f)) { Lit = false };
    static readonly Material red = new("Nav red", Color.FromHex("#FF2A2A")) { Lit = false };
    static readonly Material green = new("Nav green", Color.FromHex("#2AFF5A")) { Lit = false };
    static readonly Material white = new("Strobe", Color.FromHex("#FFFFFF")) { Lit = false };

    public static HelicopterRig Build(SceneObject parent, string name, Color paint)
    {
        var root = new SceneObject(name, parent);
        var skin = new Material(name + " paint", paint);
        Part(root, "Cabin", Sphere, skin, new Vector3(0f, 1.45f, 0.4f), new Vector3(1.9f, 1.7f, 3.4f));
        Part(root, "Canopy", Sphere, Glass, new Vector3(0f, 1.6f, 1.35f), new Vector3(1.6f, 1.2f, 1.7f));
        Part(root, "Engine", Box, skin, new Vector3(0f, 2.3f, -0.3f), new Vector3(1.0f, 0.5f, 1.6f));
        Part(root, "Tail boom", Box, skin, new Vector3(0f, 1.75f, -3.2f), new Vector3(0.35f, 0.4f, 4.2f));
        Part(root, "Tail fin", Box, skin, new Vector3(0f, 2.35f, -5.1f), new Vector3(0.1f, 1.1f, 0.7f), new Vector3(-20f, 0f, 0f));
        Part(root, "Stabiliser", Box, skin, new Vector3(0f, 1.8f, -4.6f), new Vector3(1.4f, 0.06f, 0.4f));
        // A still, see-through disc stands in for spinning blades; the quarter turn about z points
        // its thin axis sideways.
        Part(root, "Tail rotor", Cylinder, blur, new Vector3(0.25f, 2.3f, -5.2f), new Vector3(1.2f, 0.03f, 1.2f), new Vector3(0f, 0f, 90f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The cylinder's length runs along y, so a quarter turn about x lays it fore and aft,
            // from z = -1.4 to 2.0.
            Part(root, "Skid", Cylinder, black, new Vector3(0.9f * side, 0.08f, 0.3f), new Vector3(0.1f, 3.4f, 0.1f), new Vector3(90f, 0f, 0f));
            Part(root, "Strut", Box, black, new Vector3(0.78f * side, 0.4f, 1.1f), new Vector3(0.07f, 0.7f, 0.07f), new Vector3(0f, 0f, -20f * side));
            Part(root, "Strut", Box, black, new Vector3(0.78f * side, 0.4f, -0.6f), new Vector3(0.07f, 0.7f, 0.07f), new Vector3(0f, 0f, -20f * side));
        }
        // Covers the cabin and the front of the boom, from z = -4.05 to 2.45 and y = 0.6 to 2.4.
        // The skids, the rotor and the end of the tail lie outside it.
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.5f, -0.8f), Size = new Vector3(1.9f, 1.8f, 6.5f) });

        var mast = Joint(root, "Rotor mast", new Vector3(0f, 2.75f, -0.2f));
        Part(mast, "Hub", Cylinder, black, Vector3.Zero, new Vector3(0.3f, 0.25f, 0.3f));
        // A joint of its own under the mast, so turning it leaves the hub still. Both blade boxes
        // are centred on it and reach 4.75 out to either side.
        var rotor = Joint(mast, "Main rotor", new Vector3(0f, 0.12f, 0f));
        Part(rotor, "Blade", Box, black, Vector3.Zero, new Vector3(0.3f, 0.04f, 9.5f));
        Part(rotor, "Blade", Box, black, Vector3.Zero, new Vector3(9.5f, 0.04f, 0.3f));
        var spinner = rotor.AddComponent(new ChopperWingsRotator { maxSpeed = RotorTopSpeed });

        return new HelicopterRig(root, spinner, TakeOffParts(root));
    }

    /// <summary>
    /// Fills the slots in a set order: 0 to 4 lights, 5 the gun mount, 6 the gun, 7 to 9 the belt.
    /// The total must equal TakeOffPartCount.
    /// </summary>
    static SceneObject[] TakeOffParts(SceneObject root)
    {
        var parts = new SceneObject[TakeOffPartCount];
        var lights = new (string Name, Material Material, Vector3 At)[]
        {
            ("Nav light left", red, new Vector3(-0.95f, 1.5f, 0.8f)),
            ("Nav light right", green, new Vector3(0.95f, 1.5f, 0.8f)),
            ("Tail strobe", white, new Vector3(0f, 2.9f, -5.35f)),
            ("Belly beacon", red, new Vector3(0f, 0.55f, 0f)),
            ("Search light", white, new Vector3(0f, 0.7f, 1.8f)),
        };
        // The slots after the lights are fixed numbers, so this table must keep five entries: a
        // sixth would land in slot 5 and be overwritten by the gun mount.
        for (int i = 0; i < lights.Length; i++)
            parts[i] = Hidden(Part(root, lights[i].Name, Sphere, lights[i].Material, lights[i].At, new Vector3(0.16f)));
        parts[5] = Hidden(Part(root, "Door gun mount", Box, black, new Vector3(1.0f, 1.2f, 0.3f), new Vector3(0.12f, 0.5f, 0.12f)));
        parts[6] = Hidden(Part(root, "Door gun", Cylinder, black, new Vector3(1.1f, 1.45f, 0.7f), new Vector3(0.09f, 1.1f, 0.09f), new Vector3(90f, 0f, 0f)));
        for (int i = 0; i < 3; i++)
        {
            // Built by hand because Part attaches a plain MeshRenderer, while the belt links carry
            // a SkinnedMeshRenderer. Code that shows the parts has to handle both kinds. Each link
            // hangs 0.08 lower and 0.06 further back than the one before.
            var link = new SceneObject("Ammo belt", root);
            link.Transform.LocalPosition = new Vector3(1.06f, 1.38f - 0.08f * i, 0.45f - 0.06f * i);
            link.Transform.LocalScale = new Vector3(0.06f, 0.05f, 0.1f);
            link.AddComponent(new SkinnedMeshRenderer { Mesh = Box, Material = Chrome, Enabled = false });
            parts[7 + i] = link;
        }
        return parts;
    }

    /// <summary>
    /// Turns off only the renderer and leaves the object itself as it is, so showing the part means
    /// enabling its renderer again.
    /// </summary>
    static SceneObject Hidden(MeshRenderer renderer)
    {
        renderer.Enabled = false;
        return renderer.SceneObject;
    }
}
