namespace Marksman.Game;

/// <summary>A critically damped step of an angle towards a target, the shorter way round, without overshoot in one step.</summary>
public static class DampedAngle
{
    /// <summary>
    /// Moves <paramref name="current"/> (degrees) towards <paramref name="target"/> so that most of the way is
    /// covered in about <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries the motion
    /// from step to step.
    /// </summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        target = current + Delta(current, target);
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        // Never past the target: the step may land on it, not beyond.
        if ((target - current > 0f) == (next > target))
        {
            next = target;
            velocity = 0f;
        }
        return next;
    }

    /// <summary>The signed shortest turn from one angle to another, in -180 to 180 degrees.</summary>
    public static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
