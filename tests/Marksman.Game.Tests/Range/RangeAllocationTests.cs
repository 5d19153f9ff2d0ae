using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>The range held still or walked through with each weapon in hand allocates nothing per frame once warm.</summary>
[Collection("Statics")]
public class RangeAllocationTests : RangeScene
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void Frames_with_a_weapon_in_hand_allocate_nothing(int weapon, bool walking)
    {
        Pick(weapon);
        Tap(Key.F);
        if (walking) host.Input.Hold(Key.W);
        host.RunFrames(120);

        int allocatingFrames = 0;
        for (int i = 0; i < 300; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
        }
        Assert.Equal(0, allocatingFrames);
    }
}
