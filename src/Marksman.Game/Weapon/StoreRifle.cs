using Marksman.Engine;

namespace Marksman.Game;

/// <summary>One rifle as the store sells it: its name and pitch, its price in coins and its play values.</summary>
/// <param name="StockColor">The stock and grip of its model, so the rifles tell apart in the store's preview.</param>
/// <param name="BarrelLength">The barrel's length as a factor of the first rifle's.</param>
/// <param name="Handling">How the held model sways, kicks back and bobs.</param>
public sealed record StoreRifle(string Name, string Pitch, int Price, RifleStats Stats, Color StockColor, float BarrelLength, RifleHandling Handling);
