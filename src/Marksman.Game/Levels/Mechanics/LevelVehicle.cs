using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// A car or van. One on a <see cref="Path"/> drives it at <see cref="Speed"/> from the moment play
/// begins; its last point should call ReachedEndPoint_LevelFailed and a stop point StopCar with the
/// passenger to let out. One without a path stands at <see cref="Position"/>.
/// </summary>
public sealed record LevelVehicle
{
    /// <summary>Unique in the level: waypoint calls name the vehicle by it.</summary>
    public required string Name { get; init; }
    /// <summary>One of <see cref="VehicleModels"/>.</summary>
    public required string Model { get; init; }
    /// <summary>"#RRGGBB" paint; each model has its own default.</summary>
    public string? Color { get; init; }
    public LevelPath? Path { get; init; }
    /// <summary>Metres per second along the path.</summary>
    public float Speed { get; set; } = 8f;
    public Vector3? Position { get; init; }
    /// <summary>Degrees right of +Z, for a vehicle without a path.</summary>
    public float Yaw { get; init; }
    /// <summary>A character look seated at the wheel; nobody drives when absent.</summary>
    public string? Driver { get; init; }
    /// <summary>Characters riding along, out of sight until a StopCar call lets them out.</summary>
    public IReadOnlyList<string> Passengers { get; set; } = [];
    /// <summary>Tires a shot can burst; without them the tires are only scenery.</summary>
    public LevelTires? Tires { get; init; }
    /// <summary>Stands already crashed, its doors open.</summary>
    public bool Crashed { get; init; }
}

/// <summary>What a burst tire leads to: the crash wins the level, a gang gets out, or the driver runs for it.</summary>
public sealed record LevelTires
{
    /// <summary>One of <see cref="TireOutcomes"/>.</summary>
    public string Burst { get; set; } = TireOutcomes.Accident;
    /// <summary>Armed characters that get out 2 s after the crash, placed relative to the car (x right, z forward).</summary>
    public IReadOnlyList<LevelCharacter> Gang { get; set; } = [];
    /// <summary>
    /// The driver's run for an escape: 5 s after the crash he gets out by his door and runs through these
    /// points; the last one calls characterEscaped. He is an enemy of the level, named after the vehicle
    /// ("NAME driver").
    /// </summary>
    public LevelPath? Escape { get; init; }
}
