using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Cars and vans: the road they drive, the driver at the wheel, passengers let out at a stop, and burstable tires.
public sealed partial class LevelBuilder
{
    const float VehicleTurnSmoothing = 0.5f;

    void BuildVehicle(LevelVehicle spec)
    {
        var rig = VehicleModels.Build(spec.Model, level.SceneObject, spec.Name, spec.Color);
        Named[spec.Name] = rig.Root;
        var vehicle = rig.Root.AddComponent(new SimpleVehicle { wheelsArray = rig.Wheels });
        PathFollower? follower = null;
        if (spec.Path != null)
        {
            var points = spec.Path.Points;
            rig.Root.Transform.Position = points[0].At;
            rig.Root.Transform.LookAt(points[1].At with { Y = points[0].At.Y });
            follower = rig.Root.AddComponent(new PathFollower
            {
                Path = spawner.BuildPath($"{spec.Name} road", spec.Path),
                Speed = spec.Speed,
                RotationSmoothing = VehicleTurnSmoothing,
            });
            vehicle.splineMove = follower;
            // A stop at the lights: the wheels stand while it waits.
            if (points.Any(p => p.Pause > 0f)) rig.Root.AddComponent<WaypointPause>();
            level._sMs.Add(follower);
            AddPathCalls(follower, rig.Root, spec.Path);
        }
        else
        {
            rig.Root.Transform.Position = spec.Position ?? Vector3.Zero;
            rig.Root.Transform.EulerAngles = new Vector3(0f, spec.Yaw, 0f);
        }
        var driver = spec.Driver != null ? SeatDriver(rig, spec.Driver, spec.Name) : null;
        // Out of sight in the car until a stop lets them out.
        foreach (var passenger in spec.Passengers) Named[passenger].SetActive(false);
        if (spec.Tires != null) AddTires(rig, vehicle, follower, driver, spec.Tires);
        if (spec.Crashed) VehicleClips.PoseCrashed(rig);
    }

    // A figure at the wheel that drives; the body of the car shields him from shots.
    static CharacterBehaviour SeatDriver(VehicleRig rig, string look, string vehicleName)
    {
        var figure = CharacterFactory.Build(look, vehicleName + " driver", rig.Seat);
        figure.GetComponent<AnimationPlayer>()!.Play(nameof(CharacterAnimEnum.Driving));
        return figure.AddComponent(new CharacterBehaviour { type = CharacterTypeEnum.ENEMY, startAnimState = CharacterAnimEnum.Driving });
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
                carDoorAnim = rig.Animation,
                enemyChar = driver,
                gang = gang,
            });
        }
    }
}
