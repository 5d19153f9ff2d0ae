/*
 * Registers a day and a night scene for every District value and builds each one when its
 * registered callback runs. Build writes the global RenderSettings first, lets Districts.Build add
 * the street, then adds one light and the main camera. Names and RegisterAll both take their
 * strings from NameOf, so the listed names match the registered ones.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>
/// Each district as its chapter's levels show it, by day ("docks") and by night ("docks-night"): the game's sky and
/// lights, seen through the world camera from the player's block down the main street.
/// </summary>
internal static class DistrictViews
{
    static readonly District[] districts = Enum.GetValues<District>();

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below districts; above it, the
    /// array would still be null and SelectMany would throw.
    /// </summary>
    public static readonly string[] Names = [.. districts.SelectMany(d => new[] { NameOf(d, true), NameOf(d, false) })];

    public static void RegisterAll()
    {
        foreach (var district in districts)
        {
            Scenes.Register(NameOf(district, true), _ => Build(district, true));
            Scenes.Register(NameOf(district, false), _ => Build(district, false));
        }
    }

    static string NameOf(District district, bool isDay) => district.ToString().ToLowerInvariant() + (isDay ? "" : "-night");

    static void Build(District district, bool isDay)
    {
        var light = isDay ? GamePlayScene.DayLight : GamePlayScene.NightLight;
        RenderSettings.AmbientSky = light.skyColor;
        RenderSettings.AmbientEquator = light.EquatorColor;
        RenderSettings.AmbientGround = light.groundColor;
        // A light without a sky box leaves the current sky material as it is.
        if (light.skyBox is { } sky) SkyMaterials.Apply(sky);
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 320f;
        Districts.Build(district, isDay);

        var sun = new SceneObject(isDay ? "Sun" : "Moon");
        sun.Transform.EulerAngles = isDay ? new Vector3(50f, -30f, 0f) : new Vector3(35f, 140f, 0f);
        sun.AddComponent(isDay
            ? new Light { Color = Color.FromHex("#FFF4E0"), Intensity = 1.1f }
            : new Light { Color = Color.FromHex("#8FA3C8"), Intensity = 0.3f });

        DistrictSpots.TryGet(district, "player tower", out var spot);
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // The eye sits 1.6 above the spot's position and, with a positive pitch of 12 degrees,
        // looks slightly down.
        eye.Transform.Position = spot.Position + new Vector3(0f, 1.6f, 0f);
        eye.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        eye.AddComponent(new Camera { FieldOfView = PlayerRigBuilder.WorldFieldOfView, NearClip = 0.3f, FarClip = 600f });
    }
}
