namespace Marksman.Game;

/// <summary>The parts of the city, one per chapter, in chapter order.</summary>
public enum District
{
    Downtown,
    Market,
    Docks,
    OldTown,
    BusinessPark,
    Outskirts,
}
