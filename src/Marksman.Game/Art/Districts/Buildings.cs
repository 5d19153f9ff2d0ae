using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Blocks: a solid body with windows, and a flat roof with a parapet that people can stand on, or a tiled pitched roof.</summary>
internal static class Buildings
{
    const float CapThickness = 0.15f;
    static readonly Mesh tank = Primitives.Cylinder(0.5f, 1f, 10);

    /// <summary>
    /// A block on the ground, <paramref name="foot"/> the middle of its footprint, <paramref name="size"/> its width (X),
    /// height to the roof surface (Y) and depth (Z) before its turn <paramref name="yaw"/>. Blocks whose roofs are
    /// named spots pass <paramref name="clutter"/> false, the player's own block <paramref name="parapet"/> false too.
    /// </summary>
    public static SceneObject Block(DistrictKit kit, string name, Vector3 foot, Vector3 size, Material facade,
        WindowStyle windows = WindowStyle.Punched, float yaw = 0f, bool pitched = false, float groundFloor = 3f, bool clutter = true, bool parapet = true)
    {
        var block = kit.Group(name, foot, yaw);
        float wall = size.Y - CapThickness;
        kit.Box(block, "Body", new Vector3(0f, wall / 2f, 0f), size with { Y = wall }, facade);
        Windows(kit, block, size with { Y = wall }, windows, groundFloor);
        if (pitched) PitchedRoof(kit, block, size);
        else FlatRoof(kit, block, size, clutter, parapet);
        return block;
    }

    static void Windows(DistrictKit kit, SceneObject block, Vector3 size, WindowStyle style, float groundFloor)
    {
        double litShare = kit.IsDay ? 0.0 : style == WindowStyle.Ribbon ? 0.45 : 0.3;
        float floor = style == WindowStyle.Ribbon ? 3.6f : 3.2f;
        var (dark, lit) = WindowGrid.Build(size, style, floor, groundFloor, litShare, kit.Random);
        var at = new Vector3(0f, size.Y / 2f, 0f);
        var glass = style == WindowStyle.Ribbon ? DistrictPalette.OfficeGlass : DistrictPalette.Glass;
        if (dark.Vertices.Length > 0) kit.Shape(block, "Windows", dark, glass, at, Vector3.One);
        if (lit.Vertices.Length > 0) kit.Shape(block, "Lit windows", lit, DistrictPalette.LitWindow, at, Vector3.One);
    }

    static void FlatRoof(DistrictKit kit, SceneObject block, Vector3 size, bool clutter, bool parapet)
    {
        float top = size.Y;
        kit.Box(block, "Roof", new Vector3(0f, top - CapThickness / 2f, 0f), new Vector3(size.X + 0.3f, CapThickness, size.Z + 0.3f), DistrictPalette.Roof);
        // A parapet would stand in the player's view down from the roof he shoots from.
        if (!parapet) return;
        const float h = 0.5f, t = 0.3f;
        var y = top + h / 2f;
        kit.Box(block, "Parapet", new Vector3(0f, y, size.Z / 2f), new Vector3(size.X + 0.3f, h, t), DistrictPalette.Roof);
        kit.Box(block, "Parapet", new Vector3(0f, y, -size.Z / 2f), new Vector3(size.X + 0.3f, h, t), DistrictPalette.Roof);
        kit.Box(block, "Parapet", new Vector3(size.X / 2f, y, 0f), new Vector3(t, h, size.Z), DistrictPalette.Roof);
        kit.Box(block, "Parapet", new Vector3(-size.X / 2f, y, 0f), new Vector3(t, h, size.Z), DistrictPalette.Roof);

        // Something on most roofs so the skyline is not a row of flat lids; roofs that people stand on stay clear.
        if (!clutter) return;
        int kind = kit.Random.Next(3);
        var spot = new Vector3((float)(kit.Random.NextDouble() - 0.5) * size.X * 0.5f, top, (float)(kit.Random.NextDouble() - 0.5) * size.Z * 0.5f);
        if (kind == 0 && size.Y > 8f) kit.Box(block, "Plant room", spot + new Vector3(0f, 1.1f, 0f), new Vector3(3f, 2.2f, 2.5f), DistrictPalette.Concrete);
        else if (kind == 1 && size.Y > 12f) kit.Shape(block, "Water tank", tank, DistrictPalette.Wood, spot + new Vector3(0f, 2f, 0f), new Vector3(2.4f, 2.4f, 2.4f));
    }

    static void PitchedRoof(DistrictKit kit, SceneObject block, Vector3 size)
    {
        float rise = Math.Min(size.X, size.Z) * 0.35f;
        var roof = MeshShapes.TaperedBox(new Vector2(size.X / 2f + 0.4f, size.Z / 2f + 0.4f), new Vector2(0.05f, size.Z / 2f + 0.4f), 0f, rise);
        var tiles = kit.Shape(block, "Roof", roof, DistrictPalette.Tiles, new Vector3(0f, size.Y - CapThickness, 0f), Vector3.One, fitted: false);
        // A slab under each slope, so that a round stops where the tiles are and flies on over the ridge, and
        // steps inside for the gables; a hair longer than the roof, so that a round at a gable's edge meets them.
        const float thickness = 0.4f;
        const int steps = 8;
        float eave = size.X / 2f + 0.4f, ridge = 0.05f, depth = size.Z + 0.84f, run = eave - ridge;
        float slope = MathF.Sqrt(run * run + rise * rise);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            float angle = MathF.Atan2(-side * rise, run);
            var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
            var slab = new SceneObject("Roof slope", tiles);
            slab.Transform.LocalPosition = new Vector3(side * (eave + ridge) / 2f, rise / 2f, 0f) - normal * (thickness / 2f);
            slab.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            slab.AddComponent(new BoxCollider { Size = new Vector3(slope, thickness, depth) });
        }
        for (int i = 0; i < steps; i++)
        {
            float top = (i + 1f) / steps;
            tiles.AddComponent(new BoxCollider { Center = new Vector3(0f, rise * (i + 0.5f) / steps, 0f), Size = new Vector3(2f * (eave - run * top), rise / steps, depth) });
        }
    }
}
