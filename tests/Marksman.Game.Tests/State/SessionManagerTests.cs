/*
 * Checks the static session state at the start of a run and after a reset. Static fields
 * initialise once per loaded assembly, so two tests load a second copy of the game assembly into
 * its own load context and inspect that copy by reflection. The third dirties the statics of the
 * normal copy and restores them through the reset hook. Both routes share one assertion helper,
 * which takes the session type to inspect.
 */
using System.Runtime.Loader;
using Marksman.Engine;

namespace Marksman.Game.Tests.State;

[Collection("Statics")]
public class SessionManagerTests : GameTest
{
    // A new run: level index 0, main menu, first pass through the loading scene, the front end next.
    static void AssertStartOfRun(Type session, int expectedGun)
    {
        // Fields are looked up on the type passed in, since a direct SessionManager reference
        // would read the statics of the normally loaded copy.
        object? Value(string field) => session.GetField(field)!.GetValue(null);

        Assert.Equal(true, Value(nameof(SessionManager.isFirstLaunch)));
        Assert.Equal(0, Value(nameof(SessionManager.screenNo)));
        Assert.Equal(0, Value(nameof(SessionManager.currentLevelNumber)));
        Assert.Equal(expectedGun, Value(nameof(SessionManager.currentSelectedGunIndex)));
        Assert.Equal(0, Value(nameof(SessionManager.killCount)));
        Assert.Equal(30, Value(nameof(SessionManager.totalLevels)));
        // Compared as text because the enum in a second copy of the assembly is a different type,
        // so its values would not equal this one's.
        Assert.Equal("GameScene", Value(nameof(SessionManager.loadingSceneIndex))!.ToString());
        Assert.Equal(false, Value(nameof(SessionManager.LEVEL_END)));
        Assert.Equal(false, Value(nameof(SessionManager.shouldEnableLevelSelection)));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_new_run_starts_with_the_rifle_equipped_in_the_store(int? storedWeapon, int expectedGun)
    {
        if (storedWeapon is int weapon) host.Store.SetInt("equiepdWeapon", weapon);

        // A fresh copy of the game's assembly runs SessionManager's own initialisation, as a new process would.
        var run = new AssemblyLoadContext("new run", isCollectible: true);
        try
        {
            // Dependencies not loaded by this context fall back to the default one, which is how
            // the copy can read this test's host.Store.
            var game = run.LoadFromAssemblyPath(typeof(SessionManager).Assembly.Location);
            AssertStartOfRun(game.GetType(typeof(SessionManager).FullName!)!, expectedGun);
        }
        finally
        {
            run.Unload();
        }
    }

    [Fact]
    public void The_rifle_is_read_when_the_session_is_first_used_not_again()
    {
        var run = new AssemblyLoadContext("new run", isCollectible: true);
        try
        {
            var session = run.LoadFromAssemblyPath(typeof(SessionManager).Assembly.Location)
                .GetType(typeof(SessionManager).FullName!)!;
            // Loading the type does not run its initialiser, so the weapon can still be stored
            // here. The first field read below picks it up: stored 1 gives gun 2.
            host.Store.SetInt("equiepdWeapon", 1);
            Assert.Equal(2, session.GetField(nameof(SessionManager.currentSelectedGunIndex))!.GetValue(null));

            host.Store.SetInt("equiepdWeapon", 3);
            // A second read of the store would give 4.
            Assert.Equal(2, session.GetField(nameof(SessionManager.currentSelectedGunIndex))!.GetValue(null));
        }
        finally
        {
            run.Unload();
        }
    }

    [Fact]
    public void The_reset_hook_restores_the_start_of_a_run_reading_the_rifle_again()
    {
        // Each field is moved off its starting value so that a field the reset leaves alone fails
        // the check; stored weapon 4 should give gun 5.
        SessionManager.isFirstLaunch = false;
        SessionManager.screenNo = 2;
        SessionManager.currentLevelNumber = 17;
        SessionManager.killCount = 4;
        SessionManager.totalLevels = 12;
        SessionManager.loadingSceneIndex = SingleSceneTemplate.Constants.SceneNameEnum.GamePlayScene;
        SessionManager.LEVEL_END = true;
        SessionManager.shouldEnableLevelSelection = true;
        host.Store.SetInt("equiepdWeapon", 4);

        GameStatics.ResetForTests();

        AssertStartOfRun(typeof(SessionManager), expectedGun: 5);
    }
}
