namespace Marksman.Game;

/// <summary>One level's look limits in degrees from the start view: yaw (x) and pitch (y, positive down).</summary>
public sealed class Constraint
{
    public int minX, maxX, minY, maxY;
}
