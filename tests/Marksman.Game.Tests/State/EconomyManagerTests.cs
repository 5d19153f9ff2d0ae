/*
 * Guards the per-level tables in EconomyManager, which are parallel arrays: one zero-based level
 * index picks the objective, kill target, rewards and rifle. Equal lengths keep the rows complete,
 * spot values catch shifted or mistyped rows, and the reward rule covers experience and coins on
 * every level. Some objectives are near twins, such as 10 and 17 or 21 and 26, which differ by one
 * word or one capital, so copying one over the other shows.
 */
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
        // Assert.True is used for its message, which names the table at fault; a new level means a
        // new entry in all five tables and a new count here.
        Assert.True(length == 30, $"{table} has {length} entries");
    }

    /// <summary>
    /// Code that reads this catalogue must cope with finding no entries, and filling it is a change
    /// this test is meant to stop.
    /// </summary>
    [Fact]
    public void The_catalogue_stays_empty() => Assert.Empty(EconomyManager._weaponsEconomyModels);

    // Neighbours of 12 differ in every table, so a row copied one place off shows up here.
    [Theory]
    [InlineData(0, 1, 10, 100, 1)]
    [InlineData(11, 3, 120, 210, 2)]
    [InlineData(12, 1, 130, 220, 2)]
    [InlineData(13, 3, 140, 230, 2)]
    [InlineData(19, 7, 200, 290, 3)]
    [InlineData(23, 10, 240, 330, 3)]
    [InlineData(28, 15, 290, 380, 4)]
    [InlineData(29, 6, 300, 390, 4)]
    public void Spot_values_per_level(int level, int killTarget, int xp, int coins, int rifle)
    {
        // Kill targets follow no formula, so beyond the length check these rows are what protects
        // them. Index 12 is the thirteenth level: one kill, 130 experience, 220 coins, rifle 2.
        Assert.Equal(killTarget, EconomyManager._killCountArr[level]);
        Assert.Equal(xp, EconomyManager._xpArr[level]);
        Assert.Equal(coins, EconomyManager._coinsArr[level]);
        Assert.Equal(rifle, EconomyManager._recommendedWeaponArr[level]);
    }

    // The objectives are shown as the level designers wrote them: a tidied spelling or case is a changed level,
    // so the odd wordings are spot values too.
    [Theory]
    [InlineData(0, "Kill the man dressed in blue and draw your First Blood")]
    [InlineData(1, "Suspect is sited with weapon hidden in a Guitar case. Kill him before he plans on something weird.")]
    [InlineData(5, "Rescue the Hostage. Headshot are best in hostage situations")]
    [InlineData(7, "A high profile criminal is about to takeoff on his helicopter. Kill him before he escapes")]
    [InlineData(10, "A Group of thugs is planning on something evil. Eliminate all of them before they execute their plan")]
    [InlineData(11, "Take out the group of gangsters guarding the area where drugs are being supplied")]
    [InlineData(12, "Shoot the Tire of the gangsters car and don't let him Escape!")]
    [InlineData(13, "Kill the robbers running away from the crime scene!")]
    [InlineData(17, "A Group of thugs are planning on something. Eliminate all of them before they execute their plan")]
    [InlineData(21, "A Mafia group has gathered to Attack on Police. Take them out!")]
    [InlineData(23, "Prisoners are spreading every where in the city. Kill them all.")]
    [InlineData(26, "A mafia group has gathered to Attack on Police. Take them out!")]
    [InlineData(28, "It's a breakout! Prisoners are everywhere. Kill them all.")]
    [InlineData(29, "Fight against those who are trying to take you down")]
    public void Spot_objectives(int level, string objective) => Assert.Equal(objective, EconomyManager._objectiveTxts[level]);

    /// <summary>
    /// Both rewards grow by 10 a level: index 0 gives 10 experience and 100 coins, index 29 gives
    /// 300 and 390. A level meant to break the pattern has to change this rule too.
    /// </summary>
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
