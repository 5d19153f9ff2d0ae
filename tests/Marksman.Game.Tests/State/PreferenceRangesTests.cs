/*
 * Checks that numbers saved outside their ranges read back clamped, both through Preferences and
 * in the wallet and sound manager that start from them. The constructor applies the ranges before
 * each case, because xUnit builds a new instance of the class for each one.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.State;

[Collection("Statics")]
public class PreferenceRangesTests : GameTest
{
    public PreferenceRangesTests() => PreferenceRanges.Apply();

    [Theory]
    [InlineData("LevelsUnlocked", 9999, 30)]
    [InlineData("LevelsUnlocked", -3, 0)]
    [InlineData("Coins", -1, 0)]
    [InlineData("equiepdWeapon", 7, 3)]
    [InlineData("ChapterUnlocked5", 2, 1)]
    [InlineData("KEY_WEAPON_PURCHASED3", -1, 0)]
    public void A_saved_int_out_of_its_range_reads_clamped(string key, int saved, int read)
    {
        host.Store.SetInt(key, saved);

        Assert.Equal(read, Preferences.GetInt(key));
    }

    [Fact]
    public void The_wallet_and_the_sound_manager_start_from_clamped_values()
    {
        host.Store.SetInt(Constants.coins, -1);
        host.Store.SetFloat(Constants.sound, 9999f);
        // NaN lies on neither side of a range, so no bound is nearest: music is expected at 0.4,
        // while the sound value 9999 comes down to 1.
        host.Store.SetFloat(Constants.music, float.NaN);

        var wallet = new SceneObject("Wallet").AddComponent(new HeaderFooter());
        var sounds = SoundManagerBuilder.Create();

        Assert.Equal(0, wallet.TotalCoins);
        Assert.Equal((1f, 0.4f), (sounds.SoundVolume, sounds.MusicVolume));
    }
}
