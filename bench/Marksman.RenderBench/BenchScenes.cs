using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>The scenes the bench can draw: the game's demo street by day, the same street at night with effects, a close-up of effects, every district by day and night, and every level's start view and target through the scope.</summary>
internal static class BenchScenes
{
    public const string Street = "street";
    public const string Night = "night";
    public const string Effects = "effects";

    public static readonly string[] Names = [Street, Night, Effects, .. DistrictViews.Names, .. LevelShots.Names];

    public static void RegisterAll()
    {
        Scenes.Register(Street, DemoScene.Build);
        Scenes.Register(Night, NightStreet.Build);
        Scenes.Register(Effects, EffectsYard.Build);
        DistrictViews.RegisterAll();
        LevelShots.RegisterAll();
    }
}
