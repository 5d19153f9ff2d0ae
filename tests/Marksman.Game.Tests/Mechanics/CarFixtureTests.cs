/*
 * Plays three car fixtures in the real scene, one for each outcome of a shot tire: accident, gang
 * and escape. The shooting tests go through ShootATire, which waits until the car stands at the
 * lights, and then time what follows from the shot. Escape tests continue through DriverRunsForIt,
 * which hands back the driver already running. Delays are checked in pairs, one assertion shortly
 * before the expected moment and one shortly after, so a changed delay in a fixture or in the game
 * breaks the pair.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>
/// A criminal's car from a level file: it drives its road with its wheels turning, stands 4 s at the
/// lights 20 m on, and fails the level at the road's end, unless a shot at a tire crashes it first:
/// then the accident wins, a gang gets out, or the driver runs for it.
/// </summary>
[Collection("Statics")]
public class CarFixtureTests : GameTest
{
    public CarFixtureTests() => GameScenes.RegisterAll();

    static string CarHint => Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.CRIMINAL_CAR_ESCAPED);

    [Fact]
    public void The_car_drives_its_road_with_turning_wheels_and_fails_the_level_at_its_end_with_the_car_hint()
    {
        var play = FixtureLevel.Play(host, "car-accident.json");
        var car = play.Find("car").Transform;
        var wheel = car.Find("Wheel front left")!;
        var before = wheel.LocalRotation;
        host.RunSeconds(1f);
        // The lights are at Z 60, 20 m on, so the car starts at 40; at about 10 m/s it is near 50
        // after 1 s and reaches the lights after 2 s.
        Assert.InRange(car.Position.Z, 49f, 51f);
        Assert.NotEqual(before, wheel.LocalRotation);

        // At the lights the car and its wheels stand.
        host.RunSeconds(2f);
        // Sampled 3 s into play and compared at 4 s; both moments must lie inside the stop, which
        // lasts from about 2 s to 6 s.
        var waiting = wheel.LocalRotation;
        host.RunSeconds(1f);
        Assert.Equal(60f, car.Position.Z, 0.01f);
        Assert.Equal(waiting, wheel.LocalRotation);

        // 1 + 2 + 1 + 7 = 11 s into play the car is still on its road; by 12.5 s it has reached
        // the end.
        host.RunSeconds(7f);
        Assert.False(play.Failed);
        host.RunSeconds(1.5f);
        Assert.True(play.Failed);
        Assert.Equal(CarHint, play.FailHint);
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("car-accident.json")]
    [InlineData("car-escape.json")]
    public void The_driver_sits_with_his_head_under_the_roof(string fixture)
    {
        var play = FixtureLevel.Play(host, fixture);
        host.RunSeconds(0.5f);
        var cabin = play.Find("car").Transform.FindDeep("Cabin")!;
        // Centre plus half the height gives the roof only while the cabin mesh is one unit high,
        // centred on its origin, and no parent scales it.
        float roof = cabin.Position.Y + cabin.LocalScale.Y / 2f;
        var head = play.Find("car driver").Transform.FindDeep(HumanoidJoints.Head)!;
        // The head joint is the skull's base; the skull and hair reach 0.23 m above it.
        Assert.True(head.Position.Y + 0.23f < roof, $"head at {head.Position.Y:0.00}, roof at {roof:0.00}");
    }

    // The car stands at the lights: a shot at the nearest tire the body does not hide.
    SceneObject ShootATire(FixtureLevel play)
    {
        var car = play.Find("car");
        // 2.5 s falls inside the stop at the lights, so the car does not move between aiming and
        // firing.
        host.RunSeconds(2.5f);
        // Aim returns null for a clear shot and otherwise the reason it is blocked. The tires are
        // tried from the nearest outwards, and First throws if none of them is clear.
        var tire = car.GetComponentsInChildren<BurstTire>()
            .OrderBy(t => Vector3.Distance(t.Transform.Position, play.Eye))
            .First(t => play.Shooter.Aim(car, t.GetComponent<BoxCollider>()!) == null);
        play.Shoot(car, tire.GetComponent<BoxCollider>()!);
        return car;
    }

    /// <summary>
    /// The caller must read stoppedAt right after the shot: the comparison is exact, so a car that
    /// rolled on during the crash fails here.
    /// </summary>
    static void AssertCrashed(SceneObject car, Vector3 stoppedAt)
    {
        Assert.Equal(stoppedAt, car.Transform.Position);
        Assert.True(car.Transform.Find(VehicleClips.BodyJoint)!.LocalEulerAngles.Y > 20f, "the body skids round");
        Assert.All(car.GetComponent<SimpleVehicle>()!.wheelsArray, w => Assert.False(w.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void A_shot_tire_of_an_accident_car_crashes_it_where_it_stands_and_wins_the_level_3_s_later()
    {
        var play = FixtureLevel.Play(host, "car-accident.json");
        var car = ShootATire(play);
        var stoppedAt = car.Transform.Position;
        // 2.8 s and then 3.2 s after the shot, either side of the 3 s delay.
        host.RunSeconds(2.8f);
        Assert.False(play.Won);
        host.RunSeconds(0.4f);

        AssertCrashed(car, stoppedAt);
        Assert.True(play.Won);
        // Runs well past the 12.5 s by which an unharmed car has failed this same level, which
        // shows that the crash also cancels the escape.
        host.RunSeconds(10f);
        Assert.False(play.Failed);
    }

    [Fact]
    public void A_shot_tire_of_a_gang_car_lets_the_armed_gang_out_2_s_later_and_the_gang_shot_wins_the_level()
    {
        var play = FixtureLevel.Play(host, "car-gang.json");
        var car = ShootATire(play);
        var stoppedAt = car.Transform.Position;
        var gangster = play.Find("gangster with a rifle");
        // 1.8 s and then 2.2 s after the shot, either side of the gang's 2 s delay.
        host.RunSeconds(1.8f);
        Assert.False(gangster.ActiveInHierarchy);
        host.RunSeconds(0.4f);
        Assert.True(gangster.ActiveInHierarchy);
        Assert.False(play.Find("car driver").ActiveSelf);
        // Now 5.2 s after the shot, beyond the 3 s at which an accident car would have won: with a
        // gang the crash alone does not win.
        host.RunSeconds(3f);
        AssertCrashed(car, stoppedAt);
        Assert.False(play.Won);

        play.Shoot(gangster, gangster.GetComponentsInChildren<Collider>().First(c => c.CompareTag(CharacterColliders.BodyTag)));
        host.RunSeconds(10f);
        Assert.True(play.Won, play.FailHint);
    }

    /// <summary>
    /// Shoots a tire and checks the driver's exit at 4.8 s and 5.2 s after the shot: until then he
    /// is parented to the seat, afterwards he stands by the door and is in the level's _characters.
    /// Returns him 7.2 s after the shot, on the move and with the level undecided, so callers count
    /// their waits from there.
    /// </summary>
    SceneObject DriverRunsForIt(FixtureLevel play)
    {
        var car = ShootATire(play);
        var driver = play.Find("car driver");
        var door = car.GetComponent<AnimationPlayer>()!;
        host.RunSeconds(4.8f);
        Assert.False(door.IsPlaying(BurstTire.DoorOpenClip));
        Assert.Equal(car.Transform.FindDeep("Driver seat")!, driver.Transform.Parent);
        host.RunSeconds(0.4f);
        Assert.True(door.IsPlaying(BurstTire.DoorOpenClip));
        Assert.True(driver.GetComponent<AnimationPlayer>()!.IsPlaying(nameof(CharacterAnimEnum.ExitCar)));
        Assert.True(Vector3.Distance(driver.Transform.Position, car.Transform.Position) > 1.5f, "he stands by the door");
        Assert.Contains(driver, play.Level._characters);
        host.RunSeconds(2f);
        Assert.True(driver.GetComponent<PathFollower>()!.IsMoving);
        Assert.False(play.Won || play.Failed);
        return driver;
    }

    [Fact]
    public void A_shot_tire_of_an_escape_car_lets_the_driver_out_5_s_later_and_his_run_to_the_end_of_his_way_fails_the_level()
    {
        var play = FixtureLevel.Play(host, "car-escape.json");
        var driver = DriverRunsForIt(play);
        // 55 m from the door to the end of his way, at 4 m/s.
        host.RunSeconds(12.5f);
        // The run takes 55 / 4 = 13.75 s and he is already under way when the helper returns, so
        // he is still short of the end after 12.5 s and past it after 15.6 s.
        Assert.False(play.Failed);
        Assert.True(driver.Transform.Position.Z > 109f, $"he runs his way, at {driver.Transform.Position}");
        host.RunSeconds(3.1f);

        Assert.True(play.Failed);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.CRIMINAL_ESCAPED), play.FailHint);
    }

    [Fact]
    public void The_escaping_driver_shot_on_his_run_wins_the_level()
    {
        var play = FixtureLevel.Play(host, "car-escape.json");
        var driver = DriverRunsForIt(play);
        play.ShootBody(driver);
        host.RunSeconds(10f);

        Assert.True(play.Won, play.FailHint);
        Assert.True(driver.GetComponent<CharacterBehaviour>()!.isDead);
    }

    [Fact]
    public void A_shot_at_the_driver_in_his_seat_meets_the_car_not_him()
    {
        var play = FixtureLevel.Play(host, "car-escape.json");
        host.RunSeconds(2.5f);
        var driver = play.Find("car driver");
        // A non-null answer means the aim is blocked. Inactive colliders are included so that
        // First still finds one if his are switched off while he sits.
        Assert.NotNull(play.Shooter.Aim(driver, driver.GetComponentsInChildren<Collider>(includeInactive: true).First()));
        // He joins _characters only on getting out, as DriverRunsForIt checks.
        Assert.DoesNotContain(driver, play.Level._characters);
    }
}
