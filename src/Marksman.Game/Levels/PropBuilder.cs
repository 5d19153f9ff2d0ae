/*
 * Turns a level's prop list into scenery, choosing a part builder by each prop's Kind. The public
 * Build makes one DistrictKit for the whole list and hangs its root under the level's before
 * anything is placed; the private overload then adds each prop to that kit. Only blocks are shaped
 * and coloured here, with materials from a static cache that outlasts a single level.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Builds a level's props under its root from the districts' own parts, so they match the city; solid ones stop shots.</summary>
public static class PropBuilder
{
    const float ContainerHeight = 2.6f;
    /// <summary>
    /// Case is ignored, so "#9a9a96" and "#9A9A96" share one material; changing it would recolour
    /// each block that uses it.
    /// </summary>
    static readonly Dictionary<string, Material> paints = new(StringComparer.OrdinalIgnoreCase);

    public static void Build(IReadOnlyList<LevelProp> props, SceneObject levelRoot, bool isDay)
    {
        if (props.Count == 0) return;
        var kit = new DistrictKit("Props", isDay, seed: 7);
        kit.Root.Transform.SetParent(levelRoot.Transform, keepWorldPose: false);
        foreach (var prop in props) Build(kit, prop);
    }

    /// <summary>
    /// A Kind that matches no case builds nothing and raises no error.
    /// </summary>
    static void Build(DistrictKit kit, LevelProp prop)
    {
        switch (prop.Kind)
        {
            case PropKinds.Block:
                var size = prop.Size ?? Vector3.One;
                var block = kit.Group("Block", prop.Position, prop.Yaw);
                // Raised by half its height so the prop's position marks its base: a block 3 high
                // is centred at 1.5.
                kit.Box(block, "Block", new Vector3(0f, size.Y / 2f, 0f), size, Paint(prop.Color ?? "#9A9A96"));
                break;
            case PropKinds.Lamp: LampPosts.Lamp(kit, prop.Position, prop.Yaw, lit: true); break;
            case PropKinds.Car: ParkedCars.Car(kit, prop.Position, prop.Yaw); break;
            case PropKinds.Van: ParkedCars.Car(kit, prop.Position, prop.Yaw, van: true); break;
            case PropKinds.Bench: Benches.Bench(kit, prop.Position, prop.Yaw); break;
            case PropKinds.Tree: Trees.Round(kit, prop.Position, prop.Size?.Y ?? 1f); break;
            case PropKinds.Conifer: Trees.Conifer(kit, prop.Position, prop.Size?.Y ?? 1f); break;
            case PropKinds.Stall: MarketStalls.Stall(kit, prop.Position, prop.Yaw); break;
            case PropKinds.Crate: YardParts.Crate(kit, prop.Position, prop.Size?.Y ?? 1.2f); break;
            // Height becomes a whole number of containers: 5.2 gives 2, 7 gives 3, and 1 rounds to
            // 0 but is lifted to 1.
            case PropKinds.Containers: YardParts.Containers(kit, prop.Position, prop.Yaw, Math.Max(1, (int)MathF.Round((prop.Size?.Y ?? ContainerHeight) / ContainerHeight))); break;
            case PropKinds.Door: Doorways.Door(kit, prop.Position, prop.Yaw); break;
        }
    }

    static Material Paint(string hex)
    {
        if (!paints.TryGetValue(hex, out var material)) paints[hex] = material = new Material("Paint " + hex, Color.FromHex(hex));
        return material;
    }
}
