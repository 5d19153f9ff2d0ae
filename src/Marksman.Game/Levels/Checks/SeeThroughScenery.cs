using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Scenery a round flies through by design, named by the parts' own names: a tree's leaves and needles,
/// wires, cords and flags, and the window panes drawn on a wall that stops the round behind them.
/// </summary>
public static class SeeThroughScenery
{
    static readonly string[] names = ["Crown", "Needles", "Leaves", "Wire", "Cord", "Flag", "Windows"];

    public static bool Lets(MeshRenderer renderer) => Lets(renderer.SceneObject.Name);

    public static bool Lets(string partName)
    {
        foreach (var part in names)
            if (partName.Contains(part, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
