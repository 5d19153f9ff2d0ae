namespace Marksman.Game;

/// <summary>
/// How big a level file may be, stated and checked before anything is built: the shipped levels are a few kilobytes
/// with a handful of people, and a file of a million props would take the machine's memory.
/// </summary>
public static class LevelLimits
{
    public const long MaxFileBytes = 2 * 1024 * 1024;
    /// <summary>People of every section: characters, prisoners, gangs.</summary>
    public const int MaxPeople = 100;
    public const int MaxProps = 500;
    public const int MaxVehicles = 20;
    public const int MaxExplosives = 20;
    /// <summary>Paths of every section: walks, roads, ways out.</summary>
    public const int MaxPaths = 150;
    public const int MaxPointsPerPath = 200;
    public const int MaxCallsPerPoint = 20;
}
