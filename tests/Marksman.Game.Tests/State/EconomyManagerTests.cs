using SingleSceneTemplate;

namespace Marksman.Game.Tests.State;

public class EconomyManagerTests
{
    public static TheoryData<string, int> TableLengths => new()
    {
        { nameof(EconomyManager._objectiveTxts), EconomyManager._objectiveTxts.Length },
        { nameof(EconomyManager._killCountArr), EconomyManager._killCountArr.Length },
        { nameof(EconomyManager._xpArr), EconomyManager._xpArr.Length },
        { nameof(EconomyManager._coinsArr), EconomyManager._coinsArr.Length },
        { nameof(EconomyManager._recommendedWeaponArr), EconomyManager._recommendedWeaponArr.Length },
    };

    [Theory]
    [MemberData(nameof(TableLengths))]
    public void Every_level_table_has_one_entry_per_level(string table, int length)
    {
        Assert.True(length == 30, $"{table} has {length} entries");
    }

    [Fact]
    public void The_catalogue_stays_empty() => Assert.Empty(EconomyManager._weaponsEconomyModels);

    // Neighbours of 12 differ in every table, so a row copied one place off shows up here.
    [Theory]
    [InlineData(0, 1, 10, 100, 1)]
    [InlineData(11, 3, 120, 210, 2)]
    [InlineData(12, 1, 130, 220, 2)]
    [InlineData(13, 3, 140, 230, 2)]
    [InlineData(28, 15, 290, 380, 4)]
    [InlineData(29, 6, 300, 390, 4)]
    public void Spot_values_per_level(int level, int killTarget, int xp, int coins, int rifle)
    {
        Assert.Equal(killTarget, EconomyManager._killCountArr[level]);
        Assert.Equal(xp, EconomyManager._xpArr[level]);
        Assert.Equal(coins, EconomyManager._coinsArr[level]);
        Assert.Equal(rifle, EconomyManager._recommendedWeaponArr[level]);
    }

    [Theory]
    [InlineData(0, "Kill the man dressed in blue and draw your First Blood")]
    [InlineData(11, "Take out the group of gangsters guarding the area where drugs are being supplied")]
    [InlineData(12, "Shoot the Tire of the gangsters car and don't let him Escape!")]
    [InlineData(13, "Kill the robbers running away from the crime scene!")]
    [InlineData(29, "Fight against those who are trying to take you down")]
    public void Spot_objectives(int level, string objective) => Assert.Equal(objective, EconomyManager._objectiveTxts[level]);

    [Fact]
    public void Rewards_follow_their_rule_on_every_level()
    {
        for (int level = 0; level < 30; level++)
        {
            Assert.Equal(10 * (level + 1), EconomyManager._xpArr[level]);
            Assert.Equal(100 + 10 * level, EconomyManager._coinsArr[level]);
        }
    }
}
