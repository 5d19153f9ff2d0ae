namespace Marksman.Game;

/// <summary>Timing curves for the character clips.</summary>
internal static class PoseMath
{
    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased in between.</summary>
    public static float Smooth(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Like a body dropping under gravity: slow off the mark, fastest at the end.</summary>
    public static float Fall(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x;
    }

    /// <summary>A small rebound after a body lands at <paramref name="landing"/>, dying away.</summary>
    public static float Bounce(float landing, float t)
    {
        if (t <= landing) return 0f;
        float s = t - landing;
        return MathF.Sin(s * 18f) * MathF.Exp(-s * 9f);
    }

    /// <summary>A sine with a whole number of periods in a loop of <paramref name="length"/> seconds, so it joins up.</summary>
    public static float Wave(float t, float length, int cycles = 1, float phase = 0f) =>
        MathF.Sin(MathF.Tau * cycles * t / length + phase);

    public static float Degrees(float radians) => radians * 180f / MathF.PI;
}
