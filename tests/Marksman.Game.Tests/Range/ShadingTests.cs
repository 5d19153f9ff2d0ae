using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>Weapon shading: a weapon set to shade darkens its own model while something stands between the player and the sun.</summary>
[Collection("Statics")]
public class ShadingTests : RangeScene
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_shading_weapon_darkens_behind_a_wall_towards_the_sun_and_lightens_in_the_open(bool wall, bool darkened)
    {
        var carbine = weapons.weaponOrder[6];
        carbine.shadeWeapon = true;
        var sun = weapons.sunLightObj!;
        if (wall)
        {
            var shade = new SceneObject("Wall");
            shade.Transform.Position = eye.Position + Vector3.Normalize(sun.Position - eye.Position) * 4f;
            shade.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
        }
        Pick(7);
        host.RunSeconds(2f);

        Assert.Equal(darkened, carbine.shaded);
        // The stock, the model's first part, wears the store rifle's colour.
        float stock = RifleCatalogue.At(3).StockColor.R;
        float red = carbine.materialList[0].Color.R;
        if (darkened) Assert.InRange(red, stock * weapons.shadeColor.R - 0.005f, stock * (weapons.shadeColor.R + 0.05f));
        else Assert.Equal(stock, red, 4);
        var otherStock = weapons.weaponOrder[0].weaponMesh!.Transform.FindDeep("Stock")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(RifleCatalogue.At(0).StockColor.R, otherStock.Material!.Color.R, 4);
    }
}
