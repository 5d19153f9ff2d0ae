using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.RenderBench;

/// <summary>
/// Each level as it plays, for review at a glance: "level-07" is its start view once START is pressed,
/// "level-07-scope" its first enemy through the scope at the zoom the level needs, "level-07-scope-2" its
/// second, and "level-07-killcam" the kill cam of a shot at its first enemy.
/// </summary>
internal static class LevelShots
{
    /// <summary>The most targets a level's scope pictures name; generated prisoners past them are not shot.</summary>
    public const int MaxTargets = 15;

    public static readonly string[] Names = [.. Enumerable.Range(0, EconomyManager._killCountArr.Length).SelectMany(NamesOf)];

    public static bool Draws(string scene) => scene.StartsWith("level-", StringComparison.Ordinal);

    public static void RegisterAll()
    {
        for (int i = 0; i < EconomyManager._killCountArr.Length; i++)
        {
            int level = i;
            Scenes.Register(StartName(level), scene => Build(scene, level, new LevelShotDirector()));
            for (int t = 0; t < MaxTargets; t++)
            {
                int target = t;
                Scenes.Register(ScopeName(level, target), scene => Build(scene, level, new LevelShotDirector { scope = true, targetIndex = target }));
            }
            Scenes.Register($"{StartName(level)}-killcam", scene => Build(scene, level, new LevelShotDirector { scope = true, fire = true }));
        }
    }

    static IEnumerable<string> NamesOf(int level) =>
        [StartName(level), .. Enumerable.Range(0, MaxTargets).Select(t => ScopeName(level, t)), $"{StartName(level)}-killcam"];

    static string StartName(int level) => $"level-{level:00}";

    static string ScopeName(int level, int target) => $"{StartName(level)}-scope" + (target == 0 ? "" : $"-{target + 1}");

    static void Build(Scene scene, int level, LevelShotDirector director)
    {
        SessionManager.currentLevelNumber = level;
        GamePlayScene.Build(scene);
        director.file = LevelLoader.LoadLevel(level, out _);
        new SceneObject("Level Shot").AddComponent(director);
    }
}
