using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>Registers every scene of the game and names the one it opens on.</summary>
public static class GameScenes
{
    public static readonly string FrontEnd = nameof(Constants.SceneNameEnum.GameScene);

    /// <summary>Registers the scenes; returns the first one: the front end, or the given level.</summary>
    public static string RegisterAll(int? levelIndex = null)
    {
        // The title street with its bench stands in for the front end until the menus exist.
        Scenes.Register(FrontEnd, DemoScene.Build);
        Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        if (levelIndex is not { } level) return FrontEnd;
        SessionManager.currentLevelNumber = level;
        return GamePlayScene.Name;
    }
}
