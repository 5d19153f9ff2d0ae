/*
 * Drives the level loader over the shipped level files and over damaged copies, and checks what it
 * reports. A fault label from Faults goes to Broken, which edits a JSON tree of level 0 and
 * returns its text; the test writes that to a temporary folder, loads it and looks for the
 * expected field and words. Other tests put something unreadable at the level's path, push made-up
 * problems through the report formatter, or check a folder with one level missing. Labels are
 * plain strings matched in switches, so a row and its case must change together.
 */
using System.Text.Json.Nodes;

namespace Marksman.Game.Tests.Levels;

/// <summary>The checks of a level file: one fault each in a copy of the first level, and every shipped level sound.</summary>
public class LevelValidatorTests
{
    /// <summary>
    /// Levels 0 to 29. The missing-file test counts on the same thirty, expecting 29 once one is
    /// deleted.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 30));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_shipped_level_is_sound(int level)
    {
        var file = LevelLoader.LoadLevel(level, out var problems);

        // Mapped to text so that a failure prints the problems themselves; it also runs before the
        // file is dereferenced below.
        Assert.Empty(problems.Select(p => p.ToString()));
        Assert.Equal(level, file!.Index);
    }

    /// <summary>A fault made in the first level's file, the field the report must name and a word of its reason.</summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "unknown look", "characters[0].look", "not a character look" },
        { "unknown clip", "characters[0].startClip", "not a clip" },
        { "one-point path", "characters[0].path.points", "at least two points" },
        { "unknown call", "characters[0].path.points[1].events[0].call", "not a call" },
        { "escape on another's path", "characters[1].path.points[1].events[0]", "own path" },
        { "civilian escapes", "characters[1].path.points[1].events[0]", "only targets escape" },
        { "no enemy", "characters", "kill target is 1" },
        { "target out of view", "characters[0].path.points[0].at", "out of the look limits" },
        { "guard outlasts a round", "characters[7].armed.hitPoints", "outlast one round" },
        { "walkers share a line", "characters[2].path", "same line as" },
        { "unknown field", "$.characters[0].colour", "colour" },
        { "no district", "$", "district" },
        { "two-number point", "$.characters[0].path.points[0].at", "three numbers" },
        { "wrong index", "index", "level 0" },
        { "unknown district", "district", "not a district" },
        { "start view outside the limits", "constraint", "start view" },
        { "unknown prop", "props[0].kind", "not a prop" },
        { "unknown weapon", "characters[7].armed.weapon", "not a kit weapon" },
        { "torn file", "$", "line" },
        { "null in a list", "$.characters[0].path.points[0]", "holds null" },
        { "a number past the floats", "$.player.yaw", "too large for the game" },
        { "escape naming nothing", "characters[0].path.points[1].events[0].argument", "nothing in the level is named 'ghost'" },
        { "too many people", "$", "a level holds at most 100" },
        { "too many props", "props", "a level holds at most 500" },
        { "too many points", "characters[0].path.points", "a level holds at most 200" },
        { "too many calls at a point", "characters[0].path.points[1].events", "a level holds at most 20" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_file_is_reported_by_file_field_and_reason(string fault, string field, string reason)
    {
        // Each case gets its own folder, removed at the end of the test, so the shipped file is
        // only read.
        using var folder = new TempFolder();
        string path = folder.File("level-00.json");
        File.WriteAllText(path, Broken(fault));

        var file = LevelLoader.Load(path, out var problems);

        Assert.Null(file);
        // Looks for one matching problem among possibly several, since a single fault may break
        // more than one rule. The file is expected as a bare name, without its folder.
        Assert.Contains(problems, p => p.File == "level-00.json" && p.Field == field && p.Reason.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last label has no case of its own and lands in the switch's default, as would a new
    /// label added without one.
    /// </summary>
    public static TheoryData<string> NoLevelFiles => new() { "FIFO", "link to /dev/zero", "folder", "three megabytes" };

    [Theory]
    [MemberData(nameof(NoLevelFiles))]
    public async Task What_is_no_level_file_is_refused_without_being_read(string kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("level-00.json");
        switch (kind)
        {
            // Waiting for the command to exit makes sure the pipe exists before the loader looks
            // at the path.
            case "FIFO": using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit(); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            // JSON allows trailing spaces, so this is still the sound first level; only its size,
            // over 3 MB, can get it refused.
            default: File.WriteAllText(path, File.ReadAllText(LevelFiles.PathOf(0)) + new string(' ', 3 * 1024 * 1024)); break;
        }

        // A FIFO opened waits for a writer, /dev/zero never ends: neither may be opened at all.
        var loading = Task.Run(() => (LevelLoader.Load(path, out var problems), problems));
        // If the loader blocks, the delay finishes first and the test fails after 30 seconds
        // instead of hanging the run.
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(30))));
        var (file, problems) = await loading;

        Assert.Null(file);
        // A refusal is a single problem on the whole file, "$", with no follow-up complaints about
        // its contents.
        var problem = Assert.Single(problems);
        Assert.Equal(("level-00.json", "$"), (problem.File, problem.Field));
        Assert.Contains(kind == "folder" ? "is a folder" : "not read", problem.Reason);
    }

