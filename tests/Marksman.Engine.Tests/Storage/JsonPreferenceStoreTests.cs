/*
 * Checks that a JSON preference store gives back from disk what was saved to it. Tests work in a
 * temporary folder, write through one store, dispose it, and open a second store on the same path,
 * so values come from the file and not from memory. The first store has to be disposed before the
 * next is opened, since a store holds its file while open and a second one could not save.
 */
using System.Text;

namespace Marksman.Engine.Tests.Storage;

public class JsonPreferenceStoreTests
{
    /// <summary>
    /// Holds the edges of each type. The whole number 1.0f must not return as an int, 1f / 3f needs
    /// enough digits to survive, and NaN and infinity have no JSON number form.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        12,
        0,
        -7,
        int.MaxValue,
        int.MinValue,
        1.0f,
        0.4f,
        -0.0f,
        1f / 3f,
        float.Epsilon,
        float.MaxValue,
        float.NaN,
        float.NegativeInfinity,
        "x",
        "",
        "h\u00e9llo \"quoted\"\n\t\U0001F3AF",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_comes_back_from_disk_exactly_and_with_its_type(object value)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using (var store = new JsonPreferenceStore(path))
        {
            PreferenceValues.Set(store, "Key", value);
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);

        Assert.Equal(PreferenceValues.Expected(value), PreferenceValues.ReadAll(reopened, "Key"));
        if (value is float f)
        {
            // Equality treats 0 and -0 as the same float, so the bits are compared to catch a lost
            // sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat("Key")));
        }
    }

    [Theory]
    [InlineData("{\"Coins\":{\"int\":12},\"Music\":{\"float\":0.4},\"Name\":{\"string\":\"x\"}}")]
    [InlineData("\uFEFF{\n  \"Name\": { \"string\": \"x\" },\n  \"Music\": { \"float\": 0.4 },\n  \"Coins\": { \"int\": 12 }\n}\n")]
    public void A_hand_written_file_loads(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        using var store = new JsonPreferenceStore(path);

        Assert.Equal(12, store.GetInt("Coins"));
        Assert.Equal(0.4f, store.GetFloat("Music"));
        Assert.Equal("x", store.GetString("Name"));
    }

    [Fact]
    public void A_missing_file_gives_defaults_and_the_first_save_creates_it()
    {
        using var folder = new TempFolder();
        var path = folder.File(Path.Combine("not", "yet", "prefs.json"));

        using (var store = new JsonPreferenceStore(path))
        {
            Assert.False(store.HasKey("Coins"));
            Assert.Equal(5, store.GetInt("Coins", 5));
            Assert.Equal(0.5f, store.GetFloat("Music", 0.5f));
            Assert.Equal("anon", store.GetString("Name", "anon"));
            // Opening and reading must not create the file; it and its missing parent folders
            // appear at the first save.
            Assert.False(File.Exists(path));

            store.SetInt("Coins", 3);
            store.Save();
        }

        using var reopened = new JsonPreferenceStore(path);
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_reopen()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using (var store = new JsonPreferenceStore(path))
        {
            store.SetInt("Coins", 1);
            store.SetFloat("Music", 0.5f);
            store.SetString("Name", "x");
            store.Save();
        }

        using (var reopened = new JsonPreferenceStore(path))
        {
            reopened.DeleteKey("Coins");
            reopened.Save();
        }

        using (var afterDelete = new JsonPreferenceStore(path))
        {
            // The deletion is checked in a third store, and the two other keys must have survived
            // the save that followed it.
            Assert.Equal([false, true, true], new[] { "Coins", "Music", "Name" }.Select(afterDelete.HasKey));
            afterDelete.DeleteAll();
            afterDelete.Save();
        }

        using var afterDeleteAll = new JsonPreferenceStore(path);

        Assert.Equal([false, false, false], new[] { "Coins", "Music", "Name" }.Select(afterDeleteAll.HasKey));
    }
}
