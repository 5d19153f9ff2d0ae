using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>Game test with the small gameplay scene, and analytics written to a folder of its own.</summary>
public abstract class GameplayTest : GameTest
{
    readonly TempFolder data = new();
    private protected readonly GameplaySceneFixture scene;

    protected GameplayTest()
    {
        DataPaths.OverrideDataDir(data.Path);
        RenderSettings.Reset();
        scene = new GameplaySceneFixture(host);
    }

    /// <summary>The names of the analytics design events written so far.</summary>
    protected List<string> DesignEvents() => DesignEventLog.Read(data.File(Analytics.FileName));

    public override void Dispose()
    {
        base.Dispose();
        RenderSettings.Reset();
        Scenes.ResetForTests();
        DataPaths.ResetForTests();
        data.Dispose();
    }
}
