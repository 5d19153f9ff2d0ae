namespace Marksman.Engine;

/// <summary>
/// Scene-wide look: hemispheric ambient light (sky above, equator at the horizon, ground below),
/// the sky and distance fog.
/// </summary>
public static class RenderSettings
{
    /// <summary>Colour property of a sky material holding its horizon colour; its main colour is the top of the sky.</summary>
    public const string HorizonColor = "_HorizonColor";

    public static Color AmbientSky = new(0.55f, 0.65f, 0.8f);
    public static Color AmbientEquator = new(0.45f, 0.45f, 0.45f);
    public static Color AmbientGround = new(0.25f, 0.22f, 0.2f);
    public static Color SkyTop = new(0.35f, 0.55f, 0.85f);
    public static Color SkyHorizon = new(0.78f, 0.85f, 0.92f);
    /// <summary>The sky of the level (a day or a night sky); when null the sky is <see cref="SkyTop"/> to <see cref="SkyHorizon"/>.</summary>
    public static Material? Skybox;
    public static bool Fog = true;
    public static Color FogColor = new(0.75f, 0.8f, 0.86f);
    public static float FogStart = 60f;
    public static float FogEnd = 400f;

    /// <summary>A sky material fading from <paramref name="top"/> overhead to <paramref name="horizon"/>.</summary>
    public static Material SkyMaterial(string name, Color top, Color horizon)
    {
        var sky = new Material(name, top) { Lit = false };
        sky.SetColor(HorizonColor, horizon);
        return sky;
    }

    /// <summary>The top colour of the sky drawn now.</summary>
    public static Color CurrentSkyTop => Skybox?.Color ?? SkyTop;

    /// <summary>The horizon colour of the sky drawn now; a sky material without one is one flat colour.</summary>
    public static Color CurrentSkyHorizon =>
        Skybox == null ? SkyHorizon : Skybox.HasColor(HorizonColor) ? Skybox.GetColor(HorizonColor) : Skybox.Color;

    internal static void Reset()
    {
        AmbientSky = new(0.55f, 0.65f, 0.8f);
        AmbientEquator = new(0.45f, 0.45f, 0.45f);
        AmbientGround = new(0.25f, 0.22f, 0.2f);
        SkyTop = new(0.35f, 0.55f, 0.85f);
        SkyHorizon = new(0.78f, 0.85f, 0.92f);
        Skybox = null;
        Fog = true;
        FogColor = new(0.75f, 0.8f, 0.86f);
        FogStart = 60f;
        FogEnd = 400f;
    }
}
