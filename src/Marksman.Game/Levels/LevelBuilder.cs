using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Fills a level root from a checked level file: its flags, props, people and the calls on their paths.
/// Mechanics build their own sections in other parts of this class.
/// </summary>
public sealed partial class LevelBuilder
{
    readonly LevelFile file;
    readonly LevelScript level;
    readonly CharacterSpawner spawner;
    /// <summary>Every named object of the level, for the calls and the mechanics that refer to them.</summary>
    public readonly Dictionary<string, SceneObject> Named = new(StringComparer.Ordinal);
    readonly List<(PathFollower Follower, SceneObject Owner, LevelPath Path)> paths = [];

    LevelBuilder(LevelFile file, LevelScript level, GamePlayManager manager, PlayerVitals player)
    {
        this.file = file;
        this.level = level;
        spawner = new CharacterSpawner(level, manager, player);
    }

    public LevelScript Level => level;
    public CharacterSpawner Spawner => spawner;

    /// <summary>Builds the file's content under the root's <see cref="LevelScript"/>.</summary>
    public static void Build(LevelFile file, LevelScript level, GamePlayManager manager, PlayerVitals player) =>
        new LevelBuilder(file, level, manager, player).Run();

    void Run()
    {
        level.isDay = file.IsDay;
        level.isAlerted = file.IsAlerted;
        level.isHostageLevel = file.IsHostageLevel;
        PropBuilder.Build(file.Props, level.SceneObject, file.IsDay);
        foreach (var character in file.Characters)
        {
            if (character.Armed != null) Named[character.Name] = spawner.Armed(character).SceneObject;
            else
            {
                var person = spawner.Scripted(character).SceneObject;
                Named[character.Name] = person;
                if (character.Path != null) AddPathCalls(person.GetComponent<PathFollower>()!, person, character.Path);
            }
        }
        BuildMechanics();
        foreach (var (follower, owner, path) in paths) WirePathCalls(follower, owner, path);
    }

    /// <summary>Mechanics build their sections; named objects go in <see cref="Named"/> before the calls are wired.</summary>
    partial void BuildMechanics();

    /// <summary>The pauses and calls of a path are wired once every named object of the level exists.</summary>
    public void AddPathCalls(PathFollower follower, SceneObject owner, LevelPath path) => paths.Add((follower, owner, path));

    void WirePathCalls(PathFollower follower, SceneObject owner, LevelPath path)
    {
        for (int i = 0; i < path.Points.Count; i++)
        {
            var point = path.Points[i];
            if (point.Pause > 0f) follower.AddWaypointEvent(i, owner, nameof(WaypointPause.pauseWalk), point.Pause);
            foreach (var call in point.Events)
            {
                var target = call.Target != null ? Named[call.Target] : owner;
                follower.AddWaypointEvent(i, target, call.Call, call.Argument != null ? Named[call.Argument] : null);
            }
        }
    }
}
