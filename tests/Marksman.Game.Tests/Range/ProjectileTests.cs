/*
 * Covers weapons that fire on release: the bow, whose force grows with the draw, and the grenades,
 * whose remaining fuse shrinks with the hold. Tests hold the key for a set time, let go, wait for
 * the recorded shot and then inspect the weapon, the target or the thrown grenade. The off-hand
 * throw also checks which weapon is in hand before and after.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>The bow and the grenades: drawn while fire is held, loosed on letting go, harder (and with less fuse) the longer the hold.</summary>
[Collection("Statics")]
public class ProjectileTests : RangeScene
{
    /// <summary>
    /// The last row has equal bounds because the force stops growing at 7 once the bow is fully
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.6f, 2.1f)]
    [InlineData(0.8f, 4.0f, 4.5f)]
    [InlineData(2.5f, 7.0f, 7.0f)]
    public void A_bow_looses_only_on_letting_go_and_a_longer_draw_throws_harder_up_to_its_full_draw(float hold, float leastForce, float mostForce)
    {
        var bow = Pick(4);
        int arrows = bow.ammo;

        host.Input.Hold(Key.Space);
        host.RunSeconds(hold);
        Assert.Empty(shotTimes);
        host.Input.Release(Key.Space);
        // Leaves room for the whole pull and release, as a 0.2 s hold may end before the draw
        // does.
        host.RunSeconds(bow.pullTime + bow.releaseTime + 0.1f);

        Assert.Single(shotTimes);
        Assert.InRange(bow.projectileForceAmt, leastForce - 0.05f, mostForce + 0.05f);
        Assert.Equal(arrows - 1, bow.ammo);
        // The draw is back at zero, so the next arrow does not start partly drawn.
        Assert.Equal(0f, bow.fireHoldMult);
    }

    [Fact]
    public void A_fully_drawn_arrow_flies_to_a_target_ahead_and_strikes_it()
    {
        Pick(4);
        var target = TargetAhead(15f);
        HoldFire(1.6f);
        host.RunSeconds(1f);
        Assert.Equal(1, target.hitCount);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_grenade_goes_off_after_its_fuse_less_the_share_of_the_hold(float hold)
    {
        var grenades = Pick(5);
        HoldFire(hold);
        var thrown = new List<GrenadeProjectile>();
        while (shotTimes.Count == 0) host.RunFrames(1);
        // One more frame before searching the scene for the grenade just thrown.
        host.RunFrames(1);
        Scenes.Active.FindComponents(thrown);
        var grenade = Assert.Single(thrown);
        float thrownAt = Time.GameTime;
        // Holding for half of the longest hold leaves half the fuse, plus 0.2 s.
        float expectedFuse = grenades.fuseTime * (1f - hold / grenades.maxHoldTime) + 0.2f;
        while (grenade.SceneObject.ActiveSelf && Time.GameTime - thrownAt < 5f) host.RunFrames(1);

        Assert.InRange(Time.GameTime - thrownAt, expectedFuse - 0.1f, expectedFuse + 0.1f);
    }

    [Fact]
    public void The_grenade_key_throws_a_grenade_off_hand_and_gives_back_the_weapon_in_hand()
    {
        var rifle = Weapon;
        var grenades = weapons.grenadeWeapon!;
        int before = grenades.ammo;

        host.Input.Hold(Key.G);
        host.RunSeconds(0.8f);
        // While the key is held the grenades are the current weapon; the rifle returns only after
        // the throw.
        Assert.Same(grenades, Weapon);
        host.Input.Release(Key.G);
        host.RunSeconds(1.5f);

        Assert.Equal(before - 1, grenades.ammo);
        Assert.Same(rifle, Weapon);
        Assert.False(weapons.offhandThrowActive);
    }
}
