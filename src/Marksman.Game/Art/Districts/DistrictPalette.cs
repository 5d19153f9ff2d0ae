/*
 * Holds one shared Material object for each colour, so roles that point at the same object count
 * as one colour. The fields are initialised once, from top to bottom, and several read a field
 * above them, so the order of the declarations matters. The district builders take single fields
 * by name and elements of Facades and Signs by index, which makes the order inside those arrays
 * part of the districts' look.
 */
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The colours the districts share. Static scenery merges by colour, so every district draws from this short
/// list rather than making colours of its own, and several roles share one colour.
/// </summary>
internal static class DistrictPalette
{
    public static readonly Material Asphalt = new("Asphalt", Color.FromHex("#3B3B3F"));
    public static readonly Material Pavement = new("Pavement", Color.FromHex("#9A9A96"));
    public static readonly Material Concrete = new("Concrete", Color.FromHex("#B0ADA4"));
    /// <summary>
    /// The same object as Concrete, not a copy, so a new colour there also shows on door steps and
    /// the market's ramp apron. It has to stay below Concrete, or it would be null.
    /// </summary>
    public static readonly Material Kerb = Concrete;
    public static readonly Material White = new("White", Color.FromHex("#E8E4DA"));
    public static readonly Material Paint = White;
    public static readonly Material Yellow = new("Yellow paint", Color.FromHex("#E0B52E"));
    public static readonly Material Grass = new("Grass", Color.FromHex("#6E8B4E"));
    public static readonly Material Dirt = new("Dirt", Color.FromHex("#8C7A5E"));
    public static readonly Material Cobbles = new("Cobbles", Color.FromHex("#7E6F62"));
    public static readonly Material Water = new("Water", Color.FromHex("#2F5B73"));

    public static readonly Material Glass = new("Window", Color.FromHex("#2C3E50"));
    public static readonly Material OfficeGlass = new("Office glass", Color.FromHex("#4E7C8C"));
    /// <summary>
    /// Lit is switched off for this, LitShop and RedLight, the glowing surfaces; the other
    /// materials keep the default of Material.
    /// </summary>
    public static readonly Material LitWindow = new("Lit window", Color.FromHex("#FFD98A")) { Lit = false };
    public static readonly Material ShopGlass = OfficeGlass;
    public static readonly Material LitShop = new("Lit shop window", Color.FromHex("#FFE9B8")) { Lit = false };
    public static readonly Material Frame = White;
    public static readonly Material Roof = new("Roof", Color.FromHex("#6B6660"));
    public static readonly Material Tiles = new("Roof tiles", Color.FromHex("#A4503A"));
    public static readonly Material Metal = new("Metal", Color.FromHex("#2E3136"));
    public static readonly Material Steel = new("Steel", Color.FromHex("#7D8790"));
    public static readonly Material Wood = new("Wood", Color.FromHex("#7A5533"));
    public static readonly Material Bark = Wood;
    public static readonly Material Leaves = new("Leaves", Color.FromHex("#4F7A3A"));
    public static readonly Material DarkLeaves = new("Dark leaves", Color.FromHex("#35573A"));
    public static readonly Material Tyre = Metal;
    /// <summary>
    /// Takes Lit = false along with the colour of LitShop, so lamp heads and door lamps change
    /// whenever the shop windows do.
    /// </summary>
    public static readonly Material LampGlow = LitShop;
    public static readonly Material RedLight = new("Warning light", Color.FromHex("#FF3B30")) { Lit = false };

    /// <summary>Plaster and brick of the blocks.</summary>
    public static readonly Material[] Facades =
    [
        new("Sand facade", Color.FromHex("#C9B79C")), new("Brick facade", Color.FromHex("#A05A4A")),
        new("Grey facade", Color.FromHex("#7F8C8D")), new("Cream facade", Color.FromHex("#D8C8A8")),
        new("Slate facade", Color.FromHex("#5D6D7E")), new("Clay facade", Color.FromHex("#B4876B")),
    ];

    /// <summary>The warm plasters of the old town.</summary>
    public static readonly Material[] Plasters =
    [
        new("Ochre plaster", Color.FromHex("#D9A55B")), new("Rose plaster", Color.FromHex("#C98273")),
        new("Lime plaster", Color.FromHex("#E4D9B8")), new("Sage plaster", Color.FromHex("#9DAE8A")),
    ];

    /// <summary>Awnings, signs, stall canopies and containers.</summary>
    public static readonly Material[] Signs =
    [
        new("Red sign", Color.FromHex("#B8362E")), new("Green sign", Color.FromHex("#2E7D4F")),
        new("Blue sign", Color.FromHex("#2D5DA8")), new("Orange sign", Color.FromHex("#D97A27")), White,
    ];

    /// <summary>
    /// Reads elements of Signs while the class initialises, so it must come after that array; above
    /// it Signs would still be null and the initialiser would throw. Reordering Signs repaints the
    /// cars too.
    /// </summary>
    public static readonly Material[] CarPaints = [Signs[0], Signs[1], Signs[2], Steel, White];
}
