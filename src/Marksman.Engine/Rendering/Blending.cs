namespace Marksman.Engine;

/// <summary>How a see-through surface mixes with what is behind it.</summary>
public enum Blending
{
    /// <summary>Mixed by the colour's alpha; opaque when alpha is 1.</summary>
    Alpha,
    /// <summary>Adds its colour (times alpha) to the picture: flashes, glows, sparks.</summary>
    Additive,
}
