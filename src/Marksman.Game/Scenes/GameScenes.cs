using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>Registers every scene of the game and names the one it opens on.</summary>
public static class GameScenes
{
    public static readonly string FrontEnd = nameof(Constants.SceneNameEnum.GameScene);

    /// <summary>Registers the scenes; returns the first one: the splash, or the given level.</summary>
    public static string RegisterAll(int? levelIndex = null)
    {
        Scenes.Register(SplashSceneBuilder.Name, SplashSceneBuilder.Build);
        Scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        Scenes.Register(FrontEnd, GameSceneBuilder.Build);
        Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        Scenes.Register(RangeSceneBuilder.Name, RangeSceneBuilder.Build);
        if (levelIndex is not { } level) return SplashSceneBuilder.Name;
        SessionManager.currentLevelNumber = level;
        return GamePlayScene.Name;
    }
}
