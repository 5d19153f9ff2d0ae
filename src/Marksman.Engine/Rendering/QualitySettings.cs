namespace Marksman.Engine;

/// <summary>
/// The graphics presets, 0 the lowest; the settings screen picks one. Draw distance and fog, particle counts
/// and point lights follow the level from the next frame; only the top level smooths edges (4x MSAA).
/// </summary>
public static class QualitySettings
{
    public const int DefaultLevel = 4;

    static readonly QualityLevel[] levels =
    [
        new("Lowest", DrawDistance: 0.4f, ParticleScale: 0.25f, PointLights: 0, AntialiasingSamples: 0),
        new("Low", DrawDistance: 0.55f, ParticleScale: 0.5f, PointLights: 0, AntialiasingSamples: 0),
        new("Medium", DrawDistance: 0.7f, ParticleScale: 0.75f, PointLights: 2, AntialiasingSamples: 0),
        new("High", DrawDistance: 0.85f, ParticleScale: 1f, PointLights: 4, AntialiasingSamples: 0),
        new("Very High", DrawDistance: 1f, ParticleScale: 1f, PointLights: 8, AntialiasingSamples: 0),
        new("Ultra", DrawDistance: 1f, ParticleScale: 1f, PointLights: 8, AntialiasingSamples: 4),
    ];

    static readonly string[] names = Array.ConvertAll(levels, l => l.Name);

    public static int Level { get; private set; } = DefaultLevel;
    public static int LevelCount => levels.Length;
    public static IReadOnlyList<string> Names => names;
    public static QualityLevel Current => levels[Level];

    /// <summary>Levels outside 0..5 are clamped into it.</summary>
    public static void SetLevel(int level) => Level = Math.Clamp(level, 0, levels.Length - 1);

    public static QualityLevel Get(int level) => levels[Math.Clamp(level, 0, levels.Length - 1)];
}
