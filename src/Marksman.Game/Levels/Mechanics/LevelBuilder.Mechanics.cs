using Marksman.Engine;

namespace Marksman.Game;

// The level mechanics' sections, built after the people so they can name them.
public sealed partial class LevelBuilder
{
    GamePlayManager? manager;

    partial void BuildMechanics()
    {
        foreach (var vehicle in file.Vehicles) BuildVehicle(vehicle);
        if (file.Helicopter != null) BuildHelicopter(file.Helicopter);
        if (file.Prison != null) BuildPrison(file.Prison);
        if (file.Briefcase != null) BuildBriefcase(file.Briefcase);
        if (file.Hostage != null) BuildHostage(file.Hostage);
        foreach (var character in file.Characters)
            if (character.IsLaserEnemy) BuildSniper(Named[character.Name]);
        foreach (var explosive in file.Explosives) BuildExplosive(explosive);
    }

    // The scene's manager, found among the objects whether or not the scene is awake yet.
    GamePlayManager Manager()
    {
        if (manager != null) return manager;
        var found = new List<GamePlayManager>(1);
        level.SceneObject.Scene.FindComponents(found, includeInactive: true);
        return manager = found[0];
    }

    /// <summary>A path from bare points, for movers that have no walk of their own.</summary>
    static LevelPath PathThrough(IReadOnlyList<System.Numerics.Vector3> points) =>
        new() { Points = [.. points.Select(p => new LevelWaypoint { At = p })] };
}
