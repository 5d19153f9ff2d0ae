/*
 * Puts a damaged, locked, unwritable or otherwise awkward preference file in a temporary folder,
 * opens a JsonPreferenceStore on it, and checks what is read, what is left on disk and what is
 * logged. Two outcomes recur: bad content is set aside under a ".corrupt-" name and saving goes
 * on, while a file or folder the store may not use is left alone and values live in memory only.
 * Tests that reopen the file mostly close the first store beforehand, because an open store holds
 * the lock. Log and Preferences are process-wide, so the warning counts hold only while nothing
 * else runs beside these tests.
 */
using System.Text;

namespace Marksman.Engine.Tests.Storage;

[Collection("Statics")]
public class PreferenceFileFailureTests
{
    /// <summary>
    /// The last two entries are valid JSON and are refused for their size: 1536 * 1024 is 1,572,864
    /// characters of padding, so the limit lies below that.
    /// </summary>
    public static TheoryData<string, byte[]> UnparseableFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80] },
        { "empty file", [] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"Coins\":{\"int\":12},\"Music\":{\"flo") },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "huge file", Encoding.UTF8.GetBytes("{\"Pad\":{\"string\":\"" + new string('x', 5 * 1024 * 1024) + "\"}}") },
        { "well-formed, over a megabyte", Encoding.UTF8.GetBytes("{\"Pad\":{\"string\":\"" + new string('x', 1536 * 1024) + "\"}}") },
    };

    [Theory]
    [MemberData(nameof(UnparseableFiles))]
    public void An_unparseable_file_is_moved_aside_and_the_store_starts_over(string label, byte[] content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, content);

        // The block closes the store, and with it the lock, before the file is opened again below.
        using (var store = new JsonPreferenceStore(path))
        {
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
            // The copy must match byte for byte, so that a player's data can still be recovered by
            // hand.
            Assert.Equal(content, File.ReadAllBytes(aside));
            Assert.False(File.Exists(path), label);
            var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
            // The warning has to name both the file and the place it was moved to.
            Assert.Contains(aside, warning);
            Assert.False(store.HasKey("Coins"));

            store.SetInt("Coins", 4);
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(4, reopened.GetInt("Coins"));
        // The log spans both stores, so a single warning here means that the newly saved file
        // opened without complaint.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
    }

    [Theory]
    [InlineData("untagged value", "\"Coins\":12", "Coins")]
    [InlineData("unknown tag", "\"Coins\":{\"bool\":true}", "Coins")]
    [InlineData("int holding a string", "\"Coins\":{\"int\":\"12\"}", "Coins")]
    [InlineData("int holding a fraction", "\"Coins\":{\"int\":1.5}", "Coins")]
    [InlineData("int too big", "\"Coins\":{\"int\":99999999999}", "Coins")]
    [InlineData("two tags", "\"Coins\":{\"int\":1,\"float\":2}", "Coins")]
    [InlineData("lone surrogate in a value", "\"Coins\":{\"string\":\"\\ud800\"}", "Coins")]
    [InlineData("lone surrogate in a name", "\"Co\\ud800ins\":{\"int\":12}", "number 1 (its name is not valid text)")]
    public void A_key_that_does_not_read_is_dropped_alone_and_named(string label, string badEntry, string named)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        var content = "{" + badEntry + ",\"LevelsUnlocked\":{\"int\":7},\"Music\":{\"float\":0.25}}";
        File.WriteAllText(path, content);

        using (var store = new JsonPreferenceStore(path))
        {
            Assert.False(store.HasKey("Coins"), label);
            Assert.Equal((7, 0.25f), (store.GetInt("LevelsUnlocked"), store.GetFloat("Music")));
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
            // The whole content is kept aside, good keys included, although just one entry was
            // dropped.
            Assert.Equal(content, File.ReadAllText(aside));
            var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
            Assert.Contains(named, warning);
            Assert.DoesNotContain("LevelsUnlocked", warning);
            // Saving writes out the keys that survived, so the reopening finds no bad entry and
            // adds no second warning.
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(7, reopened.GetInt("LevelsUnlocked"));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
    }

    // The reads the game declares: Coins and LevelsUnlocked as whole numbers, Music as a fraction.
    [Theory]
    [InlineData("Coins as a float", "\"Coins\":{\"float\":777}", 777)]
    [InlineData("LevelsUnlocked as a float", "\"LevelsUnlocked\":{\"float\":12}", 12)]
    [InlineData("Music as an int", "\"Music\":{\"int\":1}", 1)]
    [InlineData("Coins as a float with a fraction", "\"Coins\":{\"float\":777.5}", null)]
    [InlineData("Coins past the whole numbers", "\"Coins\":{\"float\":3e9}", null)]
    [InlineData("Coins as a string", "\"Coins\":{\"string\":\"777\"}", null)]
    [InlineData("Music as an int a float cannot hold", "\"Music\":{\"int\":16777217}", null)]
    public void A_number_under_the_other_tag_is_kept_where_exact_and_anything_else_is_named(string label, string entry, int? kept)
    {
        // Every entry here is well-formed for the store; it is wrong only against the type the
        // game asks for. 777 converts exactly, 777.5 has a fraction, 3e9 is past int.MaxValue
        // (2147483647), and 16777217 is 2^24 + 1, which a float would round to 16777216.
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        // Takes the text between the first two quotes: "Coins":{"float":777} gives Coins.
        var key = entry[1..entry.IndexOf('"', 1)];
        var content = "{" + entry + ",\"Name\":{\"string\":\"x\"}}";
        File.WriteAllText(path, content);

        using (var store = new JsonPreferenceStore(path))
        {
            // Ranges and typed reads go through Preferences, so it must be pointed at this store
            // before them.
            Preferences.Use(store);
            Preferences.SetRange("Coins", 0, int.MaxValue);
            Preferences.SetRange("LevelsUnlocked", 0, 30);
            Preferences.SetRange("Music", 0f, 1f);

            // Defaults within the ranges, so a dropped key reads as its default unclamped.
            float fallback = key == "Music" ? 0.5f : 3f;
            float read = key == "Music" ? Preferences.GetFloat(key, fallback) : Preferences.GetInt(key, (int)fallback);
            // A null kept means the value was dropped, and the read must then give the fallback:
            // 0.5 for Music, 3 for the others.
            Assert.True((kept ?? fallback) == read, $"{label}: read {read}");
            Assert.Equal("x", Preferences.GetString("Name"));
            // A converted number is warned about too, not only a dropped one.
            var warning = Assert.Single(log.Messages(LogLevel.Warning));
            Assert.Contains(key, warning);
            var asides = Directory.GetFiles(folder.Path, "prefs.json.corrupt-*");
            // The original is set aside only when a value is lost; an exact conversion loses
            // nothing.
            Assert.Equal(kept == null ? 1 : 0, asides.Length);
            if (kept == null) Assert.Equal(content, File.ReadAllText(asides[0]));
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Preferences.Use(reopened);
        // A converted key was saved again and is still there, while a dropped one did not come
        // back as its default.
        Assert.Equal(kept != null, reopened.HasKey(key));
        Assert.Equal("x", reopened.GetString("Name"));
        // Preferences outlives this test, so it is given a memory store before the reopened one is
        // disposed.
        Preferences.Use(new MemoryPreferenceStore());
    }

    public static TheoryData<string> SpecialFiles => new() { "FIFO", "link to a FIFO", "link to /dev/zero", "link to /dev/null" };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task A_device_or_FIFO_in_the_files_place_is_never_opened_but_set_aside(string kind)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        var fifo = folder.File("fifo");
        // "FIFO" makes the pipe at the preference path itself; "link to a FIFO" makes it beside,
        // for the link below to point at. The device links need no pipe.
        if (kind.Contains("FIFO")) MakeFifo(kind == "FIFO" ? path : fifo);
        // For the devices the target is cut from the label: "link to /dev/zero" leaves /dev/zero.
        if (kind.StartsWith("link", StringComparison.Ordinal)) File.CreateSymbolicLink(path, kind.Contains("FIFO") ? fifo : kind["link to ".Length..]);

        // Opening a FIFO would wait for a writer for ever; the store must not get that far.
        var opening = Task.Run(() => new JsonPreferenceStore(path));
        // Racing the opening against a 30 second delay turns an endless wait into a failed
        // assertion.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(30))));
        using (var store = await opening)
        {
            // Once the odd entry is moved away the path is free, so saving works as usual.
            Assert.True(store.SavingEnabled, kind);
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
            Assert.Contains(aside, Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path)));
            store.SetInt("Coins", 3);
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// The obstacle names serve twice: they choose the set-up, and the warning must contain the
    /// same words.
    /// </summary>
    [SkippableTheory]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    [InlineData("read-only")]
    [InlineData("owned by another user")]
    public void A_file_the_game_may_not_write_is_read_and_left_untouched(string obstacle)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        const string content = "{\"Coins\":{\"int\":12}}";
        File.WriteAllText(path, content);
        // Read permission for all and write for none. This case also runs as root, whom mode bits
        // do not stop, so the store cannot rely on a trial write being refused.
        if (obstacle == "read-only") File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        else
        {
            Skip.IfNot(Environment.UserName == "root", "only root can give a file to another user");
            Chown(path, "12345:12345");
        }
        // Taken after the obstacle is in place. Mode and owner are compared as well as content,
        // because replacing the file by a rename could change them.
        var before = (File.GetUnixFileMode(path), Owner(path));

        using (var store = new JsonPreferenceStore(path))
        {
            Assert.Equal(12, store.GetInt("Coins"));
            Assert.False(store.SavingEnabled);
            // Several saves, so that a warning repeated at each would break the single-warning
            // check below.
            for (int i = 0; i < 3; i++)
            {
                store.SetInt("Coins", 40 + i);
                store.Save();
            }
        }

        Assert.Equal(content, File.ReadAllText(path));
        Assert.Equal(before, (File.GetUnixFileMode(path), Owner(path)));
        Assert.Contains(obstacle, Assert.Single(log.Messages(LogLevel.Warning)));
        Assert.Empty(log.Messages(LogLevel.Error));
        // The content is good, so there is nothing to set aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData("to nothing")]
    [InlineData("into a missing folder")]
    [InlineData("to a file elsewhere")]
    public void A_link_as_the_lock_is_a_stale_lock(string target)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        var elsewhere = folder.File("elsewhere");
        File.WriteAllText(elsewhere, "not a lock");
        // The first two links dangle: writing through one would create "gone", and through the
        // other would fail for lack of a folder. The third leads to a real file that must not be
        // taken for a lock or overwritten.
        File.CreateSymbolicLink(path + ".lock", target switch
        {
            "to nothing" => folder.File("gone"),
            "into a missing folder" => Path.Combine(folder.Path, "missing", "lock"),
            _ => elsewhere,
        });

        using (var store = new JsonPreferenceStore(path))
        {
            Assert.True(store.SavingEnabled, target);
            store.SetInt("Coins", 5);
            store.Save();
        }

        Assert.Empty(log.Messages(LogLevel.Warning));
        // A null LinkTarget means that no link stands at the lock's path any more.
        Assert.Null(new FileInfo(path + ".lock").LinkTarget);
        Assert.Equal("not a lock", File.ReadAllText(elsewhere));
        // Shows that the lock was not created through the dangling link.
        Assert.False(File.Exists(folder.File("gone")));
        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(5, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_untouched_and_nothing_is_saved()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A folder in the file's place cannot be read, even by root.
        var path = Directory.CreateDirectory(folder.File("prefs.json")).FullName;
        File.WriteAllText(Path.Combine(path, "inside"), "kept");

        using var store = new JsonPreferenceStore(path);
        store.SetInt("Coins", 9);
        store.Save();

        // Unlike bad content, a path that cannot be read is not moved aside; the store only stops
        // saving, and the value set above is still served from memory.
        Assert.False(store.SavingEnabled);
        Assert.Equal(9, store.GetInt("Coins"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("folder is a file")]
    [InlineData("folder cannot be created")]
    public void An_unwritable_folder_is_said_once_and_the_values_stay_in_memory(string obstacle)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(folder.File("blocker"), "");
        // /proc refuses new folders even to root.
        var path = obstacle == "folder is a file"
            ? Path.Combine(folder.File("blocker"), "prefs.json")
            : Path.Combine("/proc", "marksman-" + Guid.NewGuid().ToString("N"), "prefs.json");

        using var store = new JsonPreferenceStore(path);
        // Each round changes the value and saves, so the last one, 2, must be in memory and the
        // warning must still have come once.
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("Coins", i);
            store.Save();
        }

        Assert.False(store.SavingEnabled);
        Assert.Equal(2, store.GetInt("Coins"));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_second_store_on_the_same_file_says_so_and_never_writes_it()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        using var first = new JsonPreferenceStore(path);
        first.SetInt("Coins", 1);
        first.Save();

        // The first store stays open and holds the lock throughout, which is what stops the second
        // from saving.
        using (var second = new JsonPreferenceStore(path))
        {
            Assert.False(second.SavingEnabled);
            // Reading needs no lock: the second store sees what the first has saved.
            Assert.Equal(1, second.GetInt("Coins"));
            second.SetInt("Coins", 99);
            second.Save();
            Assert.Contains("in use by another game", Assert.Single(log.Messages(LogLevel.Warning)));
        }

        // Closing the second store must not disturb the first one's hold, so this save has to go
        // through.
        first.SetInt("Coins", 2);
        first.Save();
        Assert.True(first.SavingEnabled);
        // Opened while the first still holds the lock, so it only reads: 2 shows that the first
        // store's save landed and the second's 99 did not.
        using var third = new JsonPreferenceStore(path);
        Assert.Equal(2, third.GetInt("Coins"));
    }

    [Fact]
    public void The_holder_of_the_lock_clears_temporary_files_left_by_killed_writers()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Both names begin with the preference file's own name, with and without a writer's mark
        // in the middle; other.tmp does not, and must survive.
        File.WriteAllText(path + ".tmp", "{");
        File.WriteAllText(path + ".4242-deadbeef.tmp", "{\"Co");
        File.WriteAllText(folder.File("other.tmp"), "not ours");

        using var store = new JsonPreferenceStore(path);

        // Nothing has been saved, so no prefs.json is expected, and the lock is there because the
        // store is still open.
        Assert.Equal([folder.File("other.tmp"), path + ".lock"], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_failed_save_is_logged_once_until_a_save_works_again()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        // Opened before the folder is made: a store that finds a folder at its path on opening
        // turns saving off and would never try the rename.
        using var store = new JsonPreferenceStore(path);
        // A folder where the file goes makes the rename fail.
        Directory.CreateDirectory(path);

        store.Save();
        store.Save();
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(path));
        // A failed save also removes the temporary file it wrote.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        // The same store saves again once the path is free, so a failed save does not switch
        // saving off.
        Directory.Delete(path);
        store.Save();
        Assert.True(File.Exists(path));
    }

    static void MakeFifo(string path) => Run("mkfifo", path);

    static void Chown(string path, string owner) => Run("chown", owner, path);

    /// <summary>
    /// Gives user and group as numbers, such as 12345:12345, so an owner without an account name
    /// compares too. The output is read to its end before waiting, since a child blocked on a full
    /// pipe would never exit.
    /// </summary>
    static string Owner(string path)
    {
        using var stat = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("stat", ["-c", "%u:%g", path]) { RedirectStandardOutput = true })!;
        var owner = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return owner;
    }

    static void Run(string program, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(program, args);
        process.WaitForExit();
        // A set-up command that fails stops the test here, before it can pass or fail for the
        // wrong reason.
        Assert.Equal(0, process.ExitCode);
    }
}
