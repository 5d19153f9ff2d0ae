using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>Mechanics levels won as a player wins them: the view turned onto the mark, Space pressed.</summary>
[Collection("Statics")]
public class MechanicsLevelWinTests : GameTest
{
    public MechanicsLevelWinTests() => GameScenes.RegisterAll();

    /// <summary>
    /// These three are null until Play has run, so each test calls Play before aiming, shooting or
    /// asking for Won.
    /// </summary>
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
        // Without spread the bullet leaves along the view, so a miss comes from the aim and not
        // from chance.
        manager.playerWeapons.currentWeaponBehavior.shotSpread = 0f;
        // The rifle raised at START is ready to fire after its ready time.
        host.RunSeconds(1.5f);
    }

    // Turns the look onto the point, again and again as it moves, as a player follows a mark.
    void AimAt(Func<Vector3> mark)
    {
        var last = mark();
        // Six rounds of six frames each: every round corrects what is left of the error after the
        // view has eased towards the previous correction and the mark has moved on.
        for (int i = 0; i < 6; i++)
        {
            var now = mark();
            // Ahead of a moving mark by the view's easing.
            var lead = (now - last) / (6f * host.FrameSeconds) * 0.06f;
            // Kept for the next round, where the distance between two readings, divided by the
            // time of six frames, gives the mark's speed. A mark that moved 0.2 m in 0.1 s goes 2
            // m/s and is led by 0.12 m.
            last = now;
            var d = Vector3.Normalize(now + (i == 0 ? Vector3.Zero : lead) - camera.Transform.Position);
            var f = camera.Transform.Forward;
            // Adds the difference between the heading to the mark and the present heading, both
            // measured from +Z towards +X in degrees, so the look's own zero does not matter.
            look.rotationX += MathF.Atan2(d.X, d.Z) * EulerMath.Rad2Deg - MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg;
            // Pitch grows downwards here, hence the signs: from a level view, a mark with d.Y =
            // 0.5 is 30 degrees up and lowers rotationY by 30.
            look.rotationY += -MathF.Asin(d.Y) * EulerMath.Rad2Deg + MathF.Asin(f.Y) * EulerMath.Rad2Deg;
            host.RunFrames(6);
        }
    }

    /// <summary>
    /// The frame after the release lets the game see the key up, so that the next call counts as a
    /// new press.
    /// </summary>
    void PressSpace()
    {
        host.Input.Hold(Key.Space);
        host.RunFrames(2);
        host.Input.Release(Key.Space);
        host.RunFrames(1);
    }

    /// <summary>
    /// Looks the person up by name directly under the level and takes the centre of the first
    /// collider tagged Flesh. It throws if the person or the collider is missing, which fails the
    /// test at once.
    /// </summary>
    Vector3 Chest(string name)
    {
        var person = manager._currentLevelScript!.SceneObject.Transform.Find(name)!.SceneObject;
        return person.GetComponentsInChildren<Collider>().First(c => c.CompareTag("Flesh")).Bounds.Center;
    }

    bool Won => manager._levelCompleteScript.SceneObject.ActiveSelf;

    /// <summary>
    /// The last value is the extra wait in seconds before aiming, on top of the 1.5 s in Play; the
    /// lord of level 4 is aimed at only after 17 s.
    /// </summary>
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
        // The ray only serves the failure message. It is cast before the shot, because afterwards
        // the scene may have changed.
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
        // The wheel nearest the player: the car's body hides the far ones.
        var eye = camera.Transform.Position;
        var wheel = car.SceneObject.GetComponentsInChildren<BurstTire>().Select(t => t.Transform).MinBy(t => Vector3.Distance(t.Position, eye))!;
        // Leading the car by the view's easing, as a player leads a moving mark.
        AimAt(() => wheel.Position + car.Forward * 0.6f);
        Physics.Raycast(camera.Transform.Position, camera.Transform.Forward, out var probe, 400f);
        string what = probe.Collider?.SceneObject.Name + " " + probe.Point + " wheel " + wheel.Position;
        PressSpace();
        host.RunSeconds(4f);

        Assert.True(Won, "the crash wins the level; the ray met " + what);
    }

    // The next mark: a burstable tire of a driving car first, else the first living enemy in view of the play.
    Func<Vector3>? NextMark()
    {
        var level = manager._currentLevelScript!;
        // The tire nearest the player: the car's body hides the far ones.
        var eye = camera.Transform.Position;
        // Only tires of a car that is still active and whose path is moving or paused count, so a
        // car already stopped by a burst tire is not shot at again.
        var tire = level.SceneObject.GetComponentsInChildren<BurstTire>()
            .Where(t => t.simpleVehicleController!.isActive && t.sMToBeStop != null && (t.sMToBeStop.IsMoving || t.sMToBeStop.IsPaused))
            .OrderBy(t => Vector3.Distance(t.Transform.Position, eye)).FirstOrDefault();
        if (tire != null) return () => tire.Transform.Position;
        foreach (var person in level._characters)
        {
            if (person == null || !person.ActiveInHierarchy) continue;
            var scripted = person.GetComponent<CharacterBehaviour>();
            var armed = person.GetComponent<CharacterDamageReceiver>();
            // A person with a CharacterBehaviour is judged by type and isDead alone, so civilians
            // are passed over; hit points decide only for those without one.
            bool enemy = scripted != null ? scripted.type == CharacterTypeEnum.ENEMY && !scripted.isDead : armed != null && armed.hitPoints > 0f;
            if (!enemy) continue;
            // Head shots for head-shot targets, and for a hostage taker behind his hostage.
            string tag = scripted is { HeadshotKill: true } || level.isHostageLevel ? "Head" : "Flesh";
            var part = person.GetComponentsInChildren<Collider>().FirstOrDefault(c => c.CompareTag(tag) && c.Enabled);
            if (part == null) continue;
            return () => part.Bounds.Center;
        }
        // No mark at the moment is not the end: the caller waits half a second and asks again,
        // since enemies may appear later.
        return null;
    }

    [Theory]
    [InlineData(6, 9f)]
    [InlineData(7, 0f)]
    [InlineData(15, 3f)]
    [InlineData(16, 5.5f)]
    [InlineData(20, 0f)]
    [InlineData(18, 0f)]
    [InlineData(19, 5.5f)]
    [InlineData(22, 0f)]
    [InlineData(23, 4.5f)]
    [InlineData(25, 0f)]
    [InlineData(27, 0f)]
    [InlineData(28, 4.5f)]
    public void Aimed_shots_at_the_level_s_marks_in_turn_win_it(int level, float firstWait)
    {
        Play(level);
        host.RunSeconds(firstWait);
        var log = new List<string>();
        // A pass that finds no mark also uses up one of the 90 tries, which bounds the loop even
        // if no enemy ever comes. A win or a fail screen ends it early.
        for (int shot = 0; shot < 90 && !Won && !manager._levelFailScript.SceneObject.ActiveSelf; shot++)
        {
            var mark = NextMark();
            if (mark == null) { host.RunSeconds(0.5f); continue; }
            AimAt(mark);
            Physics.Raycast(camera.Transform.Position, camera.Transform.Forward, out var probe, 400f);
            PressSpace();
            host.RunSeconds(1.2f);
            log.Add($"{probe.Collider?.SceneObject.Name}@{probe.Point} {Time.TimeSinceSceneLoad:0.0}s kills {manager._currentLevelScript!.killCount} hp {manager.fpsPlayerScript.hitPoints:0}");
        }
        // Gives the last shot's result time to bring up the complete screen before Won is read.
        host.RunSeconds(8f);

        Assert.True(Won, $"won: {manager._levelFailScript.txt_failHint.Text} after {manager._currentLevelScript!.killCount} kills: {string.Join(", ", log)}");
    }
}
