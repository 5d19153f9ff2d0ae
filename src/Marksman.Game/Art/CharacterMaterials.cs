using System.Collections.Concurrent;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// One material per colour for every character of the game. They are shared: clone one before
/// changing it for a single character.
/// </summary>
public static class CharacterMaterials
{
    static readonly ConcurrentDictionary<string, Material> byColour = new(StringComparer.OrdinalIgnoreCase);


    /// <summary>The shared material of a "#RRGGBB" colour.</summary>
    public static Material For(string hex) => byColour.GetOrAdd(hex, h => new Material("Character " + h, Color.FromHex(h)));
}
