/*
 * Checks that a range registered for a preference key is applied when the value is read, not when
 * it is stored. The tests put a memory store behind the static Preferences, register a range, then
 * write through the store itself so that the raw value reaches it. Dispose puts back the store
 * that was in use before.
 */
namespace Marksman.Engine.Tests.Storage;

[Collection("Statics")]
public class PreferenceRangeTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this catches the old store before Use
    /// replaces it.
    /// </summary>
    readonly IPreferenceStore previous = Preferences.Store;
    readonly MemoryPreferenceStore store = new();

    public PreferenceRangeTests() => Preferences.Use(store);

    public void Dispose() => Preferences.Use(previous);

    [Theory]
    [InlineData(9999, 30)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(12, 12)]
    [InlineData(30, 30)]
    public void An_int_out_of_its_range_reads_clamped(int stored, int read)
    {
        Preferences.SetRange("Test.Level", 0, 30);
        store.SetInt("Test.Level", stored);

        Assert.Equal(read, Preferences.GetInt("Test.Level"));
        // The store keeps the raw number: 9999 reads as 30 but stays 9999.
        Assert.Equal(stored, store.GetInt("Test.Level"));
    }

    [Theory]
    [InlineData(9999f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0.8f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(0.3f, 0.3f)]
    public void A_float_out_of_its_range_reads_clamped_and_nan_reads_as_the_default(float stored, float read)
    {
        Preferences.SetRange("Test.Volume", 0f, 1f);
        store.SetFloat("Test.Volume", stored);

        Assert.Equal(read, Preferences.GetFloat("Test.Volume", 0.8f));
    }

    [Fact]
    public void A_clamped_key_is_said_once()
    {
        using var log = new LogCapture();
        Preferences.SetRange("Test.Coins", 0, int.MaxValue);
        store.SetInt("Test.Coins", -1);

        // Assert.Single fails if the second read warns again.
        Preferences.GetInt("Test.Coins");
        Preferences.GetInt("Test.Coins");

        Assert.Contains("Test.Coins = -1", Assert.Single(log.Messages(LogLevel.Warning)));
    }
}
