using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The house adverts the desktop's ad network shows in turn: the game's later chapters and the store's rifles.</summary>
internal static class HouseAdverts
{
    /// <summary>One advert: its kicker line, headline, pitch and colour, and the store rifle it pictures (-1 for none).</summary>
    public sealed record Advert(string Kicker, string Headline, string Pitch, Color Color, int StoreRifle = -1);

    static readonly Advert[] adverts =
    [
        new("COMING UP IN MARKSMAN", "CHAPTER 3: THE DOCKS",
            "Cranes, containers and a deal going wrong on the waterfront.\nFive contracts. One shot each.", Color.FromHex("#1F5F6E")),
        Rifle(2, Color.FromHex("#4A3A22")),
        new("COMING UP IN MARKSMAN", "CHAPTER 5: BUSINESS PARK",
            "Glass towers, a helicopter on the roof\nand a man who must not get away.", Color.FromHex("#2E5230")),
        Rifle(3, Color.FromHex("#3A2A4A")),
    ];

    public static Advert At(int turn) => adverts[turn % adverts.Length];

    static Advert Rifle(int storeIndex, Color color)
    {
        var rifle = RifleCatalogue.At(storeIndex);
        var price = rifle.Price.ToString("N0", CultureInfo.InvariantCulture);
        return new Advert("NOW IN THE STORE", "THE " + rifle.Name, $"{rifle.Pitch}\n{price} coins, earned by playing.", color, storeIndex);
    }
}
