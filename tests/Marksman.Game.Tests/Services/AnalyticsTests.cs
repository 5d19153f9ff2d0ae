/*
 * Checks the event log that Analytics appends to analytics.jsonl, one JSON object a line, and what
 * happens when that file cannot be written. The constructor points DataPaths at a temporary
 * folder, each test sends events through the static Analytics methods, and Lines and Parse read
 * the result back. The failure tests put an obstacle in the path before the first event, then look
 * for a single warning in the host's log.
 */
using System.Globalization;
using System.Text.Json;
using Marksman.Engine;

namespace Marksman.Game.Tests.Services;

[Collection("Statics")]
public sealed class AnalyticsTests : GameTest
{
    readonly TempFolder data = new();

    public AnalyticsTests() => DataPaths.OverrideDataDir(data.Path);

    public override void Dispose()
    {
        // The override goes first, so the data path no longer names the folder when it is deleted.
        DataPaths.ResetForTests();
        data.Dispose();
        base.Dispose();
    }

    string[] Lines() => File.ReadAllLines(data.File("analytics.jsonl"));

    static JsonElement Parse(string line) => JsonDocument.Parse(line).RootElement;

    [Fact]
    public void Every_event_is_one_json_line_with_its_time_kind_and_name()
    {
        // A second of slack at either end lets a timestamp written with less precision than the
        // clock still fall in range.
        var before = DateTime.UtcNow.AddSeconds(-1);

        Analytics.DesignEvent("chapter_1_level_1_started");
        Analytics.LevelStarted(1);
        Analytics.LevelFailed("1");
        Analytics.LevelCompleted(12);

        var events = Lines().Select(Parse).ToList();
        Assert.Equal(
            [("design", "name", "chapter_1_level_1_started"), ("level_started", "level", "1"),
             ("level_failed", "level", "1"), ("level_completed", "level", "12")],
            events.Select(e =>
            {
                // The event's own value has to be its last property. Levels are written as
                // strings, even those passed as numbers: GetString would throw on a JSON number.
                var field = e.EnumerateObject().Last();
                return (e.GetProperty("kind").GetString(), field.Name, field.Value.GetString());
            }));
        Assert.All(events, e =>
        {
            string t = e.GetProperty("t").GetString()!;
            Assert.EndsWith("Z", t);
            // AdjustToUniversal keeps the parsed time in UTC; by default Parse converts it to
            // local time, and the comparison with UTC bounds would depend on the machine's time
            // zone.
            var at = DateTime.Parse(t, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            Assert.InRange(at, before, DateTime.UtcNow.AddSeconds(1));
        });
    }

    [Fact]
    public void A_name_with_quotes_and_a_line_break_stays_on_its_line()
    {
        const string name = "say \"hi\"\nthen \\ leave";

        Analytics.DesignEvent(name);

        // An unescaped line break would split the record in two, and Assert.Single would fail.
        Assert.Equal(name, Parse(Assert.Single(Lines())).GetProperty("name").GetString());
    }

    [Fact]
    public void Events_are_appended_to_what_earlier_runs_wrote()
    {
        File.WriteAllText(data.File("analytics.jsonl"), "{\"kind\":\"design\",\"name\":\"earlier\"}\n");

        Analytics.DesignEvent("later");

        Assert.Equal(["earlier", "later"], Lines().Select(l => Parse(l).GetProperty("name").GetString()));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_warning_and_nothing_else()
    {
        File.WriteAllText(data.File("not-a-folder"), "");
        // The data folder's parent is a plain file, so the folder cannot be created. Two events
        // follow, to show that the warning is not repeated.
        DataPaths.OverrideDataDir(Path.Combine(data.File("not-a-folder"), "marksman"));

        Analytics.DesignEvent("first");
        Analytics.LevelStarted(1);

        var warning = Assert.Single(host.Log.Messages(LogLevel.Warning));
        Assert.StartsWith("Analytics: cannot write", warning);
    }

    [Theory]
    [InlineData("a link to a file outside the data folder")]
    [InlineData("a link to nothing")]
    [InlineData("a FIFO")]
    public async Task An_events_file_that_is_not_a_plain_file_of_the_folder_is_left_alone(string kind)
    {
        using var outside = new TempFolder();
        var target = outside.File("elsewhere.jsonl");
        if (kind.Contains("outside")) File.WriteAllText(target, "kept\n");
        // A link can be made to a missing target. Writing through it would create elsewhere.jsonl,
        // which the last assertion would find.
        if (kind.Contains("link")) File.CreateSymbolicLink(data.File("analytics.jsonl"), target);
        else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", data.File("analytics.jsonl"))) mkfifo.WaitForExit();

        // A FIFO opened to append waits for a reader: the event must not get that far.
        var writing = Task.Run(() =>
        {
            Analytics.DesignEvent("first");
            Analytics.LevelStarted(1);
        });
        // If the write blocks, the delay finishes first and the test fails after 30 s instead of
        // hanging.
        Assert.Same(writing, await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(30))));

        Assert.Contains("Analytics: cannot write", Assert.Single(host.Log.Messages(LogLevel.Warning)));
        Assert.Equal(kind.Contains("outside") ? ["kept\n"] : [], Directory.GetFiles(outside.Path).Select(File.ReadAllText));
    }
}
