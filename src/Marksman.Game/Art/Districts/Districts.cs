using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Builds a district's static scenery, its street furniture and, by night, its lamp lights and lit windows.</summary>
public static class Districts
{
    /// <summary>The district of a chapter (0-5); chapters outside that range fall back to the nearest one.</summary>
    public static District OfChapter(int chapter) => (District)Math.Clamp(chapter, 0, (int)District.Outskirts);

    /// <summary>The district a level file names ("downtown", "oldTown", ...), in any letter case; numbers are no names.</summary>
    public static bool TryParse(string? name, out District district)
    {
        district = default;
        return !string.IsNullOrEmpty(name) && char.IsLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out district);
    }

    public static SceneObject Build(District district, bool isDay)
    {
        var kit = new DistrictKit(district.ToString(), isDay, seed: 11 + (int)district * 12);
        switch (district)
        {
            case District.Market: MarketDistrict.Build(kit); break;
            case District.Docks: DocksDistrict.Build(kit); break;
            case District.OldTown: OldTownDistrict.Build(kit); break;
            case District.BusinessPark: BusinessParkDistrict.Build(kit); break;
            case District.Outskirts: OutskirtsDistrict.Build(kit); break;
            default: DowntownDistrict.Build(kit); break;
        }
        return kit.Root;
    }
}
