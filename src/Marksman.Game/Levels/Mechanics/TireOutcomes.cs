namespace Marksman.Game;

/// <summary>What a burst tire leads to, by the names a level file uses.</summary>
public static class TireOutcomes
{
    /// <summary>The crash itself wins the level.</summary>
    public const string Accident = "accident";
    /// <summary>The driver's gang gets out to fight.</summary>
    public const string Gang = "gang";
    /// <summary>The driver gets out of the crashed car and runs for it.</summary>
    public const string Escape = "escape";

    public static readonly IReadOnlyList<string> Names = [Accident, Gang, Escape];
}
