using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Shop fronts on a block's ground floor: a window lit from inside at night, a door, an awning and a sign.</summary>
internal static class Shops
{
    /// <summary>A front of <paramref name="width"/> metres whose middle is <paramref name="at"/> on the facade, facing <paramref name="yaw"/>.</summary>
    public static void Front(DistrictKit kit, Vector3 at, float yaw, float width, Material awning, Material sign)
    {
        var shop = kit.Group("Shop", at, yaw);
        var window = kit.IsDay ? DistrictPalette.ShopGlass : DistrictPalette.LitShop;
        kit.Box(shop, "Shop window", new Vector3(-0.6f, 1.45f, 0.06f), new Vector3(width - 2.2f, 2.3f, 0.12f), window);
        kit.Box(shop, "Shop frame", new Vector3(0f, 2.7f, 0.08f), new Vector3(width, 0.2f, 0.16f), DistrictPalette.Frame);
        kit.Box(shop, "Door", new Vector3(width / 2f - 0.9f, 1.1f, 0.06f), new Vector3(1.1f, 2.2f, 0.12f), DistrictPalette.Metal);
        kit.Box(shop, "Awning", new Vector3(0f, 3.1f, 0.75f), new Vector3(width, 0.08f, 1.6f), awning, euler: new Vector3(18f, 0f, 0f));
        kit.Box(shop, "Sign", new Vector3(0f, 3.85f, 0.1f), new Vector3(width * 0.7f, 0.7f, 0.2f), sign);
    }

    /// <summary>Shops side by side along a facade from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static void Row(DistrictKit kit, Vector3 from, Vector3 to, float yaw, float width = 6f)
    {
        var along = to - from;
        int count = (int)(along.Length() / (width + 0.5f));
        var step = Vector3.Normalize(along) * (width + 0.5f);
        for (int i = 0; i < count; i++)
            Front(kit, from + step * (i + 0.5f), yaw, width, kit.Pick(DistrictPalette.Signs), kit.Pick(DistrictPalette.Signs));
    }
}
