using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Cars and vans: the road they drive, the driver at the wheel, passengers let out at a stop, and burstable tires.
public sealed partial class LevelBuilder
{
    const float VehicleTurnSmoothing = 0.5f;
    // Where a driver stands once out of his door: left of the car, by the front seat, facing away.
    static readonly Vector3 driverDoorStep = new(-1.7f, 0f, 0.3f);

    void BuildVehicle(LevelVehicle entry)
    {
        var rig = VehicleModels.Build(entry.Model, level.SceneObject, entry.Name, entry.Color);
        Named[entry.Name] = rig.Root;
        var vehicle = rig.Root.AddComponent(new SimpleVehicle { wheelsArray = rig.Wheels });
        PathFollower? follower = null;
        if (entry.Path != null)
        {
            var points = entry.Path.Points;
            rig.Root.Transform.Position = points[0].At;
            rig.Root.Transform.LookAt(points[1].At with { Y = points[0].At.Y });
            follower = rig.Root.AddComponent(new PathFollower
            {
                Path = spawner.BuildPath($"{entry.Name} road", entry.Path),
                Speed = entry.Speed,
                RotationSmoothing = VehicleTurnSmoothing,
            });
            vehicle.splineMove = follower;
            // A stop at the lights: the wheels stand while it waits.
            if (points.Any(p => p.Pause > 0f)) rig.Root.AddComponent<WaypointPause>();
            level._sMs.Add(follower);
            AddPathCalls(follower, rig.Root, entry.Path);
        }
        else
        {
            rig.Root.Transform.Position = entry.Position ?? Vector3.Zero;
            rig.Root.Transform.EulerAngles = new Vector3(0f, entry.Yaw, 0f);
        }
        var driver = entry.Tires?.Escape is { } run ? SeatRunaway(rig, entry, run)
            : entry.Driver != null ? SeatDriver(rig, entry.Driver, entry.Name) : null;
        // Out of sight in the car until a stop lets them out.
        foreach (var passenger in entry.Passengers) Named[passenger].SetActive(false);
        if (entry.Tires != null) AddTires(rig, vehicle, follower, driver, entry.Tires);
        if (entry.Crashed) VehicleClips.PoseCrashed(rig);
    }

    // A figure at the wheel that drives; the body of the car shields him from shots.
    static CharacterBehaviour SeatDriver(VehicleRig rig, string look, string vehicleName)
    {
        var figure = CharacterFactory.Build(look, DriverName(vehicleName), rig.Seat);
        figure.GetComponent<AnimationPlayer>()!.Play(nameof(CharacterAnimEnum.Driving));
        return figure.AddComponent(new CharacterBehaviour { type = CharacterTypeEnum.ENEMY, startAnimState = CharacterAnimEnum.Driving });
    }

    /// <summary>The name a vehicle's driver goes by in the level.</summary>
    public static string DriverName(string vehicleName) => vehicleName + " driver";

    // A driver who may run for it: one of the level's people, held in his seat until his door opens.
    CharacterBehaviour SeatRunaway(VehicleRig rig, LevelVehicle entry, LevelPath run)
    {
        // His way starts at the door, wherever the car comes to a stop: the seat moves its first point there.
        var way = run with { Points = [new LevelWaypoint { At = rig.Root.Transform.Position }, .. run.Points] };
        var behaviour = spawner.Scripted(new LevelCharacter
        {
            Name = DriverName(entry.Name),
            Look = entry.Driver!,
            Type = nameof(CharacterTypeEnum.ENEMY),
            Path = way,
            StartClip = nameof(CharacterAnimEnum.Driving),
            AlertClip = nameof(CharacterAnimEnum.ExitCar),
        });
        var figure = behaviour.SceneObject;
        level._characters.Remove(figure);
        Named[figure.Name] = figure;
        AddPathCalls(figure.GetComponent<PathFollower>()!, figure, way);
        var door = new SceneObject("Driver's door", rig.Root).Transform;
        door.LocalPosition = driverDoorStep;
        door.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        figure.Transform.SetParent(rig.Seat.Transform, keepWorldPose: false);
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalEulerAngles = Vector3.Zero;
        foreach (var collider in figure.GetComponentsInChildren<Collider>()) collider.Enabled = false;
        figure.GetComponent<AnimationPlayer>()!.Play(nameof(CharacterAnimEnum.Driving));
        figure.AddComponent(new CarSeat { level = level, door = door });
        return behaviour;
    }

    void AddTires(VehicleRig rig, SimpleVehicle vehicle, PathFollower? follower, CharacterBehaviour? driver, LevelTires tires)
    {
        SceneObject? gang = null;
        if (tires.Burst == TireOutcomes.Gang)
        {
            gang = new SceneObject(rig.Root.Name + " gang", rig.Root, active: false);
            foreach (var member in tires.Gang)
            {
                var fighter = spawner.Armed(member).SceneObject;
                // Placed by the car: wherever it crashes, they get out beside it.
                fighter.Transform.SetParent(gang.Transform, keepWorldPose: false);
                fighter.Transform.LocalPosition = member.Position ?? Vector3.Zero;
                fighter.Transform.LocalEulerAngles = new Vector3(0f, member.Yaw, 0f);
                Named[member.Name] = fighter;
            }
        }
        foreach (var wheel in rig.Wheels)
        {
            wheel.AddComponent(new BurstTire
            {
                simpleVehicleController = vehicle,
                sMToBeStop = follower,
                animation_ = rig.Animation,
                nameOfAnim = VehicleClips.Crash,
                isGang = gang != null,
                isCharacterEscaped = tires.Burst == TireOutcomes.Escape,
                carDoorAnim = rig.Animation,
                enemyChar = driver,
                gang = gang,
            });
        }
    }
}
