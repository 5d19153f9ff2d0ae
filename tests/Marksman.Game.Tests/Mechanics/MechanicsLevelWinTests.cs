using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>Mechanics levels won as a player wins them: the view turned onto the mark, Space pressed.</summary>
[Collection("Statics")]
public class MechanicsLevelWinTests : GameTest
{
    public MechanicsLevelWinTests() => GameScenes.RegisterAll();

    GamePlayManager manager = null!;
    SmoothMouseLook look = null!;
    Camera camera = null!;

    void Play(int level)
    {
        manager = RealLevel.Open(host, level);
        RealLevel.PressStart(manager);
        host.RunFrames(2);
        look = Scenes.Active.FindComponent<SmoothMouseLook>()!;
        camera = manager.cameras[0];
        manager.playerWeapons.currentWeaponBehavior.shotSpread = 0f;
        // The rifle raised at START is ready to fire after its ready time.
        host.RunSeconds(1.5f);
    }

    // Turns the look onto the point, again and again as it moves, as a player follows a mark.
    void AimAt(Func<Vector3> mark)
    {
        for (int i = 0; i < 6; i++)
        {
            var d = Vector3.Normalize(mark() - camera.Transform.Position);
            var f = camera.Transform.Forward;
            look.rotationX += MathF.Atan2(d.X, d.Z) * EulerMath.Rad2Deg - MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg;
            look.rotationY += -MathF.Asin(d.Y) * EulerMath.Rad2Deg + MathF.Asin(f.Y) * EulerMath.Rad2Deg;
            host.RunFrames(6);
        }
    }

    void PressSpace()
    {
        host.Input.Hold(Key.Space);
        host.RunFrames(2);
        host.Input.Release(Key.Space);
        host.RunFrames(1);
    }

    Vector3 Chest(string name)
    {
        var person = manager._currentLevelScript!.SceneObject.Transform.Find(name)!.SceneObject;
        return person.GetComponentsInChildren<Collider>().First(c => c.CompareTag("Flesh")).Bounds.Center;
    }

    bool Won => manager._levelCompleteScript.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(2, "receiver", 0f)]
    [InlineData(4, "lord", 17f)]
    [InlineData(5, "hostage taker", 0f)]
    [InlineData(8, "sniper", 0f)]
    public void One_aimed_shot_at_the_level_s_target_wins_it(int level, string target, float wait)
    {
        Play(level);
        host.RunSeconds(wait);
        AimAt(() => Chest(target));
        Physics.Raycast(camera.Transform.Position, camera.Transform.Forward, out var probe, 400f);
        string what = probe.Collider?.SceneObject.Name + " layer " + probe.Collider?.SceneObject.Layer + " parent " + probe.Collider?.Transform.Parent?.Name;
        PressSpace();
        host.RunSeconds(12f);

        Assert.True(Won, "the level is won; the ray met " + what);
        Assert.False(manager._levelFailScript.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_at_the_quay_car_s_tire_crashes_it_and_wins_the_level()
    {
        Play(12);
        var car = manager._currentLevelScript!.SceneObject.Transform.Find("gangster's car")!;
        host.RunSeconds(11f);
        var wheel = car.Find("Wheel back right")!;
        // Leading the car by the view's easing, as a player leads a moving mark.
        AimAt(() => wheel.Position + car.Forward * 0.6f);
        Physics.Raycast(camera.Transform.Position, camera.Transform.Forward, out var probe, 400f);
        string what = probe.Collider?.SceneObject.Name + " " + probe.Point + " wheel " + wheel.Position;
        PressSpace();
        host.RunSeconds(4f);

        Assert.True(Won, "the crash wins the level; the ray met " + what);
    }
}
