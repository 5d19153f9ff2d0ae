namespace Marksman.Game;

/// <summary>How the clothes are cut; the colours come from the look.</summary>
public enum Outfit
{
    /// <summary>Shirt or T-shirt and trousers, an open jacket when the look has one.</summary>
    Casual,
    /// <summary>Jacket over a shirt front with a tie.</summary>
    Suit,
    /// <summary>Long-sleeved shirt with a badge and a belt.</summary>
    Uniform,
    /// <summary>One-piece overalls: shirt and trousers in one colour, long sleeves.</summary>
    Overalls,
}
