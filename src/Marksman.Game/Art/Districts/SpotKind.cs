namespace Marksman.Game;

/// <summary>What a named spot of a district is for level designers.</summary>
public enum SpotKind
{
    /// <summary>A rooftop where the player can stand with a clear view down.</summary>
    Player,
    /// <summary>A walkable roof for rooftop gangsters or snipers.</summary>
    Roof,
    /// <summary>A pavement, square or yard that people walk.</summary>
    Walk,
    /// <summary>A point on a road's lane, for cars.</summary>
    Road,
}
