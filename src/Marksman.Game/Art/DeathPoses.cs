using static Marksman.Game.HumanoidPose;
using static Marksman.Game.PoseMath;

namespace Marksman.Game;

/// <summary>
/// Deaths: the whole body, pivoted at the hips, topples over and ends lying on the ground.
/// Each holds its last pose, so a dead character stays down.
/// </summary>
internal static class DeathPoses
{
    public const float Length = 1.6f;
    public const float FlyingLength = 1.7f;
    const float StandingHipHeight = HumanoidJoints.HipHeight;
    const float LyingHipHeight = 0.13f;
    const float SideHipHeight = 0.17f;

    /// <summary>Knees give, then the body falls on its face.</summary>
    public static void StandingForward(HumanoidPose p, float t)
    {
        float buckle = Smooth(0f, 0.45f, t);
        float fall = Fall(0.25f, 1.1f, t);
        Buckle(p, buckle * (1f - fall));
        Topple(p, 88f * fall + 3f * Bounce(1.1f, t), 0f, 0.93f, LyingHipHeight);
        p.Turn(Spine, 8f * buckle);
        p.Turn(Head, -10f * fall, 70f * fall);
        ProneArms(p, buckle, fall);
    }

    /// <summary>Hit in the back of the head: thrown forward at once, arms flung out.</summary>
    public static void BackHeadshot(HumanoidPose p, float t)
    {
        float jolt = Smooth(0f, 0.12f, t) * (1f - Smooth(0.3f, 0.9f, t));
        float fall = Fall(0.05f, 0.85f, t);
        Topple(p, 90f * fall + 3f * Bounce(0.85f, t), 15f * fall, 0.95f, LyingHipHeight);
        p.Turn(Spine, 15f * jolt);
        p.Turn(Head, 35f * jolt - 15f * fall, -60f * fall);
        p.TurnMirrored(UpperArmL, UpperArmR, 20f * jolt - 70f * MathF.Sin(MathF.PI * fall), 0f, 20f * jolt + 60f * fall);
        p.TurnMirrored(LowerArmL, LowerArmR, -25f * MathF.Sin(MathF.PI * fall) + 5f * fall);
        p.TurnMirrored(UpperLegL, UpperLegR, 0f, 0f, 8f * fall);
    }

    /// <summary>Drops to the knees, then falls forward on the front.</summary>
    public static void Front(HumanoidPose p, float t)
    {
        float kneel = Smooth(0f, 0.55f, t);
        float fall = Fall(0.65f, 1.35f, t);
        // Kneeling bends the shins back under the thighs; they straighten as the body goes down.
        p.TurnMirrored(LowerLegL, LowerLegR, 85f * kneel * (1f - 0.8f * fall));
        p.TurnMirrored(FootL, FootR, 40f * kneel);
        Topple(p, 86f * fall + 3f * Bounce(1.35f, t), 0f, 0.5f, LyingHipHeight, StandingHipHeight - 0.42f * kneel);
        p.Turn(Spine, 14f * kneel * (1f - fall));
        p.Turn(Head, 20f * kneel - 25f * fall, 60f * fall);
        ProneArms(p, kneel, fall);
    }

    /// <summary>Crumples and falls over sideways; <paramref name="right"/> picks the side it lands on.</summary>
    public static void Side(HumanoidPose p, float t, bool right)
    {
        float buckle = Smooth(0f, 0.4f, t);
        float fall = Fall(0.2f, 1.05f, t);
        float side = right ? 1f : -1f;
        Buckle(p, 0.7f * buckle * (1f - fall));
        SideTopple(p, side, 88f * fall + 3f * Bounce(1.05f, t));
        p.Turn(Spine, 8f * buckle, 0f, side * 10f * fall);
        p.Turn(Head, 0f, -side * 25f * fall, side * 20f * fall);
        // The arm underneath goes up past the head, the other flops over the body.
        int under = right ? UpperArmR : UpperArmL;
        int over = right ? UpperArmL : UpperArmR;
        p.Turn(under, -150f * fall, 0f, side * 10f * fall);
        p.Turn(under + 1, -20f * fall);
        p.Turn(over, -50f * fall, 0f, -side * 30f * fall);
        p.Turn(over + 1, -30f * fall);
        p.TurnMirrored(UpperLegL, UpperLegR, -25f * fall);
        p.TurnMirrored(LowerLegL, LowerLegR, 40f * fall);
    }

    /// <summary>Falls to the left, away from the case still gripped in the right hand.</summary>
    public static void Suitcase(HumanoidPose p, float t)
    {
        float buckle = Smooth(0f, 0.4f, t);
        float fall = Fall(0.25f, 1.1f, t);
        Buckle(p, buckle * (1f - fall));
        SideTopple(p, -1f, 86f * fall + 3f * Bounce(1.1f, t));
        p.Turn(Spine, 10f * buckle, -15f * fall, -8f * fall);
        p.Turn(Head, 10f * fall, 30f * fall, -20f * fall);
        p.Turn(UpperArmR, -25f * fall, 0f, -8f * fall);
        p.Turn(UpperArmL, -100f * fall);
        p.Turn(LowerArmL, -40f * fall);
        p.TurnMirrored(UpperLegL, UpperLegR, -35f * fall);
        p.TurnMirrored(LowerLegL, LowerLegR, 55f * fall);
    }

