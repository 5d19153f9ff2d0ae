using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.RenderBench;

/// <summary>
/// Each level as it plays, for review at a glance: "level-07" is its start view once START is pressed,
/// "level-07-scope" its first enemy through the scope at full zoom.
/// </summary>
internal static class LevelShots
{
    public static readonly string[] Names =
        [.. Enumerable.Range(0, EconomyManager._killCountArr.Length).SelectMany(i => new[] { NameOf(i, false), NameOf(i, true) })];

    public static void RegisterAll()
    {
        for (int i = 0; i < EconomyManager._killCountArr.Length; i++)
        {
            int level = i;
            Scenes.Register(NameOf(level, false), scene => Build(scene, level, false));
            Scenes.Register(NameOf(level, true), scene => Build(scene, level, true));
        }
    }

    static string NameOf(int level, bool scope) => $"level-{level:00}" + (scope ? "-scope" : "");

    static void Build(Scene scene, int level, bool scope)
    {
        SessionManager.currentLevelNumber = level;
        GamePlayScene.Build(scene);
        new SceneObject("Level Shot").AddComponent(new LevelShotDirector { scope = scope, file = LevelLoader.LoadLevel(level, out _) });
    }
}
