namespace Marksman.Engine;

/// <summary>
/// One graphics preset. <paramref name="DrawDistance"/> multiplies every camera's far clip (fog closes in with it),
/// <paramref name="ParticleScale"/> multiplies particle emission, <paramref name="PointLights"/> is how many
/// point lights near the camera light the scene, <paramref name="AntialiasingSamples"/> is 0 or the MSAA sample count.
/// </summary>
public readonly record struct QualityLevel(string Name, float DrawDistance, float ParticleScale, int PointLights, int AntialiasingSamples);
