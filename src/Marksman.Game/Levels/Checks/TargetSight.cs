namespace Marksman.Game;

/// <summary>
/// What the player could see of one decisive target while the level played without a shot: seconds his
/// chest (a head-shot target's head, a car's tires) was in clear line of sight within the look limits,
/// seconds it was inside the start view's picture, and when it first stood there in clear sight.
/// </summary>
public sealed record TargetSight(string Name, float ClearSeconds, float StartViewSeconds, float? FirstInStartView)
{
    public override string ToString() =>
        $"'{Name}' {ClearSeconds:0.0} s in clear sight, {StartViewSeconds:0.0} s in the start view"
        + (FirstInStartView is { } first ? $" (first seen there at {first:0.0} s)" : " (never seen there)");
}
