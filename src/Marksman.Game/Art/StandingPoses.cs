using static Marksman.Game.HumanoidPose;
using static Marksman.Game.PoseMath;

namespace Marksman.Game;

/// <summary>Poses on the spot: idling, texting, startled, aiming, handing over, and the hostage.</summary>
internal static class StandingPoses
{
    public const float IdleLength = 6f;

    /// <summary>Breathing and a slow shift of weight from foot to foot; loops every <see cref="IdleLength"/> seconds.</summary>
    public static void Idle(HumanoidPose p, float t, float look = 1f)
    {
        float breath = Wave(t, IdleLength, 2);
        float weight = Wave(t, IdleLength);
        WeightShift(p, 0.028f * weight, 2.5f * weight);
        p.Turn(Chest, -1.5f * breath);
        p.Turn(Head, 3f * Wave(t, IdleLength, 1, 2f) * look, 12f * Wave(t, IdleLength, 1, 1f) * look);
        p.TurnMirrored(UpperArmL, UpperArmR, 2f * breath, 0f, 5f + 1.5f * breath);
        p.TurnMirrored(LowerArmL, LowerArmR, -10f);
        // The free leg relaxes at the knee.
        p.Turn(LowerLegL, 5f * MathF.Max(0f, weight));
        p.Turn(LowerLegR, 5f * MathF.Max(0f, -weight));
    }

    /// <summary>Hips moved sideways and dropped on one side while the feet stay where they are.</summary>
    public static void WeightShift(HumanoidPose p, float sideways, float hipRoll)
    {
        p.Shift(sideways, -MathF.Abs(sideways) * 0.3f);
        p.Turn(Hips, 0f, 0f, hipRoll);
        float legLean = -Degrees(MathF.Atan2(sideways, 0.9f));
        p.Turn(UpperLegL, 0f, 0f, -hipRoll - legLean);
        p.Turn(UpperLegR, 0f, 0f, -hipRoll - legLean);
        p.Turn(FootL, 0f, 0f, legLean);
        p.Turn(FootR, 0f, 0f, legLean);
        p.Turn(Spine, 0f, 0f, -hipRoll * 1.4f);
    }

    /// <summary>Head down over a phone held in both hands, thumb tapping.</summary>
    public static void Texting(HumanoidPose p, float t)
    {
        Idle(p, t, look: 0.15f);
        float tap = Wave(t, IdleLength, 15);
        p.Turn(Neck, 12f);
        p.Turn(Head, 24f);
        p.Turn(UpperArmR, -18f, -8f, -4f);
        p.Turn(LowerArmR, -115f, -40f);
        p.Turn(HandR, 4f * tap, 90f);
        p.Turn(UpperArmL, -16f, 8f, 4f);
        p.Turn(LowerArmL, -108f, 45f);
        p.Turn(HandL, 0f, -80f);
    }

    public const float AlertLength = 3f;

    /// <summary>Crouched a little, hands half raised, looking left and right for the shooter.</summary>
    public static void Alert(HumanoidPose p, float t)
    {
        float scan = Wave(t, AlertLength);
        float twitch = Wave(t, AlertLength, 4);
        p.Shift(0f, -0.05f);
        p.TurnMirrored(UpperLegL, UpperLegR, -14f, 0f, 5f);
        p.TurnMirrored(LowerLegL, LowerLegR, 26f);
        p.TurnMirrored(FootL, FootR, -12f);
        p.Turn(Spine, 4f, 14f * scan);
        p.Turn(Chest, -6f, 10f * scan);
        p.Turn(Neck, 0f, 15f * scan);
        p.Turn(Head, -4f + 2f * twitch, 35f * scan);
        p.TurnMirrored(UpperArmL, UpperArmR, -30f + 3f * twitch, 12f, 18f);
        p.TurnMirrored(LowerArmL, LowerArmR, -70f);
    }

    public const float ShootLength = 1f;

