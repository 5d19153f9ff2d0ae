using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A sky as a material: its main colour is the top of the sky, "_HorizonColor" the horizon,
/// which the distance fog also fades into.
/// </summary>
public static class SkyMaterials
{
    public const string HorizonColor = "_HorizonColor";

    public static Material Create(string name, Color top, Color horizon)
    {
        var sky = new Material(name, top) { Lit = false };
        sky.SetColor(HorizonColor, horizon);
        return sky;
    }

    public static void Apply(Material sky)
    {
        RenderSettings.SkyTop = sky.Color;
        var horizon = sky.HasColor(HorizonColor) ? sky.GetColor(HorizonColor) : sky.Color;
        RenderSettings.SkyHorizon = horizon;
        RenderSettings.FogColor = horizon;
    }
}
