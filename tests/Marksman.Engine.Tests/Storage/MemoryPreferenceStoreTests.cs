/*
 * Checks that rewriting a key with another type replaces the old value.
 */
namespace Marksman.Engine.Tests.Storage;

public class MemoryPreferenceStoreTests
{
    /// <summary>
    /// Pairs such as 3 and 3f share a number, so an int left behind by the first write would show
    /// up in ReadAll.
    /// </summary>
    public static TheoryData<object, object> Rewrites => new()
    {
        { 3, 3f },
        { 3f, 3 },
        { 3, "3" },
        { "3", 3f },
        { 1.5f, "text" },
    };

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void A_key_reads_only_as_the_type_last_written(object first, object second)
    {
        var store = new MemoryPreferenceStore();
        PreferenceValues.Set(store, "Key", first);
        PreferenceValues.Set(store, "Key", second);

        Assert.Equal(PreferenceValues.Expected(second), PreferenceValues.ReadAll(store, "Key"));
    }
}
