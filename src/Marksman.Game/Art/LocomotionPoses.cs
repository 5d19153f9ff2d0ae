using static Marksman.Game.HumanoidPose;

namespace Marksman.Game;

/// <summary>Walk and run cycles on the spot: the path follower moves the character, the clip only moves the limbs.</summary>
internal static class LocomotionPoses
{
    /// <summary>One cycle of a gait at time <paramref name="t"/>; with <paramref name="carrying"/> the right arm hangs stiff with a load.</summary>
    public static void Stride(HumanoidPose p, float t, in Gait g, bool carrying = false)
    {
        float phase = MathF.Tau * t / g.Period;
        Leg(p, UpperLegL, phase, g);
        Leg(p, UpperLegR, phase + MathF.PI, g);

        float s = MathF.Sin(phase);
        float doubled = MathF.Cos(2f * phase);
        // Walking: lowest when the feet are apart. Running: lowest mid-stance, highest in flight.
        float bob = g.Flight ? -g.Bob * 0.5f * (1f + doubled) : -g.Bob * 0.5f * (1f - doubled);
        p.Shift(0f, bob - g.Crouch);
        p.Turn(Hips, 0f, g.Twist * s, g.HipSway * s);
        p.Turn(Spine, g.Lean * 0.6f, -g.Twist * 0.8f * s, -g.HipSway * s);
        p.Turn(Chest, g.Lean * 0.4f, -g.Twist * 0.8f * s);
        p.Turn(Head, -g.Lean * 0.8f, 0f);

        Arm(p, UpperArmL, LowerArmL, g.ArmSwing * s, g, outward: -1f);
        if (carrying)
        {
            p.Turn(UpperArmR, -g.ArmSwing * 0.15f * s, 0f, 9f);
            p.Turn(LowerArmR, -4f);
            p.Turn(Spine, 0f, 0f, 3f);
        }
        else
        {
            Arm(p, UpperArmR, LowerArmR, -g.ArmSwing * s, g, outward: 1f);
        }
    }

    static void Leg(HumanoidPose p, int upper, float phase, in Gait g)
    {
        // The thigh is furthest forward at phase pi/2 (heel strike) and furthest back at 3pi/2 (toe off).
        float thigh = -g.LegSwing * MathF.Sin(phase) - g.LegReach;
        // The knee folds while the foot swings forward (cos > 0), most just after toe off.
        float lift = MathF.Max(0f, MathF.Cos(phase + 0.5f));
        float knee = g.KneeStance + g.KneeLift * lift * lift;
        p.Turn(upper, thigh);
        p.Turn(upper + 1, knee);
        // Keep the sole near level; the toe drops a little as the foot leaves the ground.
        p.Turn(upper + 2, -(thigh + knee) * 0.85f + 10f * lift);
    }

    static void Arm(HumanoidPose p, int upper, int lower, float swing, in Gait g, float outward)
    {
        p.Turn(upper, swing, 0f, outward * 6f);
        float forward = MathF.Max(0f, -swing / MathF.Max(1f, g.ArmSwing));
        p.Turn(lower, -(g.Elbow + g.ElbowSwing * forward));
    }
}
