using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>The burst carbine: the fire-mode key steps semi-automatic, burst and automatic, and a long hold fires as the mode says.</summary>
[Collection("Statics")]
public class FireModeTests : RangeScene
{
    // Leaving burst for automatic takes the semi-automatic flash fade, as leaving semi-automatic takes the other.
    [Theory]
    [InlineData(0, true, false, 3.5f, 1, 1)]
    [InlineData(1, false, true, 6.5f, 3, 3)]
    [InlineData(2, false, false, 3.5f, 8, 11)]
    [InlineData(3, true, false, 3.5f, 1, 1)]
    public void Each_press_of_the_fire_mode_key_steps_the_mode_and_one_long_hold_fires_as_it_says(
        int presses, bool semiAuto, bool burstFire, float flashFade, int fewestShots, int mostShots)
    {
        var carbine = Pick(2);
        for (int i = 0; i < presses; i++) Tap(Key.B);

        Assert.Equal((semiAuto, burstFire), (carbine.semiAuto, carbine.burstFire));
        Assert.Equal(flashFade, carbine.muzzleFlashReduction);
        int before = carbine.bulletsLeft;
        HoldFire(1f);
        Assert.InRange(shotTimes.Count, fewestShots, mostShots);
        Assert.Equal(before - shotTimes.Count, carbine.bulletsLeft);
    }

    [Fact]
    public void A_burst_needs_a_new_press_and_a_weapon_without_selectable_modes_keeps_its_mode()
    {
        var carbine = Pick(2);
        Tap(Key.B);
        HoldFire(1f);
        HoldFire(1f);
        Assert.Equal(6, shotTimes.Count);
        Assert.True(shotTimes[2] - shotTimes[0] < 0.35f, "a burst's three shots follow at the fire rate");

        var rifle = Pick(1);
        Tap(Key.B);
        Assert.True(rifle.semiAuto);
        Assert.False(rifle.burstFire);
    }
}
