namespace Marksman.Game;

/// <summary>The named places of every district (see LAYOUT.md beside this file): player rooftops, roofs, ways and lanes.</summary>
public static class DistrictSpots
{
    public static IReadOnlyList<DistrictSpot> Of(District district) => district switch
    {
        District.Market => MarketDistrict.Spots,
        District.Docks => DocksDistrict.Spots,
        District.OldTown => OldTownDistrict.Spots,
        District.BusinessPark => BusinessParkDistrict.Spots,
        District.Outskirts => OutskirtsDistrict.Spots,
        _ => DowntownDistrict.Spots,
    };

    public static bool TryGet(District district, string name, out DistrictSpot spot)
    {
        foreach (var s in Of(district))
        {
            if (s.Name != name) continue;
            spot = s;
            return true;
        }
        spot = default;
        return false;
    }
}
