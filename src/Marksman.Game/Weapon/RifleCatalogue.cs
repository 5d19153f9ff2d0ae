namespace Marksman.Game;

/// <summary>The store's rifles in store order, as the gameplay scene arms the player with them.</summary>
public static class RifleCatalogue
{
    // One bullet kills a person; better rifles hold more, fire sooner, stray less and reload faster.
    static readonly RifleStats[] rifles =
    [
        new(5, 25, 100, 0.9f, 0.004f, 1.75f),
        new(6, 30, 110, 0.8f, 0.003f, 1.6f),
        new(8, 40, 120, 0.7f, 0.002f, 1.5f),
        new(10, 50, 150, 0.6f, 0.001f, 1.35f),
    ];

    public static int Count => rifles.Length;

    /// <summary>The rifle of the session's gun number (store index + 1); unknown numbers give the first rifle.</summary>
    public static RifleStats ForGunNumber(int gunNumber)
    {
        int index = gunNumber - 1;
        return index >= 0 && index < rifles.Length ? rifles[index] : rifles[0];
    }
}
