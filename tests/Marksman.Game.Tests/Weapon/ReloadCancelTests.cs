using Marksman.Engine;

namespace Marksman.Game.Tests.Weapon;

/// <summary>A reload cut short by the rifle being hidden or switched off.</summary>
[Collection("Statics")]
public class ReloadCancelTests : GameTest
{
    [Theory]
    // seconds into the reload, magazine after, reserve after
    [InlineData(0.5f, 2, 10)]
    [InlineData(1.2f, 5, 7)]
    public void Hiding_the_rifle_mid_reload_ends_it_past_half_with_a_full_magazine_before_half_with_none(float into, int magazine, int reserve)
    {
        var rifle = TestRifle.Build(w => { w.bulletsLeft = 2; w.reloadTime = 2f; });
        rifle.Settle(host);
        Assert.True(rifle.Weapon.CheckForReload());
        host.RunSeconds(into);

        rifle.Weapon.SceneObject.SetActive(false);

        Assert.False(rifle.Sights.reloading);
        Assert.Equal([true, false], rifle.ReloadSignals);
        Assert.Equal(magazine, rifle.Weapon.bulletsLeft);
        Assert.Equal(reserve, rifle.Weapon.ammo);
        // Only a changed magazine has anything new for the HUD's counter.
        Assert.Equal(magazine == 5 ? [(5, 5)] : [], rifle.BulletUpdates);

        rifle.Weapon.SceneObject.SetActive(true);
        host.RunSeconds(3f);
        Assert.Equal([true, false], rifle.ReloadSignals);
        rifle.Shoot(host);
        Assert.Single(rifle.ShotTimes);
    }
}
