using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>The wallet: the player's coin, experience and kill totals, kept in the preference store.</summary>
/// <remarks>The bars' texts, the adverts and the consent popup are added with the front end.</remarks>
public class HeaderFooter : Behaviour
{
    int totalCoins;
    int totalXPs;
    int totalKills;

    /// <summary>The live wallet: the first one enabled, until it is destroyed.</summary>
    public static HeaderFooter? Instance { get; internal set; }

    // Every write is saved at once: a rewarded coin or a level's payout must survive the game being killed.
    public int TotalCoins
    {
        get => totalCoins;
        set => totalCoins = Persist(Constants.coins, value);
    }

    public int TotalXps
    {
        get => totalXPs;
        set => totalXPs = Persist(Constants.xp, value);
    }

    public int TotalKills
    {
        get => totalKills;
        set => totalKills = Persist(Constants.kills, value);
    }

    /// <summary>Shows the front end's banner and native advert on the next frame.</summary>
    public void ShowAdWithDelay()
    {
    }

    protected override void OnEnable()
    {
        if (Instance == null) Instance = this;
        TotalCoins = Preferences.GetInt(Constants.coins, 0);
        TotalXps = Preferences.GetInt(Constants.xp, 0);
        TotalKills = Preferences.GetInt(Constants.kills, 0);
    }

    static int Persist(string key, int value)
    {
        Progress.SetInt(key, value);
        return value;
    }
}
