/*
 * Follows one shot from button to finished level: the HUD count drops, bullet time disables the
 * weapon, the man's hit points reach zero and the level-complete screen appears. The checks run in
 * that order with game time between them, since the bullet has to fly before it can hurt him and
 * the screen comes later than his death.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Weapon;

/// <summary>The rifle in the real gameplay scene, fired with the HUD's fire button.</summary>
[Collection("Statics")]
public class RifleInTheGameTests : GameTest
{
    public RifleInTheGameTests() => GameScenes.RegisterAll();

    [Fact]
    public void A_shot_at_the_man_in_blue_counts_down_the_hud_and_its_bullet_kills_him_and_completes_the_first_level()
    {
        var manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        var hud = manager._gamePlayUIManager;
        Assert.Equal($"{weapon.bulletsPerClip}/{weapon.bulletsPerClip}", hud.clipText!.Text);
        var man = RealLevel.Target(manager);
        var body = man.GetComponentsInChildren<Collider>().First(c => c.CompareTag("Flesh"));
        var fireButton = hud.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Tag == "FireButton").SceneObject;
        var eye = weapon.mainCamTransform;
        // At this range the rifle's spread could carry the shot past his hips.
        weapon.shotSpread = 0f;

        // Turns the camera itself instead of the player's look, and fires at once, before anything
        // can move the man or the view away.
        eye.Rotation = EulerMath.LookRotation(Vector3.Normalize(body.Bounds.Center - eye.Position), Vector3.UnitY);
        hud.ButtonDown(fireButton);
        // The button stays down for a whole frame, so the weapon's update sees the press before
        // the release.
        host.RunFrames(1);
        hud.ButtonUp(fireButton);
        host.RunFrames(1);

        Assert.Equal($"{weapon.bulletsPerClip - 1}/{weapon.bulletsPerClip}", hud.clipText.Text);
        Assert.False(weapon.Enabled, "bullet time took the shot over");
        host.RunSeconds(6f);
        Assert.Equal(0f, man.GetComponent<LumoCharacterDamage>()!.hitPoints);
        host.RunSeconds(2.5f);
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }
}
