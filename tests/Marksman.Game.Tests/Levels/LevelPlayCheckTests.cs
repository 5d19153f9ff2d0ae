/*
 * Runs the play checks on the shipped levels and on fixture files with a known fault. Shipped
 * levels go through LevelPlayChecks.Run by number and must yield no problem. For a fixture, Check
 * or Open first points LevelLoader.DesignerFile at the file and then asks for level 0, so the
 * order of those two steps matters. Check returns the problems found, while Open hands back the
 * stage so that a test can alter it before running a single check.
 */
using System.Runtime.CompilerServices;
using Marksman.Engine;

namespace Marksman.Game.Tests.Levels;

/// <summary>
/// The checks that build and play a level: every shipped level passes them, and each fixture of this
/// folder shows the fault it is named after and is reported for it.
/// </summary>
[Collection("Statics")]
public class LevelPlayCheckTests : GameTest
{
    /// <summary>
    /// Sets the host to the frame length the checks are written for before any level is built.
    /// </summary>
    public LevelPlayCheckTests() => host.FrameSeconds = LevelPlayChecks.FrameSeconds;

    public static TheoryData<int> Levels => new(Enumerable.Range(0, 30));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_has_solid_scenery_nobody_in_it_and_its_targets_in_sight(int level)
    {
        var problems = LevelPlayChecks.Run(host, level, LevelFiles.FileName(level), TextWriter.Null);

        // Joining the problems into the message lists each on its own line when a level fails.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each case names one expected report, so a fixture with two appears twice. Other problems may
    /// be reported beside it.
    /// </summary>
    [Theory]
    [InlineData("target-behind-wall.json", "'man behind the wall' 0.0 s in clear sight")]
    [InlineData("target-behind-wall.json", "no decisive target is ever seen in the start view")]
    [InlineData("runner-out-of-view.json", "'runner behind the wall'")]
    [InlineData("inside-wall.json", "'man through the kiosk' walks inside 'Block'")]
    public void A_fixture_with_the_fault_is_reported_for_it(string fixture, string reported)
    {
        var problems = Check(fixture);

        Assert.Contains(problems, p => p.ToString().Contains(reported, StringComparison.Ordinal));
    }

    [Fact]
    public void A_wall_without_its_collider_is_reported_as_one_a_round_passes_through()
    {
        var stage = Open("round-through-wall.json");
        // The untouched stage has to pass first, so that the problem found later can only come
        // from the collider switched off in between.
        Assert.Empty(SolidSceneryCheck.Run(stage, "round-through-wall.json"));
        stage.Level.SceneObject.GetComponentsInChildren<BoxCollider>().Single(c => c.SceneObject.Name == "Block").Enabled = false;

        var problems = SolidSceneryCheck.Run(stage, "round-through-wall.json");

        Assert.Equal("scenery", Assert.Single(problems).Field);
        Assert.Contains("a round passes through 'Block' of 'Block' of 'Props'", problems[0].Reason);
    }

    [Fact]
    public void The_report_gives_each_target_s_seconds_in_sight_and_in_the_start_view()
    {
        var report = new StringWriter();

        LevelPlayChecks.Run(host, 0, "level-00.json", report);

        // The level, the target and the wording are fixed but the times are left open, and any
        // text after the first target's entry is accepted.
        Assert.Matches(@"^level-00\.json: 'man in blue' \d+\.\d s in clear sight, \d+\.\d s in the start view \(first seen there at \d+\.\d s\)", report.ToString());
    }

    IReadOnlyList<LevelProblem> Check(string fixture)
    {
        LevelLoader.DesignerFile = PathOf(fixture);
        return LevelPlayChecks.Run(host, 0, fixture, TextWriter.Null);
    }

    LevelStage Open(string fixture)
    {
        LevelLoader.DesignerFile = PathOf(fixture);
        return new LevelStage(host, 0);
    }

    /// <summary>
    /// The compiler fills in "here" with the path of the calling source file, so the fixtures are
    /// read from the Fixtures folder beside this source and not from the build output. Callers must
    /// leave that argument out.
    /// </summary>
    static string PathOf(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);
}
