using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The waterfront: open water, a quay edge with bollards, gantry cranes and a moored ship.</summary>
internal static class HarbourParts
{
    public const float WaterLevel = -1.4f;
    static readonly Mesh bollard = Primitives.Cylinder(0.5f, 1f, 8);
    static readonly Mesh plane = Primitives.Plane();

    /// <summary>Water beyond the quay edge at <paramref name="edgeX"/> (towards +X), and the edge itself from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Waterfront(DistrictKit kit, float edgeX, float fromZ, float toZ)
    {
        // Tagged and solid to shots, so a round that misses into the harbour splashes.
        var water = kit.Shape(kit.Root, "Water", plane, DistrictPalette.Water, new Vector3(edgeX + 300f, WaterLevel, (fromZ + toZ) / 2f), new Vector3(600f, 1f, 900f), fitted: false);
        water.Tag = "Water";
        water.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.02f, 1f) });
        kit.Box(kit.Root, "Quay wall", new Vector3(edgeX - 0.5f, -0.8f, (fromZ + toZ) / 2f), new Vector3(1f, 2f, toZ - fromZ), DistrictPalette.Concrete);
        kit.Box(kit.Root, "Quay edge", new Vector3(edgeX - 0.4f, 0.3f, (fromZ + toZ) / 2f), new Vector3(0.8f, 0.2f, toZ - fromZ), DistrictPalette.Yellow);
        for (float z = fromZ + 5f; z < toZ; z += 12f)
            kit.Shape(kit.Root, "Bollard", bollard, DistrictPalette.Metal, new Vector3(edgeX - 1.5f, 0.4f, z), new Vector3(0.5f, 0.8f, 0.5f));
    }

    /// <summary>A gantry crane straddling the quay at <paramref name="foot"/>, its boom out over the water (+X).</summary>
    public static void Crane(DistrictKit kit, Vector3 foot)
    {
        var crane = kit.Group("Crane", foot);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Box(crane, "Crane leg", new Vector3(sx * 6f, 12f, sz * 5f), new Vector3(1f, 24f, 1f), DistrictPalette.Signs[3]);
        kit.Box(crane, "Crane beam", new Vector3(0f, 24.5f, 5f), new Vector3(13f, 1.2f, 1.2f), DistrictPalette.Signs[3]);
        kit.Box(crane, "Crane beam", new Vector3(0f, 24.5f, -5f), new Vector3(13f, 1.2f, 1.2f), DistrictPalette.Signs[3]);
        kit.Box(crane, "Boom", new Vector3(14f, 27f, 0f), new Vector3(50f, 1.6f, 2.2f), DistrictPalette.Signs[3]);
        kit.Box(crane, "Crane cab", new Vector3(0f, 25.6f, 0f), new Vector3(4f, 2.6f, 4f), DistrictPalette.Signs[4]);
        kit.Box(crane, "Crane light", new Vector3(38f, 28f, 0f), new Vector3(0.5f), DistrictPalette.RedLight);
    }

    /// <summary>A freighter along the quay: hull, deck, bridge and a few containers on deck; its bow towards +Z.</summary>
    public static void Ship(DistrictKit kit, Vector3 center, float length)
    {
        var ship = kit.Group("Ship", center);
        kit.Box(ship, "Hull", new Vector3(0f, 0f, 0f), new Vector3(16f, 8f, length), DistrictPalette.Signs[0]);
        kit.Box(ship, "Deck", new Vector3(0f, 4.1f, 0f), new Vector3(15f, 0.2f, length - 1f), DistrictPalette.Steel);
        kit.Box(ship, "Bridge", new Vector3(0f, 9f, -length / 2f + 8f), new Vector3(14f, 10f, 8f), DistrictPalette.Signs[4]);
        kit.Box(ship, "Bridge windows", new Vector3(0f, 12.5f, -length / 2f + 12.05f), new Vector3(12f, 1.2f, 0.1f), kit.IsDay ? DistrictPalette.Glass : DistrictPalette.LitWindow);
        kit.Box(ship, "Funnel", new Vector3(0f, 16f, -length / 2f + 6f), new Vector3(3f, 5f, 3f), DistrictPalette.Metal);
        for (float z = -length / 2f + 20f; z < length / 2f - 8f; z += 6.5f)
            kit.Box(ship, "Deck containers", new Vector3(0f, 5.5f, z), new Vector3(12f, 2.6f, 6f), kit.Pick(DistrictPalette.Signs));
    }
}
