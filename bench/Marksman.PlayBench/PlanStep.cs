namespace Marksman.PlayBench;

/// <summary>What the hand does: press or let go of a button or key, move the mouse, turn the wheel, close the revive offer (at X, Y).</summary>
public enum StepKind { RightDown, RightUp, Move, Wheel, SpaceDown, SpaceUp, ShiftDown, ShiftUp, ReloadDown, ReloadUp, CloseOffer }

/// <summary>One input at a frame counted from the press of START (60 frames a second).</summary>
public readonly record struct PlanStep(int Frame, StepKind Kind, int X = 0, int Y = 0)
{
    public double Seconds => Frame / 60.0;

    public override string ToString() => Kind switch
    {
        StepKind.Move => $"{Seconds,6:0.00}s move {X} {Y}",
        StepKind.Wheel => $"{Seconds,6:0.00}s wheel {X}",
        StepKind.CloseOffer => $"{Seconds,6:0.00}s close the revive offer at {X} {Y}",
        _ => $"{Seconds,6:0.00}s {Kind}",
    };
}
