/*
 * Opens the first level once for each of the four gun numbers and compares the built rifle's parts
 * with that gun's catalogue entry. The choice travels through the static SessionManager, so it has
 * to be set before the level opens.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Weapon;

/// <summary>The rifle the player holds in a level looks like the rifle equipped in the store.</summary>
[Collection("Statics")]
public class RifleLookTests : GameTest
{
    public RifleLookTests() => GameScenes.RegisterAll();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_level_rifle_wears_the_equipped_rifles_stock_and_barrel_with_the_flash_at_its_muzzle(int gunNumber)
    {
        SessionManager.currentSelectedGunIndex = gunNumber;
        // Gun numbers start at 1 and catalogue entries at 0.
        var look = RifleCatalogue.At(gunNumber - 1);
        var rifle = RealLevel.Open(host, 0).playerWeapons.currentWeaponBehavior.Transform;

        Assert.Equal(look.StockColor, Renderer(rifle, "Stock").Material!.Color);
        Assert.Equal(look.StockColor, Renderer(rifle, "Grip").Material!.Color);
        var barrel = rifle.FindDeep("Barrel")!;
        var scout = RifleCatalogue.At(0);
        // The barrel scales with its length relative to entry 0, whose own barrel is 0.6 long; one
        // 1.5 times as long would measure 0.9.
        Assert.Equal(0.6f * look.BarrelLength / scout.BarrelLength, barrel.LocalScale.Y, 3);
        // The barrel's position is its middle, so its front end lies half its length further on.
        float muzzle = barrel.LocalPosition.Z + barrel.LocalScale.Y / 2f;
        float flash = rifle.FindDeep("Muzzle Flash")!.LocalPosition.Z;
        Assert.InRange(flash - muzzle, 0f, 0.06f);
    }

    static MeshRenderer Renderer(Transform rifle, string part) => rifle.FindDeep(part)!.SceneObject.GetComponent<MeshRenderer>()!;
}