    // The report a designer reads: a line a problem, every line whole and short, and an end to it.
    [Theory]
    [InlineData("a thousand problems", 1000, "bad prop", 201, "and 800 more")]
    [InlineData("a reason of many lines", 1, "first\nsecond\r\nthird\u2028fourth", 1, "first\\nsecond\\r\\nthird\\u2028fourth")]
    [InlineData("a reason quoting a whole file", 3, "{\"props\": [1, 2, 3]}", 3, "characters)")]
    public void The_report_is_one_short_line_a_problem_and_stops_after_a_few_hundred(string label, int count, string reason, int lines, string ends)
    {
        // Attribute arguments must be constants, so the long text is built here: 20 characters and
        // a newline, 20,000 times, makes 420,000 characters.
        if (label.Contains("whole file")) reason = string.Concat(Enumerable.Repeat(reason + "\n", 20_000));
        var problems = Enumerable.Range(0, count).Select(i => new LevelProblem("level-00.json", $"props[{i}]", reason)).ToList();

        var report = LevelReport.Lines(problems).ToList();

        // For 1000 problems that is 200 lines and a closing one for the other 800, hence 201.
        Assert.Equal(lines, report.Count);
        Assert.EndsWith(ends, report[^1]);
        // IsControl does not count U+2028 as a control character, so that separator is covered by
        // the expected ending above instead.
        Assert.All(report, line => Assert.True(line.Length < 400 && !line.Any(char.IsControl), label));
        // Take leaves out the closing count, which belongs to no single problem.
        Assert.All(report.Take(Math.Min(count, LevelReport.MaxLines)), line => Assert.StartsWith("level-00.json: props[", line));
    }

    [Fact]
    public void The_shipped_folder_names_a_missing_level_file()
    {
        using var folder = new TempFolder();
        foreach (var file in Directory.GetFiles(LevelFiles.Folder, "*.json")) File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
        File.Delete(folder.File("level-05.json"));

        // With everyLevel a gap in the numbering is a problem; without it, as in the next call, a
        // folder may hold just some of the levels.
        var shipped = LevelLoader.CheckFolder(folder.Path, out int count, everyLevel: true);
        var designers = LevelLoader.CheckFolder(folder.Path, out _);

        Assert.Equal(29, count);
        Assert.Equal($"level-05.json: $: missing: level 5 has no file in {folder.Path}", Assert.Single(shipped).ToString());
        Assert.Empty(designers);
    }

