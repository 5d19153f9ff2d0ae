/*
 * Runs level files through LevelLoader.Load without opening a scene. Sound fixtures must yield no
 * problems; broken ones must yield a null file and a problem with the expected field path and
 * reason. The broken files are made from good fixtures by changing the parsed JSON in one place
 * and saving the result to a temporary folder, so the fixtures themselves stay untouched.
 */
using System.Text.Json.Nodes;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The mechanics' level files of this folder are sound, and a tire outcome or an armed prisoner the game cannot play is reported.</summary>
public class FixtureValidationTests
{
    /// <summary>
    /// One row for each JSON file in the Fixtures folder, so a newly added fixture is checked
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Fixtures => new(FixtureLevel.Names());

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_passes_the_level_checks(string name)
    {
        LevelLoader.Load(FixtureLevel.PathOf(name), out var problems);

        // Turned into strings so that a failing test prints the problems themselves.
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    /// <summary>A fault made in the escape car's file, the field the report must name and a word of its reason.</summary>
    public static TheoryData<string, string, string> TireFaults => new()
    {
        { "unknown outcome", "vehicles[0].tires.burst", "not an outcome" },
        { "escape without its way", "vehicles[0].tires.escape", "way out of the car" },
        { "escape with nobody at the wheel", "vehicles[0].tires.burst", "driver at the wheel" },
        { "way out that ends nowhere", "vehicles[0].tires.escape.points[1].events", "characterEscaped" },
        { "way out of view", "vehicles[0].tires.escape.points[1].at", "out of the look limits" },
        { "one-point way out", "vehicles[0].tires.escape.points", "at least two points" },
        { "way out for a crash", "vehicles[0].tires.escape", "only an escape outcome" },
        { "gang for an escape", "vehicles[0].tires.gang", "only a gang outcome" },
        { "driver's name taken", "vehicles[0].name", "names two objects" },
    };

    [Theory]
    [MemberData(nameof(TireFaults))]
    public void A_tire_outcome_that_cannot_be_played_is_reported_by_field_and_reason(string fault, string field, string reason)
    {
        using var folder = new TempFolder();
        string path = folder.File("car.json");
        File.WriteAllText(path, Broken(fault));

        var file = LevelLoader.Load(path, out var problems);

        Assert.Null(file);
        // Looks for one matching problem rather than a single one, because one fault may set off
        // further reports.
        Assert.Contains(problems, p => p.Field == field && p.Reason.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>An armed inmate added to the prison van's file with one fault, the field the report must name and a word of its reason.</summary>
    public static TheoryData<string, string, string> ArmedPrisonerFaults => new()
    {
        { """{ "weapon": "catapult", "hitPoints": 100 }""", "prison.prisoners[3].armed.weapon", "not a kit weapon" },
        { """{ "weapon": "rifle", "hitPoints": 100, "shootRange": 0 }""", "prison.prisoners[3].armed.shootRange", "more than 0" },
        { """{ "weapon": "rifle", "hitPoints": -5 }""", "prison.prisoners[3].armed.hitPoints", "more than 0" },
    };

    [Theory]
    [MemberData(nameof(ArmedPrisonerFaults))]
    public void An_armed_prisoner_the_game_cannot_arm_is_reported_by_field_and_reason(string armed, string field, string reason)
    {
        var level = JsonNode.Parse(File.ReadAllText(FixtureLevel.PathOf("prison-van.json")))!.AsObject();
        // The new inmate is appended, and the expected paths say prisoners[3], so the van's file
        // must hold exactly three prisoners. With the $$ prefix only double braces are filled in:
        // armed goes in as raw JSON, and numbers such as -5 stay numbers.
        level["prison"]!["prisoners"]!.AsArray().Add(JsonNode.Parse($$"""{ "name": "armed inmate", "look": "gangster_rifle", "type": "ENEMY", "armed": {{armed}} }"""));
        using var folder = new TempFolder();
        string path = folder.File("prison.json");
        File.WriteAllText(path, level.ToJsonString());

        var file = LevelLoader.Load(path, out var problems);

        Assert.Null(file);
        Assert.Contains(problems, p => p.Field == field && p.Reason.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Parses the good escape file afresh, makes the one named change and returns the JSON text.
    /// The names must match the rows of TireFaults.
    /// </summary>
    static string Broken(string fault)
    {
        var level = JsonNode.Parse(File.ReadAllText(FixtureLevel.PathOf("car-escape.json")))!.AsObject();
        var car = level["vehicles"]![0]!.AsObject();
        var tires = car["tires"]!.AsObject();
        // Taken before the switch because several cases edit the points; it needs the fixture to
        // have an escape way even when a case then removes it.
        var way = tires["escape"]!["points"]!.AsArray();
        switch (fault)
        {
            case "unknown outcome": tires["burst"] = "explosion"; break;
            // The outcome still asks for an escape, so the missing way is what gets reported.
            case "escape without its way": tires.Remove("escape"); break;
            case "escape with nobody at the wheel": car.Remove("driver"); break;
            case "way out that ends nowhere": way[1]!.AsObject().Remove("events"); break;
            case "way out of view": way[1]!["at"] = new JsonArray(-6.5, 0.2, -200); break;
            // The way has two points, so removing one leaves one, below the minimum of two.
            case "one-point way out": way.RemoveAt(0); break;
            // The outcome changes but the escape way stays behind, and that leftover is the field
            // reported.
            case "way out for a crash": tires["burst"] = "accident"; break;
            case "gang for an escape": tires["gang"] = JsonNode.Parse("""[{ "name": "thug", "look": "gangster_rifle", "type": "ENEMY", "armed": { "weapon": "rifle", "hitPoints": 100 } }]"""); break;
            case "driver's name taken":
                // The vehicle named "car" brings its own "car driver", so a character of that name
                // clashes; the report points at the vehicle's name, not at the character.
                level["characters"] = JsonNode.Parse("""[{ "name": "car driver", "look": "civilian_1", "type": "CIVILIANMALE", "position": [7, 0.2, 30] }]""");
                break;
            // A mistyped fault name stops the test here instead of letting an unbroken file
            // through.
            default: throw new ArgumentException(fault);
        }
        return level.ToJsonString();
    }
}
