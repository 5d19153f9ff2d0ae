using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Characters;

/// <summary>At night everyone in a level carries his own light on the player's side; by day nobody does.</summary>
[Collection("Statics")]
public class NightFigureLightTests : GameTest
{
    public NightFigureLightTests() => GameScenes.RegisterAll();

    [Theory]
    [InlineData(3, true)]    // the red-haired gangster among passers-by
    [InlineData(8, true)]    // the sniper on a far roof
    [InlineData(11, true)]   // armed guards
    [InlineData(17, true)]   // thugs in black among passers-by
    [InlineData(0, false)]
    [InlineData(6, false)]
    public void Everyone_is_lit_at_night_alike_and_nobody_by_day(int level, bool night)
    {
        var manager = RealLevel.Open(host, level);
        RealLevel.PressStart(manager);
        host.RunSeconds(3f);
        var eye = manager.playerWeapons.currentWeaponBehavior.mainCamTransform.Position;

        foreach (var person in manager._currentLevelScript!._characters)
        {
            var lights = person.GetComponentsInChildren<NightFigureLight>();
            if (!night)
            {
                Assert.Empty(lights);
                continue;
            }
            var light = Assert.Single(lights).light;
            Assert.True(light.IsActiveAndEnabled, person.Name);
            Assert.False(light.LightsScenery, $"{person.Name}'s light leaves the street behind him as it is");
            // Set by the clothes he wears once dressed: darker clothes, more light.
            Assert.Equal(NightFigureLight.IntensityFor(person), light.Intensity, 3);
            Assert.InRange(light.Intensity, NightFigureLight.Intensity, 2f * NightFigureLight.Intensity);
            // Where he walks to, it stays by his chest, between him and the player.
            var chest = person.Transform.FindDeep(HumanoidJoints.Chest)!.Position;
            var at = light.Transform.Position;
            Assert.InRange(Vector3.Distance(at, chest), 0.5f, light.Range / 2f);
            Assert.True(Vector3.Distance(at, eye) < Vector3.Distance(chest, eye), $"{person.Name}'s light is on the player's side");
        }
    }
}
