using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The store's rifles in store order, as the store sells them and the gameplay scene arms the player with them.</summary>
public static class RifleCatalogue
{
    // One bullet kills a person; better rifles hold more, fire sooner, stray less and reload faster.
    // Prices are paid from level pay alone: each rifle is affordable by the first level that recommends it.
    // A heavy rifle drifts little and kicks back hard; the longer and heavier the barrel, the steadier it hangs.
    static readonly StoreRifle[] rifles =
    [
        new("SCOUT", "A light bolt-action rifle: steady enough for the first streets.", 0,
            new(5, 25, 100, 0.9f, 0.004f, 1.75f), Color.FromHex("#5B3A24"), 1f,
            new(0.35f, 0.6f, 0.5f, -0.012f, -0.03f, 0.6f)),
        new("RANGER", "A longer barrel and a sixth round for groups of targets.", 1200,
            new(6, 30, 110, 0.8f, 0.003f, 1.6f), Color.FromHex("#4B5A3A"), 1.12f,
            new(0.3f, 0.55f, 0.45f, -0.013f, -0.032f, 0.55f)),
        new("SENTINEL", "Eight rounds and a quicker bolt for crowded rooftops.", 1800,
            new(8, 40, 120, 0.7f, 0.002f, 1.5f), Color.FromHex("#A08058"), 1.22f,
            new(0.25f, 0.5f, 0.4f, -0.014f, -0.034f, 0.5f)),
        new("PHANTOM", "The marksman's rifle: ten rounds, tight and fast.", 2200,
            new(10, 50, 150, 0.6f, 0.001f, 1.35f), Color.FromHex("#24272C"), 1.32f,
            new(0.2f, 0.45f, 0.35f, -0.015f, -0.036f, 0.45f)),
    ];

    public static int Count => rifles.Length;

    /// <summary>The rifle at a store index (0-based).</summary>
    public static StoreRifle At(int storeIndex) => rifles[storeIndex];

    /// <summary>The play values of the session's gun number (store index + 1); unknown numbers give the first rifle's.</summary>
    public static RifleStats ForGunNumber(int gunNumber) => RifleOfGunNumber(gunNumber).Stats;

    /// <summary>The rifle of the session's gun number (store index + 1); unknown numbers give the first rifle.</summary>
    public static StoreRifle RifleOfGunNumber(int gunNumber)
    {
        int index = gunNumber - 1;
        return index >= 0 && index < rifles.Length ? rifles[index] : rifles[0];
    }

    /// <summary>The prices in store order, as the store's price list.</summary>
    public static int[] Prices()
    {
        var prices = new int[rifles.Length];
        for (int i = 0; i < prices.Length; i++) prices[i] = rifles[i].Price;
        return prices;
    }
}
