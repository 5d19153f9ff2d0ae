namespace Marksman.Game;

/// <summary>
/// How far the player may turn from his spot's facing in each level. Every spot looks down the same
/// street, so one box serves them all: 40 degrees either side, from the skyline above the far end
/// down to the pavement at the foot of the block.
/// </summary>
public static class LookLimits
{
    public const int YawEitherSide = 40;
    /// <summary>Upwards from the start view, which already looks a little down.</summary>
    public const int PitchUp = 20;
    public const int PitchDown = 40;

    public static Constraint[] ForLevels(int count)
    {
        var limits = new Constraint[count];
        for (int i = 0; i < count; i++)
            limits[i] = new Constraint { minX = -YawEitherSide, maxX = YawEitherSide, minY = -PitchUp, maxY = PitchDown };
        return limits;
    }
}
