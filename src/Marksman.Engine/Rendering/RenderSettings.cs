namespace Marksman.Engine;

/// <summary>
/// Scene-wide look: hemispheric ambient light (sky above, equator at the horizon, ground below),
/// the sky gradient and distance fog.
/// </summary>
public static class RenderSettings
{
    public static Color AmbientSky = new(0.55f, 0.65f, 0.8f);
    public static Color AmbientEquator = new(0.45f, 0.45f, 0.45f);
    public static Color AmbientGround = new(0.25f, 0.22f, 0.2f);
    public static Color SkyTop = new(0.35f, 0.55f, 0.85f);
    public static Color SkyHorizon = new(0.78f, 0.85f, 0.92f);
    public static bool Fog = true;
    public static Color FogColor = new(0.75f, 0.8f, 0.86f);
    public static float FogStart = 60f;
    public static float FogEnd = 400f;

    internal static void Reset()
    {
        AmbientSky = new(0.55f, 0.65f, 0.8f);
        AmbientEquator = new(0.45f, 0.45f, 0.45f);
        AmbientGround = new(0.25f, 0.22f, 0.2f);
        SkyTop = new(0.35f, 0.55f, 0.85f);
        SkyHorizon = new(0.78f, 0.85f, 0.92f);
        Fog = true;
        FogColor = new(0.75f, 0.8f, 0.86f);
        FogStart = 60f;
        FogEnd = 400f;
    }
}
