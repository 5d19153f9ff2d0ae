/*
 * Checks how a JSON preference store copes with damaged files, unreadable or unwritable paths, a
 * second store on the same file, and leftovers of killed writers. Tests prepare the bad state in a
 * temporary folder, open a store on it, and look at the values, the files on disk and the captured
 * log. The log is process-wide, so the class runs in the Statics collection, and messages are
 * mostly filtered by path before they are counted.
 */
using System.Text;

namespace Marksman.Engine.Tests.Storage;

[Collection("Statics")]
public class PreferenceFileFailureTests
{
    /// <summary>
    /// The last two are valid JSON: an array is not the object the store expects, and the pad of
    /// 5,242,880 characters makes a well-formed file that is refused for its size.
    /// </summary>
    public static TheoryData<string, byte[]> UnparseableFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80] },
        { "empty file", [] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"Coins\":{\"int\":12},\"Music\":{\"flo") },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "huge file", Encoding.UTF8.GetBytes("{\"Pad\":{\"string\":\"" + new string('x', 5 * 1024 * 1024) + "\"}}") },
    };

    [Theory]
    [MemberData(nameof(UnparseableFiles))]
    public void An_unparseable_file_is_moved_aside_and_the_store_starts_over(string label, byte[] content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, content);

        using (var store = new JsonPreferenceStore(path))
        {
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
            // The damaged file is kept byte for byte under a new name, so nothing the user had is
            // lost, and the warning names that copy.
            Assert.Equal(content, File.ReadAllBytes(aside));
            Assert.False(File.Exists(path), label);
            var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
            Assert.Contains(aside, warning);
            // The truncated case holds a complete Coins entry, yet no key is rescued from a file
            // that does not parse as a whole.
            Assert.False(store.HasKey("Coins"));

            store.SetInt("Coins", 4);
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(4, reopened.GetInt("Coins"));
        // Still one warning in total, so the file saved after the restart loads without complaint.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
    }

    /// <summary>
    /// Values are not converted: "12" in quotes and 1.5 are no ints, and 99999999999 is above the
    /// int maximum of 2147483647. An entry must hold one known tag.
    /// </summary>
    [Theory]
    [InlineData("untagged value", "12")]
    [InlineData("unknown tag", "{\"bool\":true}")]
    [InlineData("int holding a string", "{\"int\":\"12\"}")]
    [InlineData("int holding a fraction", "{\"int\":1.5}")]
    [InlineData("int too big", "{\"int\":99999999999}")]
    [InlineData("two tags", "{\"int\":1,\"float\":2}")]
    public void A_key_that_does_not_read_is_dropped_alone_and_named(string label, string badCoins)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        var content = "{\"Coins\":" + badCoins + ",\"LevelsUnlocked\":{\"int\":7},\"Music\":{\"float\":0.25}}";
        File.WriteAllText(path, content);

        using (var store = new JsonPreferenceStore(path))
        {
            Assert.False(store.HasKey("Coins"), label);
            Assert.Equal((7, 0.25f), (store.GetInt("LevelsUnlocked"), store.GetFloat("Music")));
            // The whole file is copied aside even though one key is bad, so the dropped text can
            // still be found.
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
            Assert.Equal(content, File.ReadAllText(aside));
            var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
            Assert.Contains("Coins", warning);
            Assert.DoesNotContain("LevelsUnlocked", warning);
            // No value was set before this save, yet the reopened store must load without a second
            // warning, so the bad key has to be gone from disk.
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(7, reopened.GetInt("LevelsUnlocked"));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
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
        // With saving disabled, Save does nothing and logs no error; the value set above stays
        // readable from memory.
        store.Save();

        Assert.False(store.SavingEnabled);
        Assert.Equal(9, store.GetInt("Coins"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
        // A path that cannot be read is not treated as a corrupt file, so nothing is moved aside.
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
        // Three saves against the same obstacle must give one warning between them, and the last
        // value, 2, must still be readable.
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

        using (var second = new JsonPreferenceStore(path))
        {
            Assert.False(second.SavingEnabled);
            Assert.Equal(1, second.GetInt("Coins"));
            // The second store reads the saved 1 and changes its own memory to 99, but its Save
            // must not reach the disk.
            second.SetInt("Coins", 99);
            second.Save();
            // Counted before the third store is opened, because that one also meets a file still
            // held by the first.
            Assert.Contains("in use by another game", Assert.Single(log.Messages(LogLevel.Warning)));
        }

        first.SetInt("Coins", 2);
        first.Save();
        Assert.True(first.SavingEnabled);
        using var third = new JsonPreferenceStore(path);
        // The third store reads 2 from disk, so the first store's save went through and 99 was not
        // written.
        Assert.Equal(2, third.GetInt("Coins"));
    }

    [Fact]
    public void The_holder_of_the_lock_clears_temporary_files_left_by_killed_writers()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path + ".tmp", "{");
        File.WriteAllText(path + ".4242-deadbeef.tmp", "{\"Co");
        File.WriteAllText(folder.File("other.tmp"), "not ours");

        using var store = new JsonPreferenceStore(path);

        // Files that start with the store's own file name and end in .tmp are removed, while
        // other.tmp stays. Sorting is needed because GetFiles promises no order.
        Assert.Equal([folder.File("other.tmp"), path + ".lock"], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_failed_save_is_logged_once_until_a_save_works_again()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        using var store = new JsonPreferenceStore(path);
        // A folder where the file goes makes the rename fail.
        Directory.CreateDirectory(path);

        store.Save();
        store.Save();
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(path));
        // A failed save must also clean up the temporary file it wrote.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        Directory.Delete(path);
        // The failure is not final: once the obstacle is gone, the same store can save again.
        store.Save();
        Assert.True(File.Exists(path));
    }
}
