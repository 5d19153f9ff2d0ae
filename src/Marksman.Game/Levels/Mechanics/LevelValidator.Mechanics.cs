/*
 * Ties the vehicles, helicopter, prison, briefcase, hostage, snipers and bombs into the level
 * validator through its partial methods. Two of them fill the tables of which kind of object
 * receives a call and which names the level holds, one runs the section checks, and one adds to
 * the enemy count. Faults go to Problem with the field's path, and checking carries on after them.
 * The small helpers at the end serve the checks of the single sections.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The level mechanics' sections: what they name, which calls they receive, how many enemies they bring.
public sealed partial class LevelValidator
{
    public const string VehicleKind = "vehicle";
    // A prison lets prisoners out until the level ends: as many as any kill target.
    const int EndlessSupply = 1000;

    partial void AddMechanicsCalls(Dictionary<string, string> receivers)
    {
        receivers[nameof(SimpleVehicle.StopCar)] = VehicleKind;
        receivers[nameof(SimpleVehicle.ReachedEndPoint_LevelFailed)] = VehicleKind;
        receivers[nameof(BreifcaseExchange.BriefCaseExchangeWith)] = ScriptedKind;
    }

    partial void AddMechanicsNames(Dictionary<string, string> objects)
    {
        for (int v = 0; v < file.Vehicles.Count; v++)
        {
            var vehicle = file.Vehicles[v];
            if (!objects.TryAdd(vehicle.Name, VehicleKind)) Problem($"vehicles[{v}].name", $"'{vehicle.Name}' names two objects of the level");
            // The name of a driver who escapes is taken too, since the builder registers him under
            // it as one of the level's people. Any other driver gets no entry here.
            if (vehicle.Tires?.Burst == TireOutcomes.Escape && !objects.TryAdd(LevelBuilder.DriverName(vehicle.Name), ScriptedKind))
                Problem($"vehicles[{v}].name", $"'{LevelBuilder.DriverName(vehicle.Name)}', the name of its driver, names two objects of the level");
            var gang = vehicle.Tires?.Gang ?? [];
            for (int g = 0; g < gang.Count; g++)
                if (!objects.TryAdd(gang[g].Name, ArmedKind)) Problem($"vehicles[{v}].tires.gang[{g}].name", $"'{gang[g].Name}' names two objects of the level");
        }
    }

    partial void CheckMechanics()
    {
        for (int v = 0; v < file.Vehicles.Count; v++) CheckVehicle($"vehicles[{v}]", file.Vehicles[v]);
        CheckPassengersLetOut();
        if (file.Helicopter != null) CheckHelicopter("helicopter", file.Helicopter);
        if (file.Prison != null) CheckPrison("prison", file.Prison);
        CheckBriefcase();
        CheckHostage();
        for (int i = 0; i < file.Characters.Count; i++)
            if (file.Characters[i].IsLaserEnemy) CheckSniper($"characters[{i}]", file.Characters[i]);
        for (int e = 0; e < file.Explosives.Count; e++) CheckExplosive($"explosives[{e}]", file.Explosives[e]);
    }

    /// <summary>
    /// Adds the enemies that the character list does not hold. A gang of four adds 4, a runaway
    /// driver 1, and a car with the accident outcome 1000, so that a kill target is not held
    /// against it.
    /// </summary>
    partial void CountMechanicsEnemies(ref int enemies)
    {
        foreach (var vehicle in file.Vehicles)
        {
            // A car whose crash wins the level needs no kills at all.
            if (vehicle.Tires?.Burst == TireOutcomes.Accident) enemies += EndlessSupply;
            enemies += vehicle.Tires?.Gang.Count ?? 0;
            if (vehicle.Tires?.Burst == TireOutcomes.Escape) enemies++;
        }
        // One enemy among the templates is enough for the endless supply, since the templates come
        // out in turn.
        if (file.Prison is { } prison && prison.Prisoners.Any(p => p.Type == nameof(CharacterTypeEnum.ENEMY))) enemies += EndlessSupply;
    }

    /// <summary>The named person of the file, when it is a scripted (not armed) one.</summary>
    LevelCharacter? ScriptedCharacter(string field, string name)
    {
        var character = Character(name);
        if (character == null) Problem(field, $"nothing in the level is named '{name}'");
        else if (character.Armed != null) { Problem(field, $"'{name}' must be a scripted character, not an armed one"); return null; }
        return character;
    }

    /// <summary>
    /// Looks at the call's name alone; its target and argument are left to the caller.
    /// </summary>
    static bool CallsAt(LevelWaypoint point, string call)
    {
        foreach (var e in point.Events) if (e.Call == call) return true;
        return false;
    }

    /// <summary>
    /// Sums the straight legs between points, height included. A path of one point or none has
    /// length 0.
    /// </summary>
    static float PathLength(LevelPath path)
    {
        float length = 0f;
        for (int i = 1; i < path.Points.Count; i++) length += Vector3.Distance(path.Points[i - 1].At, path.Points[i].At);
        return length;
    }

    /// <summary>
    /// Distance over the ground with height left out, so points on a roof and on the street below
    /// it can count as close.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
