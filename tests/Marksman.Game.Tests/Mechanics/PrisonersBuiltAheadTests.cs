using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The prison levels build their prisoners at load, so those who come out in play cost no building.</summary>
[Collection("Statics")]
public class PrisonersBuiltAheadTests : GameTest
{
    public PrisonersBuiltAheadTests() => GameScenes.RegisterAll();

    [Theory]
    [InlineData(16)]
    [InlineData(19)]
    [InlineData(23)]
    [InlineData(28)]
    public void Prisoners_come_outBeforeof_those_built_at_load_and_run_their_way_allocating_next_to_nothing(int level)
    {
        // Played once, as a retry does, so that what the second play allocates is what coming out costs.
        PlayUntilThreeAreOut(level, out _);
        var manager = RealLevel.Open(host, level);
        var prison = Scenes.Active.FindComponent<PrisonEscapeLevel>()!;
        int builtAhead = BuiltAhead(prison);
        Assert.True(builtAhead > EconomyManager._killCountArr[level], $"{builtAhead} built ahead for a level of {EconomyManager._killCountArr[level]} kills");
        Assert.Equal(0, prison.Transform.ChildCount);

        var outside = PlayUntilThreeAreOut(level, out long most, manager);

        Assert.Equal(3, outside.Count);
        Assert.Equal(builtAhead - 3, BuiltAhead(prison));
        Assert.All(outside, p => Assert.Contains(p, manager._currentLevelScript!._characters));
        Assert.All(outside, p => Assert.True(p.ActiveInHierarchy, $"{p.Name} is not out"));
        // Built as he came out, a prisoner allocated some 25 KB; woken from those built ahead, only the routine of
        // his wait before walking (an armed one's muzzle flash and gun sound are made at load too).
        Assert.InRange(most, 0, 64);
        Assert.True(Vector3.Distance(outside[0].Transform.Position, prison.Transform.Position) > 5f, $"{outside[0].Name} stays at {outside[0].Transform.Position}");
    }

    // From START until the third prisoner is out; the most that a frame letting one out allocated.
    List<SceneObject> PlayUntilThreeAreOut(int level, out long most, GamePlayManager? opened = null)
    {
        var manager = opened ?? RealLevel.Open(host, level);
        var prison = Scenes.Active.FindComponent<PrisonEscapeLevel>()!;
        RealLevel.PressStart(manager);
        most = 0;
        for (int frame = 0; frame < 60 * (3 * prison._birthTimeInterval + 1); frame++)
        {
            int outBefore = prison.Transform.ChildCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (prison.Transform.ChildCount > outBefore) most = Math.Max(most, allocated);
        }
        return [.. Enumerable.Range(0, prison.Transform.ChildCount).Select(i => prison.Transform.GetChild(i).SceneObject)];
    }

    static int BuiltAhead(PrisonEscapeLevel prison) => prison._prisonersArr.Sum(p => p.BuiltAhead);
}
