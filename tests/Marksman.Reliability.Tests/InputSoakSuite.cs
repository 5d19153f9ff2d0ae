/*
 * Plays one InputSoak run on a headless host and fails on logged errors, stuck moments or opened
 * addresses with an unexpected scheme. The seed and length are settled first, the game's statics
 * are reset around the run, and the findings are then gathered from both the soak and the host.
 */
using System.Globalization;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.Reliability.Tests;

/// <summary>
/// The game keeps its state in statics, and xUnit runs classes of one collection one after another,
/// so suites sharing this name cannot disturb each other.
/// </summary>
[Collection("Statics")]
public class InputSoakSuite(ITestOutputHelper output)
{
    [Fact]
    public void Random_input_over_every_scene_logs_no_error_and_never_leaves_the_player_stuck()
    {
        // The short form replays fixed seeds; the full form a new one each run unless one is given.
        var given = Environment.GetEnvironmentVariable("MARKSMAN_SOAK_SEED");
        int seed = given != null ? int.Parse(given, CultureInfo.InvariantCulture) : Suite.Full ? Environment.TickCount : 7;
        float minutes = Suite.Full ? 30f : 3f;
        GameStatics.ResetForTests();
        using var host = new HeadlessHost(rethrowComponentErrors: false);
        var soak = new InputSoak(seed);
        try
        {
            soak.Run(host, minutes);
        }
        finally
        {
            GameStatics.ResetForTests();
        }

        output.WriteLine($"random-input soak, seed {seed}: {minutes} simulated minutes, {soak.Frames} frames, " +
            $"{soak.SceneLoads} scenes, {soak.Errors.Count} errors, {soak.Stuck.Count} stuck");
        var badAddresses = host.OpenedAddresses.Where(a => !a.StartsWith("http://") && !a.StartsWith("https://") && !a.StartsWith("mailto:"));
        // Five problems at most reach the failure message; the line written above carries the full
        // counts of errors and stuck moments.
        var problems = soak.Errors.Concat(soak.Stuck).Concat(badAddresses.Select(a => "opened " + a)).Take(5).ToArray();
        Assert.True(problems.Length == 0,
            $"seed {seed} (replay: MARKSMAN_SOAK_SEED={seed} MARKSMAN_RELIABILITY=full):\n" + string.Join("\n", problems));
    }
}