    /// <summary>Thrown off the feet and backwards through the air, landing on the back.</summary>
    public static void FlyingBack(HumanoidPose p, float t)
    {
        float flight = Smooth(0f, 0.9f, t);
        float air = MathF.Sin(MathF.PI * Math.Clamp(t / 0.9f, 0f, 1f));
        float land = Smooth(0.8f, 1.2f, t);
        float tilt = 80f * Smooth(0f, 0.8f, t) + 8f * land + 3f * Bounce(0.9f, t);
        p.Turn(Hips, -tilt);
        float height = MathF.Max(LyingHipHeight, StandingHipHeight * MathF.Cos(tilt * MathF.PI / 180f) + 0.35f * air);
        p.Shift(0f, height - StandingHipHeight, -1.8f * flight);
        p.TurnMirrored(UpperLegL, UpperLegR, -45f * air - 10f * land, 0f, 8f);
        p.TurnMirrored(LowerLegL, LowerLegR, 50f * air + 8f * land);
        p.Turn(Spine, 10f * air - 6f * land);
        p.Turn(Head, 25f * air - 20f * land, 40f * land);
        p.TurnMirrored(UpperArmL, UpperArmR, -120f * air - 20f * land, 0f, 30f + 50f * land);
        p.TurnMirrored(LowerArmL, LowerArmR, -20f * air - 30f * land);
    }

    /// <summary>Knees go, and the body falls straight back.</summary>
    public static void FallingBack(HumanoidPose p, float t)
    {
        float buckle = Smooth(0f, 0.4f, t);
        float fall = Fall(0.2f, 1.05f, t);
        Buckle(p, 0.8f * buckle * (1f - fall));
        Topple(p, -88f * fall - 3f * Bounce(1.05f, t), 0f, 0.93f, LyingHipHeight);
        p.Turn(Spine, -6f * fall);
        p.Turn(Head, 15f * buckle - 25f * fall, -50f * fall);
        p.TurnMirrored(UpperArmL, UpperArmR, -40f * buckle * (1f - fall) - 150f * fall, 0f, 15f + 35f * fall);
        p.TurnMirrored(LowerArmL, LowerArmR, -30f * fall);
        p.Turn(UpperLegL, -12f * fall);
        p.Turn(LowerLegL, 25f * fall);
    }

    /// <summary>
    /// Arms reach out as the body goes down and end spread on the floor beside it: lying face down,
    /// a forward swing would go into the ground, so they end turned outwards only.
    /// </summary>
    static void ProneArms(HumanoidPose p, float brace, float fall)
    {
        float reach = MathF.Sin(MathF.PI * fall);
        p.TurnMirrored(UpperArmL, UpperArmR, -30f * brace * (1f - fall) - 45f * reach + 6f * fall, 10f * reach, 10f + 45f * fall);
        p.TurnMirrored(LowerArmL, LowerArmR, -35f * reach + 5f * fall);
    }

    /// <summary>Bent knees and hips, lower by the bend.</summary>
    static void Buckle(HumanoidPose p, float amount)
    {
        p.Shift(0f, -0.12f * amount);
        p.TurnMirrored(UpperLegL, UpperLegR, -35f * amount);
        p.TurnMirrored(LowerLegL, LowerLegR, 60f * amount);
        p.TurnMirrored(FootL, FootR, -25f * amount);
    }

    /// <summary>
    /// Tips the body about a pivot <paramref name="radius"/> below the hips: positive degrees forward (face down),
    /// negative backwards, from hips at <paramref name="startHeight"/>. The hips never sink below <paramref name="lyingHeight"/>.
    /// </summary>
    static void Topple(HumanoidPose p, float degrees, float twist, float radius, float lyingHeight, float startHeight = StandingHipHeight)
    {
        float a = degrees * MathF.PI / 180f;
        p.Turn(Hips, degrees, twist);
        float height = startHeight - radius + radius * MathF.Cos(a);
        p.Shift(0f, MathF.Max(lyingHeight, height) - StandingHipHeight, radius * MathF.Sin(a));
    }

    /// <summary>Tips the body over to its right (side 1) or left (side -1) about the feet.</summary>
    static void SideTopple(HumanoidPose p, float side, float degrees)
    {
        const float radius = 0.93f;
        float a = degrees * MathF.PI / 180f;
        p.Turn(Hips, 0f, 0f, -side * degrees);
        float height = StandingHipHeight - radius + radius * MathF.Cos(a);
        p.Shift(side * radius * MathF.Sin(a), MathF.Max(SideHipHeight, height) - StandingHipHeight);
    }
}
