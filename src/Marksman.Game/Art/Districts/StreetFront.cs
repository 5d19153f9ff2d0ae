using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>How the blocks along one side of a street look.</summary>
internal readonly record struct FrontStyle(Material[] Facades, float MinHeight, float MaxHeight, WindowStyle Windows,
    bool Shops = false, bool Pitched = false, float MinDepth = 12f, float MaxDepth = 18f);

/// <summary>Fills one side of a street along Z with blocks of varied width and height, shops on their ground floors if asked.</summary>
internal static class StreetFront
{
    /// <summary>
    /// Blocks from <paramref name="fromZ"/> to <paramref name="toZ"/> with their fronts on the line x = <paramref name="side"/> *
    /// <paramref name="facadeX"/>, facing the street (side -1 is the left, +1 the right).
    /// </summary>
    public static void Row(DistrictKit kit, string name, int side, float facadeX, float fromZ, float toZ, FrontStyle style)
    {
        float z = fromZ;
        for (int i = 0; z < toZ - 6f; i++)
        {
            float width = Math.Min(10f + kit.Random.Next(0, 8), toZ - z);
            float height = style.MinHeight + (float)kit.Random.NextDouble() * (style.MaxHeight - style.MinHeight);
            float depth = style.MinDepth + (float)kit.Random.NextDouble() * (style.MaxDepth - style.MinDepth);
            var foot = new Vector3(side * (facadeX + depth / 2f), 0f, z + width / 2f);
            Buildings.Block(kit, $"{name} {i}", foot, new Vector3(depth, height, width), kit.Pick(style.Facades), style.Windows, pitched: style.Pitched,
                groundFloor: style.Shops ? 4.5f : 1.5f);
            if (style.Shops)
                Shops.Front(kit, new Vector3(side * facadeX, 0f, foot.Z), -side * 90f, width - 1f, kit.Pick(DistrictPalette.Signs), kit.Pick(DistrictPalette.Signs));
            z += width + 1f;
        }
    }
}
