/*
 * Stacks two thin discs and three bars on a roof, each layer slightly higher than the last so that
 * no two tops coincide.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A helicopter pad on a roof: a yellow ring with a white H and red lights at its corners.</summary>
internal static class Helipad
{
    /// <summary>
    /// One unit across and one high, so the scale given to Shape is directly the diameter and the
    /// thickness.
    /// </summary>
    static readonly Mesh disc = Primitives.Cylinder(0.5f, 1f, 20);

    public static void Pad(DistrictKit kit, Vector3 center)
    {
        var pad = kit.Group("Helipad", center);
        kit.Shape(pad, "Pad ring", disc, DistrictPalette.Yellow, new Vector3(0f, 0.02f, 0f), new Vector3(11f, 0.04f, 11f));
        // Its top is 2 cm above the ring's, and being 1 m narrower it leaves a yellow rim 0.5 m
        // wide.
        kit.Shape(pad, "Pad", disc, DistrictPalette.Asphalt, new Vector3(0f, 0.04f, 0f), new Vector3(10f, 0.04f, 10f));
        kit.Box(pad, "H", new Vector3(-1.2f, 0.07f, 0f), new Vector3(0.5f, 0.02f, 3.6f), DistrictPalette.Paint);
        kit.Box(pad, "H", new Vector3(1.2f, 0.07f, 0f), new Vector3(0.5f, 0.02f, 3.6f), DistrictPalette.Paint);
        kit.Box(pad, "H", new Vector3(0f, 0.07f, 0f), new Vector3(2.4f, 0.02f, 0.5f), DistrictPalette.Paint);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Box(pad, "Pad light", new Vector3(sx * 6f, 0.15f, sz * 6f), new Vector3(0.3f), DistrictPalette.RedLight);
    }
}
