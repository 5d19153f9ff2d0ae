namespace Marksman.Game;

// The level mechanics' sections of a level file.
public sealed partial record LevelFile
{
    /// <summary>Cars and vans: driving a road, standing, or crashed.</summary>
    public IReadOnlyList<LevelVehicle> Vehicles { get; set; } = [];
    /// <summary>A helicopter on its pad that takes off on its own.</summary>
    public LevelHelicopter? Helicopter { get; init; }
    /// <summary>Prisoners breaking out one after another.</summary>
    public LevelPrison? Prison { get; init; }
    /// <summary>Two characters who meet and swap a briefcase; only the target may die.</summary>
    public LevelBriefcase? Briefcase { get; init; }
    /// <summary>A hostage taker and his hostage.</summary>
    public LevelHostage? Hostage { get; init; }
    /// <summary>Bombs that characters carry.</summary>
    public IReadOnlyList<LevelExplosive> Explosives { get; set; } = [];
}
