using static Marksman.Game.HumanoidPose;
using static Marksman.Game.PoseMath;

namespace Marksman.Game;

/// <summary>Behind the wheel: the character's origin is on the car's floor under the seat.</summary>
internal static class VehiclePoses
{
    public const float DrivingLength = 4f;
    public const float DrivingDeathLength = 1.2f;
    public const float ExitLength = 2f;
    /// <summary>How far the seated hips sit below standing ones.</summary>
    public const float SeatDrop = 0.43f;

    /// <summary>Seated, hands on the wheel, steering a little and watching the road.</summary>
    public static void Driving(HumanoidPose p, float t)
    {
        float steer = Wave(t, DrivingLength);
        Seated(p);
        p.Turn(Head, 2f * Wave(t, DrivingLength, 2), 12f * Wave(t, DrivingLength, 1, 1.3f));
        p.Turn(UpperArmL, -48f + 5f * steer, 12f, -6f);
        p.Turn(UpperArmR, -48f - 5f * steer, -12f, 6f);
        p.TurnMirrored(LowerArmL, LowerArmR, -42f);
        p.TurnMirrored(HandL, HandR, 15f);
    }

    /// <summary>Jerks back in the seat, then slumps over the wheel.</summary>
    public static void DrivingDeath(HumanoidPose p, float t)
    {
        float jolt = Smooth(0f, 0.12f, t) * (1f - Smooth(0.15f, 0.5f, t));
        float slump = Fall(0.2f, 0.9f, t);
        Seated(p);
        p.Turn(Spine, -12f * jolt + 30f * slump);
        p.Turn(Chest, 15f * slump);
        p.Turn(Neck, 15f * slump);
        p.Turn(Head, -25f * jolt + 30f * slump, 0f, 20f * slump);
        p.Turn(UpperArmL, -48f * (1f - slump) - 15f * slump, 12f, -6f);
        p.Turn(UpperArmR, -48f * (1f - slump) - 25f * slump, -12f, 6f);
        p.TurnMirrored(LowerArmL, LowerArmR, -42f + 20f * slump);
    }

    /// <summary>Turns towards the driver's door on the left, stands up out of the seat and faces forward again.</summary>
    public static void ExitCar(HumanoidPose p, float t)
    {
        float swivel = Smooth(0f, 0.5f, t) * (1f - Smooth(1.3f, 1.9f, t));
        float rise = Smooth(0.45f, 1.3f, t);
        float weight = p.Weight;
        p.Weight = weight * (1f - rise);
        Seated(p);
        p.TurnMirrored(UpperArmL, UpperArmR, -30f, 0f, 10f);
        p.Weight = weight * rise;
        StandingPoses.Idle(p, 0f, look: 0f);
        p.Weight = weight;
        p.Turn(Hips, 0f, -70f * swivel);
        p.Turn(Head, 0f, -15f * swivel);
        // Pushing up off the seat, the body leans forward over the feet.
        float push = Smooth(0.4f, 0.8f, t) * (1f - Smooth(0.9f, 1.4f, t));
        p.Turn(Spine, 25f * push);
        p.TurnMirrored(UpperArmL, UpperArmR, -20f * push);
    }

    static void Seated(HumanoidPose p)
    {
        p.Shift(0f, -SeatDrop);
        p.TurnMirrored(UpperLegL, UpperLegR, -84f, 0f, 4f);
        p.TurnMirrored(LowerLegL, LowerLegR, 78f);
        p.TurnMirrored(FootL, FootR, 4f);
        p.Turn(Spine, -8f);
        p.Turn(Chest, 2f);
        p.Turn(Head, 6f);
    }
}
