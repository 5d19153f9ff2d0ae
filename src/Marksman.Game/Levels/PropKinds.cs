namespace Marksman.Game;

/// <summary>The kinds of scenery a level file can place, by the names the file uses.</summary>
public static class PropKinds
{
    /// <summary>A solid box of the prop's size and colour: walls, kerbs, signs, a getaway van's load.</summary>
    public const string Block = "block";
    /// <summary>A street lamp, its arm towards the prop's yaw; lit at night.</summary>
    public const string Lamp = "lamp";
    public const string Car = "car";
    public const string Van = "van";
    public const string Bench = "bench";
    public const string Tree = "tree";
    public const string Conifer = "conifer";
    /// <summary>A market stall, its counter towards the prop's yaw.</summary>
    public const string Stall = "stall";
    public const string Crate = "crate";
    /// <summary>A stack of shipping containers; the size's height says how many (one per 2.6 m).</summary>
    public const string Containers = "containers";
    /// <summary>A front door with its canopy, facing the prop's yaw.</summary>
    public const string Door = "door";

    public static readonly IReadOnlyList<string> Names = [Block, Lamp, Car, Van, Bench, Tree, Conifer, Stall, Crate, Containers, Door];
}
