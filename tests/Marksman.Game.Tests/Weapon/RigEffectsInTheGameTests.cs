/*
 * Checks the muzzle light, the camera's reload dip, the barrel smoke and the pause between shots
 * on the first level's own rig. xUnit constructs the class anew for each test, so each starts from
 * a freshly opened level with play begun and 2.5 s gone. The tests then press HUD buttons by tag
 * and sample the effect as frames pass.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Weapon;

/// <summary>What a shot and a reload look like in the real rig of the first level, fired with the HUD's buttons.</summary>
[Collection("Statics")]
public class RigEffectsInTheGameTests : GameTest
{
    readonly GamePlayManager manager;
    readonly WeaponBehavior weapon;

    public RigEffectsInTheGameTests()
    {
        GameScenes.RegisterAll();
        manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        // Goes beyond the level's first two seconds, in which a reload would do nothing.
        host.RunSeconds(2.5f);
        weapon = manager.playerWeapons.currentWeaponBehavior;
    }

    /// <summary>
    /// Sends down and up to the HUD with a frame after each, so a press lasts two frames. Single
    /// throws unless exactly one button, active or not, has the tag.
    /// </summary>
    void Press(string tag)
    {
        var hud = manager._gamePlayUIManager;
        var button = hud.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Tag == tag).SceneObject;
        hud.ButtonDown(button);
        host.RunFrames(1);
        hud.ButtonUp(button);
        host.RunFrames(1);
    }

    [Fact]
    public void A_shot_lights_the_muzzle_for_a_moment_and_the_light_fades_out()
    {
        var light = weapon.muzzleLightComponent!;
        Assert.False(light.Enabled);

        Press("FireButton");
        Assert.True(light.Enabled);
        Assert.Equal(8f, light.Intensity);
        host.RunSeconds(0.3f);

        Assert.False(light.Enabled);
    }

    [Fact]
    public void A_reload_dips_the_view_and_brings_it_back_level()
    {
        var camera = weapon.mainCamTransform;
        Press("FireButton");
        host.RunSeconds(1.5f);
        // A dot of 0.99999 allows about half a degree, so what is measured next is the reload's
        // dip and not leftover kick.
        Assert.True(Quaternion.Dot(camera.LocalRotation, Quaternion.Identity) > 0.99999f, "settled after the kick");

        Press("ReloadButton");
        float deepest = 0f;
        // Samples each frame, as the deepest point may fall anywhere in the reload. If no reload
        // starts, the loop is skipped and the zero depth fails the range check.
        while (manager.playerWeapons.currentWeaponBehavior.IronsightsComponent.reloading)
        {
            host.RunFrames(1);
            deepest = MathF.Max(deepest, AngleFromRest(camera));
        }
        host.RunFrames(1);

        Assert.InRange(deepest, 1.5f, 5f);
        Assert.True(AngleFromRest(camera) < 0.01f, $"left {AngleFromRest(camera)} degrees off");
    }

    [Fact]
    public void Smoke_curls_from_the_barrel_after_a_shot_and_then_stops()
    {
        var smoke = weapon.barrelSmokeParticles!;
        Press("FireButton");
        host.RunSeconds(0.3f);
        // Smoke waits for a delay after the shot: none at 0.3 s, more than five particles at about
        // 0.9 s, and all gone 3 s later.
        Assert.Equal(0, smoke.ParticleCount);

        host.RunSeconds(0.6f);
        Assert.True(smoke.ParticleCount > 5);
        host.RunSeconds(3f);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void Readied_when_play_begins_the_rifle_fires_no_sooner_than_its_fire_rate_less_the_schedulers_lead()
    {
        Assert.Equal(weapon.fireRate, weapon.firingPauseMinimumTime, 5);
        var shots = new List<float>();
        WeaponBehavior.onFireOneShot += () => shots.Add(Time.GameTime);

        // Presses as fast as frames allow, so the weapon alone sets the gap. The limit of 200 ends
        // the loop if a second shot never comes.
        for (int i = 0; i < 200 && shots.Count < 2; i++) Press("FireButton");

        Assert.Equal(2, shots.Count);
        Assert.True(shots[1] - shots[0] >= weapon.fireRate - 0.1f - 1e-3f, $"{shots[1] - shots[0]} s apart");
    }

    static float AngleFromRest(Transform t)
    {
        // The dot of two unit quaternions is the cosine of half the angle between them: 0.99985 is
        // cos 1°, so 2 degrees. The absolute value is taken because q and -q are the same
        // rotation, and the clamp keeps rounding above 1 from making Acos return NaN.
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(t.LocalRotation, Quaternion.Identity)), 0f, 1f);
        return 2f * MathF.Acos(dot) * EulerMath.Rad2Deg;
    }
}
