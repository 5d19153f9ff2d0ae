/*
 * Checks that a vehicle can be built, that its road can be driven, and that its stops and tires
 * lead to an outcome the level can play. CheckVehicle runs once per vehicle and passes the road to
 * CheckRoadEnd and CheckStops and the tires to CheckTires, which goes on to CheckEscape.
 * CheckPassengersLetOut runs after them over all the vehicles and asks the reverse of CheckStops:
 * whether each passenger has a stop. Faults are reported to Problem and do not end the run, so the
 * methods guard against empty paths and missing people themselves.
 */
using System.Numerics;

namespace Marksman.Game;

// Cars and vans: a road that can be driven and lost, stops that let somebody out, tires with an outcome.
public sealed partial class LevelValidator
{
    // A passenger gets out beside the car, within this distance of where it stops.
    const float DoorReach = 4f;

    void CheckVehicle(string field, LevelVehicle vehicle)
    {
        if (!VehicleModels.Names.Contains(vehicle.Model)) Problem($"{field}.model", $"'{vehicle.Model}' is not a vehicle ({string.Join(", ", VehicleModels.Names)})");
        if (vehicle.Color != null) CheckColor($"{field}.color", vehicle.Color);
        if (vehicle.Driver != null) CheckLook($"{field}.driver", vehicle.Driver);
        // Together these two lines ask for exactly one of path and position. The builder places a
        // car with a path at its first point and would ignore the position.
        if (vehicle.Path == null && vehicle.Position == null) Problem(field, "a vehicle needs a path to drive or a position to stand at");
        if (vehicle.Path != null && vehicle.Position != null) Problem($"{field}.position", "a vehicle on a path starts at its first point; give one or the other");
        if (vehicle.Crashed && vehicle.Path != null) Problem($"{field}.crashed", "a crashed vehicle drives no path");
        if (!(vehicle.Speed > 0f)) Problem($"{field}.speed", "must be more than 0");
        if (vehicle.Path is { } path)
        {
            CheckPath($"{field}.path", path, vehicle.Name, VehicleKind);
            CheckRoadEnd($"{field}.path", vehicle, path);
            CheckStops($"{field}.path", vehicle, path);
        }
        if (vehicle.Tires is { } tires)
        {
            CheckTires($"{field}.tires", vehicle, tires);
            // Where it drives to, the player can aim at its tires.
            if (vehicle.Path is { } road)
                for (int p = 1; p < road.Points.Count; p++) CheckInView($"{field}.path.points[{p}].at", road.Points[p].At);
        }
        // Called for its reports alone: a passenger must exist and be scripted, and the character
        // it returns is not needed.
        for (int p = 0; p < vehicle.Passengers.Count; p++) ScriptedCharacter($"{field}.passengers[{p}]", vehicle.Passengers[p]);
    }

    // A criminal's car fails the level at the end of its road; only a car whose tires burst can be stopped.
    void CheckRoadEnd(string field, LevelVehicle vehicle, LevelPath path)
    {
        // A road of fewer than two points has no end apart from its start, so the rules on its end
        // do not apply.
        if (path.Points.Count < 2) return;
        bool failsAtEnd = CallsAt(path.Points[^1], nameof(SimpleVehicle.ReachedEndPoint_LevelFailed));
        if (vehicle.Tires != null && !failsAtEnd)
            Problem($"{field}.points[{path.Points.Count - 1}].events", "the last point of a road whose car must be stopped calls ReachedEndPoint_LevelFailed");
        for (int p = 0; p < path.Points.Count; p++)
        {
            bool fails = CallsAt(path.Points[p], nameof(SimpleVehicle.ReachedEndPoint_LevelFailed));
            if (fails && vehicle.Tires == null) Problem($"{field}.points[{p}].events", "a car without burstable tires cannot be stopped, so its road must not fail the level");
            else if (fails && p != path.Points.Count - 1) Problem($"{field}.points[{p}].events", "ReachedEndPoint_LevelFailed belongs on the road's last point");
        }
    }

    void CheckStops(string field, LevelVehicle vehicle, LevelPath path)
    {
        for (int p = 0; p < path.Points.Count; p++)
        {
            foreach (var call in path.Points[p].Events)
            {
                if (call.Call != nameof(SimpleVehicle.StopCar)) continue;
                string at = $"{field}.points[{p}].events";
                if (call.Target != null) Problem(at, "StopCar stops the car whose road it is on; give no target");
                // StopCar without an argument just halts the car and lets nobody out, so there is
                // no passenger to check.
                if (call.Argument == null) continue;
                // The continue leaves out the distance test for someone who does not ride in this
                // car.
                if (!vehicle.Passengers.Contains(call.Argument)) { Problem(at, $"'{call.Argument}' does not ride in '{vehicle.Name}' (passengers)"); continue; }
                var passenger = Character(call.Argument);
                // A way with no points is reported by the path check.
                var start = passenger?.Path is { Points.Count: > 0 } way ? way.Points[0].At : passenger?.Position;
                // Measured over the ground: a way that starts 3 m to the side and 4 m ahead of the
                // stop is 5 m off and is reported, as the limit is 4 m.
                if (start is { } s && Flat(s, path.Points[p].At) > DoorReach)
                    Problem(at, $"'{call.Argument}' gets out {Flat(s, path.Points[p].At):0.#} m from where the car stops; his way must start by the car");
            }
        }
    }

