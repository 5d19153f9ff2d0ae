using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// Every recommended rifle is affordable from level pay alone, without adverts: the coins earned by the level
/// where a rifle is first recommended, playing each new level once, cover it and the rifles before it.
/// </summary>
[Collection("Statics")]
public class FairEconomyTests : SelectionScreensTest
{
    // Rifle number, the level index that first recommends it, coins paid by the levels before it, its price.
    // Level 13's completion opens level 15 straight away, so level 14's pay is not counted.
    [Theory]
    [InlineData(2, 11, 1650, 1200)]
    [InlineData(3, 18, 3090, 1800)]
    [InlineData(4, 25, 5260, 2200)]
    public void Level_pay_buys_each_rifle_by_the_level_that_first_recommends_it(int rifle, int firstRecommended, int earned, int price)
    {
        var complete = new SceneObject("LevelCompleteScreen").AddComponent(new LevelCompleteFail());

        // Play the newest level until the first recommending level is reached, as a player who never replays.
        while (LevelSelection.UnlockMark < firstRecommended)
        {
            SessionManager.currentLevelNumber = LevelSelection.UnlockMark;
            complete.showLevelComplete();
        }

        Assert.Equal(firstRecommended, Array.IndexOf(EconomyManager._recommendedWeaponArr.ToArray(), rifle));
        Assert.Equal(price, store.gunsCost[rifle - 1]);
        Assert.Equal(earned, wallet.TotalCoins);
        int cost = 0;
        for (int w = 2; w <= rifle; w++) cost += store.gunsCost[w - 1];
        Assert.True(earned >= cost, $"rifle {rifle} and those before it cost {cost}, level pay gives {earned}");
    }
}
