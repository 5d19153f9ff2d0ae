namespace Marksman.Game;

/// <summary>White noise from a seeded xorshift, so every build of a clip is the same.</summary>
public struct NoiseGenerator
{
    uint state;

    public NoiseGenerator(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in -1 to 1.</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>The next value, uniform in 0 to 1.</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
