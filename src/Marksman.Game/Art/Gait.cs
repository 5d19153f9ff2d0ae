namespace Marksman.Game;

/// <summary>
/// The numbers of one walking or running style. Angles in degrees, distances in metres;
/// a cycle is two steps, and <see cref="Speed"/> is the ground speed its stride length fits.
/// </summary>
internal readonly record struct Gait
{
    public float Period { get; init; }
    public float Speed { get; init; }
    public float LegSwing { get; init; }
    /// <summary>Thighs swing about a point this far forward of straight down.</summary>
    public float LegReach { get; init; }
    public float KneeStance { get; init; }
    public float KneeLift { get; init; }
    public float ArmSwing { get; init; }
    public float Elbow { get; init; }
    public float ElbowSwing { get; init; }
    public float Bob { get; init; }
    /// <summary>Running: both feet leave the ground, so the hips are highest mid-stride.</summary>
    public bool Flight { get; init; }
    public float Crouch { get; init; }
    public float Lean { get; init; }
    public float Twist { get; init; }
    public float HipSway { get; init; }

    public static Gait Walk { get; } = new()
    {
        Period = 1.0f, Speed = 1.4f, LegSwing = 22f, KneeStance = 6f, KneeLift = 38f, ArmSwing = 18f, Elbow = 12f, ElbowSwing = 10f,
        Bob = 0.035f, Lean = 3f, Twist = 6f, HipSway = 2f,
    };

    public static Gait GirlWalk { get; } = Walk with { ArmSwing = 13f, Elbow = 16f, Twist = 4f, HipSway = 5f, LegSwing = 20f, Period = 0.95f, Speed = 1.3f };

    public static Gait SuitcaseWalk { get; } = Walk with { Period = 1.05f, Speed = 1.3f, ArmSwing = 15f, Lean = 2f };

    public static Gait Run { get; } = new()
    {
        Period = 0.7f, Speed = 4f, LegSwing = 38f, LegReach = 10f, KneeStance = 22f, KneeLift = 88f, ArmSwing = 40f, Elbow = 80f, ElbowSwing = 12f,
        Bob = 0.06f, Flight = true, Crouch = 0.05f, Lean = 12f, Twist = 8f, HipSway = 2f,
    };

    public static Gait Jog { get; } = Run with { Period = 0.75f, Speed = 3f, LegSwing = 30f, KneeLift = 75f, ArmSwing = 30f, Lean = 8f, Bob = 0.05f, HipSway = 4f };

    public static Gait Sprint { get; } = Run with { Period = 0.6f, Speed = 5f, LegSwing = 44f, LegReach = 14f, KneeLift = 100f, ArmSwing = 50f, Lean = 16f };

    public static Gait SuitcaseRun { get; } = Run with { Period = 0.72f, Speed = 3.6f, LegSwing = 34f, Lean = 10f };
}
