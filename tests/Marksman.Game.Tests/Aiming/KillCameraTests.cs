/*
 * Fires the winning shot of level 0 and checks what the kill camera shows while the round flies,
 * strikes and the man falls. The constructor does the whole setup: it opens the level, aims,
 * clicks and asserts that the kill cam's view is on. Since xUnit builds a new instance for each
 * test, every fact starts from its own fresh shot, two frames after the press, and advances the
 * host from there. InView and InsideTheMan turn positions into yes or no answers for the facts.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Aiming;

/// <summary>The kill cam of the first level's winning shot, fired through the real rig: what it shows, frame by frame.</summary>
[Collection("Statics")]
public class KillCameraTests : GameTest
{
    readonly GamePlayManager manager;
    readonly SceneObject man;
    readonly Camera view;
    readonly KillCamera killCamera;
    readonly Bullet bullet;

    public KillCameraTests()
    {
        GameScenes.RegisterAll();
        manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
        man = RealLevel.Target(manager);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        // The round and its camera are looked up before the shot, when the camera's object may
        // still be inactive, so the search includes inactive children. Single fails the setup if
        // the round carries no kill camera or more than one.
        bullet = weapon.bulletSlowMotion!.SceneObject.GetComponent<Bullet>()!;
        killCamera = bullet.SceneObject.GetComponentsInChildren<KillCamera>(includeInactive: true).Single();
        view = killCamera.SceneObject.GetComponent<Camera>()!;

        // The crosshair on his chest through the scope at 3x, then a left click with the right button held.
        weapon.shotSpread = 0f;
        manager._gamePlayUIManager.SceneObject.GetComponentInChildren<DaskCustomeSlider.SliderController>()!.MoveHandle(10_000f);
        // The right button goes down before aiming, so AimAt corrects the view the shot is really
        // taken through.
        host.Input.Hold(PointerButton.Right);
        AimAt(man.Transform.FindDeep("Chest")!, manager.cameras[0].Transform);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.Input.Release(PointerButton.Right);
        host.RunFrames(1);
        Assert.True(view.Enabled && view.SceneObject.ActiveInHierarchy, "the kill cam took over");
    }

    // Turns the look pivot by what is left between the view and the point, until the two agree.
    void AimAt(Transform point, Transform eye)
    {
        // Yaw is the angle of X against Z and pitch the arcsine of Y, both on unit vectors.
        // rotationY grows downwards: with a level view and a target at Y = 0.5 the change is 0 -
        // 30 = -30 degrees, which raises the view.
        var look = Scenes.Active!.FindComponent<SmoothMouseLook>()!;
        // Each pass measures only the error that remains, then gives the view 15 frames to follow,
        // 60 frames in all. A single pass would miss whatever the eye's own movement adds while
        // the pivot turns.
        for (int i = 0; i < 4; i++)
        {
            var to = Vector3.Normalize(point.Position - eye.Position);
            var f = eye.Forward;
            look.rotationX += (MathF.Atan2(to.X, to.Z) - MathF.Atan2(f.X, f.Z)) * EulerMath.Rad2Deg;
            look.rotationY += (MathF.Asin(f.Y) - MathF.Asin(to.Y)) * EulerMath.Rad2Deg;
            host.RunFrames(15);
        }
    }

    // Inside the picture of a 16:9 window, with a margin.
    bool InView(Vector3 point)
    {
        var local = Vector3.Transform(point - view.Transform.Position, Quaternion.Inverse(view.Transform.Rotation));
        // A point level with or behind the lens must go before the divisions below, which would
        // divide by zero or mirror it into the picture.
        if (local.Z <= 0f) return false;
        // Half the picture's height at distance 1, less a tenth. A 60 degree field gives 0.577 *
        // 0.9 = 0.52, and the width limit is then 0.92.
        float halfHeight = MathF.Tan(view.FieldOfView * 0.5f * EulerMath.Deg2Rad) * 0.9f;
        return MathF.Abs(local.Y / local.Z) < halfHeight && MathF.Abs(local.X / local.Z) < halfHeight * 16f / 9f;
    }

    bool InsideTheMan(Vector3 point)
    {
        foreach (var part in man.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            // Clamping leaves a point unchanged only when it already lies in the box, edges
            // included. The box encloses the collider, so this test is stricter than the body's
            // real outline.
            var b = part.Bounds;
            if (Vector3.Clamp(point, b.Min, b.Max) == point) return true;
        }
        return false;
    }

    [Fact]
    public void No_light_of_the_shot_glares_over_the_first_frames_of_the_kill_cam()
    {
        // The muzzle's light reaches the player's own roof, which fills the lower half of the kill cam's first frames.
        var lights = new List<Light>();
        Scenes.Active!.FindComponents(lights);
        // Two metres are added to the range as a margin: a light of range 10 counts from anything
        // nearer than 12 m. Names are selected so that a failure says which light is on.
        var lit = lights.Where(l => l.IsActiveAndEnabled && l.Type != LightType.Directional && !l.IsStatic
                                    && Vector3.Distance(l.Transform.Position, view.Transform.Position) < l.Range + 2f).Select(l => l.SceneObject.Name);
        Assert.Empty(lit);
    }

    [Fact]
    public void The_round_carries_its_own_light_so_a_night_street_leaves_it_readable()
    {
        // Unlit, its colours painted in as a studio light would show them: the same by day and by night.
        foreach (var part in bullet.bulletMesh.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            Assert.False(part.Material!.Lit, $"{part.SceneObject.Name} is drawn unlit");
            var colours = part.Mesh!.Colors;
            Assert.NotNull(colours);
            // Luminance by the Rec. 709 weights, one value per vertex. The average keeps the part
            // neither black nor blown out, and the spread below proves painted shading: with a
            // darkest vertex of 0.4 the brightest must exceed 0.6.
            var luminance = colours.Select(c => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B).ToArray();
            Assert.InRange(luminance.Average(), 0.25f, 0.9f);
            Assert.True(luminance.Max() > 1.5f * luminance.Min(), $"{part.SceneObject.Name} is shaded, not flat");
        }
    }

    [Fact]
    public void The_round_and_its_trail_fly_in_the_picture_with_the_target_ahead()
    {
        var parts = bullet.bulletMesh.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        host.RunSeconds(0.5f);
        // t is kept in step with the host by hand, half a second each. The strike's start itself
        // is excluded, because the checks hold for the flight only.
        for (float t = 0.5f; t < Bullet.StrikeStartsAt; t += 0.5f)
        {
            Assert.True(bullet.bulletMesh.ActiveInHierarchy && bullet.bulletTailObject!.ActiveInHierarchy, $"round and trail at {t} s");
            Assert.True(InView(bullet.bulletMesh.Transform.Position), $"round in view at {t} s");
            Assert.True(InView(bullet.hit.Point), $"target in view at {t} s");
            host.RunSeconds(0.5f);
        }
        Assert.Equal(2, parts.Count);   // a brass case and a copper bullet
    }

    [Fact]
    public void The_view_stops_short_of_the_man_and_watches_the_hit_and_his_fall_from_outside_until_the_level_ends()
    {
        var hips = man.Transform.FindDeep("Hips")!;
        var damage = man.GetComponent<LumoCharacterDamage>()!;
        bool sawTheHit = false;

        // The time limit only ends the loop; a level that never completes is then reported by the
        // assertion on the complete screen below.
        while (!manager._levelCompleteScript.SceneObject.ActiveSelf && Time.TimeSinceSceneLoad < 30f)
        {
            host.RunFrames(1);
            Assert.False(InsideTheMan(view.Transform.Position), $"inside the man at {Time.TimeSinceSceneLoad:F2} s");
            // While the camera still follows the round, only the rule against entering the man
            // applies. Distance and framing are checked once it has stopped.
            if (!killCamera.Stopped) continue;
            Assert.True(Vector3.Distance(view.Transform.Position, bullet.hit.Point) > 2f, "stopped short of the hit");
            Assert.True(InView(hips.Position), $"the man out of the picture at {Time.TimeSinceSceneLoad:F2} s");
            // Set only in frames where the camera has stopped and he is dead. Without it, a camera
            // that never stopped would skip the framing checks and still pass.
            sawTheHit |= damage.hitPoints <= 0f;
        }

        Assert.True(sawTheHit, "the view had stopped when the round struck");
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.True(view.Enabled && view.SceneObject.ActiveInHierarchy, "the kill cam still shows under the result");
    }

    [Fact]
    public void The_first_moments_of_the_fall_run_slowed_then_at_their_own_speed()
    {
        var player = man.GetComponent<AnimationPlayer>()!;
        host.RunUntil(() => bullet.isTargetHit, maxFrames: 1000);
        // One more frame lets the fall's animation start before its states are read.
        host.RunFrames(1);
        var falling = player.States.Where(s => s.Enabled).ToList();
        // The speeds are copied as numbers now, while falling keeps the state objects themselves,
        // whose Speed is read again after the slow part.
        var speeds = falling.Select(s => s.Speed).ToList();

        Assert.NotEmpty(falling);
        Assert.All(speeds, speed => Assert.True(speed < 0.5f, $"the fall runs at {speed}"));
        host.RunSeconds(killCamera.slowFallSeconds + 0.1f);
        // Dividing the slowed speed by the slowing factor gives the clip's own speed: 0.2 at a
        // factor of 0.2 must return to 1. IndexOf pairs each state with its recorded speed, as
        // both lists share one order.
        Assert.All(falling, s => Assert.Equal(speeds[falling.IndexOf(s)] / killCamera.slowFallSpeed, s.Speed, 3));
    }
}
