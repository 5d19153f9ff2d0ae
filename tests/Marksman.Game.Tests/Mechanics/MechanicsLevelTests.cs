using Marksman.Engine;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The levels whose story rests on a mechanic open from their files and play their first seconds quietly.</summary>
[Collection("Statics")]
public class MechanicsLevelTests : GameTest
{
    public MechanicsLevelTests() => GameScenes.RegisterAll();

    public static TheoryData<int> Levels => new([2, 4, 5, 6, 7, 8, 12, 15, 16, 18, 19, 20, 22, 23, 25, 27, 28]);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_mechanics_level_opens_and_plays_its_first_twelve_seconds_without_a_warning(int level)
    {
        var manager = RealLevel.Open(host, level);
        RealLevel.PressStart(manager);
        host.RunSeconds(12f);

        Assert.Empty(host.Log.Messages(LogLevel.Warning));
    }
}
