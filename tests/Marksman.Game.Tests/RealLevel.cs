using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests;

/// <summary>The gameplay scene as the game builds it, opened on a level; the scenes must be registered.</summary>
static class RealLevel
{
    /// <summary>Loads the level and runs its first frame: the objective screen is up.</summary>
    public static GamePlayManager Open(HeadlessHost host, int level)
    {
        SessionManager.currentLevelNumber = level;
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        return Scenes.Active.FindComponent<GamePlayManager>()!;
    }

    /// <summary>Presses the objective screen's start button.</summary>
    public static void PressStart(GamePlayManager manager) =>
        manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>()
            .Single(b => b.Tag == Constants.TAG_BTN_OBJECTIVE_START).OnClick.Invoke();

    /// <summary>The level's one scripted target.</summary>
    public static SceneObject Target(GamePlayManager manager) =>
        manager._currentLevelScript!._characters.Single(p => p.GetComponent<CharacterBehaviour>()?.type == CharacterTypeEnum.ENEMY);
}
