/*
 * Waits up to 60 seconds for the warm-up of the engine and game assemblies; a faulted task would
 * throw from Wait.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void The_warm_up_compiles_all_of_the_game_and_the_engine_without_failing()
    {
        var warmUp = CodeWarmUp.Start(typeof(Runtime).Assembly, typeof(GamePlayManager).Assembly);

        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(60)), "the warm-up did not finish");
        Assert.Null(warmUp.Exception);
    }
}
