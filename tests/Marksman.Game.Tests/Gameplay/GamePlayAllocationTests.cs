using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class GamePlayAllocationTests : GameTest
{
    public GamePlayAllocationTests() => GameScenes.RegisterAll();

    public static TheoryData<int> Levels => new(Enumerable.Range(0, EconomyManager._killCountArr.Length));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Alerted_levels_in_play_allocate_nothing_per_frame_once_warm(int level)
    {
        var manager = RealLevel.Open(host, level);
        RealLevel.PressStart(manager);
        host.RunFrames(1);
        manager._currentLevelScript!.alertAllcharacters();
        var player = manager.fpsPlayerScript;

        void Frame()
        {
            // Keeps armed guards' hits from bringing up the revive offer, which stops time.
            if (player.hitPoints < 50f) player.RestoreHitPoints(PlayerVitals.maximumHitPoints);
            host.RunFrames(1);
        }

        for (int i = 0; i < 300; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1f, Time.TimeScale);
    }
}
