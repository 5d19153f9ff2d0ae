/*
 * Covers when a rifle's magazine refills, how rounds move from the reserve, and which requests for
 * a reload are refused. Each test builds its own rig with TestRifle.Build, changing the weapon
 * before it activates, and nearly all then call Settle, because a reload asked for in the level's
 * first two seconds does nothing. Reloads start in three ways here: by firing the last bullet, by
 * the reload flag, or by a direct CheckForReload call. Results are read from the weapon's counters
 * and from the event lists the rig records.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Weapon;

/// <summary>
/// The rig subscribes to static weapon events, so a rifle firing in a parallel test would write
/// into this one's lists; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Statics")]
public class ReloadTests : GameTest
{
    /// <summary>
    /// Waits out the fire rate after each shot so the next is not refused. The wait also follows
    /// the last shot, so a reload it started has already run that long on return.
    /// </summary>
    static void Empty(TestRifle rifle, HeadlessHost host, int shots)
    {
        for (int i = 0; i < shots; i++)
        {
            rifle.Shoot(host);
            host.RunSeconds(rifle.Weapon.fireRate);
        }
    }

    [Fact]
    public void The_last_bullet_starts_a_magazine_reload_that_signals_its_start_and_end_and_refills()
    {
        var rifle = TestRifle.Build(w => w.fireRate = 0.1f);
        rifle.Settle(host);

        Empty(rifle, host, 5);
        Assert.Equal((5, 0), rifle.BulletUpdates[^1]);
        Assert.Equal([true], rifle.ReloadSignals);
        Assert.True(rifle.Sights.reloading);

        // The reload began before Empty returned, so one whole reloadTime from here is sure to
        // pass its end.
        host.RunSeconds(rifle.Weapon.reloadTime);

        Assert.Equal([true, false], rifle.ReloadSignals);
        Assert.Equal((5, 5), rifle.BulletUpdates[^1]);
        Assert.Equal(5, rifle.Weapon.bulletsLeft);
        Assert.Equal(5, rifle.Weapon.ammo);
        Assert.False(rifle.Sights.reloading);
    }

    [Fact]
    public void A_shot_during_a_magazine_reload_is_refused()
    {
        var rifle = TestRifle.Build(w => { w.fireRate = 0.1f; w.bulletsLeft = 1; });
        rifle.Settle(host);
        Empty(rifle, host, 1);
        Assert.True(rifle.Sights.reloading);

        rifle.Shoot(host);

        Assert.Single(rifle.ShotTimes);
    }

    /// <summary>
    /// Five rounds are wanted but three are held: the magazine ends at 3 and the reserve at 0, not
    /// below.
    /// </summary>
    [Fact]
    public void A_short_reserve_goes_whole_into_the_magazine()
    {
        var rifle = TestRifle.Build(w => { w.fireRate = 0.1f; w.ammo = 3; });
        rifle.Settle(host);

        Empty(rifle, host, 5);
        host.RunSeconds(rifle.Weapon.reloadTime);

        Assert.Equal(3, rifle.Weapon.bulletsLeft);
        Assert.Equal(0, rifle.Weapon.ammo);
    }

    [Fact]
    public void With_an_empty_reserve_no_reload_starts_and_only_one_click_sounds_per_press()
    {
        var rifle = TestRifle.Build(w => { w.fireRate = 0.1f; w.ammo = 0; w.bulletsLeft = 1; w.noammoSnd = AudioClip.FromSamples("click", new float[4800]); });
        rifle.Settle(host);
        Empty(rifle, host, 1);

        Assert.False(rifle.Weapon.CheckForReload());
        rifle.Input.fireHold = true;
        host.RunFrames(1);
        // The click is followed through cantFireState: it is false while the button stays down and
        // true again only after the release, which arms the next press.
        Assert.False(rifle.Weapon.cantFireState);
        rifle.Input.fireHold = false;
        host.RunFrames(1);
        Assert.True(rifle.Weapon.cantFireState);

        Assert.Empty(rifle.ReloadSignals);
        Assert.Equal(0, rifle.Weapon.bulletsLeft);
        Assert.Single(rifle.ShotTimes);
    }

    [Fact]
    public void The_reload_button_refills_a_part_empty_magazine()
    {
        var rifle = TestRifle.Build(w => w.fireRate = 0.1f);
        rifle.Settle(host);
        Empty(rifle, host, 2);

        rifle.Input.reloadPress = true;
        host.RunFrames(1);
        rifle.Input.reloadPress = false;
        host.RunSeconds(rifle.Weapon.reloadTime + 0.1f);

        Assert.Equal(5, rifle.Weapon.bulletsLeft);
        // Only the missing rounds leave the reserve: two shots leave 3 of 5, so 2 are loaded and
        // 10 becomes 8.
        Assert.Equal(8, rifle.Weapon.ammo);
        Assert.Equal([true, false], rifle.ReloadSignals);
    }

    [Theory]
    [InlineData("full magazine")]
    [InlineData("fire held")]
    [InlineData("just fired")]
    [InlineData("empty reserve")]
    public void The_reload_button_does_nothing_when(string situation)
    {
        var rifle = TestRifle.Build(w => { w.fireRate = 0.5f; w.ammo = situation == "empty reserve" ? 0 : 10; });
        rifle.Settle(host);
        if (situation != "full magazine")
        {
            rifle.Shoot(host);
            // Waiting 0.6 s outlasts the 0.5 s fire rate, which leaves the named situation as the
            // only reason to refuse. "just fired" skips the wait and asks inside that pause.
            if (situation != "just fired") host.RunSeconds(0.6f);
        }
        rifle.Input.fireHold = situation == "fire held";

        rifle.Input.reloadPress = true;
        host.RunFrames(1);

        Assert.False(rifle.Sights.reloading);
        Assert.Empty(rifle.ReloadSignals);
    }

    [Fact]
    public void A_reload_asked_for_in_the_levels_first_two_seconds_does_nothing()
    {
        var rifle = TestRifle.Build(w => w.bulletsLeft = 2);
        host.RunSeconds(1f);

        // The call answers true even though no reload follows. Running on to 3.5 s shows the
        // request is dropped, not kept until the two seconds are over.
        Assert.True(rifle.Weapon.CheckForReload());
        host.RunSeconds(2.5f);

        Assert.Empty(rifle.ReloadSignals);
        Assert.Equal(2, rifle.Weapon.bulletsLeft);
    }

    [Fact]
    public void Starting_a_reload_unzooms()
    {
        var rifle = TestRifle.Build(w => w.bulletsLeft = 2);
        rifle.Settle(host);
        rifle.Vitals.zoomed = true;

        // No frame runs between this call and the check, so the unzoom has to happen inside
        // CheckForReload itself.
        Assert.True(rifle.Weapon.CheckForReload());

        Assert.False(rifle.Vitals.zoomed);
    }

    [Fact]
    public void The_default_rifle_reloads_whole_magazines_with_the_reload_count_clamped()
    {
        var rifle = TestRifle.Build(w => { w.bulletsPerClip = 30; w.bulletsLeft = 40; w.bulletsToReload = 50; w.ammo = 1500; });
        // One frame is enough for the weapon to bring its settings into range: 50 and 40 come down
        // to the magazine size of 30, and 1500 to the reserve's limit of 999.
        host.RunFrames(1);

        Assert.Equal(30, rifle.Weapon.bulletsToReload);
        Assert.Equal(30, rifle.Weapon.bulletsLeft);
        Assert.Equal(999, rifle.Weapon.ammo);
    }

    [Fact]
    public void A_shell_by_shell_reload_loads_a_shell_per_step_until_full()
    {
        var rifle = TestRifle.Build(w => { w.bulletsPerClip = 4; w.bulletsLeft = 1; w.bulletsToReload = 1; w.reloadTime = 0.5f; });
        rifle.Settle(host);

        Assert.True(rifle.Weapon.CheckForReload());
        // The first shell goes in within a frame, not after a full step. The other two follow in
        // the next 2 s, so 1 + 3 = 4 in the magazine and 10 - 3 = 7 in reserve.
        host.RunFrames(1);
        Assert.Equal(2, rifle.Weapon.bulletsLeft);
        host.RunSeconds(2f);

        Assert.Equal(4, rifle.Weapon.bulletsLeft);
        Assert.Equal(7, rifle.Weapon.ammo);
        Assert.False(rifle.Sights.reloading);
    }
}
