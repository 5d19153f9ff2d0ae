/*
 * Plays real levels on the headless host, fires the rifle through its HUD button and compares the
 * effect of a miss with the point the view was on. Each test calls Play to open and start a level,
 * AimWhere to settle the view on a wanted surface, then Fire. Play must come first, because it
 * also fills the file field, whose player pitch and yaw AimWhere adds to its sweep angles.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Kit;

/// <summary>A missed shot in a real level shows where it struck: dust and a mark on the street, a splash in the harbour.</summary>
[Collection("Statics")]
public class MissMarksInTheGameTests : GameTest
{
    public MissMarksInTheGameTests() => GameScenes.RegisterAll();

    [Fact]
    public void A_shot_into_the_street_of_the_first_level_raises_dust_and_leaves_a_mark_the_view_can_see()
    {
        var (manager, look) = Play(0);
        var hit = AimWhere(manager, look, h => h.Collider!.SceneObject.Tag != "Water" && h.Collider.SceneObject.Layer == PhysicsLayers.Scenery);

        Fire(manager);

        var dust = Scenes.Active.Find("Dust")!.GetComponent<ParticleEmitter>()!;
        Assert.True(dust.ParticleCount > 0);
        Assert.True(Vector3.Distance(dust.Transform.Position, hit.Point) < 0.1f);
        // Single fails on no active mark as well as on two, so one shot must leave exactly one.
        var mark = Scenes.Active.Roots.Single(r => r.Name == "BulletMark" && r.ActiveSelf);
        Assert.True(Vector3.Distance(mark.Transform.Position, hit.Point) < 0.05f);
        Assert.True((manager.cameras[0].CullingMask & (1 << mark.Layer)) != 0, "the world camera draws the mark");
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_shot_into_the_harbour_splashes_and_leaves_no_mark(int level)
    {
        var (manager, look) = Play(level);
        var hit = AimWhere(manager, look, h => h.Collider!.SceneObject.Tag == "Water");
        int misses = 0;
        WeaponBehavior.OnFirstShotMissed += () => misses++;

        Fire(manager);

        var splash = Scenes.Active.Find("Splash")!.GetComponent<ParticleEmitter>()!;
        Assert.True(splash.ParticleCount > 0);
        Assert.True(Vector3.Distance(splash.Transform.Position, hit.Point) < 0.1f);
        Assert.DoesNotContain(Scenes.Active.Roots, r => r.Name == "BulletMark" && r.ActiveSelf);
        Assert.Equal(1, misses);
    }

    LevelFile file = null!;

    (GamePlayManager, SmoothMouseLook) Play(int level)
    {
        file = LevelLoader.LoadLevel(level, out _)!;
        var manager = RealLevel.Open(host, level);
        RealLevel.PressStart(manager);
        host.RunSeconds(2f);
        // Without spread the bullet follows the ray AimWhere cast, which the tight distance checks
        // depend on.
        manager.playerWeapons.currentWeaponBehavior.shotSpread = 0f;
        return (manager, manager.lumoFPSMain.GetComponentInChildren<SmoothMouseLook>()!);
    }

    // Sweeps the look limits for a view whose centre lands on what the test wants, and holds it there.
    RaycastHit AimWhere(GamePlayManager manager, SmoothMouseLook look, Func<RaycastHit, bool> wanted)
    {
        var eye = manager.playerWeapons.currentWeaponBehavior.mainCamTransform;
        // Positive pitch looks down, so the sweep begins at the lowest view and rises in 3-degree
        // steps; the first match wins.
        for (float down = look.maximumY; down >= look.minimumY; down -= 3f)
            for (float across = look.minimumX; across <= look.maximumX; across += 3f)
            {
                look.rotationX = across;
                look.rotationY = down;
                // The look fields count from the player's start view, but the rotation is
                // absolute: a start yaw of 90 with across at -6 faces 84.
                look.Transform.Rotation = EulerMath.FromEuler(file.Player.Pitch + down, file.Player.Yaw + across, 0f);
                host.RunFrames(1);
                // The predicate runs only after a ray has hit, so the callers may read the
                // collider without a null check.
                if (Physics.Raycast(eye.Position, eye.Forward, out var hit, 400f, LayerMask.Except(PhysicsLayers.Weapon)) && wanted(hit))
                    return hit;
            }
        throw new Xunit.Sdk.XunitException("no view of it from the player's spot");
    }

    void Fire(GamePlayManager manager)
    {
        var hud = manager._gamePlayUIManager;
        var button = hud.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Tag == "FireButton").SceneObject;
        // Press and release each get a frame of their own, so the game's update runs once with the
        // button down and once with it up.
        hud.ButtonDown(button);
        host.RunFrames(1);
        hud.ButtonUp(button);
        host.RunFrames(1);
    }
}
