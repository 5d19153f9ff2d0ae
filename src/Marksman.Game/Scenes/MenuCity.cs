using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The city behind the front end: a district by day, or by night with its lamps lit, under a drifting camera.</summary>
public static class MenuCity
{
    /// <summary>Night from eight in the evening to six in the morning, by the player's clock.</summary>
    public static bool IsNight(DateTime localTime) => localTime.Hour >= 20 || localTime.Hour < 6;

    public static void Build(District district, bool night)
    {
        RenderSettings.Skybox = null;
        SkyMaterials.Apply(night ? SkyMaterials.Create("Night sky", Color.FromHex("#070B1A"), Color.FromHex("#1C2438"))
            : SkyMaterials.Create("Day sky", Color.FromHex("#4A78B8"), Color.FromHex("#C8D6E4")));
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 260f;
        RenderSettings.AmbientSky = Color.FromHex(night ? "#2A3550" : "#9DB7D5");
        RenderSettings.AmbientEquator = Color.FromHex(night ? "#262A36" : "#8A8A84");
        RenderSettings.AmbientGround = Color.FromHex(night ? "#14141A" : "#4A4238");

        Districts.Build(district, isDay: !night);
        var sky = new SceneObject(night ? "Moon" : "Sun");
        sky.Transform.EulerAngles = night ? new Vector3(35f, 140f, 0f) : new Vector3(50f, -30f, 0f);
        sky.AddComponent(night
            ? new Light { Color = Color.FromHex("#8FA3C8"), Intensity = 0.3f }
            : new Light { Color = Color.FromHex("#FFF4E0"), Intensity = 1.1f });

        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent(new Camera { FieldOfView = 55f, FarClip = 500f });
        eye.AddComponent(new CameraDrift { from = new Vector3(-3f, 18f, -6f), to = new Vector3(3f, 15f, 110f) });
    }
}
