using System.Text;

namespace Marksman.Engine.Tests.Storage;

[Collection("Statics")]
public class PreferenceFileFailureTests
{
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80] },
        { "empty file", [] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"Coins\":{\"int\":12},\"Music\":{\"flo") },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "untagged value", Encoding.UTF8.GetBytes("{\"Coins\":12}") },
        { "unknown tag", Encoding.UTF8.GetBytes("{\"Coins\":{\"bool\":true}}") },
        { "int holding a string", Encoding.UTF8.GetBytes("{\"Coins\":{\"int\":\"12\"}}") },
        { "int holding a fraction", Encoding.UTF8.GetBytes("{\"Coins\":{\"int\":1.5}}") },
        { "two tags", Encoding.UTF8.GetBytes("{\"Coins\":{\"int\":1,\"float\":2}}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_over(string label, byte[] content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, content);

        var store = new JsonPreferenceStore(path);

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path), label);
        var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
        Assert.Contains(aside, warning);
        Assert.False(store.HasKey("Coins"));

        store.SetInt("Coins", 4);
        store.Save();

        Assert.Equal(4, new JsonPreferenceStore(path).GetInt("Coins"));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(path));
    }

    // Each makes the path unwritable even for root, and returns it.
    static readonly Dictionary<string, Func<TempFolder, string>> Obstacles = new()
    {
        ["folder is a file"] = folder =>
        {
            File.WriteAllText(folder.File("blocker"), "");
            return Path.Combine(folder.File("blocker"), "prefs.json");
        },
        ["file is a folder"] = folder => Directory.CreateDirectory(folder.File("prefs.json")).FullName,
    };

    [Theory]
    [InlineData("folder is a file")]
    [InlineData("file is a folder")]
    public void A_failed_save_logs_an_error_and_keeps_the_values(string obstacle)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = Obstacles[obstacle](folder);

        var store = new JsonPreferenceStore(path);
        store.SetInt("Coins", 9);
        store.Save();

        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(path));
        Assert.Equal(9, store.GetInt("Coins"));
    }
}
