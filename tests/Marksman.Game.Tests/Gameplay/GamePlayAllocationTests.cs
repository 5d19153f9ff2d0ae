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
        // A level's events may allocate on their frame (a call at a waypoint, a new prisoner, an escape and its
        // result screen); the frames in between allocate nothing.
        int allocatingFrames = 0;
        for (int i = 0; i < 600; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
        }

        Assert.InRange(allocatingFrames, 0, 8);
        Assert.Equal(1f, Time.TimeScale);
    }
}
