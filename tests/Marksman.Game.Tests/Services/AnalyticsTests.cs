/*
 * Exercises the analytics log through the real file: each test calls Analytics, then reads
 * analytics.jsonl back and parses it line by line. The constructor points DataPaths at a fresh
 * temporary folder before a test body runs, and Dispose undoes that. Because the folder override
 * is process-wide static state, the class sits in the "Statics" collection, whose tests xUnit does
 * not run in parallel with each other.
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

    /// <summary>
    /// The override goes before the folder it names is deleted, so DataPaths is not left pointing
    /// at a missing directory.
    /// </summary>
    public override void Dispose()
    {
        DataPaths.ResetForTests();
        data.Dispose();
        base.Dispose();
    }

    string[] Lines() => File.ReadAllLines(data.File("analytics.jsonl"));

    static JsonElement Parse(string line) => JsonDocument.Parse(line).RootElement;

    [Fact]
    public void Every_event_is_one_json_line_with_its_time_kind_and_name()
    {
        // A second of slack on either side tolerates a logged time that is coarser than UtcNow.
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
                // Reading the last property also pins the order: the event's own field comes after
                // the time and kind. Level numbers are expected as JSON strings, so
                // LevelCompleted(12) gives "12".
                var field = e.EnumerateObject().Last();
                return (e.GetProperty("kind").GetString(), field.Name, field.Value.GetString());
            }));
        Assert.All(events, e =>
        {
            string t = e.GetProperty("t").GetString()!;
            Assert.EndsWith("Z", t);
            var at = DateTime.Parse(t, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            Assert.InRange(at, before, DateTime.UtcNow.AddSeconds(1));
        });
    }

    [Fact]
    public void A_name_with_quotes_and_a_line_break_stays_on_its_line()
    {
        const string name = "say \"hi\"\nthen \\ leave";

        Analytics.DesignEvent(name);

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
        // A plain file stands where a parent directory is needed, so creating the folder under it
        // fails. Two events then share one warning.
        File.WriteAllText(data.File("not-a-folder"), "");
        DataPaths.OverrideDataDir(Path.Combine(data.File("not-a-folder"), "marksman"));

        Analytics.DesignEvent("first");
        Analytics.LevelStarted(1);

        var warning = Assert.Single(host.Log.Messages(LogLevel.Warning));
        Assert.StartsWith("Analytics: cannot write", warning);
    }
}
