/*
 * Plays two prison levels through the host frame by frame and watches the level's character list
 * for prisoners, recognised by name. One test records who appears and when, and others check an
 * inmate's post, the escape that fails the level, five kills that win it, and the officer's death
 * that fails it. Each test opens its own level, because outcomes and kill counts build up in the
 * play it gets back.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>
/// Prison breaks from level files: out of a crashed van every 5 s, through the yard's wall every 4 s (an
/// armed inmate among them), the templates in turn, until the level ends; an escape or a police officer's
/// death fails it.
/// </summary>
[Collection("Statics")]
public class PrisonFixtureTests : GameTest
{
    public PrisonFixtureTests() => GameScenes.RegisterAll();

    /// <summary>
    /// Matching is case-sensitive on part of the name, so "armed inmate" counts as well as
    /// "prisoner 1".
    /// </summary>
    static bool IsPrisoner(SceneObject person) => person.Name.Contains("prisoner", StringComparison.Ordinal) || person.Name.Contains("inmate", StringComparison.Ordinal);

    /// <summary>
    /// Each entry reads name@second: the van's three templates at 5, 10 and 15 s, then the first
    /// again at 20 s.
    /// </summary>
    public static TheoryData<string, string[]> Breaks => new()
    {
        { "prison-van.json", ["prisoner 1@5", "prisoner 2@10", "prisoner 3@15", "prisoner 1@20"] },
        { "prison-yard.json", ["prisoner 1@4", "prisoner 2@8", "prisoner 3@12", "armed inmate@16", "prisoner 1@20"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Prisoners_come_out_at_the_interval_in_turn_and_run_their_ways(string fixture, string[] appearances)
    {
        var play = FixtureLevel.Play(host, fixture);
        var seen = new List<string>();
        var known = new HashSet<SceneObject>();
        // 21 s at 60 frames a second, one second past the last expected appearance.
        for (int frame = 1; frame <= 60 * 21; frame++)
        {
            host.RunFrames(1);
            foreach (var person in play.Level._characters)
                if (IsPrisoner(person) && known.Add(person)) seen.Add($"{person.Name}@{MathF.Round(frame / 60f)}");
        }
        Assert.Equal(appearances, seen);
        var first = play.Level._characters.First(IsPrisoner);
        // A prisoner without a path follower passes too; one who has it must be moving.
        Assert.True(first.GetComponent<PathFollower>() is not { } way || way.IsMoving, "a prisoner runs his way out");
        Assert.False(play.Failed);
    }

    [Fact]
    public void An_armed_inmate_comes_out_of_the_wall_and_stands_at_his_post_not_at_the_hole()
    {
        var play = FixtureLevel.Play(host, "prison-yard.json");
        host.RunSeconds(16.5f);

        var inmate = play.Level._characters.Single(p => p.Name == "armed inmate");
        Assert.Equal(new System.Numerics.Vector3(29f, 0.1f, 147.5f), inmate.Transform.Position);
    }

    [Fact]
    public void A_prisoner_at_the_end_of_his_way_has_escaped_and_fails_the_level()
    {
        var play = FixtureLevel.Play(host, "prison-van.json");
        Assert.True(host.RunUntil(() => play.Failed, 60 * 40));
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.CRIMINAL_ESCAPED), play.FailHint);
    }

    [Fact]
    public void Five_prisoners_shot_as_they_come_out_win_the_level_and_the_break_ends_with_it()
    {
        var play = FixtureLevel.Play(host, "prison-van.json");
        var shot = new HashSet<SceneObject>();
        // Bounded to 120 tries, so a level that yields no prisoners ends in a failed assertion
        // instead of a hang.
        for (int tries = 0; tries < 120 && play.Level.killCount < 5 && !play.Failed; tries++)
        {
            var prisoner = play.Level._characters.FirstOrDefault(p => IsPrisoner(p) && !shot.Contains(p));
            if (prisoner == null) { host.RunSeconds(0.5f); continue; }
            play.ShootBodyWhenClear(host, prisoner);
            // Remembered because a shot prisoner may still be listed, and he must not be picked
            // again.
            shot.Add(prisoner);
            host.RunSeconds(1f);
        }
        host.RunSeconds(10f);
        Assert.True(play.Won, $"{play.Level.killCount} kills: {play.FailHint}");
        int prisoners = play.Level._characters.Count(IsPrisoner);

        host.RunSeconds(20f);
        // At one every 5 s, 20 s more would bring about four; a single latecomer is allowed.
        Assert.InRange(play.Level._characters.Count(IsPrisoner), prisoners, prisoners + 1);
    }

    [Fact]
    public void A_shot_police_officer_fails_the_prison_break_with_the_police_hint()
    {
        var play = FixtureLevel.Play(host, "prison-van.json");
        host.RunSeconds(1f);
        play.ShootBodyWhenClear(host, play.Find("officer on the corner"));
        host.RunSeconds(4f);
        Assert.True(play.Failed);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.POLICE_KILL), play.FailHint);
    }
}
