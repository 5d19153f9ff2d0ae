/*
 * Checks that a weapon's upgrade step lives in the store under a key ending in the weapon's index,
 * and reads as 0 until one is saved.
 */
namespace Marksman.Game.Tests.State;

[Collection("Statics")]
public class PlayerPrefManagerTests : GameTest
{
    [Theory]
    [InlineData(0, "KEY_UPGRADE_INDEX_WEAPON0")]
    [InlineData(2, "KEY_UPGRADE_INDEX_WEAPON2")]
    [InlineData(10, "KEY_UPGRADE_INDEX_WEAPON10")]
    public void The_upgrade_key_is_the_prefix_and_the_plain_decimal_index(int weapon, string key)
    {
        Assert.Equal(0, PlayerPrefManager.getUpdateIndexOfWeapon(weapon));

        PlayerPrefManager.saveUpdateIndexOfWeapon(weapon);

        // The -1 default tells a missing key apart from a stored 0.
        Assert.Equal(1, host.Store.GetInt(key, -1));
        Assert.Equal(1, PlayerPrefManager.getUpdateIndexOfWeapon(weapon));
    }

    [Fact]
    public void Reading_uses_the_stored_upgrade_step()
    {
        host.Store.SetInt("KEY_UPGRADE_INDEX_WEAPON3", 4);

        // Index 30 shares the prefix and first digit of the stored key, yet must still read 0.
        Assert.Equal(4, PlayerPrefManager.getUpdateIndexOfWeapon(3));
        Assert.Equal(0, PlayerPrefManager.getUpdateIndexOfWeapon(30));
    }
}