    /// <summary>
    /// The builder switches passengers off until a stop lets them out, so one whom no StopCar names
    /// would stay hidden for the whole level.
    /// </summary>
    void CheckPassengersLetOut()
    {
        for (int v = 0; v < file.Vehicles.Count; v++)
        {
            var vehicle = file.Vehicles[v];
            for (int p = 0; p < vehicle.Passengers.Count; p++)
            {
                // A vehicle without a path has no stops, so any passenger listed in it is
                // reported.
                bool letOut = vehicle.Path != null && vehicle.Path.Points.Any(point =>
                    point.Events.Any(e => e.Call == nameof(SimpleVehicle.StopCar) && e.Argument == vehicle.Passengers[p]));
                if (!letOut) Problem($"vehicles[{v}].passengers[{p}]", $"no StopCar on the road lets '{vehicle.Passengers[p]}' out");
            }
        }
    }

    void CheckTires(string field, LevelVehicle vehicle, LevelTires tires)
    {
        if (!TireOutcomes.Names.Contains(tires.Burst)) Problem($"{field}.burst", $"'{tires.Burst}' is not an outcome ({string.Join(", ", TireOutcomes.Names)})");
        CheckEscape(field, vehicle, tires);
        // The gang list and the gang outcome must agree: the outcome needs at least one member,
        // and under any other outcome the builder would never create the members.
        if (tires.Burst == TireOutcomes.Gang && tires.Gang.Count == 0) Problem($"{field}.gang", "a gang outcome needs the gang that gets out");
        if (tires.Burst != TireOutcomes.Gang && tires.Gang.Count > 0) Problem($"{field}.gang", "only a gang outcome lets a gang out");
        for (int g = 0; g < tires.Gang.Count; g++)
        {
            var member = tires.Gang[g];
            string at = $"{field}.gang[{g}]";
            CheckLook($"{at}.look", member.Look);
            if (member.Armed == null) Problem($"{at}.armed", "the gang fights: each member is an armed character");
            else
            {
                CheckArmed($"{at}.armed", member.Armed);
                CheckOneShot($"{at}.armed.hitPoints", member.Armed.HitPoints);
            }
            if (member.Type != nameof(Marksman.Game.CharacterTypeEnum.ENEMY)) Problem($"{at}.type", "the gang are enemies");
            // A member's position is read relative to the car, since the builder puts him under
            // the car's root, so a path in level coordinates has no place here.
            if (member.Path != null) Problem($"{at}.path", "the gang stand by the car; their position is beside it (x right, z forward)");
        }
    }

    // The driver who runs for it: somebody at the wheel, a way out that the player can follow, and its end an escape.
    void CheckEscape(string field, LevelVehicle vehicle, LevelTires tires)
    {
        if (tires.Burst != TireOutcomes.Escape)
        {
            if (tires.Escape != null) Problem($"{field}.escape", "only an escape outcome lets the driver run");
            return;
        }
        // The builder uses the driver's look to create the runaway, so an escape cannot be built
        // without one.
        if (vehicle.Driver == null) Problem($"{field}.burst", "an escape outcome needs a driver at the wheel to run (driver)");
        if (tires.Escape is not { } run) { Problem($"{field}.escape", "an escape outcome needs the driver's way out of the car"); return; }
        // The same name the builder gives him, so calls on his way are checked against the person
        // who will walk it.
        string driver = LevelBuilder.DriverName(vehicle.Name);
        CheckPath($"{field}.escape", run, driver, ScriptedKind);
        // These points are the way as written in the file. The builder later puts the car's
        // position in front of them, so the first point here is where he heads after leaving the
        // car. An empty way has no last point to test.
        if (run.Points.Count == 0) return;
        if (!CallsAt(run.Points[^1], nameof(CharacterBehaviour.characterEscaped)))
            Problem($"{field}.escape.points[{run.Points.Count - 1}].events", $"the end of '{driver}''s way out is his escape: characterEscaped");
        for (int p = 0; p < run.Points.Count; p++) CheckInView($"{field}.escape.points[{p}].at", run.Points[p].At);
        // The runaway is a scripted character without hit points in the file, so the default value
        // is checked, as for scripted prisoners.
        CheckOneShot($"{field}.escape", new LumoCharacterDamage().hitPoints);
    }
}
