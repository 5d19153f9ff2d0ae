using System.Runtime.CompilerServices;

namespace Marksman.Smoke.Tests;

/// <summary>A mechanic's small level file played in the window as a designer plays it with --level-file.</summary>
[Collection("Window")]
public class MechanicsSmokeTests(VirtualDisplay display)
{
    static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "Marksman.Game.Tests", "Mechanics", "Fixtures", name);

    /// <summary>
    /// The car stands at the lights 2 s to 6 s into play, its right back tire under the start view's
    /// crosshair: Space bursts it, and the crash wins the level.
    /// </summary>
    [SkippableFact]
    public void Space_at_the_car_standing_at_the_lights_bursts_its_tire_and_the_crash_wins_the_level()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!, "--level-file", Fixture("car-accident.json"));
        See(game, "Tire", 230, 110, 820, 500);

        game.X.Press("Return", RunningGame.HoldMilliseconds);
        // Play's clock runs no faster than the wall's, and a loaded machine's lags it by less than 2 s.
        Thread.Sleep(4000);
        game.X.Press("space", RunningGame.HoldMilliseconds);

        See(game, "LEVEL COMPLETE", 380, 86, 520, 90);
        Assert.Empty(game.LoggedErrors());
    }

    static void See(RunningGame game, string words, int x, int y, int width, int height) =>
        Assert.Contains(words, game.WaitForText(words, x, y, width, height), StringComparison.OrdinalIgnoreCase);
}
