/*
 * Plays the range through the headless host's keys and mouse, then checks magazine and reserve
 * counts, the reload flag on Ironsights and the targets' own records. RangeScene starts the range
 * and sorts its targets by distance; Pick puts a weapon in hand, Tap and HoldFire work its keys,
 * and shotTimes gains an entry per shot. Shots fired in a row are each followed by a wait longer
 * than fireRate, so that the next press finds the weapon ready.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>The pistol's round-by-round reload, and the range's targets marking hits and measuring the group.</summary>
[Collection("Statics")]
public class ReloadAndTargetTests : RangeScene
{
    /// <summary>
    /// Three shots take the magazine from 8 to 5. The first round goes in almost at once, so 0.1 s
    /// reads 6 and 0.6 s reads 7; by 1.5 s the magazine is full and the reload has ended by itself.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6, true)]
    [InlineData(0.6f, 7, true)]
    [InlineData(1.5f, 8, false)]
    public void The_reload_key_loads_the_pistol_a_round_at_a_time(float after, int loaded, bool stillReloading)
    {
        var pistol = Pick(3);
        var sights = Scenes.Active.FindComponent<Ironsights>()!;
        for (int i = 0; i < 3; i++)
        {
            Tap(Key.Space);
            host.RunSeconds(pistol.fireRate + 0.05f);
        }
        Assert.Equal(5, pistol.bulletsLeft);

        Tap(Key.R);
        host.RunSeconds(after);

        Assert.Equal(loaded, pistol.bulletsLeft);
        // Each loaded round leaves the reserve of 40: at 7 in the magazine, 2 were loaded and 38
        // remain.
        Assert.Equal(40 - (loaded - 5), pistol.ammo);
        Assert.Equal(stillReloading, sights.reloading);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_let_go_within_one_frame_fires_and_reloads_as_on_a_level(bool mouse)
    {
        var rifle = Pick(1);
        if (mouse) host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);
        // Input.Tap presses and releases with no frame between, unlike the inherited Tap, which
        // holds for a frame; polling only for held keys would miss it.
        if (mouse) host.Input.Tap(PointerButton.Left);
        else host.Input.Tap(Key.Space);
        host.RunSeconds(rifle.fireRate + 0.05f);
        Assert.Equal(4, rifle.bulletsLeft);
        var pistol = Pick(3);
        if (mouse) host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);

        if (mouse) host.Input.Tap(PointerButton.Left);
        else host.Input.Tap(Key.Space);
        host.RunSeconds(pistol.fireRate + 0.05f);
        Assert.Equal(7, pistol.bulletsLeft);

        host.Input.Tap(Key.R);
        host.RunSeconds(2f);
        Assert.Equal(8, pistol.bulletsLeft);
    }

    [Fact]
    public void Fire_held_once_two_rounds_are_in_stops_the_pistol_reload_and_the_next_press_fires()
    {
        var pistol = Pick(3);
        for (int i = 0; i < 4; i++)
        {
            Tap(Key.Space);
            host.RunSeconds(pistol.fireRate + 0.05f);
        }
        Tap(Key.R);
        host.RunSeconds(pistol.reloadTime + 0.1f);
        Assert.Equal(6, pistol.bulletsLeft);

        HoldFire(1f);

        // The held press stops the reload as the step ends; one shot a press, so the next press fires.
        Assert.Equal(4, shotTimes.Count);
        Assert.Equal(6, pistol.bulletsLeft);
        Assert.Equal(0, pistol.bulletsReloaded);
        Assert.False(Scenes.Active.FindComponent<Ironsights>()!.reloading);
        Tap(Key.Space);
        Assert.Equal(5, shotTimes.Count);
        Assert.Equal(5, pistol.bulletsLeft);
    }

    [Fact]
    public void Aimed_rifle_shots_mark_the_25_metre_target_and_its_group_is_measured()
    {
        var rifle = Weapon;
        var target = targets[0];
        for (int i = 0; i < 3; i++)
        {
            // Aiming again before each shot keeps view movement from the last one out of the next.
            AimAt(target);
            Tap(Key.Space);
            host.RunSeconds(rifle.fireRate + 0.1f);
        }

        Assert.Equal(3, target.hitCount);
        Assert.Equal(3, target.marks.Count(m => m.ActiveSelf));
        // The lower bound requires a measured spread, so a group left at zero fails.
        Assert.InRange(target.groupCentimetres, 0.01f, 30f);
        Assert.All(targets.Skip(1), t => Assert.Equal(0, t.hitCount));

        Tap(Key.Backspace);
        Assert.Equal(0, target.hitCount);
        Assert.DoesNotContain(target.marks, m => m.ActiveSelf);
    }
}
