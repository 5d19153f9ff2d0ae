using BenchmarkDotNet.Attributes;
using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Bench;

/// <summary>
/// One headless frame of play: the objective dismissed and the whole level alerted, so on an armed
/// level the guards' AI aims and shoots. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GamePlayFrameBenchmark
{
    HeadlessHost? host;
    PlayerVitals? player;

    /// <summary>Level 0 has only walkers; level 6 has armed guards.</summary>
    [Params(0, 6)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameScenes.RegisterAll();
        SessionManager.currentLevelNumber = Level;
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        var manager = Scenes.Active.FindComponent<GamePlayManager>()
            ?? throw new InvalidOperationException("the gameplay scene has no manager");
        StartButton(manager).OnClick.Invoke();
        host.RunFrames(1);
        var level = manager._currentLevelScript ?? throw new InvalidOperationException("no level was started");
        level.alertAllcharacters();
        player = manager.fpsPlayerScript;
        host.RunFrames(300);
        if (!manager._gamePlayUIManager.SceneObject.ActiveSelf || Time.TimeScale != 1f)
            throw new InvalidOperationException("the level must be in play after the warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        // The guards' hits would bring up the revive offer, which stops time; the player keeps
        // being shot at but never gets that low.
        if (player!.hitPoints < 50f) player.RestoreHitPoints(PlayerVitals.maximumHitPoints);
        host!.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    static UiButton StartButton(GamePlayManager manager)
    {
        foreach (var button in manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true))
            if (button.Tag == Constants.TAG_BTN_OBJECTIVE_START) return button;
        throw new InvalidOperationException("the objective screen has no start button");
    }
}
