using System.Numerics;
using DaskCustomeSlider;
using Marksman.Engine;
using Marksman.Game.Tests.Aiming;

namespace Marksman.Game.Tests.Weapon;

/// <summary>The rifle in the real first level with the scope up: zoomed with the slider as a player drags it, fired with Space.</summary>
[Collection("Statics")]
public class ZoomedRifleTests : AimingScene
{
    const int ZoomSteps = 6;

    readonly WeaponBehavior weapon;
    string? factorText;

    public ZoomedRifleTests()
    {
        SliderController.OnUpdateXFactor += text => factorText = text;
        weapon = manager.playerWeapons.currentWeaponBehavior;
        // At this range the rifle's spread could carry the shot past his hips.
        weapon.shotSpread = 0f;
        host.RunSeconds(1f);
    }

    string AmmoText => manager._gamePlayUIManager.clipText!.Text;

    void ZoomTo(int step)
    {
        float travel = step == ZoomSteps ? 1000f : (step - 0.5f) / ZoomSteps * slider.maxYRect;
        Drag(SliderHandle, new Vector2(0f, -travel));
        Assert.Equal($"{step}x", factorText);
    }

    // Turns the look onto the man's hips, correcting for his walk and the breathing sway as a player would.
    void AimAt(SceneObject man)
    {
        var hips = man.GetComponentsInChildren<Collider>().First(c => c.CompareTag("Flesh"));
        for (int i = 0; i < 4; i++)
        {
            var d = Vector3.Normalize(hips.Bounds.Center - worldCamera.Transform.Position);
            var view = ViewAngles();
            look.rotationX += MathF.Atan2(d.X, d.Z) * EulerMath.Rad2Deg - view.X;
            look.rotationY += -MathF.Asin(d.Y) * EulerMath.Rad2Deg - view.Y;
            host.RunSeconds(0.25f);
        }
    }

    void PressSpace()
    {
        host.Input.Hold(Key.Space);
        host.RunFrames(2);
        host.Input.Release(Key.Space);
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void At_every_zoom_step_space_fires_and_the_shot_at_the_man_in_blue_flies_in_bullet_time_and_completes_the_level(int step)
    {
        var man = RealLevel.Target(manager);
        ZoomTo(step);
        Assert.False(manager.fpsPlayerScript.weaponCameraObj.ActiveSelf, "the scope hides the rifle's picture");
        AimAt(man);

        PressSpace();

        Assert.Equal($"{weapon.bulletsPerClip - 1}/{weapon.bulletsPerClip}", AmmoText);
        Assert.False(weapon.Enabled, "bullet time took the shot over");
        host.RunSeconds(6f);
        Assert.Equal(0f, man.GetComponent<LumoCharacterDamage>()!.hitPoints);
        host.RunSeconds(2.5f);
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }
}
