/*
 * Checks how DesktopPreferences guards the raw values in Preferences, going in by one and out by
 * the other. Bad stored values are corrected on read and out-of-range ones on write. The store is
 * shared static state, hence the "Statics" collection.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.State;

[Collection("Statics")]
public class DesktopPreferencesTests : GameTest
{
    [Fact]
    public void Unset_preferences_read_as_their_defaults()
    {
        Assert.Equal(1f, DesktopPreferences.LookSensitivity);
        Assert.Equal(1f, DesktopPreferences.ScopedSensitivity);
        Assert.False(DesktopPreferences.InvertLook);
    }

    /// <summary>
    /// Finite values go to the nearest limit, but NaN and infinity go to the default: positive
    /// infinity does not become the maximum.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, DesktopPreferences.MinSensitivity)]
    [InlineData(-3f, DesktopPreferences.MinSensitivity)]
    [InlineData(1000f, DesktopPreferences.MaxSensitivity)]
    [InlineData(float.NaN, DesktopPreferences.DefaultSensitivity)]
    [InlineData(float.PositiveInfinity, DesktopPreferences.DefaultSensitivity)]
    public void Stored_sensitivities_are_clamped_on_read(float stored, float expected)
    {
        Preferences.SetFloat("LookSensitivity", stored);
        Preferences.SetFloat("ScopedSensitivity", stored);

        Assert.Equal(expected, DesktopPreferences.LookSensitivity);
        Assert.Equal(expected, DesktopPreferences.ScopedSensitivity);
    }

    /// <summary>
    /// Only positive numbers mean on, so -1 reads as off; a plain non-zero test would fail.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(-1, false)]
    public void Invert_look_reads_any_stored_int_as_off_or_on(int stored, bool expected)
    {
        Preferences.SetInt("InvertLook", stored);

        Assert.Equal(expected, DesktopPreferences.InvertLook);
    }

    [Fact]
    public void Writes_store_clamped_values_under_the_shared_keys()
    {
        DesktopPreferences.ScopedSensitivity = 9f;
        DesktopPreferences.InvertLook = true;

        // Reading through Preferences bypasses the getter's own clamp, which would hide an
        // unclamped stored 9.
        Assert.Equal(DesktopPreferences.MaxSensitivity, Preferences.GetFloat("ScopedSensitivity"));
        Assert.Equal(1, Preferences.GetInt("InvertLook"));
    }
}