    /// <summary>The first level's file with the fault made in it; its first person is the target, the next six passers-by.</summary>
    static string Broken(string fault)
    {
        string text = File.ReadAllText(LevelFiles.PathOf(0));
        // Returned as text before parsing, because a file cut off after a comma cannot be held as
        // a JSON tree.
        if (fault == "torn file") return "{ \"index\": 0, \"district\": \"downtown\",";
        var level = JsonNode.Parse(text)!.AsObject();
        var people = level["characters"]!.AsArray();
        // These are live nodes of the tree, so a change to any of them shows up in the text
        // written at the end.
        var target = people[0]!.AsObject();
        var targetPoints = target["path"]!["points"]!.AsArray();
        var passerBy = people[1]!.AsObject();
        switch (fault)
        {
            case "unknown look": target["look"] = "target_purple"; break;
            case "unknown clip": target["startClip"] = "moonwalk"; break;
            case "one-point path": while (targetPoints.Count > 1) targetPoints.RemoveAt(1); break;
            case "unknown call": targetPoints[1]!["events"] = Calls(new JsonObject { ["call"] = "explode" }); break;
            case "escape on another's path":
                // Made an enemy first, so that the complaint is about whose path it is and not
                // about a civilian escaping, which is the next case.
                passerBy["type"] = "ENEMY";
                passerBy["path"]!["points"]![1]!["events"] = Calls(new JsonObject { ["call"] = "characterEscaped", ["target"] = target["name"]!.GetValue<string>() });
                break;
            case "civilian escapes": passerBy["path"]!["points"]![1]!["events"] = Calls(new JsonObject { ["call"] = "characterEscaped" }); break;
            case "no enemy": target["type"] = "CIVILIANMALE"; break;
            // Limits are offsets from the start view. This box is 2 degrees across and 60 up and
            // down and still contains 0, so the start view itself stays legal.
            case "target out of view": level["constraint"] = new JsonObject { ["minX"] = -1, ["maxX"] = 1, ["minY"] = -20, ["maxY"] = 40 }; break;
            // Appended after the seven people already in the file, which is why the expected field
            // is characters[7]; adding a person to level 0 would shift it.
            case "guard outlasts a round": people.Add(Guard("rifle", 500)); break;
            // A JSON node can have only one parent, so assigning the target's path without cloning
            // it would throw.
            case "walkers share a line": people[2]!["path"] = target["path"]!.DeepClone(); break;
            case "unknown field": target["colour"] = "blue"; break;
            case "no district": level.Remove("district"); break;
            case "two-number point": targetPoints[0]!["at"] = new JsonArray(1, 2); break;
            case "wrong index": level["index"] = 3; break;
            case "unknown district": level["district"] = "moon base"; break;
            // The start view is offset 0, so a lower limit of 5 shuts it out.
            case "start view outside the limits": level["constraint"]!["minX"] = 5; break;
            case "unknown prop": level["props"] = new JsonArray(new JsonObject { ["kind"] = "fountain", ["position"] = new JsonArray(0, 0, 40) }); break;
            case "unknown weapon": people.Add(Guard("bazooka", 100)); break;
            case "null in a list": targetPoints[0] = null; break;
            // Fits a double, so it is written as an ordinary number, but exceeds the largest
            // float, about 3.4e38.
            case "a number past the floats": level["player"]!["yaw"] = 1e39; break;
            case "escape naming nothing": targetPoints[1]!["events"] = Calls(new JsonObject { ["call"] = "characterEscaped", ["argument"] = "ghost" }); break;
            case "too many people":
                // The 101 extras pass the limit of 100 by themselves, however many people the
                // level has. Names and positions differ, so they do not clash with each other.
                for (int i = 0; i < 101; i++) people.Add(new JsonObject { ["name"] = $"extra{i}", ["look"] = "civilian_1", ["type"] = "CIVILIANMALE", ["position"] = new JsonArray(i, 0, 60) });
                break;
            case "too many props": level["props"] = new JsonArray([.. Enumerable.Range(0, 501).Select(i => new JsonObject { ["kind"] = "car", ["position"] = new JsonArray(i, 0, 40) })]); break;
            // The points already there count too: with at least one, 200 more make 201 or above.
            // Each needs its own clone.
            case "too many points": for (int i = 0; i < 200; i++) targetPoints.Add(targetPoints[^1]!.DeepClone()); break;
            case "too many calls at a point":
                // One call over the limit of 20, each a new object because a node cannot sit in an
                // array twice.
                targetPoints[1]!["events"] = new JsonArray([.. Enumerable.Range(0, 21).Select(_ => new JsonObject { ["call"] = "characterEscaped" })]);
                break;
            // Stops a row whose label has no case from quietly testing an undamaged level.
            default: throw new ArgumentException(fault);
        }
        return level.ToJsonString();
    }

    static JsonArray Calls(JsonObject call) => new(call);

    /// <summary>
    /// Builds a new object per call, ready to be attached to one tree. The guard stands still, with
    /// a position and no path; callers vary the weapon or the hit points to make the fault.
    /// </summary>
    static JsonObject Guard(string weapon, float hitPoints) => new()
    {
        ["name"] = "guard",
        ["look"] = "gangster_rifle",
        ["type"] = "ENEMY",
        ["position"] = new JsonArray(0, 0, 60),
        ["armed"] = new JsonObject { ["weapon"] = weapon, ["hitPoints"] = hitPoints },
    };
}
