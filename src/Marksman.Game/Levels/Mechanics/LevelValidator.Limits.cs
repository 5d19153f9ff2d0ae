/*
 * Compares the sizes of a level file's lists with the maxima in LevelLimits and records a problem
 * for each one exceeded. WithinLimits adds up people across characters, prisoners and gangs, then
 * takes the walks, roads and escapes from AllPaths to check their number, their points and the
 * calls at each point. Limit does each comparison and reports into the problem list the
 * validator's other parts share. The helicopter's take-off is bare points, so it is measured
 * separately and does not count towards MaxPaths.
 */
namespace Marksman.Game;

// The counts of a file against the limits the game states: checked before anything else is.
public sealed partial class LevelValidator
{
    bool WithinLimits()
    {
        // Earlier problems may already be listed, so only growth past this count makes the result
        // false.
        int before = problems.Count;
        // Gang members count whatever the Burst outcome, though AddTires builds them only for
        // "gang".
        var gangs = file.Vehicles.Sum(v => v.Tires?.Gang.Count ?? 0);
        int people = file.Characters.Count + (file.Prison?.Prisoners.Count ?? 0) + gangs;
        Limit("$", people, LevelLimits.MaxPeople, "people (characters, prisoners and gangs together)");
        Limit("props", file.Props.Count, LevelLimits.MaxProps, "props");
        Limit("vehicles", file.Vehicles.Count, LevelLimits.MaxVehicles, "vehicles");
        Limit("explosives", file.Explosives.Count, LevelLimits.MaxExplosives, "explosives");
        if (file.Helicopter is { } heli) Limit("helicopter.takeOff", heli.TakeOff.Count, LevelLimits.MaxPointsPerPath, "points on a path");
        for (int v = 0; v < file.Vehicles.Count; v++) Limit($"vehicles[{v}].passengers", file.Vehicles[v].Passengers.Count, LevelLimits.MaxPeople, "passengers");
        var paths = AllPaths();
        Limit("$", paths.Count, LevelLimits.MaxPaths, "paths (walks, roads and ways out together)");
        foreach (var (field, path) in paths)
        {
            Limit($"{field}.points", path.Points.Count, LevelLimits.MaxPointsPerPath, "points on a path");
            for (int p = 0; p < path.Points.Count; p++)
                Limit($"{field}.points[{p}].events", path.Points[p].Events.Count, LevelLimits.MaxCallsPerPoint, "calls at a point");
            // Tested after a whole path, so one path can overshoot; from 21 new problems on, the
            // remaining paths go unchecked.
            if (problems.Count - before > 20) break;
        }
        return problems.Count == before;
    }

    /// <summary>
    /// A count equal to max passes.
    /// </summary>
    void Limit(string field, int count, int max, string what)
    {
        if (count > max) Problem(field, $"{count} {what}; a level holds at most {max}");
    }

    /// <summary>
    /// Entries without a path are skipped but keep their index, so a field name still points at the
    /// right entry in the file.
    /// </summary>
    List<(string Field, LevelPath Path)> AllPaths()
    {
        var paths = new List<(string, LevelPath)>();
        for (int i = 0; i < file.Characters.Count; i++)
            if (file.Characters[i].Path is { } walk) paths.Add(($"characters[{i}].path", walk));
        var prisoners = file.Prison?.Prisoners ?? [];
        for (int i = 0; i < prisoners.Count; i++)
            if (prisoners[i].Path is { } way) paths.Add(($"prison.prisoners[{i}].path", way));
        for (int v = 0; v < file.Vehicles.Count; v++)
        {
            if (file.Vehicles[v].Path is { } road) paths.Add(($"vehicles[{v}].path", road));
            if (file.Vehicles[v].Tires?.Escape is { } escape) paths.Add(($"vehicles[{v}].tires.escape", escape));
        }
        return paths;
    }
}
