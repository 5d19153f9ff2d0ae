/*
 * Tests when a rifle fires, where its shots go and how the view, flash and sounds react. Each test
 * builds a rifle with its own settings, normally lets it settle past the delay that blocks early
 * fire, then holds or presses fire while the host advances frames. Shot times, bullet updates and
 * weapon fields are read back afterwards. Order matters: pauses, slow motion and death are applied
 * after settling, so that the start-up delay is not what stops a shot.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Weapon;

[Collection("Statics")]
public class FiringTests : GameTest
{
    [Fact]
    public void Holding_fire_on_a_semi_automatic_rifle_fires_once_and_a_new_press_fires_again()
    {
        var rifle = TestRifle.Build();
        rifle.Settle(host);

        rifle.Input.fireHold = true;
        host.RunSeconds(1.5f);
        Assert.Single(rifle.ShotTimes);
        // The release needs a frame of its own, or the weapon would see one unbroken hold and not
        // a new press.
        rifle.Input.fireHold = false;
        host.RunFrames(1);
        rifle.Shoot(host);

        Assert.Equal(2, rifle.ShotTimes.Count);
        // Each shot reports the rounds left as the second number, 4 and then 3, with the first
        // number unchanged.
        Assert.Equal([(5, 4), (5, 3)], rifle.BulletUpdates);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Held_automatic_fire_keeps_to_the_fire_rate_on_either_clock(bool audioClockRuns)
    {
        // The device is in place before the rifle is built. When its clock does not run, the
        // weapon is expected to mark audio as disabled and still keep the same rate.
        Marksman.Engine.Audio.Use(new NullAudioDevice(audioClockRuns));
        var rifle = TestRifle.Build(w => { w.semiAuto = false; w.fireRate = 0.25f; w.bulletsPerClip = 30; w.bulletsLeft = 30; });
        rifle.Settle(host);

        rifle.Input.fireHold = true;
        host.RunSeconds(2f);

        Assert.Equal(!audioClockRuns, rifle.Weapon.audioDisabled);
        // Two seconds at 0.25 s make 8 intervals. Gaps may shrink to 0.8 of the rate, which is 0.2
        // s, so up to 10 intervals fit, and with the opening shot that makes 11.
        Assert.InRange(rifle.ShotTimes.Count, 8, 11);
        for (int i = 1; i < rifle.ShotTimes.Count; i++)
            Assert.True(rifle.ShotTimes[i] - rifle.ShotTimes[i - 1] >= 0.8f * 0.25f - 1e-3f, $"shot {i} came too soon");
    }

    [Fact]
    public void In_slow_motion_a_shot_also_waits_the_fire_rate_of_game_time()
    {
        var rifle = TestRifle.Build(w => { w.semiAuto = false; w.fireRate = 0.25f; w.bulletsPerClip = 30; w.bulletsLeft = 30; });
        rifle.Settle(host);
        Time.TimeScale = 0.5f;

        rifle.Input.fireHold = true;
        host.RunSeconds(2f);

        // No 0.8 allowance applies here: in slow motion neighbouring shots must be the full 0.25
        // apart, less a millisecond of rounding.
        for (int i = 1; i < rifle.ShotTimes.Count; i++)
            Assert.True(rifle.ShotTimes[i] - rifle.ShotTimes[i - 1] >= 0.25f - 1e-3f, $"shot {i} came too soon");
    }

    [Fact]
    public void The_first_shot_leaves_no_sooner_than_the_recovery_delay_after_the_first_frame()
    {
        var rifle = TestRifle.Build();
        // Settling is skipped on purpose, so fire is held from the first frame. Nothing may leave
        // in 0.3 s, yet a press at about 0.5 s must work.
        rifle.Input.fireHold = true;
        host.RunSeconds(0.3f);
        Assert.Empty(rifle.ShotTimes);
        rifle.Input.fireHold = false;
        host.RunSeconds(0.2f);
        rifle.Shoot(host);
        Assert.Single(rifle.ShotTimes);
    }

    [Fact]
    public void With_no_spread_the_shot_follows_the_crosshair_exactly_though_it_kicks()
    {
        var rifle = TestRifle.Build(w => { w.shotSpread = 0f; w.kickUp = 7f; w.kickSide = 2f; });
        rifle.Camera.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        rifle.Settle(host);
        // Read before the shot, because the kick turns the camera and the later forward would no
        // longer be the aim.
        var forward = rifle.Camera.Forward;

        rifle.Shoot(host);

        Assert.True(Vector3.Distance(forward, rifle.Weapon.direction) < 1e-5f);
    }

    [Theory]
    [InlineData(false, 0.09f)]
    [InlineData(true, 0.03f)]
    public void The_spread_is_square_and_a_third_as_wide_zoomed(bool zoomed, float bound)
    {
        // Automatic fire at 0.02 s gives many samples of the random spread, and 200 rounds outlast
        // the 60 frames without a reload.
        var rifle = TestRifle.Build(w => { w.shotSpread = 0.09f; w.semiAuto = false; w.fireRate = 0.02f; w.bulletsPerClip = 200; w.bulletsLeft = 200; });
        rifle.Settle(host);
        rifle.Vitals.zoomed = zoomed;
        float widest = 0f;
        rifle.Input.fireHold = true;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            var d = rifle.Weapon.direction;
            // The spread is added sideways and the result is not normalised. A normalised
            // direction with an offset of 0.09 would have Z near 0.996 and fail here.
            Assert.Equal(1f, d.Z, 4);
            // X and Y are bounded separately, which makes the pattern a square; a shot may reach
            // the limit on both axes at once.
            Assert.InRange(MathF.Abs(d.X), 0f, bound + 1e-5f);
            Assert.InRange(MathF.Abs(d.Y), 0f, bound + 1e-5f);
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
        }
        // Guards against a spread of zero, which would satisfy the bounds above.
        Assert.True(widest > 0.5f * bound, "the shots spread at all");
    }

    [Fact]
    public void A_shot_kicks_the_view_up_and_rolls_no_more_than_its_roll_amount()
    {
        var rifle = TestRifle.Build(w => { w.kickUp = 7f; w.kickSide = 2f; w.semiAuto = false; w.fireRate = 0.1f; w.bulletsPerClip = 50; w.bulletsLeft = 50; });
        rifle.Settle(host);

        rifle.Input.fireHold = true;
        for (int i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            Assert.InRange(MathF.Abs(rifle.Weapon.randZkick), 0f, rifle.Weapon.kickRollAmt);
        }

        // Euler angles may come back as 350 instead of -10, so the pitch is wrapped first.
        // Negative pitch looks up.
        float pitch = EulerMath.Wrap180(rifle.Camera.LocalEulerAngles.X);
        Assert.True(pitch < -1f, $"the view climbed (pitch {pitch})");
    }

    [Fact]
    public void The_muzzle_flash_shows_with_a_shot_and_fades_out()
    {
        var flash = new SceneObject("Flash");
        var material = new Material("Flash", Color.White);
        material.SetColor(Material.TintColor, new Color(1f, 0.8f, 0.3f, 0f));
        var renderer = flash.AddComponent(new MeshRenderer { Material = material });
        var rifle = TestRifle.Build(w => w.muzzleFlash = flash.Transform);
        host.RunFrames(1);
        // The flash has to be hidden before any shot, otherwise seeing it enabled later would
        // prove nothing.
        Assert.False(renderer.Enabled);
        rifle.Settle(host);

        rifle.Shoot(host);
        Assert.True(renderer.Enabled);
        // A white tint at the flash's strength (a frame of fading already gone): its flame colour is its mesh's.
        var tint = material.GetColor(Material.TintColor);
        Assert.InRange(tint.A, 0.3f, 0.5f);
        Assert.Equal((1f, 1f, 1f), (tint.R, tint.G, tint.B));

        host.RunSeconds(0.5f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void During_a_pause_no_fire_is_read_and_the_sounds_pitch_follows_the_time_scale()
    {
        var rifle = TestRifle.Build();
        rifle.Settle(host);
        Time.TimeScale = 0f;

        rifle.Shoot(host);

        Assert.Empty(rifle.ShotTimes);
        Assert.Equal(0f, rifle.Weapon.firefx.Pitch);
        Assert.Equal(0f, rifle.Weapon.otherfx.Pitch);
    }

    [Fact]
    public void A_dead_player_cannot_fire()
    {
        var rifle = TestRifle.Build();
        rifle.Settle(host);
        rifle.Vitals.hitPoints = 0f;

        rifle.Shoot(host);

        Assert.Empty(rifle.ShotTimes);
    }

    [Fact]
    public void The_kicked_view_settles_back_to_its_aim()
    {
        var rifle = TestRifle.Build(w => { w.kickUp = 7f; w.kickSide = 2f; });
        rifle.Camera.SceneObject.AddComponent(new CameraRecoil());
        rifle.Settle(host);
        rifle.Input.fireHold = true;
        // A single frame, so the kick is measured before the recoil component has had time to ease
        // it away.
        host.RunFrames(1);
        Assert.True(EulerMath.Wrap180(rifle.Camera.LocalEulerAngles.X) < -0.5f, "the shot kicked the view");

        rifle.Input.fireHold = false;
        host.RunSeconds(1f);

        // A dot product of 0.99999 corresponds to a turn of about half a degree, so the view must
        // be back to its starting rotation within that.
        Assert.True(Quaternion.Dot(rifle.Camera.LocalRotation, Quaternion.Identity) > 0.99999f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_weapon_readied_by_the_switcher_after_the_first_two_seconds_holds_its_fire_for_the_ready_time(bool afterTwoSeconds, bool holds)
    {
        var rifle = TestRifle.Build(w => w.readyTime = 0.6f);
        host.RunSeconds(afterTwoSeconds ? 2.1f : 1f);
        // The switching flag is raised just around the initialisation, so that the weapon is
        // readied as it would be during a weapon change.
        rifle.Weapon.PlayerWeaponsComponent.switching = true;
        rifle.Weapon.InitializeWeapon();
        rifle.Weapon.PlayerWeaponsComponent.switching = false;
        // Brings the early case to the same 2.1 s at which the late case fires.
        if (!afterTwoSeconds) host.RunSeconds(1.1f);

        rifle.Shoot(host);
        // Readied late, the weapon refuses this press and fires the one 0.6 s later, for totals of
        // 0 and 1. Readied early, it fires both, for 1 and 2.
        Assert.Equal(holds ? 0 : 1, rifle.ShotTimes.Count);
        Assert.Equal(rifle.Weapon.fireRate, rifle.Weapon.firingPauseMinimumTime, 5);
        host.RunSeconds(0.6f);
        rifle.Shoot(host);
        Assert.Equal(holds ? 1 : 2, rifle.ShotTimes.Count);
    }
}
