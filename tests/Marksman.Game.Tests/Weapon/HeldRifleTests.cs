/*
 * Plays the real first level and checks the rifle in the player's hands: reserve count, roll while
 * the view swings, level hold when zoomed and eased angles. The constructor registers the scenes,
 * opens and starts the level, lets it run, and only then fetches the weapon and look components
 * the tests share. Shots go through the HUD's fire button, and the view is swung by changing the
 * look component's rotation directly.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Weapon;

/// <summary>The rifle as the player holds it in the first level: its reserve on the HUD, its roll and its eased angles.</summary>
[Collection("Statics")]
public class HeldRifleTests : GameTest
{
    readonly GamePlayManager manager;
    readonly WeaponBehavior weapon;
    readonly SmoothMouseLook look;

    public HeldRifleTests()
    {
        GameScenes.RegisterAll();
        manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(2.5f);
        weapon = manager.playerWeapons.currentWeaponBehavior;
        look = manager.lumoFPSMain.GetComponentInChildren<SmoothMouseLook>()!;
    }

    void Fire()
    {
        var hud = manager._gamePlayUIManager;
        // Single throws when there is no fire button or more than one, so a changed HUD fails here
        // and not as a missing shot.
        var button = hud.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Tag == "FireButton").SceneObject;
        hud.ButtonDown(button);
        // One frame with the button down lets the press be read; the frame after the release makes
        // the next call a new press.
        host.RunFrames(1);
        hud.ButtonUp(button);
        host.RunFrames(1);
    }

    UiText Reserve() => manager._gamePlayUIManager.SceneObject.Transform.FindDeep("Reserve")!.SceneObject.GetComponent<UiText>()!;

    [Fact]
    public void The_hud_shows_the_reserve_beside_the_magazine_and_a_reload_takes_a_magazine_from_it()
    {
        int reserve = weapon.ammo, clip = weapon.bulletsPerClip;
        Assert.Equal("+" + reserve, Reserve().Text);

        for (int i = 0; i < clip; i++)
        {
            Fire();
            // Waiting longer than the fire rate keeps the next press from being refused, so the
            // loop empties the magazine exactly.
            host.RunSeconds(weapon.fireRate + 0.1f);
        }
        // Nothing asks for a reload: the empty magazine has to start it, and the wait outlasts the
        // reload time.
        host.RunSeconds(weapon.reloadTime + 0.5f);

        Assert.Equal($"{clip}/{clip}", manager._gamePlayUIManager.clipText!.Text);
        Assert.Equal("+" + (reserve - clip), Reserve().Text);
    }

    [Fact]
    public void Swinging_the_view_rolls_the_held_rifle_about_its_barrel_without_turning_the_shot_and_it_settles_level()
    {
        var held = weapon.weaponMesh!.Transform;
        var camera = weapon.mainCamTransform;
        var muzzle = weapon.muzzleFlash!;
        // The muzzle's resting place in the weapon's own space. Rolling the mesh about any axis
        // but the barrel would move this point, which the loop checks on each frame.
        var muzzleAtRest = weapon.Transform.InverseTransformPoint(muzzle.Position);
        float deepest = 0f;

        for (int i = 0; i < 40; i++)
        {
            look.rotationX += 1.5f;
            host.RunFrames(1);
            deepest = MathF.Max(deepest, MathF.Abs(Roll(held)));
            Assert.True(Vector3.Dot(weapon.Transform.Forward, camera.Forward) > 0.99999f, "the shot's axis follows the view");
            Assert.True(Vector3.Distance(weapon.Transform.InverseTransformPoint(muzzle.Position), muzzleAtRest) < 1e-3f, "the roll turns about the barrel");
        }
        // The lower bound proves that the rifle rolled at all, the upper one that it stayed
        // slight.
        Assert.InRange(deepest, 0.5f, 4f);

        host.RunSeconds(1.5f);
        Assert.True(MathF.Abs(Roll(held)) < 0.05f, $"still rolled {Roll(held)} degrees");
        Assert.True(Vector3.Distance(held.LocalPosition, weapon.weaponMeshInitalPos) < 1e-4f, "back where it rests");
    }

    [Fact]
    public void Zoomed_the_rifle_stays_level_however_the_view_swings()
    {
        var slider = Scenes.Active.FindComponent<DaskCustomeSlider.SliderController>()!;
        // Half of the slider's travel is enough to zoom, which is confirmed before the view is
        // swung.
        slider.MoveHandle(0.5f * slider.maxYRect);
        host.RunFrames(2);
        Assert.True(manager.fpsPlayerScript.zoomed);

        for (int i = 0; i < 40; i++)
        {
            look.rotationX += 0.5f;
            host.RunFrames(1);
            Assert.True(MathF.Abs(Roll(weapon.weaponMesh!.Transform)) < 0.05f);
        }
    }

    [Fact]
    public void The_rifles_angles_ease_to_a_new_target_instead_of_jumping()
    {
        weapon.gunAnglesTarget = new Vector3(0f, 4f, 0f);
        host.RunFrames(1);
        float first = weapon.Transform.LocalEulerAngles.Y;
        host.RunSeconds(1f);

        // After one frame the angle has left 0 but covered no more than half of the 4 degrees; a
        // jump would read 4 at once.
        Assert.InRange(first, 0.01f, 2f);
        Assert.Equal(4f, weapon.Transform.LocalEulerAngles.Y, 2);
    }

    // The held rifle's turn about the rifle's forward axis, in degrees.
    static float Roll(Transform held)
    {
        // A turn by t about Z carries the up axis to (-sin t, cos t), so negating X recovers t
        // with its sign: an up axis of (-1, 0) gives 90 degrees.
        var up = Vector3.Transform(Vector3.UnitY, held.LocalRotation);
        return MathF.Atan2(-up.X, up.Y) * EulerMath.Rad2Deg;
    }
}