    /// <summary>Feet apart, pistol held out in the right hand with the left supporting it; kicks once per loop.</summary>
    public static void Shoot(HumanoidPose p, float t)
    {
        float kick = MathF.Exp(-t * 14f);
        float sway = Wave(t, ShootLength);
        p.Shift(0f, -0.03f);
        p.TurnMirrored(UpperLegL, UpperLegR, -4f, 0f, 7f);
        p.TurnMirrored(LowerLegL, LowerLegR, 10f);
        p.TurnMirrored(FootL, FootR, -6f, 0f, -7f);
        p.Turn(Spine, -2f - 2f * kick, 8f);
        p.Turn(Chest, 0f, 4f);
        p.Turn(Head, 4f, -12f);
        p.Turn(UpperArmR, -86f - 12f * kick + 0.8f * sway, -10f);
        p.Turn(LowerArmR, -4f - 8f * kick);
        p.Turn(HandR, 90f, 0f, 0f);
        p.Turn(UpperArmL, -78f - 8f * kick, 34f);
        p.Turn(LowerArmL, -30f);
        p.Turn(HandL, 40f, 0f, 30f);
    }

    public const float ExchangeLength = 2.2f;

    /// <summary>Reaches out at chest height with one hand, holds, and comes back to standing.</summary>
    public static void Exchange(HumanoidPose p, float t, bool left)
    {
        Idle(p, t, look: 0.3f);
        float reach = Smooth(0f, 0.6f, t) * (1f - Smooth(1.4f, 2.0f, t));
        int upper = left ? UpperArmL : UpperArmR;
        float side = left ? -1f : 1f;
        p.Turn(upper, -62f * reach, -side * 8f * reach, side * 4f * reach);
        p.Turn(upper + 1, -22f * reach);
        // The wrist takes back the arm's lift, so a case held out still hangs from its handle.
        p.Turn(upper + 2, 80f * reach);
        p.Turn(Spine, 7f * reach, side * 6f * reach);
        p.Turn(Head, 10f * reach);
    }

    /// <summary>Standing with a loaded right arm: it hangs straight and a little out, the body leans away.</summary>
    public static void SuitcaseIdle(HumanoidPose p, float t)
    {
        Idle(p, t, look: 0.7f);
        p.Turn(UpperArmR, 0f, 0f, 5f);
        p.Turn(LowerArmR, 8f);
        p.Turn(Spine, 0f, 0f, 3f);
    }

    public const float HostageLength = 2f;
    const float KneelDrop = 0.42f;

    /// <summary>On both knees with the hands up, trembling.</summary>
    public static void HostageKneel(HumanoidPose p, float t)
    {
        float shake = Wave(t, HostageLength, 12);
        float breath = Wave(t, HostageLength, 2);
        p.Shift(0f, -KneelDrop);
        p.TurnMirrored(UpperLegL, UpperLegR, -2f, 0f, 5f);
        p.TurnMirrored(LowerLegL, LowerLegR, 90f);
        p.TurnMirrored(FootL, FootR, 60f);
        p.Turn(Spine, 8f + breath);
        p.Turn(Chest, 2f);
        p.Turn(Head, 16f + 1.5f * shake, 6f * Wave(t, HostageLength));
        p.TurnMirrored(UpperArmL, UpperArmR, -150f + 2f * shake, 0f, 28f);
        p.TurnMirrored(LowerArmL, LowerArmR, -55f);
        p.TurnMirrored(HandL, HandR, -10f);
    }

    public const float HostageActionLength = 2.4f;

    /// <summary>The freed hostage gets up off the knees and looks about, ending on its feet.</summary>
    public static void HostageAction(HumanoidPose p, float t)
    {
        float rise = Smooth(0.15f, 1.3f, t);
        float weight = p.Weight;
        p.Weight = weight * (1f - rise);
        HostageKneel(p, 0f);
        p.Weight = weight * rise;
        Alert(p, (t - 1.3f) * 0.5f);
        p.Weight = weight;
    }
}
