/*
 * Assembles an enemy car in code and tries its parts in level 12. StartLevel must come first,
 * because BuildCar hangs the road, the car and the gang under the loaded level; START is pressed
 * only after the car stands there. The tests measure the wheels' turning, burst a tire under each
 * combination of its two flags, and stop the car with different objects to let out.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Gameplay;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>An enemy car's parts alone in a running level: the wheels' spin, a burst tire's outcomes with both flags set, a stop.</summary>
[Collection("Statics")]
public class VehicleTests : GameplayTest
{
    sealed class Car
    {
        public required SceneObject Root;
        public required SimpleVehicle Vehicle;
        public required PathFollower Follower;
        public required BurstTire Tire;
        public required AnimationPlayer Crash;
        public required CharacterBehaviour Criminal;
        public required SceneObject Gang;
    }

    /// <summary>
    /// The road is 40 units long, so at the default speed of 2 the car needs 20 s to its end, well
    /// beyond what the tests run. The end-point event that fails the level therefore stays out of
    /// play.
    /// </summary>
    Car BuildCar(float speed = 2f)
    {
        using (SceneObject.HoldActivation())
        {
            var level = scene.Level;
            var road = new SceneObject("Road", level.SceneObject).AddComponent<WaypointPath>();
            new SceneObject("Start", road.SceneObject);
            new SceneObject("End", road.SceneObject).Transform.Position = new Vector3(0f, 0f, 40f);
            var root = new SceneObject("Car", level.SceneObject);
            var follower = root.AddComponent(new PathFollower { Path = road, Speed = speed });
            // One player holds both the crash and the door clip, and the tire gets it twice, as
            // animation_ and as carDoorAnim.
            var crash = root.AddComponent(new AnimationPlayer { PlayAutomatically = false });
            crash.AddClip(new AnimationClip("Crash", 1f));
            crash.AddClip(new AnimationClip(BurstTire.DoorOpenClip, 1f));
            var wheels = new SceneObject[4];
            for (int i = 0; i < wheels.Length; i++)
            {
                wheels[i] = new SceneObject("Wheel " + i, root);
                wheels[i].AddComponent<BoxCollider>();
            }
            var vehicle = root.AddComponent(new SimpleVehicle { wheelsArray = wheels, splineMove = follower });
            follower.AddWaypointEvent(1, root, nameof(SimpleVehicle.ReachedEndPoint_LevelFailed));
            var criminal = new SceneObject("Criminal", root).AddComponent(new CharacterBehaviour { type = CharacterTypeEnum.ENEMY });
            var gang = new SceneObject("Gang", level.SceneObject, active: false);
            // Only the first wheel can burst; the other three are there for the spin and for the
            // check that all wheel colliders go off.
            var tire = wheels[0].AddComponent(new BurstTire
            {
                simpleVehicleController = vehicle,
                sMToBeStop = follower,
                animation_ = crash,
                nameOfAnim = "Crash",
                carDoorAnim = crash,
                enemyChar = criminal,
                gang = gang,
            });
            // The follower is entered in the level's list by hand, as the car was not part of the
            // level when it loaded.
            level._sMs.Add(follower);
            return new Car { Root = root, Vehicle = vehicle, Follower = follower, Tire = tire, Crash = crash, Criminal = criminal, Gang = gang };
        }
    }

    void StartLevel()
    {
        SessionManager.currentLevelNumber = 12;
        scene.Load();
    }

    /// <summary>
    /// Speed 2 should turn a wheel 50 degrees in the measured quarter second; speed 0 should leave
    /// it still.
    /// </summary>
    [Theory]
    [InlineData(2f, 200f)]
    [InlineData(0f, 0f)]
    public void The_wheels_spin_backwards_about_x_at_100_degrees_per_second_per_unit_of_speed(float speed, float degreesPerSecond)
    {
        StartLevel();
        var car = BuildCar(speed);
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        var wheel = car.Vehicle.wheelsArray[1].Transform;
        host.RunSeconds(0.1f);
        var before = wheel.LocalRotation;
        host.RunSeconds(0.25f);
        // The dot product of two unit quaternions is the cosine of half the angle between them: 50
        // degrees gives about 0.906. The absolute value is taken because q and -q are the same
        // rotation, and the clamp keeps rounding from pushing Acos outside its range.
        float turned = 2f * MathF.Acos(Math.Clamp(Math.Abs(Quaternion.Dot(before, wheel.LocalRotation)), 0f, 1f)) * EulerMath.Rad2Deg;
        Assert.Equal(degreesPerSecond * 0.25f, turned, 1f);
        // The angle above has no sign, so the direction is checked here. About 0.35 s of spin is
        // some 70 degrees, less than half a turn, so the sign of Z still tells which way the top
        // went.
        if (speed > 0f) Assert.True(Vector3.Transform(Vector3.UnitY, wheel.LocalRotation).Z < 0f, "the wheel's top turns back");
    }

    /// <summary>
    /// The four combinations of isCharacterEscaped and isGang: neither, the first, the second,
    /// both.
    /// </summary>
    public enum Outcome { Accident, Escape, Gang, Both }

    [Theory]
    [InlineData(Outcome.Accident)]
    [InlineData(Outcome.Escape)]
    [InlineData(Outcome.Gang)]
    [InlineData(Outcome.Both)]
    public void A_burst_tire_stops_and_crashes_the_car_then_wins_or_releases_the_criminal_or_the_gang(Outcome outcome)
    {
        StartLevel();
        var car = BuildCar();
        car.Tire.isCharacterEscaped = outcome is Outcome.Escape or Outcome.Both;
        car.Tire.isGang = outcome is Outcome.Gang or Outcome.Both;
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        host.RunSeconds(1f);

        car.Tire.HitTire();
        var stoppedAt = car.Root.Transform.Position;
        Assert.True(car.Crash.IsPlaying("Crash"));
        Assert.False(car.Vehicle.isActive);
        // All four wheels lose their colliders, not just the one that burst.
        Assert.All(car.Vehicle.wheelsArray, w => Assert.False(w.GetComponent<BoxCollider>()!.Enabled));

        // The checks at 1.9 s and 2.1 s after the hit enclose the moment when the gang is woken.
        host.RunSeconds(1.9f);
        Assert.False(car.Gang.ActiveSelf);
        host.RunSeconds(0.2f);
        // With both flags set the escape takes precedence: the gang stays asleep and the criminal
        // stays visible. He is hidden only when the gang flag stands alone.
        Assert.Equal(outcome == Outcome.Gang, car.Gang.ActiveSelf);
        Assert.Equal(outcome != Outcome.Gang, car.Criminal.SceneObject.ActiveSelf);
        Assert.False(scene.CompleteShown);
        host.RunSeconds(3f);
        bool released = outcome is Outcome.Escape or Outcome.Both;
        Assert.Equal(released, car.Criminal.isAlerted);
        Assert.Equal(released, car.Crash.IsPlaying(BurstTire.DoorOpenClip));
        Assert.False(car.Gang.ActiveSelf && outcome == Outcome.Both);
        Assert.Equal(stoppedAt, car.Root.Transform.Position);
        Assert.False(scene.FailShown);
        // Only the plain accident wins by itself; in the other cases enemies are still at large,
        // so neither screen is up 5.1 s after the hit.
        Assert.Equal(outcome == Outcome.Accident, scene.CompleteShown);
    }

    [Fact]
    public void A_stop_waypoint_stands_the_car_and_lets_out_the_character_or_only_wakes_a_plain_object()
    {
        StartLevel();
        var car = BuildCar();
        var lord = new SceneObject("Lord", scene.Level.SceneObject, active: false)
            .AddComponent(new CharacterBehaviour { type = CharacterTypeEnum.ENEMY, startAnimState = CharacterAnimEnum.ExitCar });
        // The clip bears the name of the lord's startAnimState and is added before StopCar wakes
        // him, so that it is there to be played.
        var animation = lord.SceneObject.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        animation.AddClip(new AnimationClip(nameof(CharacterAnimEnum.ExitCar), 1f));
        var doorman = new SceneObject("Lamp", scene.Level.SceneObject, active: false);

        car.Vehicle.StopCar(lord.SceneObject);
        car.Vehicle.StopCar(doorman);
        // A stop with nobody to let out is allowed: null must not throw.
        car.Vehicle.StopCar(null);

        Assert.False(car.Vehicle.isActive);
        Assert.True(lord.SceneObject.ActiveSelf);
        Assert.True(animation.IsPlaying(nameof(CharacterAnimEnum.ExitCar)));
        Assert.True(doorman.ActiveSelf);
    }
}
