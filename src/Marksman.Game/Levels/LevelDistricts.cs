namespace Marksman.Game;

/// <summary>The city's districts, one per chapter, by the names level files use.</summary>
public static class LevelDistricts
{
    public static readonly IReadOnlyList<string> Names = ["downtown", "market", "docks", "oldTown", "businessPark", "outskirts"];

    /// <summary>The district of the chapter that holds the level.</summary>
    public static string OfLevel(int index) => Names[index / 5];
}
