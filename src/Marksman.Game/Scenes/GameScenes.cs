using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Registers every scene of the game and names the one it opens on.</summary>
public static class GameScenes
{
    public static string RegisterAll()
    {
        Scenes.Register(DemoScene.Name, DemoScene.Build);
        return DemoScene.Name;
    }
}
