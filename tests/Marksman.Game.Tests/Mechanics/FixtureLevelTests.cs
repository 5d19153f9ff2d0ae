/*
 * Opens level-12.json as level 12 in the real scene and checks the two ends a car can bring:
 * reaching the end of its road fails the level, a burst tire wins it. Both tests start from
 * PlayCarFixture, which returns the manager once START is pressed. The tire is hit by calling
 * HitTire directly, so the result does not depend on aim or line of sight.
 */
using System.Runtime.CompilerServices;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The mechanics as a level file builds them, in the real gameplay scene.</summary>
[Collection("Statics")]
public class FixtureLevelTests : GameTest
{
    public FixtureLevelTests() => GameScenes.RegisterAll();

    static string Fixture(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    GamePlayManager PlayCarFixture()
    {
        // Set before the scene opens, so that the level is built from this file.
        LevelLoader.DesignerFile = Fixture("level-12.json");
        var manager = RealLevel.Open(host, 12);
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
        RealLevel.PressStart(manager);
        return manager;
    }

    [Fact]
    public void The_car_of_a_level_file_drives_its_road_and_fails_the_level_at_its_end_with_the_car_hint()
    {
        var manager = PlayCarFixture();
        var car = manager._currentLevelScript!.SceneObject.Transform.Find("car")!;
        host.RunSeconds(2f);
        Assert.InRange(car.Position.Z, 55f, 65f);

        host.RunSeconds(7f);
        Assert.True(manager._levelFailScript.SceneObject.ActiveSelf);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.CRIMINAL_CAR_ESCAPED), manager._levelFailScript.txt_failHint.Text);
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_shot_tire_of_a_level_file_car_stops_and_crashes_it_and_wins_the_level()
    {
        var manager = PlayCarFixture();
        var car = manager._currentLevelScript!.SceneObject.Transform.Find("car")!.SceneObject;
        host.RunSeconds(1f);

        car.GetComponentInChildren<BurstTire>()!.HitTire();
        // Read straight after the hit while the car was driving; the exact comparison 3.1 s later
        // proves that it stops on the spot.
        var stopped = car.Transform.Position;
        host.RunSeconds(3.1f);

        Assert.Equal(stopped, car.Transform.Position);
        // Either sign of a crash will do: the clip may still be running, or it has ended and left
        // the body turned.
        Assert.True(car.GetComponent<AnimationPlayer>()!.IsPlaying(VehicleClips.Crash) || car.Transform.Find(VehicleClips.BodyJoint)!.LocalEulerAngles.Y > 20f);
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.False(manager._levelFailScript.SceneObject.ActiveSelf);
    }
}
