/*
 * Takes the static Preferences through a full round trip on a JSON file. Values are written and
 * saved through one store, then read, deleted and cleared through a second store on the same path.
 * The store in use is static state, so the test puts the previous one back however it ends.
 */
namespace Marksman.Engine.Tests.Storage;

[Collection("Statics")]
public class PreferencesTests
{
    [Fact]
    public void The_static_helpers_read_and_write_the_store_in_use()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var previous = Preferences.Store;
        try
        {
            using (var first = new JsonPreferenceStore(path))
            {
                Preferences.Use(first);
                Preferences.SetInt("Coins", 12);
                Preferences.SetFloat("Music", 0.4f);
                Preferences.SetString("Name", "x");
                Preferences.Save();
            }

            // The first store is disposed by now, so these values can only come from the file.
            using var onDisk = new JsonPreferenceStore(path);
            Preferences.Use(onDisk);

            Assert.Equal((12, 0.4f, "x"), (Preferences.GetInt("Coins"), Preferences.GetFloat("Music"), Preferences.GetString("Name")));
            Preferences.DeleteKey("Coins");
            Assert.False(onDisk.HasKey("Coins"));
            Assert.True(Preferences.HasKey("Name"));
            Preferences.DeleteAll();
            Assert.False(onDisk.HasKey("Name"));
        }
        finally
        {
            Preferences.Use(previous);
        }
    }
}
