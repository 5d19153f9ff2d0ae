/*
 * Checks the weapon data on plain objects, with no host or scene: how adding two attribute sets
 * combines their numbers, and the exact text a weapon prints.
 */
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

public class WeaponModelTests
{
    [Fact]
    public void Adding_upgrades_sums_zoom_clip_and_price_but_not_range_or_fire_rate()
    {
        // Both sets carry range 5 and fire rate 2, so the zeros expected below prove these are
        // dropped, not copied.
        var sum = new WeaponModel.Attributes(1, 5, 2, 10, 100) + new WeaponModel.Attributes(2, 5, 2, 5, 50);

        Assert.Equal((3f, 0f, 0f, 15f, 150), (sum.ZOOM, sum.RANGE, sum.FIRERATE, sum.CLIPSIZE, sum.PRICE));
    }

    [Fact]
    public void A_weapon_describes_itself_line_by_line()
    {
        var weapon = new WeaponModel.Weapon
        {
            id = "r1",
            name = "Marksman",
            description = "Bolt action",
            weaponAtributes = [new WeaponModel.Attributes(4, 300, 1.2f, 5, 0)],
        };

        Assert.Equal(
            "ID : r1\nName : Marksman\nDescription : Bolt action\n[zoom 4, range 300, fire rate 1.2, clip 5, price 0]\n",
            weapon.ToString());
    }
}
