/*
 * Plays the first level through the scope, to show that zooming, firing, reloading, pausing and a
 * finished level do not upset each other. AimingScene supplies the opened level, camera, look and
 * slider; the constructor adds the weapon and listens for the slider's zoom label. A typical test
 * zooms, fires at the sky to make room in the magazine, reloads, and compares the HUD's ammo text
 * and the scope's state during and after. Waits are taken from the weapon's own reloadTime and
 * fireRate, so they follow its settings.
 */
using System.Numerics;
using DaskCustomeSlider;
using Marksman.Engine;
using Marksman.Game.Tests.Aiming;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Weapon;

/// <summary>The rifle in the real first level with the scope up: zoomed with the slider as a player drags it, fired with Space.</summary>
[Collection("Statics")]
public class ZoomedRifleTests : AimingScene
{
    const int ZoomSteps = 6;

    readonly WeaponBehavior weapon;
    /// <summary>
    /// The last label the slider announced, null until it first moves.
    /// </summary>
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

    /// <summary>
    /// Drags from the handle's rest place to the middle of the wanted step, clear of the borders
    /// between steps: step 3 of 6 is 2.5/6, about 42% of the travel. The last step pulls far down
    /// to reach the slider's end.
    /// </summary>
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
        // Each round closes the error left by the one before, and the quarter second lets the view
        // follow. Four rounds take one second of game time.
        for (int i = 0; i < 4; i++)
        {
            var d = Vector3.Normalize(hips.Bounds.Center - worldCamera.Transform.Position);
            var view = ViewAngles();
            // Adds the difference between the wanted and the actual view angle, as the view also
            // carries sway that the look values lack. With the man at 5.7 degrees and the view at
            // 4, the look turns by 1.7.
            look.rotationX += MathF.Atan2(d.X, d.Z) * EulerMath.Rad2Deg - view.X;
            look.rotationY += -MathF.Asin(d.Y) * EulerMath.Rad2Deg - view.Y;
            host.RunSeconds(0.25f);
        }
    }

    /// <summary>
    /// Held for two frames, then released for one, so a second press of the same key counts as new.
    /// </summary>
    void Press(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(2);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    void PressSpace() => Press(Key.Space);

    void Click(string buttonTag)
    {
        var buttons = new List<UiButton>();
        Scenes.Active.FindComponents(buttons);
        // Counts only buttons that are active and enabled, so unlike a direct call to the HUD it
        // fails when the player could not press the button.
        Click(buttons.Single(b => b.Tag == buttonTag && b.IsActiveAndEnabled));
    }

    // Above the street, where the shot hits no one.
    void FireAtTheSky()
    {
        // Lowering rotationY raises the view. The half second lets the camera get there before the
        // shot, and the same 25 degrees are given back afterwards.
        look.rotationY -= 25f;
        host.RunSeconds(0.5f);
        PressSpace();
        look.rotationY += 25f;
    }

    SceneObject Overlay => manager._gamePlayUIManager.SceneObject.Transform.Find("Scope Overlay")!.SceneObject;

    bool Reloading => manager.fpsPlayerScript.GetComponent<Ironsights>()!.reloading;

    /// <summary>
    /// The scope is up only if three things agree: the camera's zoomed angle, the visible overlay
    /// and the hidden weapon camera.
    /// </summary>
    void AssertScopeUp(float fieldOfView)
    {
        Assert.Equal(fieldOfView, worldCamera.FieldOfView, 3);
        Assert.True(Overlay.ActiveSelf);
        Assert.False(manager.fpsPlayerScript.weaponCameraObj.ActiveSelf);
    }

    void AssertScopeDownForTheReload()
    {
        Assert.True(Reloading);
        // During a reload the world camera must be back at its unzoomed angle, whatever the slider
        // says.
        Assert.Equal(PlayerRigBuilder.WorldFieldOfView, worldCamera.FieldOfView);
        Assert.False(Overlay.ActiveSelf);
        Assert.True(manager.fpsPlayerScript.weaponCameraObj.ActiveSelf);
    }

    /// <summary>
    /// The HUD shows rounds left over magazine size: with a magazine of five, "5/5" here and "4/5"
    /// after one shot.
    /// </summary>
    string Full => $"{weapon.bulletsPerClip}/{weapon.bulletsPerClip}";
    string OneFired => $"{weapon.bulletsPerClip - 1}/{weapon.bulletsPerClip}";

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
        // Aims after zooming, so the correction is made with the view the shot will use.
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

    [Theory]
    [InlineData("R")]
    [InlineData("ReloadButton")]
    public void Zoomed_a_reload_takes_the_eye_off_the_scope_for_its_length_and_the_view_comes_back_to_the_slider_zoom(string how)
    {
        ZoomTo(3);
        float zoomed = worldCamera.FieldOfView;
        FireAtTheSky();
        Assert.Equal(OneFired, AmmoText);
        // A reload asked for just after a shot is refused, so the fire rate has to pass first.
        host.RunSeconds(1f);

        if (how == "R") Press(Key.R);
        else Click(how);

        AssertScopeDownForTheReload();
        host.RunSeconds(weapon.reloadTime + 0.1f);
        Assert.False(Reloading);
        Assert.Equal(Full, AmmoText);
        AssertScopeUp(zoomed);
    }

    [Fact]
    public void Zoomed_an_empty_magazine_reloads_by_itself()
    {
        ZoomTo(6);
        for (int i = 0; i < weapon.bulletsPerClip; i++)
        {
            FireAtTheSky();
            host.RunSeconds(weapon.fireRate);
        }
        // The last shot has already started the reload, but the count stays at zero until it ends.
        Assert.Equal($"0/{weapon.bulletsPerClip}", AmmoText);

        host.RunSeconds(weapon.reloadTime + 0.5f);

        Assert.Equal(Full, AmmoText);
        Assert.False(Reloading);
        FireAtTheSky();
        Assert.Equal(OneFired, AmmoText);
    }

    [Fact]
    public void A_slider_move_during_a_reload_keeps_the_scope_down_until_its_end_then_the_new_zoom_shows_and_the_rifle_fires()
    {
        ZoomTo(2);
        FireAtTheSky();
        host.RunSeconds(1f);
        Press(Key.R);

        // The handle no longer lies at its rest place: ZoomTo(2) left it 1.5 of 6 steps down, so
        // the drag has to start there to catch it.
        Drag(new Vector2(SliderHandle.X, SliderHandle.Y - slider.maxYRect * 1.5f / ZoomSteps), new Vector2(0f, -1000f));

        Assert.Equal("6x", factorText);
        AssertScopeDownForTheReload();
        host.RunSeconds(weapon.reloadTime);
        Assert.Equal(Full, AmmoText);
        AssertScopeUp(PlayerRigBuilder.ScopeFullZoomFieldOfView);
        FireAtTheSky();
        Assert.Equal(OneFired, AmmoText);
    }

    [Fact]
    public void A_pause_during_a_reload_holds_it_and_after_resume_it_finishes_and_the_rifle_fires()
    {
        ZoomTo(3);
        FireAtTheSky();
        host.RunSeconds(1f);
        Press(Key.R);
        host.RunSeconds(0.5f);

        Press(Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        // The host runs on for 5 s, but with a time scale of 0 no game time passes and the reload
        // cannot advance.
        host.RunSeconds(5f);
        Assert.True(Reloading, "paused time holds the reload");
        Click(Constants.TAG_BTN_PAUSE_RESUME);

        // Half a second was served before the pause, so one reloadTime more is enough to finish.
        host.RunSeconds(weapon.reloadTime);
        Assert.False(Reloading);
        Assert.Equal(Full, AmmoText);
        FireAtTheSky();
        Assert.Equal(OneFired, AmmoText);
    }

    [Fact]
    public void A_result_during_a_reload_lets_the_reload_finish()
    {
        ZoomTo(3);
        FireAtTheSky();
        var civilian = manager._currentLevelScript!._characters.First(p => p.GetComponent<CharacterBehaviour>()?.type is CharacterTypeEnum.CIVILIANMALE or CharacterTypeEnum.CIVILIANFEMALE);
        // Reports a civilian's death straight to the manager, which fails the level without
        // needing a shot to hit.
        manager.LumoCharacterDamage_onDie(civilian);
        host.RunSeconds(2.5f);
        Press(Key.R);
        Assert.True(Reloading);

        host.RunSeconds(1f);
        Assert.True(manager._levelFailScript.SceneObject.ActiveSelf);
        // The reload was asked for after the death, and it must still complete with the fail
        // screen showing.
        host.RunSeconds(weapon.reloadTime);

        Assert.False(Reloading);
        Assert.Equal(Full, AmmoText);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }
}
