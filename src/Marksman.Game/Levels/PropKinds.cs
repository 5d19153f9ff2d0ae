namespace Marksman.Game;

/// <summary>The kinds of scenery a level file can place, by the names the file uses.</summary>
public static class PropKinds
{
    /// <summary>A solid box of the prop's size and colour: walls, kerbs, crates, signs.</summary>
    public const string Block = "block";
    /// <summary>A street lamp; lit at night.</summary>
    public const string Lamp = "lamp";

    public static readonly IReadOnlyList<string> Names = [Block, Lamp];
}
