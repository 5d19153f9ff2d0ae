using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Bench;

/// <summary>
/// A level headless in full play: the objective dismissed and everybody alerted, so on an armed level
/// the guards' AI aims and shoots; warm, so what is measured is the steady state: played once before in the
/// same runtime, as a retry does (set pieces have run their first-time work), then warmed up again.
/// </summary>
public sealed class LevelInPlay : IDisposable
{
    /// <summary>The first play's length: its warm-up and the figures' measured frames.</summary>
    const int FirstPlayFrames = 900;
    const int WarmUpFrames = 300;

    readonly HeadlessHost host = new();
    PlayerVitals player = null!;
    GamePlayManager manager = null!;

    public LevelInPlay(int level)
    {
        GameScenes.RegisterAll();
        SessionManager.currentLevelNumber = level;
        Play(FirstPlayFrames);
        Play(WarmUpFrames);
    }

    void Play(int frames)
    {
        // As a level's buttons do when they leave it.
        SessionManager.LEVEL_END = false;
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        manager = Scenes.Active.FindComponent<GamePlayManager>()
            ?? throw new InvalidOperationException("the gameplay scene has no manager");
        StartButton(manager).OnClick.Invoke();
        host.RunFrames(1);
        var script = manager._currentLevelScript ?? throw new InvalidOperationException("no level was started");
        script.alertAllcharacters();
        player = manager.fpsPlayerScript;
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>False once the level is decided (a target escaped): its frames are the result screen's, no longer play.</summary>
    public bool InPlay => !manager.isLevelEnd && manager._gamePlayUIManager.SceneObject.ActiveSelf && Time.TimeScale == 1f;

    public void Frame()
    {
        // The guards' hits would bring up the revive offer, which stops time; the player keeps
        // being shot at but never gets that low.
        if (player.hitPoints < 50f) player.RestoreHitPoints(PlayerVitals.maximumHitPoints);
        host.RunFrames(1);
    }

    public void Dispose()
    {
        host.Dispose();
        GameStatics.ResetForTests();
    }

    static UiButton StartButton(GamePlayManager manager)
    {
        foreach (var button in manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true))
            if (button.Tag == Constants.TAG_BTN_OBJECTIVE_START) return button;
        throw new InvalidOperationException("the objective screen has no start button");
    }
}
