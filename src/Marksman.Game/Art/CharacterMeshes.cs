/*
 * Builds the character meshes once, when the class is first used, from three unit primitives,
 * tapered boxes, domes and capsules. Part pairs a mesh with the matrix that sizes, places and
 * turns it, and Combine bakes such pairs into one named mesh. A merged mesh is drawn with one
 * material, so pieces that may need another colour, such as a cap and its peak, are separate
 * meshes. Callers get the same instance on each read, so changing one changes it for every
 * character drawn with it.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.MeshShapes;

namespace Marksman.Game;

/// <summary>
/// The body and prop meshes every character draws with, built once for the whole game so the renderer
/// shares them. Each is modelled in its joint's space: the joint is the pivot, the limb hangs down -Y.
/// </summary>
public static class CharacterMeshes
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these three must stay above the properties
    /// that use them; below, they would still be null when read.
    /// </summary>
    static readonly Mesh box = Primitives.Box();
    /// <summary>
    /// Diameter 1, like the cylinder's diameter and height, so the scale given to Part is the
    /// finished size in each axis.
    /// </summary>
    static readonly Mesh sphere = Primitives.Sphere(0.5f, 12, 8);
    static readonly Mesh cylinder = Primitives.Cylinder(0.5f, 1f, 12);

    /// <summary>
    /// TaperedBox takes half sizes (X, Z) at the bottom and at the top, then the bottom and top Y.
    /// This one is 0.32 wide below and 0.31 above, from 0.13 under the joint to 0.1 over it.
    /// </summary>
    public static Mesh Pelvis { get; } = TaperedBox(new(0.16f, 0.105f), new(0.155f, 0.1f), -0.13f, 0.1f);
    public static Mesh Skirt { get; } = TaperedBox(new(0.235f, 0.17f), new(0.168f, 0.11f), -0.47f, 0.05f);
    /// <summary>
    /// Half of 0.33 by 0.215 is 0.165 by 0.1075, just outside the pelvis's 0.16 by 0.105, so the
    /// belt shows all round it.
    /// </summary>
    public static Mesh Belt { get; } = Combine("Belt", Part(box, new(0.33f, 0.045f, 0.215f), new(0f, 0.035f, 0f)));
    public static Mesh Abdomen { get; } = TaperedBox(new(0.152f, 0.098f), new(0.158f, 0.1f), -0.02f, 0.21f);
    /// <summary>
    /// The bottom half sizes repeat the abdomen's top, 0.158 by 0.1, so the two meet without a
    /// step; change both together.
    /// </summary>
    public static Mesh Torso { get; } = TaperedBox(new(0.158f, 0.1f), new(0.2f, 0.112f), -0.01f, 0.265f);
    /// <summary>
    /// The front face lies at z 0.106 + 0.006 = 0.112, as far out as the torso gets at its top, so
    /// it stays just in front of the sloping chest.
    /// </summary>
    public static Mesh ShirtFront { get; } = Combine("ShirtFront",
        Part(TaperedBox(new(0.012f, 0.006f), new(0.065f, 0.006f), 0.06f, 0.262f), Vector3.One, new(0f, 0f, 0.106f)));
    /// <summary>
    /// Layered over the shirt's 0.112: the blade reaches z 0.118 and the knot 0.12, which keeps the
    /// surfaces from coinciding and flickering.
    /// </summary>
    public static Mesh Tie { get; } = Combine("Tie",
        Part(TaperedBox(new(0.026f, 0.006f), new(0.014f, 0.006f), 0.07f, 0.225f), Vector3.One, new(0f, 0f, 0.112f)),
        Part(box, new(0.034f, 0.03f, 0.014f), new(0f, 0.235f, 0.113f)));
    public static Mesh Badge { get; } = Combine("Badge", Part(box, new(0.045f, 0.055f, 0.014f), new(-0.095f, 0.18f, 0.108f)));
    public static Mesh BombVest { get; } = Combine("BombVest", Part(box, new(0.38f, 0.24f, 0.25f), new(0f, 0.09f, 0f)));
    /// <summary>
    /// The vest's front is at z 0.125, so sticks centred at 0.13 stand half out of it; the band is
    /// 0.02 larger than the vest in width and depth.
    /// </summary>
    public static Mesh BombSticks { get; } = Combine("BombSticks",
        Stick(-0.12f), Stick(-0.04f), Stick(0.04f), Stick(0.12f),
        Part(box, new(0.4f, 0.025f, 0.27f), new(0f, 0.14f, 0f)));

    /// <summary>Head with neck, nose and ears, in skin.</summary>
    public static Mesh Head { get; } = Combine("Head",
        Part(sphere, new(0.19f, 0.19f, 0.205f), new(0f, 0.13f, 0.0f)),
        Part(TaperedBox(new(0.058f, 0.06f), new(0.088f, 0.09f), 0f, 0.13f), Vector3.One, new(0f, 0f, 0.012f)),
        Part(cylinder, new(0.1f, 0.14f, 0.1f), new(0f, -0.03f, 0f)),
        Part(box, new(0.03f, 0.05f, 0.04f), new(0f, 0.095f, 0.108f), new(-12f, 0f, 0f)),
        Part(sphere, new(0.03f, 0.055f, 0.035f), new(-0.093f, 0.105f, 0f)),
        Part(sphere, new(0.03f, 0.055f, 0.035f), new(0.093f, 0.105f, 0f)));
    /// <summary>Head under a mask: no features to poke through it.</summary>
    public static Mesh MaskedHead { get; } = Combine("MaskedHead",
        Part(sphere, new(0.2f, 0.238f, 0.218f), new(0f, 0.11f, 0.005f)),
        Part(cylinder, new(0.115f, 0.15f, 0.115f), new(0f, -0.03f, 0f)));
    /// <summary>
    /// Reaches z 0.115, about 0.002 beyond the masked head at this height; a little further back
    /// and the mask would swallow it.
    /// </summary>
    public static Mesh EyeSlit { get; } = Combine("EyeSlit", Part(box, new(0.13f, 0.035f, 0.03f), new(0f, 0.125f, 0.1f)));
    public static Mesh Eyes { get; } = Combine("Eyes",
        Part(box, new(0.03f, 0.018f, 0.01f), new(-0.04f, 0.128f, 0.102f)),
        Part(box, new(0.03f, 0.018f, 0.01f), new(0.04f, 0.128f, 0.102f)));
    /// <summary>
    /// The front bar spans z 0.094 to 0.114 and so encloses the eyes, which end at 0.107.
    /// </summary>
    public static Mesh Sunglasses { get; } = Combine("Sunglasses",
        Part(box, new(0.17f, 0.038f, 0.02f), new(0f, 0.128f, 0.104f)),
        Part(box, new(0.01f, 0.015f, 0.11f), new(-0.09f, 0.13f, 0.05f)),
        Part(box, new(0.01f, 0.015f, 0.11f), new(0.09f, 0.13f, 0.05f)));

    /// <summary>
    /// The negative pitch tips the dome backwards, lifting its rim off the face and lowering it at
    /// the nape.
    /// </summary>
    public static Mesh ShortHair { get; } = Combine("ShortHair", Part(Dome(0.112f, 105f), new(1f, 1f, 1.07f), new(0f, 0.118f, -0.008f), new(-28f, 0f, 0f)));
    public static Mesh LongHair { get; } = Combine("LongHair",
        Part(Dome(0.114f, 105f), new(1f, 1f, 1.07f), new(0f, 0.118f, -0.008f), new(-28f, 0f, 0f)),
        Part(box, new(0.2f, 0.3f, 0.06f), new(0f, 0.03f, -0.085f)),
        Part(box, new(0.045f, 0.2f, 0.1f), new(-0.088f, 0.08f, -0.03f)),
        Part(box, new(0.045f, 0.2f, 0.1f), new(0.088f, 0.08f, -0.03f)));

    /// <summary>
    /// The radius of 0.117 is above the hair domes' 0.112 and 0.114, so the cap is wider than the
    /// hair at the sides.
    /// </summary>
    public static Mesh Cap { get; } = Combine("Cap",
        Part(Dome(0.117f, 88f), new(1f, 0.9f, 1.06f), new(0f, 0.13f, 0f), new(-8f, 0f, 0f)),
        Part(box, new(0.17f, 0.014f, 0.11f), new(0f, 0.155f, 0.145f), new(8f, 0f, 0f)));
    /// <summary>
    /// The band ends at y 0.225, exactly where the wider crown begins.
    /// </summary>
    public static Mesh PoliceCap { get; } = Combine("PoliceCap",
        Part(cylinder, new(0.235f, 0.05f, 0.25f), new(0f, 0.2f, 0f)),
        Part(cylinder, new(0.27f, 0.04f, 0.285f), new(0f, 0.245f, 0.01f)));
    public static Mesh CapPeak { get; } = Combine("CapPeak", Part(box, new(0.17f, 0.012f, 0.075f), new(0f, 0.182f, 0.13f), new(12f, 0f, 0f)));
    public static Mesh Fedora { get; } = Combine("Fedora",
        Part(cylinder, new(0.36f, 0.014f, 0.38f), new(0f, 0.2f, 0f)),
        Part(cylinder, new(0.215f, 0.12f, 0.235f), new(0f, 0.26f, 0f)));
    public static Mesh Beanie { get; } = Combine("Beanie", Part(Dome(0.118f, 92f), new(1f, 1.12f, 1.06f), new(0f, 0.122f, -0.004f), new(-10f, 0f, 0f)));

    /// <summary>
    /// The centre lies 0.135 down, less than half of the 0.34 length, so the rounded top rises at
    /// least 0.035 above the pivot and covers the gap when the joint bends. The other limbs do the
    /// same.
    /// </summary>
    public static Mesh UpperArm { get; } = Primitive("UpperArm", Primitives.Capsule(0.056f, 0.34f, 10), -0.135f);
    public static Mesh LowerArm { get; } = Primitive("LowerArm", Primitives.Capsule(0.046f, 0.3f, 10), -0.125f);
    public static Mesh Hand { get; } = Combine("Hand",
        Part(TaperedBox(new(0.028f, 0.017f), new(0.036f, 0.02f), -0.1f, 0f), Vector3.One, new(0f, 0f, 0.003f)),
        Part(box, new(0.022f, 0.05f, 0.022f), new(0f, -0.04f, 0.03f), new(-25f, 0f, 0f)));
    public static Mesh UpperLeg { get; } = Primitive("UpperLeg", Primitives.Capsule(0.078f, 0.52f, 10), -0.2f);
    public static Mesh LowerLeg { get; } = Primitive("LowerLeg", Primitives.Capsule(0.06f, 0.47f, 10), -0.2f);
    /// <summary>
    /// The forward offset leaves more of the sole ahead of the ankle than behind it.
    /// </summary>
    public static Mesh Foot { get; } = Combine("Foot", Part(TaperedBox(new(0.05f, 0.13f), new(0.045f, 0.09f), -0.06f, 0.025f, -0.03f), Vector3.One, new(0f, 0f, 0.05f)));

    /// <summary>Hangs from the right hand by its handle, broad faces to the sides.</summary>
    public static Mesh Briefcase { get; } = Combine("Briefcase",
        Part(box, new(0.1f, 0.32f, 0.44f), new(0f, -0.3f, 0f)),
        Part(box, new(0.025f, 0.05f, 0.12f), new(0f, -0.12f, 0f)));
    /// <summary>Modelled in the chest's space: the case on the back, its strap across the front.</summary>
    public static Mesh GuitarCase { get; } = Combine("GuitarCase",
        GuitarPart(new(0.4f, 0.48f, 0.14f), 0f),
        GuitarPart(new(0.31f, 0.3f, 0.14f), 0.37f),
        GuitarPart(new(0.13f, 0.42f, 0.1f), 0.72f),
        GuitarPart(new(0.19f, 0.18f, 0.11f), 1.0f),
        Part(box, new(0.05f, 0.62f, 0.02f), new(0.0f, 0.13f, 0.118f), new(0f, 0f, 38f)));
    /// <summary>
    /// The handle's lower end and the body's top both lie at y -0.175, so moving one alone opens a
    /// gap or an overlap.
    /// </summary>
    public static Mesh Bag { get; } = Combine("Bag",
        Part(box, new(0.18f, 0.21f, 0.44f), new(0f, -0.28f, 0f)),
        Part(box, new(0.03f, 0.07f, 0.14f), new(0f, -0.14f, 0f)));
    /// <summary>Held against the right palm, screen out.</summary>
    public static Mesh Phone { get; } = Combine("Phone", Part(box, new(0.014f, 0.13f, 0.066f), new(-0.03f, -0.075f, 0.02f)));
    /// <summary>Barrel along the hand's forward.</summary>
    public static Mesh Pistol { get; } = Combine("Pistol",
        Part(box, new(0.03f, 0.1f, 0.045f), new(0f, -0.055f, 0.01f), new(-12f, 0f, 0f)),
        Part(box, new(0.036f, 0.045f, 0.2f), new(0f, -0.005f, 0.07f)));
    /// <summary>
    /// The body ends at z 0.45, where the barrel starts; the barrel is a cylinder along Y, pitched
    /// 90 degrees to lie along Z.
    /// </summary>
    public static Mesh Rifle { get; } = Combine("Rifle",
        Part(box, new(0.05f, 0.09f, 0.5f), new(0f, -0.02f, 0.2f)),
        Part(cylinder, new(0.025f, 0.42f, 0.025f), new(0f, 0f, 0.66f), new(90f, 0f, 0f)),
        Part(box, new(0.045f, 0.12f, 0.28f), new(0f, -0.05f, -0.17f)),
        Part(box, new(0.035f, 0.15f, 0.06f), new(0f, -0.12f, 0.2f), new(10f, 0f, 0f)),
        Part(box, new(0.03f, 0.1f, 0.04f), new(0f, -0.07f, 0f), new(-12f, 0f, 0f)));

    /// <summary>
    /// Lowers a mesh centred on its origin to centreY, which puts the joint near its upper end.
    /// </summary>
    static Mesh Primitive(string name, Mesh mesh, float centreY) => Combine(name, Part(mesh, Vector3.One, new(0f, centreY, 0f)));

    static (Mesh, Matrix4x4) Stick(float x) => Part(cylinder, new(0.05f, 0.17f, 0.05f), new(x, 0.08f, 0.13f));

    // The case leans across the back from the left hip to the right shoulder.
    static (Mesh, Matrix4x4) GuitarPart(Vector3 size, float along)
    {
        // Must equal the roll passed to Part below: this one places the sections along the leaning
        // line, that one turns each box to match.
        var lean = EulerMath.FromEuler(0f, 0f, -20f);
        // At along 0 the centre is (-0.05, -0.35, -0.2); at 1.0 it is about (0.29, 0.59, -0.2), up
        // and to the right. Depth stays constant, behind the torso's back.
        var offset = new Vector3(-0.05f, -0.35f, -0.2f) + Vector3.Transform(new Vector3(0f, along, 0f), lean);
        return Part(box, size, offset, new(0f, 0f, -20f));
    }
}
